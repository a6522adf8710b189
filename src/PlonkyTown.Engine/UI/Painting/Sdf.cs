using System.Numerics;

namespace PlonkyTown.Engine.UI.Painting;

/// <summary>
/// Signed distances (pixels; negative inside) of the shapes icons are painted from, and ways to combine them.
/// A shape is a function of the pixel centre.
/// </summary>
public static class Sdf
{
    public static Func<Vector2, float> Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static Func<Vector2, float> RoundedBox(Vector2 center, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Func<Vector2, float> Capsule(Vector2 a, Vector2 b, float radius) => p => SegmentDistance(p, a, b) - radius;

    /// <summary>A ring of a radius and thickness.</summary>
    public static Func<Vector2, float> Ring(Vector2 center, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, center) - radius) - (thickness * 0.5f);

    /// <summary>An ellipse (approximate distance, exact edge).</summary>
    public static Func<Vector2, float> Ellipse(Vector2 center, Vector2 radii) => p =>
    {
        var d = p - center;
        var k0 = (d / radii).Length();
        var k1 = (d / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    };

    /// <summary>A closed polygon, exact distance, either winding.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] points) => p =>
    {
        var d = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            d = MathF.Min(d, SegmentDistance(p, a, b));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < ((a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y)) + b.X)
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    };

    public static Vector2[] StarPoints(Vector2 center, float outer, float inner, int points, float rotationDegrees = -90f)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var angle = (rotationDegrees * MathF.PI / 180f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            result[i] = center + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return result;
    }

    /// <summary>Points of a closed curve given as a function of 0..1.</summary>
    public static Vector2[] CurvePoints(Func<float, Vector2> curve, int count)
    {
        var result = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = curve((float)i / count);
        }

        return result;
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }

        return d;
    };

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> cut) => p => MathF.Max(shape(p), -cut(p));

    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), b(p));

    /// <summary>Grows (positive) or shrinks a shape.</summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float amount) => p => shape(p) - amount;

    public static Func<Vector2, float> Translate(Func<Vector2, float> shape, Vector2 offset) => p => shape(p - offset);

    /// <summary>Rotates a shape about a point (degrees, clockwise on screen).</summary>
    public static Func<Vector2, float> Rotate(Func<Vector2, float> shape, Vector2 about, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var c = MathF.Cos(-r);
        var s = MathF.Sin(-r);
        return p =>
        {
            var d = p - about;
            return shape(about + new Vector2((d.X * c) - (d.Y * s), (d.X * s) + (d.Y * c)));
        };
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var lengthSquared = Vector2.Dot(ba, ba);
        var h = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(pa, ba) / lengthSquared, 0f, 1f) : 0f;
        return (pa - (ba * h)).Length();
    }
}
