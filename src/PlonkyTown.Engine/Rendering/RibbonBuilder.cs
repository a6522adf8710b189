using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// Turns a polyline with a width and colour per point into a strip of quads in a dynamic mesh, reusing its buffers
/// (two vertices a point, so 750 points make a 1,500-vertex ribbon).
/// </summary>
internal sealed class RibbonBuilder
{
    private Vector3[] vertices = [];
    private Color[] colors = [];
    private Vector2[] uvs = [];
    private int[] indices = [];

    /// <summary>
    /// Fills the mesh. A view-facing ribbon turns to the eye (a position, or for an orthographic view a direction
    /// with <paramref name="eyeIsDirection"/>); a flat one lies across <paramref name="up"/>.
    /// </summary>
    public void Build(Mesh mesh, ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> pointColors,
        RibbonAlignment alignment, Vector3 eye, bool eyeIsDirection, Vector3 up, bool loop)
    {
        var n = points.Length;
        if (n < 2)
        {
            mesh.Clear();
            return;
        }

        var pointCount = loop ? n + 1 : n;
        Grow(pointCount);
        for (var k = 0; k < pointCount; k++)
        {
            var i = k % n;
            var previous = points[k == 0 ? (loop ? n - 1 : 0) : (k - 1) % n];
            var next = points[k + 1 < pointCount ? (k + 1) % n : (loop ? 1 % n : n - 1)];
            var tangent = next - previous;
            if (tangent.LengthSquared() < 1e-12f)
            {
                tangent = Vector3.UnitZ;
            }

            var facing = alignment == RibbonAlignment.Flat ? up : eyeIsDirection ? eye : eye - points[i];
            var side = Vector3.Cross(tangent, facing);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            var half = side * (widths[i] * 0.5f);
            var u = k / (float)(pointCount - 1);
            vertices[k * 2] = points[i] - half;
            vertices[(k * 2) + 1] = points[i] + half;
            colors[k * 2] = pointColors[i];
            colors[(k * 2) + 1] = pointColors[i];
            uvs[k * 2] = new Vector2(u, 0f);
            uvs[(k * 2) + 1] = new Vector2(u, 1f);
        }

        var triangles = 0;
        for (var k = 0; k + 1 < pointCount; k++)
        {
            var a = k * 2;
            indices[triangles++] = a;
            indices[triangles++] = a + 1;
            indices[triangles++] = a + 3;
            indices[triangles++] = a;
            indices[triangles++] = a + 3;
            indices[triangles++] = a + 2;
        }

        mesh.Clear();
        mesh.SetVertices(vertices.AsSpan(0, pointCount * 2));
        mesh.SetColors(colors.AsSpan(0, pointCount * 2));
        mesh.SetUv(uvs.AsSpan(0, pointCount * 2));
        mesh.SetIndices(indices.AsSpan(0, triangles));
    }

    private void Grow(int points)
    {
        if (vertices.Length >= points * 2)
        {
            return;
        }

        var size = Math.Max(Math.Max(points, 32) * 2, vertices.Length * 2);
        vertices = new Vector3[size];
        colors = new Color[size];
        uvs = new Vector2[size];
        indices = new int[size * 3];
    }
}
