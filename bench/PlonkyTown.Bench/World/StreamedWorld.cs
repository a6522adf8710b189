using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Bench.World;

/// <summary>
/// One streamed world as the game builds it, with a bare stand-in monster that walks a fixed route: a minute
/// north, a minute east, a slow loop, then zig-zags south-west.
/// </summary>
internal sealed class StreamedWorld
{
    public const float Speed = 24f;

    private float heading;
    private int frame;

    public StreamedWorld(HeadlessHost host, bool fantasy)
    {
        Host = host;
        host.Runtime.Resources.AddAssembly(typeof(GameAuthoring).Assembly);
        host.Runtime.Scenes.CreateScene("Streamed world");
        var controllerObject = new SceneObject("GameController");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameController>();
        Monster = new SceneObject("Monster", controller.Transform).AddComponent<PlayerController>();
        controller.playerController = Monster;
        controllerObject.SetActive(true);
        World = fantasy ? WorldBuilder.Fantasy(new SceneObject("GameRoot").Transform) : WorldBuilder.City(new SceneObject("GameRoot").Transform);
        Monster.Transform.Position = new Vector3(100f, 0f, 120f);
        World.SetUp(true);
    }

    public HeadlessHost Host { get; }

    public PlayerController Monster { get; }

    public WorldManager World { get; }

    /// <summary>The world's own step (tiles, then the vehicles) for the frame about to run.</summary>
    public void Walk()
    {
        var seconds = frame++ / 60f;
        heading = seconds switch
        {
            < 60f => 0f,
            < 120f => MathF.PI / 2f,
            < 300f => heading + (MathF.Tau / (90f * 60f)),
            _ => ((int)(seconds / 20f) % 2 == 0) ? MathF.PI * 1.1f : MathF.PI * 1.6f,
        };
        Monster.Transform.Position += new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * Speed * Host.StepSeconds;
        GameData.deltaTime = Host.StepSeconds;
        World.MyUpdate(true);
    }
}
