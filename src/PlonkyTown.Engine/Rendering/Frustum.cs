using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, facing inwards.</summary>
public readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    private Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.far = far;
    }

    /// <summary>The planes of a world → clip matrix (row vectors, clip depth −w..w).</summary>
    public static Frustum FromMatrix(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3);
    }

    /// <summary>False only when the box lies wholly outside one plane (a conservative test).</summary>
    public bool Intersects(Bounds bounds) =>
        Inside(left, bounds) && Inside(right, bounds) && Inside(bottom, bounds)
        && Inside(top, bounds) && Inside(near, bounds) && Inside(far, bounds);

    private static float Distance(Vector4 plane, Vector3 point) =>
        (plane.X * point.X) + (plane.Y * point.Y) + (plane.Z * point.Z) + plane.W;

    private static bool Inside(Vector4 plane, Bounds bounds)
    {
        var reach = (MathF.Abs(plane.X) * bounds.Extents.X) + (MathF.Abs(plane.Y) * bounds.Extents.Y) + (MathF.Abs(plane.Z) * bounds.Extents.Z);
        return Distance(plane, bounds.Center) + reach >= 0f;
    }
}
