/*
 * Checks the meshes that trail and line renderers rebuild as frames run. A trail collects points
 * while its object moves and drops them by age, whereas a line takes its points from the caller.
 * Both lay down two vertices per row and six indices per pair of rows, so the expected counts
 * follow from the number of points.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.EngineTests.Rendering;

public class RibbonTests : EngineFixture
{
    [Fact]
    public void Trail_DropsPointsAsItMoves_AndForgetsThemAfterItsTime()
    {
        var trail = new SceneObject("Missile").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        trail.Alignment = RibbonAlignment.Flat;

        for (var i = 0; i < 60; i++)
        {
            // One unit per frame exceeds the minimum distance of 0.5, so no frame is skipped.
            trail.Transform.Position = new Vector3(0, 0, i);
            Host.RunFrame();
        }

        // A point a frame for the last half second, plus the head at the object.
        Assert.InRange(trail.PositionCount, 30, 31);
        // The head adds one row beyond the stored points: 30 points give 62 vertices and 30 quads,
        // or 180 indices.
        Assert.Equal((trail.PositionCount + 1) * 2, trail.DrawMesh!.VertexCount);
        Assert.Equal(trail.PositionCount * 6, trail.DrawMesh.IndexCount);
        Assert.Equal(Shaders.Ribbon, trail.SharedMaterial!.ShaderName);

        trail.Emitting = false;
        // Longer than the trail's 0.5 s, so the last point expires too and the mesh empties, head
        // included.
        Host.RunSeconds(0.6f);
        Assert.Equal(0, trail.PositionCount);
        Assert.Equal(0, trail.DrawMesh.VertexCount);
    }

    [Fact]
    public void Trail_FadesAndNarrowsFromHeadToTail()
    {
        var trail = new SceneObject("Missile").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.StartWidth = 2f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);
        trail.Alignment = RibbonAlignment.Flat;
        for (var i = 0; i < 30; i++)
        {
            trail.Transform.Position = new Vector3(0, 0, i * 0.5f);
            Host.RunFrame();
        }

        var mesh = trail.DrawMesh!;
        // Rows run from the oldest point to the head, so the first two vertices span the tail and
        // the last two the head. Thirty frames are 0.5 s of a 1 s trail, so no point has expired
        // yet.
        var tail = Vector3.Distance(mesh.Vertices[0], mesh.Vertices[1]);
        var head = Vector3.Distance(mesh.Vertices[^2], mesh.Vertices[^1]);
        Assert.Equal(2f, head, 3);
        Assert.True(tail < head, $"tail width {tail} is not below the head's {head}");
        Assert.True(mesh.Colors[0].A < mesh.Colors[^1].A);
        // Flat alignment spreads the width in the ground plane, so the edges stay at the object's
        // height.
        Assert.Equal(0f, mesh.Vertices[^1].Y, 4);
    }

    /// <summary>
    /// Five open points have 4 gaps: 10 vertices and 24 indices. Closing the loop repeats the first
    /// point as a sixth row, giving 12 and 30.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 10, 24)]
    [InlineData(true, 5, 12, 30)]
    public void Line_HasAQuadBetweenEachPairOfPoints(bool loop, int points, int vertices, int indices)
    {
        var line = new SceneObject("Wire").AddComponent<LineRenderer>();
        line.Loop = loop;
        var positions = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            positions[i] = new Vector3(MathF.Cos(i), 0f, MathF.Sin(i)) * 4f;
        }

        line.SetPositions(positions);
        Host.RunFrame();

        Assert.Equal(vertices, line.DrawMesh!.VertexCount);
        Assert.Equal(indices, line.DrawMesh.IndexCount);
        Assert.Equal(positions[2], line.GetPosition(2));
        // Valid indices end at points - 1; the row that closes a loop is not a position of its
        // own.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(points, Vector3.Zero));
    }
}
