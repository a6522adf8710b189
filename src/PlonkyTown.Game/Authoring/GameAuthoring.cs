using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Boot;
using PlonkyTown.Game.Authoring.City;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Showcase;

namespace PlonkyTown.Game.Authoring;

/// <summary>
/// What an editor would have made, registered with an engine: every scene builder and template. The desktop
/// executable and the game tests call <see cref="Register"/> once per engine.
/// </summary>
public static class GameAuthoring
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Boot";

    public static void Register(EngineRuntime runtime, GameLaunch? launch = null)
    {
        Launch = launch ?? new GameLaunch();
        runtime.Resources.AddAssembly(typeof(GameAuthoring).Assembly);
        ShowcaseScenes.Register(runtime.Scenes);
        FoundationAuthoring.Register();
        BootScene.Register(runtime.Scenes);
        GameSceneBuilder.Register(runtime);
        LevelExportScene.Register(runtime.Scenes);
    }

    public static GameLaunch Launch { get; private set; } = new();
}
