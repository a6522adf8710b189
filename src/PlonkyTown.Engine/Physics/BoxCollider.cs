using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>A box collider: full size and centre in the object's local space, scaled and rotated with it.</summary>
public sealed class BoxCollider : Collider
{
    [SerializedField]
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkGeometryChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Box;

    internal override void BuildShape(ref ColliderPose pose, Quaternion rotation, Vector3 scale)
    {
        pose.Rotation = rotation;
        pose.HalfExtents = Vector3.Abs(size) * scale * 0.5f;
    }
}
