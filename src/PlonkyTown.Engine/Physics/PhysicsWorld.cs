using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using PlonkyTown.Engine.Core;
using JitterWorld = Jitter2.World;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// The physics of one scene: its colliders, bodies and joints in a Jitter world, and the queries against them.
/// Made on first use with <see cref="For"/>; queries see this scene only. Changes made by code (enabling, moving,
/// resizing) are applied lazily, before the next query or step.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly JitterWorld jitter;
    private readonly List<Collider> pendingColliders = [];
    private readonly List<Collider> preparing = [];
    private readonly List<Rigidbody> pendingBodies = [];
    private readonly List<BallSocketJoint> pendingJoints = [];
    private readonly List<Rigidbody> simulated = [];
    private readonly List<Collider> triggers = [];
    private readonly Dictionary<ulong, ColliderShape> shapesById = [];
    private readonly Action<Arbiter> onBeginCollide;
    private long nextSerial;
    private int colliderCount;
    private bool disposed;

    public PhysicsWorld(Scene scene)
    {
        Scene = scene;
        System = scene.Runtime.GetSystem(static rt => new PhysicsSystem(rt));
        jitter = new JitterWorld
        {
            BroadPhaseFilter = new LayerFilter(this),
            Gravity = System.Gravity.ToJ(),
        };

        // Determinism over speed: one thread, the same order every run. The regular solver's contact order for the
        // cache is not repeatable from process to process (a tumbling wreck came to rest a hair apart in two runs of
        // the same script on a busy machine); the deterministic solver keeps a repeatable order.
        jitter.ThreadModel = JitterWorld.ThreadModelType.Regular;
        jitter.SolveMode = Jitter2.SolveMode.Deterministic;
        JitterReserve.Reserve(jitter);
        onBeginCollide = OnBeginCollide;
        System.Add(this);
    }

    public Scene Scene { get; }

    public PhysicsSystem System { get; }

    /// <summary>Colliders in the simulation now.</summary>
    public int ColliderCount
    {
        get
        {
            Sync();
            return colliderCount;
        }
    }

    /// <summary>Set while the world writes simulated poses to transforms, so those moves are not fed back.</summary>
    internal bool WritingBack { get; private set; }

    internal List<Collider> ScratchColliders { get; } = [];

    internal JitterWorld Jitter => jitter;

    /// <summary>The scene's world, made on first use.</summary>
    public static PhysicsWorld For(Scene scene) => scene.GetFeature(static s => new PhysicsWorld(s));

    /// <summary>The scene's world if it has one; queries in a scene without colliders need none.</summary>
    public static PhysicsWorld? Find(Scene? scene) => scene?.FindFeature<PhysicsWorld>();

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        System.Remove(this);
        jitter.Dispose();
    }

    internal void Enqueue(Collider collider)
    {
        if (!collider.Queued && !disposed)
        {
            collider.Queued = true;
            pendingColliders.Add(collider);
        }
    }

    internal void Enqueue(Rigidbody body)
    {
        if (!body.Queued && !disposed)
        {
            body.Queued = true;
            pendingBodies.Add(body);
        }
    }

    internal void Enqueue(BallSocketJoint joint)
    {
        if (!joint.Queued && !disposed)
        {
            if (!joints.Contains(joint))
            {
                joints.Add(joint);
            }

            joint.Queued = true;
            pendingJoints.Add(joint);
        }
    }

    /// <summary>One fixed step: bring code changes in, simulate, write poses back, look for trigger changes.</summary>
    internal void Step(float dt)
    {
        if (disposed)
        {
            return;
        }

        Sync();
        jitter.Gravity = System.Gravity.ToJ();
        RecordStepStartSpeeds();
        jitter.Step(dt, multiThread: false);
        lastArbiter = null;
        ClampVelocities(dt);
        WriteBack();
        DetectTriggers();
    }

    private void RecordStepStartSpeeds()
    {
        for (var i = 0; i < simulated.Count; i++)
        {
            var rb = simulated[i];
            rb.StepStartSpeed = rb.Body!.Velocity.ToNumerics().Length();
        }
    }

    private void ClampVelocities(float dt)
    {
        var gravityStep = System.Gravity.Length() * dt;
        for (var i = 0; i < simulated.Count; i++)
        {
            var rb = simulated[i];
            var body = rb.Body!;
            var angular = body.AngularVelocity.ToNumerics();
            var maxAngular = rb.MaxAngularVelocity;
            if (angular.LengthSquared() > maxAngular * maxAngular)
            {
                body.AngularVelocity = (angular * (maxAngular / angular.Length())).ToJ();
            }

            if (float.IsFinite(rb.MaxDepenetrationVelocity))
            {
                var linear = body.Velocity.ToNumerics();
                var limit = rb.StepStartSpeed + gravityStep + rb.MaxDepenetrationVelocity;
                if (linear.LengthSquared() > limit * limit)
                {
                    body.Velocity = (linear * (limit / linear.Length())).ToJ();
                }
            }
        }
    }

    /// <summary>Dynamic bodies move their objects; their colliders' world shapes follow.</summary>
    private void WriteBack()
    {
        WritingBack = true;
        try
        {
            for (var i = 0; i < simulated.Count; i++)
            {
                var rb = simulated[i];
                var body = rb.Body!;
                if (!body.IsActive)
                {
                    continue;
                }

                var rotation = body.Orientation.ToNumerics();
                var position = body.Position.ToNumerics() - Vector3.Transform(rb.CenterOfMassOffset, rotation);
                rb.Transform.SetPositionAndRotation(position, rotation);
                UpdateAttachedPoses(rb);
            }
        }
        finally
        {
            WritingBack = false;
        }
    }

    /// <summary>Keeps triggers out of the contact solver and applies the layer collision matrix.</summary>
    private sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            {
                return false;
            }

            var ca = a.Owner;
            var cb = b.Owner;
            return !ca.IsTrigger && !cb.IsTrigger
                && world.System.LayersCollide(ca.Layer, cb.Layer)
                && !world.JointIgnores(ca.Attached, cb.Attached);
        }
    }
}
