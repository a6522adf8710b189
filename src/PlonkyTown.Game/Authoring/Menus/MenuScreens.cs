using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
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
    public static MenuScreens Build(Transform canvas, PlayerController[] roster)
    {
        var hud = BuildHud(canvas);
        var main = MainMenuLayout.Build(canvas);
        main.hud = hud;
        return new MenuScreens(
            hud,
            main,
            MenuWidgets.Menu<MenuPause>(canvas, "PauseMenu"),
            MenuWidgets.Menu<MenuSettings>(canvas, "SettingsMenu"),
            MenuWidgets.Menu<MenuDeath>(canvas, "DeathMenu"),
            MenuWidgets.Menu<MenuResurrection>(canvas, "ResurrectionMenu"),
            MenuWidgets.Menu<MonthlyEvent>(canvas, "MonthlyEventMenu"),
            MenuWidgets.Menu<MenuGiftBox>(canvas, "GiftBoxMenu"),
            MenuWidgets.Menu<MenuHatchCharacter>(canvas, "HatchCharacterMenu"),
            MenuWidgets.Menu<MenuHatchPurchasedCharacter>(canvas, "HatchPurchasedCharacterMenu"),
            CharacterSelectLayout.Build(canvas, roster),
            MenuWidgets.Menu<MenuDailyReward>(canvas, "DailyRewardMenu"),
            MenuWidgets.Menu<MenuVendingMachine>(canvas, "VendingMachineMenu"),
            DailyTaskLayout.Build(canvas),
            TitleOverlay(canvas));
    }

    /// <summary>The run's screen; its counters, meters and buttons come with the HUD itself.</summary>
    private static MenuHUD BuildHud(Transform canvas)
    {
        var hud = MenuWidgets.Menu<MenuHUD>(canvas, "HUD");
        var score = Widgets.Text(hud.Panel!.Transform, "Score", "$0", 84f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        score.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -30f), new Vector2(700f, 120f));
        score.OutlineColor = Navy;
        score.RaycastTarget = false;
        return hud;
    }

    /// <summary>The title overlay that a run's start slides away; hidden until something shows it.</summary>
    private static LoadingScreen TitleOverlay(Transform canvas)
    {
        var root = Widgets.Group(canvas, "LoadingScreen");
        var screen = root.SceneObject.AddComponent<LoadingScreen>();
        var holder = Widgets.Blocker(root.Transform, "Holder", Navy);
        MenuWidgets.Title(holder.Transform, "Title", new Vector2(0f, -380f));
        holder.SceneObject.SetActive(false);
        screen.holder = holder.SceneObject;
        return screen;
    }
}
