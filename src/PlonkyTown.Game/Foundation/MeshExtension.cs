using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Foundation;

/// <summary>Mesh utilities of the shared base library.</summary>
public static class MeshExtension
{
    /// <summary>
    /// A new mesh holding one sub-mesh of the source: each vertex is copied the first time a triangle meets it and
    /// the triangles are renumbered; null when the index is out of range. Indices are always 32-bit here.
    /// </summary>
    public static Mesh? GetSubmesh(this Mesh mesh, int index)
    {
        if (index < 0 || index >= mesh.SubMeshCount)
        {
            return null;
        }

        var range = mesh.GetSubMesh(index);
        var source = mesh.Indices.Slice(range.IndexStart, range.IndexCount);
        var hasNormals = mesh.Normals.Length == mesh.Vertices.Length;
        var hasColors = mesh.Colors.Length == mesh.Vertices.Length;
        var hasUv = mesh.Uv.Length == mesh.Vertices.Length;

        var remap = new Dictionary<int, int>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uv = new List<Vector2>();
        var indices = new List<int>(source.Length);
        foreach (var old in source)
        {
            if (!remap.TryGetValue(old, out var fresh))
            {
                fresh = vertices.Count;
                remap[old] = fresh;
                vertices.Add(mesh.Vertices[old]);
                if (hasNormals)
                {
                    normals.Add(mesh.Normals[old]);
                }

                if (hasColors)
                {
                    colors.Add(mesh.Colors[old]);
                }

                if (hasUv)
                {
                    uv.Add(mesh.Uv[old]);
                }
            }

            indices.Add(fresh);
        }

        var result = new Mesh($"{mesh.Name} submesh {index}");
        result.SetVertices(vertices);
        result.SetNormals(normals);
        result.SetColors(colors);
        result.SetUv(uv);
        result.SetIndices(indices);
        result.RecalculateBounds();
        return result;
    }
}
