using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run;

/// <summary>
/// A run controller with a small roster (the default lizard, a fantasy golem, the cow-spawning saucer), its camera
/// under the holder, the hero template and both streamers, driven by a menu manager with the HUD on top. The first
/// frame has run: the run is set up.
/// </summary>
public sealed class RunFixture : IDisposable
{
    public RunFixture()
        : this(CharacterIDs.LizardGreen, CharacterIDs.Golem, CharacterIDs.Ufo)
    {
    }

    /// <summary>A run whose roster holds the given monsters, the first being the default.</summary>
    public RunFixture(params CharacterIDs[] roster)
    {
        Host = new HeadlessHost();
        ServiceProbe.Install(Host.Runtime);
        Host.Runtime.Scenes.CreateScene("Run");

        Manager = new SceneObject("MenuManager").AddComponent<NMenuManager>();
        Hud = new SceneObject("HUD").AddComponent<MenuHUD>();
        Manager.menuHud = Hud;

        // Fields are set before the controller wakes, as the scene builder does.
        var controllerObject = new SceneObject("GameController");
        controllerObject.SetActive(false);
        Controller = controllerObject.AddComponent<GameController>();
        Holder = new SceneObject("cameraHolder", Controller.Transform).Transform;
        Camera = new SceneObject("GameCamera", Holder).AddComponent<Camera>();
        Controller.cameraHolder = Holder;
        Controller.gameCamera = Camera;
        Controller.kaijuCamera = new SceneObject("KaijuCamera").AddComponent<Camera>();
        Controller.gameLight = new SceneObject("Light").AddComponent<Light>();
        Controller.NewspaperCamera = new SceneObject("Newspaper");
        Controller.NewspaperCamera.SetActive(false);
        Controller.screenShotCamera = new SceneObject("ScreenShot");
        Controller.screenShotCamera.SetActive(false);
        Controller.kaijuModeBarriers = new SceneObject("Barriers");
        Controller.cityManager = new SceneObject("City").AddComponent<WorldCityManager>();
        Controller.fantasyManager = new SceneObject("Fantasy").AddComponent<FantasyWorldManager>();
        Controller.characterPrefabs = [.. roster.Select(id => RosterTemplates.Build(RosterTable.Of(id)))];

        var heroTemplate = SceneObject.CreateDetached("Hero");
        var hero = heroTemplate.AddComponent<PlayerAutoController>();
        var heroCamera = new SceneObject("ThirdPersonCamera", heroTemplate.Transform).AddComponent<Camera>();
        heroCamera.Enabled = false;
        hero.thirdPersonCamera = heroCamera;
        Controller.playerAutoControllerPrefab = hero;

        Manager.gameController = Controller;
        controllerObject.SetActive(true);
        Host.RunFrame();
        Manager.PushMenu(Hud);
    }

    public HeadlessHost Host { get; }

    public NMenuManager Manager { get; }

    public MenuHUD Hud { get; }

    public GameController Controller { get; }

    public Transform Holder { get; }

    public Camera Camera { get; }

    public PlayerController Monster => Controller.playerController!;

    /// <summary>Calls the run's step directly with a chosen frame time.</summary>
    public void Step(bool inGame, float dt, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            GameData.deltaTime = dt;
            Controller.MyUpdate(inGame);
        }
    }

    public void Dispose() => Host.Dispose();
}
