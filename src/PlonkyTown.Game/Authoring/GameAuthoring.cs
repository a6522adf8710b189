using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Authoring.Boot;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Minigames;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Foundation;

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
        GameSession.For(runtime).Put(launch ?? new GameLaunch());
        runtime.Resources.AddAssembly(typeof(GameAuthoring).Assembly);
        FoundationAuthoring.Register();
        BootScene.Register(runtime.Scenes);
        GameSceneBuilder.Register(runtime);
        MinigameScenes.Register(runtime.Scenes);
        LevelExportScene.Register(runtime.Scenes);
    }

    /// <summary>How the running engine's game was started; the defaults when it was never registered.</summary>
    public static GameLaunch Launch => GameSession.Current.Get<GameLaunch>();
}
