/*
 * Decides whether two collider poses overlap, finds nearest points on shapes, and measures how
 * deep one shape sits in another. Overlaps picks a test by the pair of kinds: spheres and capsules
 * reduce to a point or core segment compared with a radius, while two boxes go through separating
 * axes. Those tests share ClosestOnSegment and ClosestOnBox and compare squared distances, which
 * saves square roots. Penetration takes a separate path through Jitter. No state is kept, and the
 * poses must already be in world space.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Exact overlap tests between collider shapes; touching counts as overlapping. Penetration depth (for the
/// character controller) goes through Jitter's support-mapping solver.
/// </summary>
internal static class OverlapTests
{
    /// <summary>
    /// Measures from the sphere's centre to the other shape's centre, core segment or solid box. A
    /// centre inside a box is at distance 0, so it overlaps even with radius 0.
    /// </summary>
    public static bool SphereOverlaps(in ColliderPose pose, Vector3 center, float radius)
    {
        switch (pose.Kind)
        {
            case ShapeKind.Sphere:
                var reach = pose.Radius + radius;
                return Vector3.DistanceSquared(pose.Center, center) <= reach * reach;
            case ShapeKind.Capsule:
                var capsuleReach = pose.Radius + radius;
                return Vector3.DistanceSquared(ClosestOnSegment(pose.SegmentA, pose.SegmentB, center), center) <= capsuleReach * capsuleReach;
            default:
                return Vector3.DistanceSquared(ClosestOnBox(pose.Center, pose.Rotation, pose.HalfExtents, center), center) <= radius * radius;
        }
    }

    public static bool BoxOverlaps(in ColliderPose pose, Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        // Bounds stays unset here, which works because Overlaps reads only the kind, placement and
        // sizes.
        var box = new ColliderPose { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = halfExtents };
        return Overlaps(in box, in pose);
    }

    /// <summary>
    /// The order of the checks matters: once spheres are handled on either side, only boxes and
    /// capsules remain, and the last line swaps a mixed pair so that the box comes first.
    /// </summary>
    public static bool Overlaps(in ColliderPose a, in ColliderPose b)
    {
        if (a.Kind == ShapeKind.Sphere)
        {
            return SphereOverlaps(in b, a.Center, a.Radius);
        }

        if (b.Kind == ShapeKind.Sphere)
        {
            return SphereOverlaps(in a, b.Center, b.Radius);
        }

        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            var reach = a.Radius + b.Radius;
            return SegmentDistanceSquared(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB) <= reach * reach;
        }

        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(in a, in b);
        }

        return a.Kind == ShapeKind.Box ? BoxCapsuleOverlap(in a, in b) : BoxCapsuleOverlap(in b, in a);
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and 9 edge cross products.</summary>
    public static bool BoxesOverlap(in ColliderPose a, in ColliderPose b)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var offset = b.Center - a.Center;
        // One separating axis is enough to prove a gap, so the cheaper face axes go first and the
        // cross products run only if none of them separates.
        for (var i = 0; i < 3; i++)
        {
            if (Separates(axesA[i], offset, in a, axesA, in b, axesB) || Separates(axesB[i], offset, in a, axesA, in b, axesB))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Parallel edges give a cross product near zero, whose direction is only rounding
                // noise. Skipping it loses nothing, since the face axes cover that case.
                if (axis.LengthSquared() > 1e-10f && Separates(axis, offset, in a, axesA, in b, axesB))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// A box against a capsule: the closest points of the box and the capsule's core segment, found by alternating
    /// projections (both are convex, so this converges), compared with the radius.
    /// </summary>
    public static bool BoxCapsuleOverlap(in ColliderPose box, in ColliderPose capsule)
    {
        var a = capsule.SegmentA;
        var b = capsule.SegmentB;
        var onSegment = ClosestOnSegment(a, b, box.Center);
        var onBox = box.Center;
        var radiusSquared = capsule.Radius * capsule.Radius;
        for (var i = 0; i < 16; i++)
        {
            onBox = ClosestOnBox(box.Center, box.Rotation, box.HalfExtents, onSegment);
            var next = ClosestOnSegment(a, b, onBox);
            // Any point of the box within the radius of any point of the segment proves an
            // overlap, so this can answer before the search has settled.
            if (Vector3.DistanceSquared(onBox, next) <= radiusSquared)
            {
                return true;
            }

            // The segment point moved less than 1e-6, so further rounds would not bring the shapes
            // closer.
            if (Vector3.DistanceSquared(next, onSegment) < 1e-12f)
            {
                break;
            }

            onSegment = next;
        }

        // Reached when the search settles or 16 rounds run out; the small slack keeps a touching
        // pair from being missed through rounding.
        return Vector3.DistanceSquared(onBox, onSegment) <= radiusSquared * (1f + 1e-5f);
    }

    /// <summary>Depth and direction to push shape a out of shape b (normal points from b towards a).</summary>
    public static bool Penetration(in ColliderPose a, in ColliderPose b, out Vector3 normal, out float depth) =>
        a.Kind switch
        {
            ShapeKind.Sphere => SupportPenetration(new SupportPrimitives.Sphere(a.Radius), in a, in b, out normal, out depth),
            ShapeKind.Capsule => SupportPenetration(new SupportPrimitives.Capsule(a.Radius, a.HalfSegment), in a, in b, out normal, out depth),
            _ => SupportPenetration(new SupportPrimitives.Box(a.HalfExtents.ToJ()), in a, in b, out normal, out depth),
        };

    /// <summary>The point of the shape nearest to a point (the point itself when inside).</summary>
    public static Vector3 ClosestPoint(in ColliderPose pose, Vector3 point)
    {
        Vector3 core;
        switch (pose.Kind)
        {
            case ShapeKind.Box:
                return ClosestOnBox(pose.Center, pose.Rotation, pose.HalfExtents, point);
            case ShapeKind.Capsule:
                core = ClosestOnSegment(pose.SegmentA, pose.SegmentB, point);
                break;
            default:
                core = pose.Center;
                break;
        }

        var offset = point - core;
        var distance = offset.Length();
        // Returning early for inside points also avoids dividing by a zero distance. For a sphere
        // of radius 1 at the origin, the point (3, 0, 0) is scaled by 1/3 to (1, 0, 0).
        return distance <= pose.Radius ? point : core + (offset * (pose.Radius / distance));
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var length = Vector3.Dot(ab, ab);
        // The value is a squared length; a capsule shortened to a sphere has both ends together,
        // and dividing by it would give NaN.
        if (length < 1e-12f)
        {
            return a;
        }

        // The clamp keeps the result between the ends: from (0, 0, 0) to (0, 2, 0), the point (1,
        // 3, 0) gives 6 / 4 = 1.5, cut to 1, the far end.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / length, 0f, 1f);
        return a + (ab * t);
    }

    public static Vector3 ClosestOnBox(Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 point)
    {
        // The conjugate undoes the rotation only for a unit quaternion. In the box's own frame the
        // nearest point is a per-axis clamp, which needs half extents that are not negative.
        var local = Vector3.Transform(point - center, Quaternion.Conjugate(rotation));
        var clamped = Vector3.Clamp(local, -halfExtents, halfExtents);
        return center + Vector3.Transform(clamped, rotation);
    }

    /// <summary>Squared distance between two segments (closest points by clamped parameters).</summary>
    public static float SegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        // Segments shorter than about 1e-6 count as points, handled apart because a and e are
        // divisors below.
        if (a <= 1e-12f && e <= 1e-12f)
        {
            return Vector3.Dot(r, r);
        }

        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Solves for the nearest point on the first infinite line, then clamps it to the
                // segment. Parallel segments make the denominator 0, and s = 0 serves as a
                // starting point from which t is found.
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Clamping t moves the point on the second segment, so s must be solved again for
                // that end. With (0,0,0)-(1,0,0) and (2,1,0)-(2,3,0), t comes out as -0.5 and
                // becomes 0, s is 1, and the squared distance is 2.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector3.DistanceSquared(p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>
    /// Compares the distance between centres along the axis with the sum of both boxes' half-widths
    /// along it. The axis need not have unit length, since both sides grow with it apart from the
    /// tiny fixed slack.
    /// </summary>
    private static bool Separates(Vector3 axis, Vector3 offset, in ColliderPose a, ReadOnlySpan<Vector3> axesA, in ColliderPose b, ReadOnlySpan<Vector3> axesB)
    {
        var reachA = (a.HalfExtents.X * MathF.Abs(Vector3.Dot(axesA[0], axis)))
            + (a.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)))
            + (a.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesA[2], axis)));
        var reachB = (b.HalfExtents.X * MathF.Abs(Vector3.Dot(axesB[0], axis)))
            + (b.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)))
            + (b.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesB[2], axis)));

        // A whisker of slack so that faces that exactly touch count as touching.
        return MathF.Abs(Vector3.Dot(offset, axis)) > (reachA + reachB) * (1f + 1e-6f) + 1e-6f;
    }

    /// <summary>
    /// Penetration has fixed the type of shape a; this chooses the one for b and runs the solver.
    /// </summary>
    private static bool SupportPenetration<TA>(in TA supportA, in ColliderPose a, in ColliderPose b, out Vector3 normal, out float depth)
        where TA : ISupportMappable
    {
        var qa = a.Rotation.ToJ();
        var qb = b.Rotation.ToJ();
        var pa = a.Center.ToJ();
        var pb = b.Center.ToJ();
        JVector n;
        float penetration;
        var hit = b.Kind switch
        {
            ShapeKind.Sphere => NarrowPhase.MprEpa(in supportA, new SupportPrimitives.Sphere(b.Radius), in qa, in qb, in pa, in pb, out _, out _, out n, out penetration),
            ShapeKind.Capsule => NarrowPhase.MprEpa(in supportA, new SupportPrimitives.Capsule(b.Radius, b.HalfSegment), in qa, in qb, in pa, in pb, out _, out _, out n, out penetration),
            _ => NarrowPhase.MprEpa(in supportA, new SupportPrimitives.Box(b.HalfExtents.ToJ()), in qa, in qb, in pa, in pb, out _, out _, out n, out penetration),
        };

        // Jitter's normal points from a towards b.
        normal = -n.ToNumerics();
        depth = penetration;
        // Unlike Overlaps, a bare touch of depth 0 answers false. The out values are assigned
        // either way, so read them only after a true result.
        return hit && penetration > 0f;
    }
}
