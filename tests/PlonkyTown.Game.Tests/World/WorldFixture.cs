using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.World;

/// <summary>
/// One streamed world as the game scene builds it (streamer, loader far below, the real piece templates), with
/// a run controller whose monster is a bare object the test moves. The level file is the shipped one unless a
/// test gives its own text.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    public WorldFixture(bool fantasy = false, string? level = null, int seed = 1, GameMode mode = GameMode.Endless)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        ServiceProbe.Install(Host.Runtime);
        GameData.gameMode = mode;
        Host.Runtime.Resources.AddAssembly(typeof(GameAuthoring).Assembly);
        if (level is not null)
        {
            Host.Runtime.Resources.Override(fantasy ? FantasyTileLoader.LevelFile : CityTileLoader.LevelFile, level);
        }

        Host.Runtime.Scenes.CreateScene("World");
        var controllerObject = new SceneObject("GameController");
        controllerObject.SetActive(false);
        Controller = controllerObject.AddComponent<GameController>();
        Monster = new SceneObject("Monster", Controller.Transform).AddComponent<PlayerController>();
        Controller.playerController = Monster;
        controllerObject.SetActive(true);
        var root = new SceneObject("GameRoot");
        World = fantasy ? WorldBuilder.Fantasy(root.Transform) : WorldBuilder.City(root.Transform);
        Loader = World.tileLoader!;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public GameController Controller { get; }

    public PlayerController Monster { get; }

    public WorldManager World { get; }

    public TileLoader Loader { get; }

    public MemoryLogSink Log => Host.LogLines;

    public Vector3 Player
    {
        get => Monster.Transform.Position;
        set => Monster.Transform.Position = value;
    }

    /// <summary>One game frame with the world's step in it, as the run controller gives it.</summary>
    public void Frame(bool inGame = true)
    {
        GameData.deltaTime = Host.StepSeconds;
        World.MyUpdate(inGame);
        Host.RunFrame();
    }

    public void Frames(int count, bool inGame = true)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(inGame);
        }
    }

    public Tile? At(int x, int y) => World.GetTileAt(new TileLocation(x, y));

    public void Dispose() => Host.Dispose();
}
