using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// An upright capsule moved by code: <see cref="Move"/> slides it along the solid colliders it meets and tells the
/// object's <see cref="IControllerHitListener"/>s what it touched. It is itself a collider on its object's layer
/// that pushes rigid bodies and meets triggers. With <see cref="DetectCollisions"/> off it moves freely and is
/// absent from the world.
/// </summary>
public sealed class CharacterController : Collider
{
    [SerializedField]
    private float radius = 0.5f;

    [SerializedField]
    private float height = 2f;

    [SerializedField]
    private bool detectCollisions = true;

    private float fallSpeed;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkGeometryChanged();
        }
    }

    /// <summary>Total height, caps included.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkGeometryChanged();
        }
    }

    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions != value)
            {
                detectCollisions = value;
                MarkGeometryChanged();
            }
        }
    }

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Which sides touched something during the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The displacement of the last move over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override ShapeKind Kind => ShapeKind.Capsule;

    internal override bool WantsWorld => detectCollisions;

    /// <summary>Moves by a displacement, sliding along what it meets; answers the sides that touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            return CollisionFlags.None;
        }

        var before = Transform.Position;
        CollisionFlags = World is not null && detectCollisions ? World.MoveController(this, motion) : MoveFreely(motion);
        var delta = Runtime.Time.DeltaTime;
        Velocity = delta > 0f ? (Transform.Position - before) / delta : Vector3.Zero;
        return CollisionFlags;
    }

    /// <summary>Moves at a horizontal speed for this frame, falling under gravity; answers whether it is grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var delta = Runtime.Time.DeltaTime;
        var gravity = World?.System.Gravity.Y ?? PhysicsSystem.DefaultGravity.Y;
        fallSpeed = IsGrounded ? gravity * delta : fallSpeed + (gravity * delta);
        Move(new Vector3(speed.X, fallSpeed, speed.Z) * delta);
        if (IsGrounded)
        {
            fallSpeed = 0f;
        }

        return IsGrounded;
    }

    internal override void BuildShape(ref ColliderPose pose, Quaternion rotation, Vector3 scale) =>
        CapsuleGeometry.Build(ref pose, Quaternion.Identity, scale, radius, height, 1);

    private CollisionFlags MoveFreely(Vector3 motion)
    {
        Transform.Position += motion;
        return CollisionFlags.None;
    }
}
