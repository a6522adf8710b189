using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run.Smash;

/// <summary>
/// The effect manager with the game's own templates, a camera for its shake, and helpers that put fixture
/// buildings, props and a stand-in monster body into the scene. Frames step the pools as a run does.
/// </summary>
public sealed class SmashFixture : IDisposable
{
    public SmashFixture(int seed = 1)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        ServiceProbe.Install(Host.Runtime);
        Host.Runtime.Scenes.CreateScene("Smash");
        Camera = new SceneObject("GameCamera").AddComponent<Camera>();
        Camera.Transform.LocalPosition = new Vector3(0f, 50f, -50f);
        Fx = FxAuthoring.AddManager(Host.Runtime.Templates, new SceneObject("Effects").Transform, Camera, null);
        StreetRoot = new SceneObject("Street").Transform;
        Street = new SmashStreet();
        Frame();
    }

    public HeadlessHost Host { get; }

    public FXManager Fx { get; }

    public Camera Camera { get; }

    public Transform StreetRoot { get; }

    public SmashStreet Street { get; }

    /// <summary>Where the player stands for the pools' step.</summary>
    public Vector3 Player { get; set; } = new(0f, 0f, -500f);

    public float Dt => Host.StepSeconds;

    /// <summary>A 20 × 20 × 20 building (100 health) with its corner nearest the origin at the given distance.</summary>
    public BuildingPiece Building(Vector3 position, Vector3? size = null) =>
        Street.Building(StreetRoot, position, size ?? new Vector3(20f, 20f, 20f), new Color(0.9f, 0.6f, 0.5f));

    public PropPiece Prop(DestroyType type, Vector3 position, bool collidable = false)
    {
        var root = new SceneObject("Prop " + type, StreetRoot);
        root.Transform.LocalPosition = position;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 4f, 2f);
        box.Center = new Vector3(0f, 2f, 0f);
        var prop = root.AddComponent<PropPiece>();
        prop.destroyType = type;
        prop.collidable = collidable;
        prop.boxCollider = box;
        root.Layer = prop.StandingLayer;
        return prop;
    }

    /// <summary>The monster's body as the shots see it: a sphere on the player layer.</summary>
    public SceneObject Monster(Vector3 position, float radius = 4f)
    {
        var body = new SceneObject("Monster") { Layer = GameLayers.PlayerLayer };
        body.Transform.Position = position;
        body.AddComponent<SphereCollider>().Radius = radius;
        return body;
    }

    /// <summary>One frame: the run's frame time, the engine's frame, then the pools' step.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            GameData.deltaTime = Host.StepSeconds;
            Host.RunFrame();
            Fx.MyUpdate(Player);
        }
    }

    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds / Host.StepSeconds));

    /// <summary>Frames until the condition holds; the seconds it took.</summary>
    public float SecondsUntil(Func<bool> condition, float limit)
    {
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames * Dt < limit, $"not within {limit} s");
            Frame();
            frames++;
        }

        return frames * Dt;
    }

    public void Dispose() => Host.Dispose();
}
