using System.Numerics;
using Jitter2.Dynamics.Constraints;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// A rag-doll joint: pins this object's rigid body to <see cref="ConnectedBody"/> at an anchor, lets it swing
/// within a cone around its twist axis and twist about that axis within limits. Set it up before enabling it;
/// the joint takes the bodies' relative pose at that moment as its rest pose. Jointed bodies do not collide with
/// each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public sealed class BallSocketJoint : Component
{
    [SerializedField]
    private Rigidbody? connectedBody;

    [SerializedField]
    private Vector3 anchor;

    [SerializedField]
    private Vector3 axis = Vector3.UnitX;

    [SerializedField]
    private float swingLimit = 45f;

    [SerializedField]
    private float lowTwistLimit = -30f;

    [SerializedField]
    private float highTwistLimit = 30f;

    [SerializedField]
    private bool enableCollision;

    internal PhysicsWorld? World;
    internal Rigidbody? Body;
    internal Rigidbody? JoinedTo;
    internal BallSocket? Socket;
    internal ConeLimit? Swing;
    internal TwistAngle? Twist;
    internal bool Queued;
    internal bool SettingsChanged;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Changed();
        }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Changed();
        }
    }

    /// <summary>The twist axis in this object's local space; swing is measured away from it.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = value;
            Changed();
        }
    }

    /// <summary>Degrees the twist axis may swing away from its rest direction.</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            swingLimit = value;
            Changed();
        }
    }

    public float LowTwistLimit
    {
        get => lowTwistLimit;
        set
        {
            lowTwistLimit = value;
            Changed();
        }
    }

    public float HighTwistLimit
    {
        get => highTwistLimit;
        set
        {
            highTwistLimit = value;
            Changed();
        }
    }

    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            Changed();
        }
    }

    /// <summary>True while the constraint is in the simulation.</summary>
    public bool IsConnected
    {
        get
        {
            World?.Sync();
            return Socket is not null;
        }
    }

    protected override void OnEnable()
    {
        var scene = SceneObject.Scene;
        if (scene is null)
        {
            return;
        }

        World = PhysicsWorld.For(scene);
        World.Enqueue(this);
    }

    protected override void OnDisable() => World?.Enqueue(this);

    protected override void OnDestroy()
    {
        World?.Forget(this);
        World = null;
    }

    private void Changed()
    {
        SettingsChanged = true;
        World?.Enqueue(this);
    }
}
