/*
 * Supplies a sphere's size to the shared collider pose, and reports radius changes through
 * MarkGeometryChanged.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>A sphere collider; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [SerializedField]
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkGeometryChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Sphere;

    internal override void BuildShape(ref ColliderPose pose, Quaternion rotation, Vector3 scale)
    {
        pose.Rotation = rotation;
        // A radius of -0.5 under scale (1,3,2) gives 0.5 × 3 = 1.5; the half extents then describe
        // the cube around the sphere.
        pose.Radius = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        pose.HalfExtents = new Vector3(pose.Radius);
    }
}
