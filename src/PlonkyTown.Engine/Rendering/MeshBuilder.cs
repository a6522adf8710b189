using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// Builds meshes from parts: boxes, wedges, planes, quads, cylinders, spheres, capsules, tori and other meshes, each
/// with its own vertex colour, placed by <see cref="Transform"/>. A voxel-style model is a builder full of boxes.
/// Every part winds its faces so that they face outwards, whatever the transform (mirrors included).
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private readonly List<SubMesh> subMeshes = [];
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalMatrix = Matrix4x4.Identity;
    private int subMeshStart;

    /// <summary>Where the next parts go (their local space to the mesh's).</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    /// <summary>The colour of parts added without one.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => positions.Count;

    public int IndexCount => indices.Count;

    /// <summary>Moves the next parts: a shortcut for a translation, rotation and scale transform.</summary>
    public MeshBuilder Place(Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        Transform = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>Adds every triangle of a mesh (its colours multiplied by the tint).</summary>
    public MeshBuilder Append(Mesh mesh, Color? tint = null)
    {
        var c = tint ?? Color.White;
        var first = positions.Count;
        var vertices = mesh.Vertices;
        var meshNormals = mesh.Normals;
        var meshColors = mesh.Colors;
        var meshUv = mesh.Uv;
        for (var i = 0; i < vertices.Length; i++)
        {
            AddVertex(
                vertices[i],
                meshNormals.Length > i ? meshNormals[i] : Vector3.UnitY,
                meshUv.Length > i ? meshUv[i] : Vector2.Zero,
                (meshColors.Length > i ? meshColors[i] : Color.White) * c);
        }

        var mirrored = transform.GetDeterminant() < 0f;
        var meshIndices = mesh.Indices;
        for (var i = 0; i + 2 < meshIndices.Length; i += 3)
        {
            var a = first + meshIndices[i];
            var b = first + meshIndices[i + 1];
            var d = first + meshIndices[i + 2];
            indices.Add(a);
            indices.Add(mirrored ? d : b);
            indices.Add(mirrored ? b : d);
        }

        return this;
    }

    /// <summary>Ends the current sub-mesh: parts added from now on are drawn with the next material.</summary>
    public MeshBuilder BeginSubMesh()
    {
        if (indices.Count > subMeshStart)
        {
            subMeshes.Add(new SubMesh(subMeshStart, indices.Count - subMeshStart));
            subMeshStart = indices.Count;
        }

        return this;
    }

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        BuildInto(mesh);
        return mesh;
    }

    /// <summary>Replaces a mesh's content with what has been built.</summary>
    public void BuildInto(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetColors(colors);
        mesh.SetUv(uvs);
        mesh.SetIndices(indices);
        if (subMeshes.Count > 0)
        {
            Span<SubMesh> ranges = new SubMesh[subMeshes.Count + (indices.Count > subMeshStart ? 1 : 0)];
            subMeshes.CopyTo(ranges);
            if (indices.Count > subMeshStart)
            {
                ranges[^1] = new SubMesh(subMeshStart, indices.Count - subMeshStart);
            }

            mesh.SetSubMeshes(ranges);
        }
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
        subMeshes.Clear();
        subMeshStart = 0;
        Transform = Matrix4x4.Identity;
    }

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        positions.Add(Vector3.Transform(position, transform));
        var n = Vector3.TransformNormal(normal, normalMatrix);
        normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Two triangles over four added vertices, wound to face the (local) outward direction.</summary>
    private void AddQuad(int a, int b, int c, int d, Vector3 outward)
    {
        // The diagonals stay meaningful when one edge has collapsed (a sphere's pole).
        var facing = Vector3.Cross(positions[c] - positions[a], positions[d] - positions[b]);
        if (Vector3.Dot(facing, Vector3.TransformNormal(outward, normalMatrix)) < 0f)
        {
            (b, d) = (d, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
        indices.Add(a);
        indices.Add(c);
        indices.Add(d);
    }

    private void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(facing, Vector3.TransformNormal(outward, normalMatrix)) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat rectangle: centre, outward normal, the axis to the viewer's right and the half sizes.</summary>
    private void AddFace(Vector3 center, Vector3 normal, Vector3 right, float halfRight, float halfUp, Color color)
    {
        var up = Vector3.Cross(right, normal);
        var a = AddVertex(center - (right * halfRight) + (up * halfUp), normal, new Vector2(0, 1), color);
        var b = AddVertex(center + (right * halfRight) + (up * halfUp), normal, new Vector2(1, 1), color);
        var c = AddVertex(center + (right * halfRight) - (up * halfUp), normal, new Vector2(1, 0), color);
        var d = AddVertex(center - (right * halfRight) - (up * halfUp), normal, new Vector2(0, 0), color);
        AddQuad(a, b, c, d, normal);
    }
}
