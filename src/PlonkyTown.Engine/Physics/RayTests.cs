/*
 * Finds where a ray first enters a sphere, box or capsule, giving the distance along the ray and
 * the outward surface normal. Raycast picks the test from the pose's kind, and each test clears
 * its outputs, rejects an origin inside the shape, then solves for the nearest entry. Because the
 * direction has unit length, the solved parameter is itself the distance compared with
 * maxDistance. Capsule combines a cylinder solution with two CapEntry calls and keeps the
 * smallest.
 */
using System.Numerics;

namespace PlonkyTown.Engine.Physics;

/// <summary>
/// Exact ray tests against collider shapes. The direction is unit length; a ray that starts inside a shape misses
/// it (attack rays start inside their own owner's box).
/// </summary>
internal static class RayTests
{
    public static bool Raycast(in ColliderPose pose, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        pose.Kind switch
        {
            ShapeKind.Sphere => Sphere(pose.Center, pose.Radius, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Capsule => Capsule(pose.SegmentA, pose.SegmentB, pose.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => Box(pose.Center, pose.Rotation, pose.HalfExtents, origin, direction, maxDistance, out distance, out normal),
        };

    public static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var oc = origin - center;
        // Positive outside the sphere, negative inside. An origin exactly on the surface gives
        // zero and goes on to the root test.
        var c = Vector3.Dot(oc, oc) - (radius * radius);
        if (c < 0f)
        {
            return false;
        }

        var b = Vector3.Dot(oc, direction);
        var h = (b * b) - c;
        if (h < 0f)
        {
            return false;
        }

        // The smaller root of t² + 2bt + c = 0 is the entry point. With radius 1 at zero, origin
        // (-3,0,0) and direction +X, c = 8, b = -3 and h = 1, so t = 3 - 1 = 2. A negative t means
        // the sphere lies behind the origin.
        var t = -b - MathF.Sqrt(h);
        if (t < 0f || t > maxDistance)
        {
            return false;
        }

        distance = t;
        normal = Normalized(origin + (direction * t) - center);
        return true;
    }

    public static bool Box(Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // For a unit quaternion the conjugate is the inverse. In the box's own frame its faces
        // line up with the axes, and rotation keeps lengths, so distances found there hold in the
        // world too.
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(origin - center, inverse);
        var d = Vector3.Transform(direction, inverse);
        if (MathF.Abs(o.X) < halfExtents.X && MathF.Abs(o.Y) < halfExtents.Y && MathF.Abs(o.Z) < halfExtents.Z)
        {
            return false;
        }

        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var axis = -1;
        // Each axis bounds the ray between two parallel faces; the ray is in the box from the
        // latest entry to the earliest exit. With half extents 1, origin (-3,0,0) and direction
        // +X, the X axis gives 2 and 4, so enter is 2.
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var hi = halfExtents[i];
            // A ray parallel to these faces never crosses them, so it misses unless it already
            // runs between them; this also avoids dividing by nearly zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi)
                {
                    return false;
                }

                continue;
            }

            var inv = 1f / di;
            var t1 = (-hi - oi) * inv;
            var t2 = (hi - oi) * inv;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // Strictly greater, so when a ray enters through an edge the lower axis supplies the
            // normal.
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
            }

            leave = MathF.Min(leave, t2);
            if (enter > leave)
            {
                return false;
            }
        }

        if (axis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        var local = Vector3.Zero;
        // The normal points against the ray: travelling towards negative on this axis means
        // entering by the positive face.
        local[axis] = d[axis] < 0f ? 1f : -1f;
        distance = enter;
        normal = Vector3.Transform(local, rotation);
        return true;
    }

    public static bool Capsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var closest = OverlapTests.ClosestOnSegment(a, b, origin);
        if (Vector3.DistanceSquared(closest, origin) < radius * radius)
        {
            return false;
        }

        // Outside every part, the first entry into any of cylinder and end spheres is the entry into the capsule.
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        var ba = b - a;
        var baba = Vector3.Dot(ba, ba);
        if (baba > 1e-12f)
        {
            var oa = origin - a;
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            // Coefficients of k2·t² + 2·k1·t + k0 = 0 for the endless cylinder, scaled by baba so
            // the axis needs no normalising. k2 nears zero when the ray runs along the axis; only
            // the end spheres can then be hit.
            var k2 = baba - (bard * bard);
            var k1 = (baba * Vector3.Dot(oa, direction)) - (baoa * bard);
            var k0 = (baba * Vector3.Dot(oa, oa)) - (baoa * baoa) - (radius * radius * baba);
            var h = (k1 * k1) - (k2 * k0);
            if (k2 > 1e-12f && h >= 0f)
            {
                var t = (-k1 - MathF.Sqrt(h)) / k2;
                // Position along the axis times baba, so 0 to baba spans the segment. For a =
                // (0,0,0), b = (0,2,0), radius 1, origin (-3,1,0) and direction +X, t = (12 - 4) /
                // 4 = 2 and y = 2, inside 0 to 4.
                var y = baoa + (t * bard);
                if (t >= 0f && y > 0f && y < baba)
                {
                    best = t;
                    var p = origin + (direction * t);
                    bestNormal = Normalized(p - (a + (ba * (y / baba))));
                }
            }
        }

        if (CapEntry(a, radius, origin, direction, out var ta) && ta < best)
        {
            best = ta;
            bestNormal = Normalized(origin + (direction * ta) - a);
        }

        if (CapEntry(b, radius, origin, direction, out var tb) && tb < best)
        {
            best = tb;
            bestNormal = Normalized(origin + (direction * tb) - b);
        }

        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        normal = bestNormal;
        return true;
    }

    /// <summary>
    /// Solves the same quadratic as Sphere but leaves out the inside and range checks, since
    /// Capsule makes those for the whole shape.
    /// </summary>
    private static bool CapEntry(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var h = (b * b) - (Vector3.Dot(oc, oc) - (radius * radius));
        if (h < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(h);
        return t >= 0f;
    }

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        // A vector too short to normalise, as with a zero radius, yields straight up instead of
        // NaN.
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
