/*
 * Covers a Mesh edited directly: setting vertices, indices and colours, the checks on indices, and
 * recomputed normals. Vertices go in before indices, because indices are validated against the
 * vertices already present.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class MeshTests
{
    [Fact]
    public void Mesh_Edits_MoveTheVersionAndBounds()
    {
        var mesh = new Mesh("Ribbon") { IsDynamic = true };
        var before = mesh.Version;
        mesh.SetVertices([new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 4, 0)]);
        mesh.SetIndices([0, 1, 2]);

        Assert.True(mesh.Version > before);
        Assert.Equal(Bounds.FromMinMax(Vector3.Zero, new Vector3(2, 4, 0)), mesh.Bounds);

        // Taken again so that the colour change alone must raise the version.
        var edited = mesh.Version;
        mesh.SetColors([Color.White, Color.White, Color.Clear]);
        Assert.True(mesh.Version > edited);
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2, so 3 and -1 are refused, and two indices
    /// do not make a triangle. A refused call leaves the mesh without indices.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, 1, -1 })]
    [InlineData(new[] { 0, 1 })]
    public void Mesh_SetIndices_RefusesIndicesPastTheVerticesOrPartTriangles(int[] indices)
    {
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);

        Assert.ThrowsAny<ArgumentException>(() => mesh.SetIndices(indices));
        Assert.Equal(0, mesh.IndexCount);
    }

    [Fact]
    public void Mesh_RecalculateNormals_AveragesTheFacesOfSharedVertices()
    {
        var mesh = new Mesh();
        mesh.SetVertices([new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 0), new Vector3(0, 1, 0)]);
        // The first triangle faces +y and the second +x. Vertices 0 and 1 belong to both, so
        // vertex 0 gets about (0.707, 0.707, 0), while 2 and 3 keep the normal of their only face.
        mesh.SetIndices([0, 1, 2, 0, 3, 1]);
        mesh.RecalculateNormals();

        Assert.Equal(Vector3.UnitY, mesh.Normals[2]);
        Assert.Equal(Vector3.UnitX, mesh.Normals[3]);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 0)), mesh.Normals[0]);
    }
}
