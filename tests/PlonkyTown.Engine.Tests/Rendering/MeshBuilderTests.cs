/*
 * Checks the geometry a MeshBuilder produces: vertex and index counts, outward winding, vertex
 * colours, bounds and submesh ranges. A table of named shape functions feeds the count test, and a
 * list of names picks the convex closed ones out of it for the winding test. Both the winding and
 * the append tests end in one helper that walks the triangles and compares them with a point
 * inside the solid.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// The last two columns are vertices and indices. A box has 6 faces of 4 vertices and 2
    /// triangles: 24 and 36. Round shapes repeat the seam vertex, so 8 segments take 9 columns: the
    /// cylinder side is 2 * 9 vertices, and each cap adds a centre and 9 rim vertices. The capsule
    /// has one more row than the sphere.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>, int, int> Shapes => new()
    {
        { "box", b => b.Box(Vector3.Zero, new Vector3(1, 2, 3)), 24, 36 },
        { "wedge", b => b.Wedge(Vector3.Zero, new Vector3(2, 1, 2)), 18, 24 },
        { "plane 3x3", b => b.Plane(Vector3.Zero, new Vector2(4, 4), segments: 3), 16, 54 },
        { "quad", b => b.Quad(Vector3.Zero, Vector2.One), 4, 6 },
        { "cylinder 8", b => b.Cylinder(Vector3.Zero, 1f, 2f, segments: 8), (2 * 9) + (2 * 10), (6 * 8) + (2 * 3 * 8) },
        { "sphere 8x6", b => b.Sphere(Vector3.Zero, 1f, segments: 8, rings: 6), 9 * 7, 6 * 8 * 6 },
        { "capsule 8x6", b => b.Capsule(Vector3.Zero, 0.5f, 3f, segments: 8, rings: 6), 9 * 8, 6 * 8 * 7 },
        { "torus 12x6", b => b.Torus(Vector3.Zero, 2f, 0.5f, segments: 12, sides: 6), 13 * 7, 6 * 12 * 6 },
    };

    /// <summary>
    /// Names must match the first column of Shapes, or the lookup by First throws. Plane and quad
    /// are open, and the torus is closed but its centre lies in the hole, so the inside point test
    /// does not fit them.
    /// </summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "wedge", "cylinder 8", "sphere 8x6", "capsule 8x6" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Builder_Shape_HasExpectedVertexAndIndexCounts(string name, Func<MeshBuilder, MeshBuilder> shape, int vertices, int indices)
    {
        var mesh = shape(new MeshBuilder()).Build(name);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, mesh.IndexCount);
        Assert.Equal(vertices, mesh.Normals.Length);
        Assert.Equal(vertices, mesh.Uv.Length);
        Assert.Equal(vertices, mesh.Colors.Length);
    }

    /// <summary>Front faces wind clockwise seen from outside: cross(b − a, c − a) points away from the centre.</summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Builder_ClosedShape_EveryFaceWindsOutwards(string name)
    {
        var shape = Shapes.First(row => (string)row[0] == name)[1] as Func<MeshBuilder, MeshBuilder>;
        var center = new Vector3(5f, -2f, 7f);
        foreach (var mirrored in new[] { false, true })
        {
            var builder = new MeshBuilder();
            // Row vectors apply the scale first and then the translation. A scale of -1 on x
            // mirrors the shape, which reverses triangle winding unless the builder swaps it back;
            // both cases must face outwards.
            builder.Transform = Matrix4x4.CreateScale(mirrored ? new Vector3(-1f, 1f, 1f) : Vector3.One) * Matrix4x4.CreateTranslation(center);
            var mesh = shape!(builder).Build(name);
            // The mean of a convex solid's vertices lies inside it.
            var inside = mesh.Vertices.ToArray().Aggregate(Vector3.Add) / mesh.VertexCount;
            Assert.True(Vector3.Distance(inside, center) < 1f, $"{name} was not placed by the transform");
            AssertFacesPointAwayFrom(mesh, inside, $"{name}{(mirrored ? " mirrored" : string.Empty)}");
        }
    }

    [Fact]
    public void Builder_VoxelModel_MergesColouredBoxesIntoOneMesh()
    {
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        var mesh = new MeshBuilder()
            .Box(new Vector3(0, 0.5f, 0), Vector3.One, red)
            .Box(new Vector3(0, 1.5f, 0), Vector3.One, blue)
            .Build("Voxels");

        // Two boxes of 24 vertices and 36 indices are kept whole, including the faces that touch
        // at y = 1.
        Assert.Equal(48, mesh.VertexCount);
        Assert.Equal(72, mesh.IndexCount);
        Assert.All(mesh.Colors[..24].ToArray(), c => Assert.Equal(red, c));
        Assert.All(mesh.Colors[24..].ToArray(), c => Assert.Equal(blue, c));
        // The boxes span y from 0 to 1 and from 1 to 2, so the centre is at y = 1 and the half
        // height is 1.
        Assert.Equal(new Bounds(new Vector3(0, 1, 0), new Vector3(0.5f, 1f, 0.5f)), mesh.Bounds);
    }

    [Fact]
    public void Builder_AppendAndSubMeshes_KeepsTintsTransformsAndRanges()
    {
        var part = Meshes.Box(Vector3.One, new Color(0.5f, 1f, 1f));
        var builder = new MeshBuilder().Append(part, new Color(1f, 0.5f, 1f)).BeginSubMesh();
        // Placing affects what is appended afterwards; the first part stays at the origin at its
        // own size.
        builder.Place(new Vector3(10, 0, 0), scale: new Vector3(2f));
        var mesh = builder.Append(part).Build("Two parts");

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(new SubMesh(0, 36), mesh.GetSubMesh(0));
        Assert.Equal(new SubMesh(36, 36), mesh.GetSubMesh(1));
        // Tints multiply per channel: (0.5, 1, 1) times (1, 0.5, 1) gives (0.5, 0.5, 1).
        Assert.Equal(new Color(0.5f, 0.5f, 1f), mesh.Colors[0]);
        // The unit box reaches 0.5 from its centre; doubled and moved by 10 its far corner is (11,
        // 1, 1). The first 24 vertices belong to the other part.
        Assert.Equal(new Vector3(11f, 1f, 1f), mesh.Vertices[24..].ToArray().Aggregate(Vector3.Max));
        AssertFacesPointAwayFrom(mesh, new Vector3(10, 0, 0), "second part", firstTriangle: 12);
    }

    /// <summary>
    /// Valid only for a convex solid with center inside it, where the direction from center to a
    /// face's midpoint agrees with that face's outward side. firstTriangle skips earlier parts: 12
    /// triangles are the 36 indices of one box.
    /// </summary>
    private static void AssertFacesPointAwayFrom(Mesh mesh, Vector3 center, string what, int firstTriangle = 0)
    {
        var v = mesh.Vertices;
        var i = mesh.Indices;
        for (var t = firstTriangle * 3; t + 2 < i.Length; t += 3)
        {
            var a = v[i[t]];
            var b = v[i[t + 1]];
            var c = v[i[t + 2]];
            var facing = Vector3.Cross(b - a, c - a);
            // Triangles that collapse to no area, as at the poles of a sphere, have no facing to
            // test.
            if (facing.LengthSquared() < 1e-10f)
            {
                continue;
            }

            var outward = ((a + b + c) / 3f) - center;
            Assert.True(Vector3.Dot(facing, outward) > 0f, $"{what}: triangle {t / 3} faces inwards");
            var normal = mesh.Normals[i[t]];
            Assert.True(Vector3.Dot(normal, outward) > -1e-4f, $"{what}: the normal of triangle {t / 3} points inwards");
        }
    }
}
