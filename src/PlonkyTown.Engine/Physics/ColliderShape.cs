using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// The Jitter shape of one collider: a box, sphere or capsule placed in its body's frame. Tree leaves map back to
/// their collider through <see cref="Owner"/>.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    private ColliderShape(Collider owner, RigidBodyShape inner)
        : base(inner, JVector.Zero)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    public static ColliderShape Create(Collider owner, in ColliderPose pose)
    {
        RigidBodyShape inner = pose.Kind switch
        {
            ShapeKind.Sphere => new SphereShape(MathF.Max(pose.Radius, MinimumSize)),
            ShapeKind.Capsule => new CapsuleShape(MathF.Max(pose.Radius, MinimumSize), MathF.Max(pose.HalfSegment * 2f, MinimumSize)),
            _ => new BoxShape(Vector3.Max(pose.HalfExtents * 2f, new Vector3(MinimumSize)).ToJ()),
        };
        return new ColliderShape(owner, inner);
    }

    /// <summary>Takes the size of the pose; the shape must not be attached to a body while it changes.</summary>
    public void Resize(in ColliderPose pose)
    {
        switch (OriginalShape)
        {
            case SphereShape sphere:
                sphere.Radius = MathF.Max(pose.Radius, MinimumSize);
                break;
            case CapsuleShape capsule:
                capsule.Radius = MathF.Max(pose.Radius, MinimumSize);
                capsule.Length = MathF.Max(pose.HalfSegment * 2f, MinimumSize);
                break;
            case BoxShape box:
                box.Size = Vector3.Max(pose.HalfExtents * 2f, new Vector3(MinimumSize)).ToJ();
                break;
        }
    }

    public void Place(Vector3 translation, Quaternion rotation)
    {
        Transformation = rotation.ToJMatrix();
        Translation = translation.ToJ();
    }

    private const float MinimumSize = 1e-3f;
}
