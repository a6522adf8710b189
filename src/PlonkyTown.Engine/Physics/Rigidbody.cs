using System.Numerics;
using Jitter2.Dynamics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Makes its object's colliders (and those of its children without a body of their own) one simulated body.
/// Dynamic bodies are moved by the simulation and write their pose to the transform; kinematic ones follow the
/// transform and push dynamic bodies. Impulses act at once on the velocity.
/// </summary>
public sealed partial class Rigidbody : Component
{
    [SerializedField]
    private float mass = 1f;

    [SerializedField]
    private bool isKinematic;

    [SerializedField]
    private bool useGravity = true;

    [SerializedField]
    private float maxAngularVelocity = 7f;

    [SerializedField]
    private float maxDepenetrationVelocity = float.PositiveInfinity;

    [SerializedField]
    private bool hasCustomCenterOfMass;

    [SerializedField]
    private Vector3 customCenterOfMass;

    private Action<Transform>? onMoved;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal PhysicsWorld? World;
    internal RigidBody? Body;
    internal readonly List<Collider> Colliders = [];
    internal readonly List<BallSocketJoint> Joints = [];
    internal bool InWorld;
    internal bool Queued;
    internal bool Moved;
    internal bool NeedsRebuild = true;
    internal bool StateChanged = true;
    internal bool Entering;

    /// <summary>The centre of mass in the body frame (object rotation, world units) from the object's origin.</summary>
    internal Vector3 CenterOfMassOffset;

    internal float StepStartSpeed;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive and finite");
            }

            mass = value;
            Rebuild();
        }
    }

    /// <summary>Kinematic bodies follow their transform; dynamic ones are simulated.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic != value)
            {
                isKinematic = value;
                Rebuild();
            }
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Radians per second; the simulation never lets the body spin faster.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = MathF.Max(0f, value);
    }

    /// <summary>
    /// Metres per second: within one step, contacts may raise the body's speed by at most this much over what it
    /// had plus gravity, so bodies that start inside each other separate gently instead of flying apart.
    /// </summary>
    public float MaxDepenetrationVelocity
    {
        get => maxDepenetrationVelocity;
        set => maxDepenetrationVelocity = MathF.Max(0f, value);
    }

    /// <summary>In the object's local space; unless set, the volume-weighted centre of its colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => hasCustomCenterOfMass ? customCenterOfMass : LocalFromBodyOffset(CenterOfMassOffset);
        set
        {
            hasCustomCenterOfMass = true;
            customCenterOfMass = value;
            Rebuild();
        }
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            World?.Sync();
            return Body is not null && InWorld
                ? Body.Position.ToNumerics()
                : Transform.Position + Vector3.Transform(CenterOfMassOffset, Transform.Rotation);
        }
    }

    public Vector3 Velocity
    {
        get
        {
            World?.Sync();
            return Body is not null && InWorld ? Body.Velocity.ToNumerics() : velocity;
        }
        set
        {
            World?.Sync();
            velocity = value;
            if (Body is not null && InWorld && Body.MotionType != MotionType.Static)
            {
                Body.Velocity = value.ToJ();
            }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            World?.Sync();
            return Body is not null && InWorld ? Body.AngularVelocity.ToNumerics() : angularVelocity;
        }
        set
        {
            World?.Sync();
            angularVelocity = value;
            if (Body is not null && InWorld && Body.MotionType != MotionType.Static)
            {
                Body.AngularVelocity = value.ToJ();
            }
        }
    }

    public bool IsSleeping
    {
        get
        {
            World?.Sync();
            return Body is not null && InWorld && !Body.IsActive;
        }
    }

    internal bool IsDynamic => !isKinematic;

    internal float ConfiguredMass => mass;

    internal bool HasCustomCenterOfMass => hasCustomCenterOfMass;

    internal Vector3 CustomCenterOfMass => customCenterOfMass;

    internal Vector3 StoredVelocity => velocity;

    internal Vector3 StoredAngularVelocity => angularVelocity;

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        World?.Sync();
        if (!isKinematic && Body is not null && InWorld)
        {
            Body.ApplyImpulse(impulse.ToJ());
        }
        else if (!isKinematic)
        {
            velocity += impulse / mass;
        }
    }

    /// <summary>An impulse at a world point: it also spins the body when the point is off its centre of mass.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 position)
    {
        World?.Sync();
        if (!isKinematic && Body is not null && InWorld)
        {
            Body.ApplyImpulse(impulse.ToJ(), position.ToJ());
        }
        else if (!isKinematic)
        {
            velocity += impulse / mass;
        }
    }
}
