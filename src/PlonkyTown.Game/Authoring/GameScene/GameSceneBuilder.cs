using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Authoring.Progression;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.Vehicles;

namespace PlonkyTown.Game.Authoring.GameScene;

/// <summary>
/// Builds the game scene in a fixed order, wiring every field an editor would have set: the world (run controller,
/// cameras, light, streamers, managers), the interface (every menu, the loading overlay, the message box, the
/// advert blocker), the foundation's objects, and last the menu manager that drives every frame.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "GameScene";

    /// <summary>Registers the scene; the roster's templates are built once here, for every load.</summary>
    public static void Register(EngineRuntime runtime)
    {
        GameLayerMatrix.Apply(runtime);
        var roster = RosterTemplates.BuildAll(runtime.Templates);
        var hero = GameSceneWorld.HeroTemplate();
        runtime.Templates.Register("Heliodor", hero.SceneObject);
        runtime.Scenes.Register(SceneName, scene => Build(scene, roster, hero));
    }

    public static void Build(Scene scene, PlayerController[] roster, Game.Hero.PlayerAutoController hero)
    {
        var world = GameSceneWorld.Build(roster, hero);

        // Before the menu manager: on focus loss the tasks are written before the manager flushes the store.
        var dailyTasks = new SceneObject("DailyTasks").AddComponent<DailyTasks>();

        var canvas = Widgets.Canvas("Canvas");

        // The first visit's intro plays with the menus and HUD off.
        world.Director.uiCamera = canvas.SceneObject;
        var menus = MenuScreens.Build(canvas.Transform, roster);
        EggLayout.DrawOnTop(menus);
        menus.Main.jawz = world.Controller.GetCharacterPrefabForId(CharacterIDs.Shark);
        menus.Main.quorl = world.Controller.GetCharacterPrefabForId(CharacterIDs.Quorl);
        menus.Main.kaijuModeRenderCamera = world.KaijuModeRenderCamera;
        RunScreensWiring.Wire(menus, world.Controller, world.GameRoot);

        var top = Widgets.Canvas("MessageBoxCanvas", 100);
        MessageBoxLayout.Build(top.Transform);
        var blocker = Widgets.Blocker(top.Transform, "AdvertBlocker", Color.Clear);
        blocker.SceneObject.SetActive(false);

        var manager = new SceneObject("MenuManager").AddComponent<NMenuManager>();
        var parts = new GameSceneParts(scene, canvas.Transform, manager);
        FoundationAuthoring.AddToGameScene(parts);
        parts.debugTools?.AddComponent<MonsterDebugKeys>();
        parts.debugTools?.AddComponent<Game.Hero.KaijuDebugKeys>();
        parts.debugTools?.AddComponent<ThreatDebugKeys>();
        parts.debugTools?.AddComponent<MenuGiftBoxDebugKey>();
        PortalAuthoring.AddToGameScene(world.Portals, world.Controller, world.GameRoot, menus.Hud, canvas, parts.audioManager?.gameRoot);

        manager.gameController = world.Controller;
        manager.menuMain = menus.Main;
        manager.menuHud = menus.Hud;
        manager.menuPause = menus.Pause;
        manager.menuSettings = menus.Settings;
        manager.menuDeath = menus.Death;
        manager.menuMonthlyEvent = menus.MonthlyEvent;
        manager.menuGiftBox = menus.GiftBox;
        manager.menuHatchCharacter = menus.HatchCharacter;
        manager.menuHatchPurchasedCharacter = menus.HatchPurchasedCharacter;
        manager.menuResurrection = menus.Resurrection;
        manager.menuCharacterSelect = menus.CharacterSelect;
        manager.menuDailyReward = menus.DailyReward;
        manager.menuVendingMachine = menus.VendingMachine;
        manager.menuDailyTask = menus.DailyTask;
        menus.DailyTask.dailyTasks = dailyTasks;

        var stage = CharacterSelectStage.Build();
        menus.CharacterSelect.monsterHolder = stage.Holder;
        menus.CharacterSelect.characterSelectCamera = stage.Camera;
        menus.MonthlyEvent.dragonUnlockRefNames = EventDragons(roster);
        manager.fakeLoader = parts.fakeLoader;
        manager.loadingScreen = menus.LoadingScreen;
        manager.portalManager = world.Portals;
        manager.gameRoot = world.GameRoot;
        manager.advertBlocker = blocker.SceneObject;
        manager.normalGameCamera = world.NormalCamera;
        manager.kaijuGameCamera = world.KaijuCamera;
        manager.rateMe = parts.rateMe;
    }

    /// <summary>The monthly event's prizes: the four dragons, which no egg gives.</summary>
    private static string[] EventDragons(PlayerController[] roster) =>
    [
        .. roster.Where(m => m.charID is CharacterIDs.DragonFire or CharacterIDs.DragonGround or CharacterIDs.DragonLightning or CharacterIDs.DragonWater)
            .Select(m => m.unlockReferenceName),
    ];
}
