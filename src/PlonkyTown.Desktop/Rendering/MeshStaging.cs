using System.Numerics;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// Reused buffers that turn an engine mesh into GPU layout: flat floats, packed colours and 16-bit indices, or the
/// triangles spelled out vertex by vertex when the mesh is too big for 16-bit indices.
/// </summary>
internal sealed class MeshStaging
{
    public const int MaxIndexedVertices = 65536;

    public float[] Positions = [];
    public float[] Uvs = [];
    public float[] Normals = [];
    public uint[] Colors = [];
    public ushort[] Indices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool Indexed { get; private set; }

    /// <summary>Fills the buffers; false when an index names a vertex the mesh does not have.</summary>
    public bool Fill(Mesh mesh, int minimumVertices, int minimumIndices)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)vertices.Length)
            {
                return false;
            }
        }

        Indexed = vertices.Length <= MaxIndexedVertices;
        VertexCount = Indexed ? vertices.Length : indices.Length;
        IndexCount = Indexed ? indices.Length : 0;
        Grow(Math.Max(VertexCount, minimumVertices), Math.Max(IndexCount, minimumIndices));

        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.Uv;
        for (var v = 0; v < VertexCount; v++)
        {
            var source = Indexed ? v : indices[v];
            var p = vertices[source];
            var n = normals.Length > source ? normals[source] : Vector3.UnitY;
            var uv = uvs.Length > source ? uvs[source] : Vector2.Zero;
            Positions[(v * 3) + 0] = p.X;
            Positions[(v * 3) + 1] = p.Y;
            Positions[(v * 3) + 2] = p.Z;
            Normals[(v * 3) + 0] = n.X;
            Normals[(v * 3) + 1] = n.Y;
            Normals[(v * 3) + 2] = n.Z;
            Uvs[(v * 2) + 0] = uv.X;
            Uvs[(v * 2) + 1] = uv.Y;
            Colors[v] = colors.Length > source ? colors[source].ToRgba32() : 0xFFFFFFFFu;
        }

        for (var i = 0; i < IndexCount; i++)
        {
            Indices[i] = (ushort)indices[i];
        }

        return true;
    }

    private void Grow(int vertices, int indices)
    {
        if (Colors.Length < vertices)
        {
            Positions = new float[vertices * 3];
            Normals = new float[vertices * 3];
            Uvs = new float[vertices * 2];
            Colors = new uint[vertices];
        }

        if (Indices.Length < indices)
        {
            Indices = new ushort[indices];
        }
    }
}
