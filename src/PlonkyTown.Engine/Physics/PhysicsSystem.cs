using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Steps every scene's physics world in fixed steps of the scaled frame time, then delivers the trigger and
/// collision notices of those steps. Holds what all worlds share: gravity and the layer collision matrix.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly List<PhysicsWorld> worlds = [];
    private readonly int[] collidesWith = new int[32];
    private float accumulator;

    public PhysicsSystem(EngineRuntime runtime)
        : base(runtime)
    {
        Array.Fill(collidesWith, ~0);
    }

    public override FramePhase Phase => FramePhase.Physics;

    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>At most this many steps run in one frame; a longer hitch slows the simulation down instead.</summary>
    public int MaximumStepsPerFrame { get; set; } = 8;

    /// <summary>Fixed steps run since the engine started.</summary>
    public long StepCount { get; private set; }

    public IReadOnlyList<PhysicsWorld> Worlds => worlds;

    /// <summary>The running engine's system, made on first use.</summary>
    public static PhysicsSystem Of(EngineRuntime runtime) => runtime.GetSystem(static rt => new PhysicsSystem(rt));

    public bool LayersCollide(int a, int b) => (collidesWith[a & 31] & (1 << (b & 31))) != 0;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            collidesWith[a] &= ~(1 << b);
            collidesWith[b] &= ~(1 << a);
        }
        else
        {
            collidesWith[a] |= 1 << b;
            collidesWith[b] |= 1 << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return !LayersCollide(a, b);
    }

    /// <summary>The layers a layer collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return collidesWith[layer];
    }

    /// <summary>Runs one fixed step of every world at once, without notices (tools and tests).</summary>
    public void StepOnce()
    {
        var dt = Runtime.Time.FixedDeltaTime;
        for (var i = 0; i < worlds.Count; i++)
        {
            worlds[i].Step(dt);
        }

        StepCount++;
    }

    internal void Add(PhysicsWorld world) => worlds.Add(world);

    internal void Remove(PhysicsWorld world) => worlds.Remove(world);

    protected internal override void Run()
    {
        var dt = Runtime.Time.FixedDeltaTime;
        if (!(dt > 0f))
        {
            return;
        }

        accumulator += Runtime.Time.DeltaTime;
        var steps = 0;

        // A hair of slack so that frames of exactly one step never drift into skipping one.
        while (accumulator >= dt - 1e-6f && steps < MaximumStepsPerFrame)
        {
            StepOnce();
            accumulator = MathF.Max(0f, accumulator - dt);
            steps++;
        }

        if (steps == MaximumStepsPerFrame)
        {
            accumulator = MathF.Min(accumulator, dt);
        }

        // Listeners may make or unload scenes: index loop over the worlds as they are now.
        for (var i = 0; i < worlds.Count; i++)
        {
            worlds[i].DispatchNotices();
        }
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31");
        }
    }
}
