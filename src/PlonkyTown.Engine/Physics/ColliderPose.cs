using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// A collider's shape in world space, kept current by the world: what queries and trigger tests read. A capsule runs
/// along the local y axis of <see cref="Rotation"/>, its cap centres <see cref="HalfSegment"/> either side of the centre.
/// </summary>
internal struct ColliderPose
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    public float HalfSegment;
    public Bounds Bounds;

    public readonly Vector3 Axis => Vector3.Transform(Vector3.UnitY, Rotation);

    public readonly Vector3 SegmentA => Center - (Axis * HalfSegment);

    public readonly Vector3 SegmentB => Center + (Axis * HalfSegment);

    public void UpdateBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                Bounds = new Bounds(Center, new Vector3(Radius));
                break;
            case ShapeKind.Capsule:
                Bounds = new Bounds(Center, (Vector3.Abs(Axis) * HalfSegment) + new Vector3(Radius));
                break;
            default:
                Bounds = new Bounds(Center, RotatedExtents(Rotation, HalfExtents));
                break;
        }
    }

    /// <summary>The half-size of the axis-aligned box around a rotated box.</summary>
    public static Vector3 RotatedExtents(Quaternion rotation, Vector3 halfExtents)
    {
        var x = Vector3.Transform(new Vector3(halfExtents.X, 0, 0), rotation);
        var y = Vector3.Transform(new Vector3(0, halfExtents.Y, 0), rotation);
        var z = Vector3.Transform(new Vector3(0, 0, halfExtents.Z), rotation);
        return Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
    }
}
