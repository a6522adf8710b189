using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// Triangles on the CPU: positions, normals, colours, uvs and indices, with a version that moves on every edit so
/// the renderer re-uploads. Front faces wind clockwise seen from the front (left-handed world). Buffers are kept
/// between edits, so a dynamic mesh (a ribbon) edited every frame allocates nothing once it has grown.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uv = [];
    private int[] indices = [];
    private readonly List<SubMesh> subMeshes = [];
    private int vertexCount;
    private int normalCount;
    private int colorCount;
    private int uvCount;
    private int indexCount;

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique per mesh; the renderer batches by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>Moves on every change of the arrays.</summary>
    public int Version { get; private set; }

    /// <summary>A hint that the mesh changes often (the renderer keeps spare room in its GPU buffers).</summary>
    public bool IsDynamic { get; set; }

    public int VertexCount => vertexCount;

    public int IndexCount => indexCount;

    public ReadOnlySpan<Vector3> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>Empty, or one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, normalCount);

    /// <summary>Empty (all white), or one per vertex.</summary>
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, colorCount);

    /// <summary>Empty, or one per vertex; (0, 0) is the bottom left of a texture.</summary>
    public ReadOnlySpan<Vector2> Uv => uv.AsSpan(0, uvCount);

    /// <summary>Three per triangle.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>The local box around the vertices, kept up to date by <see cref="SetVertices(ReadOnlySpan{Vector3})"/>.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>At least one: the whole index list unless ranges were set.</summary>
    public int SubMeshCount => Math.Max(1, subMeshes.Count);

    public SubMesh GetSubMesh(int index) =>
        subMeshes.Count == 0 ? new SubMesh(0, indexCount) : subMeshes[index];

    [OverloadResolutionPriority(1)]
    public void SetVertices(ReadOnlySpan<Vector3> source)
    {
        Copy(source, ref vertices, ref vertexCount);
        RecalculateBounds();
    }

    public void SetVertices(List<Vector3> source) => SetVertices(CollectionsMarshal.AsSpan(source));

    [OverloadResolutionPriority(1)]
    public void SetNormals(ReadOnlySpan<Vector3> source) => Copy(source, ref normals, ref normalCount);

    public void SetNormals(List<Vector3> source) => SetNormals(CollectionsMarshal.AsSpan(source));

    [OverloadResolutionPriority(1)]
    public void SetColors(ReadOnlySpan<Color> source) => Copy(source, ref colors, ref colorCount);

    public void SetColors(List<Color> source) => SetColors(CollectionsMarshal.AsSpan(source));

    [OverloadResolutionPriority(1)]
    public void SetUv(ReadOnlySpan<Vector2> source) => Copy(source, ref uv, ref uvCount);

    public void SetUv(List<Vector2> source) => SetUv(CollectionsMarshal.AsSpan(source));

    /// <summary>Sets the triangle list (one sub-mesh). Every index must name an existing vertex.</summary>
    [OverloadResolutionPriority(1)]
    public void SetIndices(ReadOnlySpan<int> source)
    {
        if (source.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {source.Length} indices is not a whole number of triangles", nameof(source));
        }

        for (var i = 0; i < source.Length; i++)
        {
            if ((uint)source[i] >= (uint)vertexCount)
            {
                throw new ArgumentOutOfRangeException(nameof(source), $"Mesh '{Name}': index {source[i]} is past its {vertexCount} vertices");
            }
        }

        Copy(source, ref indices, ref indexCount);
        subMeshes.Clear();
    }

    public void SetIndices(List<int> source) => SetIndices(CollectionsMarshal.AsSpan(source));

    /// <summary>Splits the index list into ranges, one per material.</summary>
    public void SetSubMeshes(ReadOnlySpan<SubMesh> ranges)
    {
        subMeshes.Clear();
        foreach (var range in ranges)
        {
            if (range.IndexStart < 0 || range.IndexCount < 0 || range.IndexStart + range.IndexCount > indexCount)
            {
                throw new ArgumentOutOfRangeException(nameof(ranges), $"Mesh '{Name}': sub-mesh {range} is outside its {indexCount} indices");
            }

            subMeshes.Add(range);
        }

        Version++;
    }

    /// <summary>Empties the mesh, keeping its buffers for reuse.</summary>
    public void Clear()
    {
        vertexCount = normalCount = colorCount = uvCount = indexCount = 0;
        subMeshes.Clear();
        Bounds = default;
        Version++;
    }

    /// <summary>Smooth normals from the triangles (vertices shared by faces average them).</summary>
    public void RecalculateNormals()
    {
        EnsureCapacity(ref normals, vertexCount);
        Array.Clear(normals, 0, vertexCount);
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (var i = 0; i < vertexCount; i++)
        {
            var n = normals[i];
            normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        normalCount = vertexCount;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertexCount == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = min;
        for (var i = 1; i < vertexCount; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    public override string ToString() => $"{Name} ({vertexCount} vertices, {indexCount / 3} triangles)";

    private void Copy<T>(ReadOnlySpan<T> source, ref T[] target, ref int count)
    {
        EnsureCapacity(ref target, source.Length);
        source.CopyTo(target);
        count = source.Length;
        Version++;
    }

    private void EnsureCapacity<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed)
        {
            return;
        }

        // Dynamic meshes grow in steps so a lengthening ribbon does not reallocate every frame.
        var size = IsDynamic ? Math.Max(needed, Math.Max(16, array.Length * 2)) : needed;
        Array.Resize(ref array, size);
    }
}
