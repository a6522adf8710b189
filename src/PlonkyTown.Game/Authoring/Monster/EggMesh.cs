using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// A flat-shaded mesh made triangle by triangle (each with its own face normal), for shapes the builder's parts do
/// not make, such as an eggshell broken along a zigzag; round details come from the builder.
/// </summary>
internal sealed class EggMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    /// <summary>Where the baked light comes from: above, left and in front, as on the menus' stickers.</summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.8f, 0.55f));

    /// <summary>The egg's middle: outward faces point away from it.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>
    /// Bakes a soft light into the faces' colours, so the mesh reads as round and stays bright with an unlit
    /// material on any stage.
    /// </summary>
    public bool Shaded { get; init; }

    /// <summary>A quad a-b-c-d facing away from the middle (or towards it when <paramref name="inward"/>).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour, bool inward = false)
    {
        var outward = ((a + b + c + d) * 0.25f) - Centre;
        outward = inward ? -outward : outward;
        Triangle(a, b, c, colour, outward);
        Triangle(a, c, d, colour, outward);
    }

    /// <summary>A quad facing the given way.</summary>
    public void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour, Vector3 facing)
    {
        Triangle(a, b, c, colour, facing);
        Triangle(a, c, d, colour, facing);
    }

    /// <summary>A spot: a sphere squashed flat against the shell, half sunk in.</summary>
    public void Blob(Vector3 centre, float radius, Color colour)
    {
        var outward = Vector3.Normalize(centre - Centre);
        var turn = FromTo(Vector3.UnitZ, outward);
        Append(new MeshBuilder().Place(centre, turn, new Vector3(1f, 1f, 0.4f)).Sphere(Vector3.Zero, radius, colour, 8, 6).Build());
    }

    /// <summary>A horn: a cone from <paramref name="foot"/> to <paramref name="tip"/>.</summary>
    public void Spike(Vector3 foot, Vector3 tip, float radius, Color colour)
    {
        var along = tip - foot;
        var turn = FromTo(Vector3.UnitY, Vector3.Normalize(along));
        Append(new MeshBuilder().Place(foot, turn).Cone(Vector3.Zero, radius, along.Length(), colour, 6).Build());
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetColors(colors);
        mesh.SetIndices(indices);
        return mesh;
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Color colour, Vector3 outward)
    {
        var facing = Vector3.Cross(b - a, c - a);
        if (facing.LengthSquared() < 1e-10f)
        {
            return;
        }

        if (Vector3.Dot(facing, outward) < 0f)
        {
            (b, c) = (c, b);
            facing = -facing;
        }

        var normal = Vector3.Normalize(facing);
        colour = Shade(colour, normal);
        var first = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        for (var i = 0; i < 3; i++)
        {
            normals.Add(normal);
            colors.Add(colour);
            indices.Add(first + i);
        }
    }

    private void Append(Mesh part)
    {
        var first = positions.Count;
        var vertices = part.Vertices;
        var partNormals = part.Normals;
        var partColors = part.Colors;
        for (var i = 0; i < vertices.Length; i++)
        {
            positions.Add(vertices[i]);
            normals.Add(partNormals.Length > i ? partNormals[i] : Vector3.UnitY);
            var normal = partNormals.Length > i ? partNormals[i] : Vector3.UnitY;
            colors.Add(Shade(partColors.Length > i ? partColors[i] : Color.White, normal));
        }

        var partIndices = part.Indices;
        for (var i = 0; i < partIndices.Length; i++)
        {
            indices.Add(first + partIndices[i]);
        }
    }

    private Color Shade(Color colour, Vector3 normal)
    {
        if (!Shaded)
        {
            return colour;
        }

        var light = 0.74f + (0.3f * MathF.Max(0f, Vector3.Dot(normal, Light))) - (0.08f * MathF.Max(0f, -normal.Y));
        return new Color(MathF.Min(1f, colour.R * light), MathF.Min(1f, colour.G * light), MathF.Min(1f, colour.B * light), colour.A);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-8f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
