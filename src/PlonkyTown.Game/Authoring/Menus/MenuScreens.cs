/*
 * Builds the game's menus under one canvas and hands them back as a single record, so callers hold
 * typed references instead of searching the scene. Build calls each screen's layout in turn, and
 * that order decides which screen covers which. The only link made between menus here is the main
 * menu's reference to the HUD. TitleOverlay adds the last layer, above all the others.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.Progression;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>Every menu of the stack under the interface canvas, in drawing order, and the title overlay.</summary>
public sealed record MenuScreens(
    MenuHUD Hud,
    MenuMain Main,
    MenuPause Pause,
    MenuSettings Settings,
    MenuDeath Death,
    MenuResurrection Resurrection,
    MonthlyEvent MonthlyEvent,
    MenuGiftBox GiftBox,
    MenuHatchCharacter HatchCharacter,
    MenuHatchPurchasedCharacter HatchPurchasedCharacter,
    MenuCharacterSelect CharacterSelect,
    MenuDailyReward DailyReward,
    MenuVendingMachine VendingMachine,
    MenuDailyTask DailyTask,
    LoadingScreen LoadingScreen)
{
    /// <summary>
    /// The roster is needed only by the character select screen; the other layouts work from the
    /// canvas alone, apart from the monthly event, which also takes the debug tools flag.
    /// </summary>
    public static MenuScreens Build(Transform canvas, PlayerController[] roster)
    {
        var hud = HudLayout.Build(canvas);
        var main = MainMenuLayout.Build(canvas);
        main.hud = hud;
        // C# evaluates these arguments from left to right, so their order is also the order in
        // which the screens are created and drawn. Moving one changes what covers what: the egg
        // reveal, for example, comes after the hatch and so draws above it.
        return new MenuScreens(
            hud,
            main,
            PauseLayout.Build(canvas),
            SettingsLayout.Build(canvas),
            DeathLayout.Build(canvas),
            ResurrectionLayout.Build(canvas),
            MonthlyEventLayout.Build(canvas, GameAuthoring.Launch.DebugTools),
            GiftBoxLayout.Build(canvas),
            EggLayout.BuildHatch(canvas),
            EggLayout.BuildReveal(canvas),
            CharacterSelectLayout.Build(canvas, roster),
            DailyRewardLayout.Build(canvas),
            VendingMachineLayout.Build(canvas),
            DailyTaskLayout.Build(canvas),
            TitleOverlay(canvas));
    }

    /// <summary>The title overlay that a run's start slides away; hidden until something shows it.</summary>
    private static LoadingScreen TitleOverlay(Transform canvas)
    {
        // The component sits on the root, which stays active; only the holder below is hidden, so
        // the overlay can be switched off without deactivating its own script.
        var root = Widgets.Group(canvas, "LoadingScreen");
        var screen = root.SceneObject.AddComponent<LoadingScreen>();
        var holder = Widgets.Blocker(root.Transform, "Holder", Navy);
        var title = MenuWidgets.Title(holder.Transform, "Title", new Vector2(0f, -380f));
        holder.SceneObject.SetActive(false);
        screen.holder = holder.SceneObject;
        screen.back = holder;
        screen.textTransform = title;
        // Finds the upper word by the child name that MenuWidgets.Title gives it. If that name
        // changes, the lookup fails here while the menus are being built. The lower word has no
        // field, but it moves with textTransform as a child of the title.
        screen.text = title.Transform.Find("Plonky")!.SceneObject.GetComponent<Text>();
        return screen;
    }
}
