/*
 * Holds a capsule's radius, height and axis, and leaves the sizing to CapsuleGeometry when
 * Collider.ComputePose calls BuildShape. The setters store first and then call
 * MarkGeometryChanged, which flags the shape and queues it with the physics world, if there is
 * one.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// A capsule collider: radius, total height (caps included) and the local axis it runs along (0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [SerializedField]
    private float radius = 0.5f;

    [SerializedField]
    private float height = 2f;

    [SerializedField]
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkGeometryChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkGeometryChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // The cast turns negatives into huge values, so one comparison rejects both sides: -1
            // becomes 4294967295. A rejected value leaves the old axis in place.
            if ((uint)value > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along axis 0 (x), 1 (y) or 2 (z)");
            }

            direction = value;
            MarkGeometryChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Capsule;

    internal override void BuildShape(ref ColliderPose pose, Quaternion rotation, Vector3 scale) =>
        CapsuleGeometry.Build(ref pose, rotation, scale, radius, height, direction);
}
