/*
 * Runs the shared tween routines and the gravityCenter component inside the headless host, and
 * checks how a sub-mesh is copied out of a mesh. The host tests create a scene before any scene
 * object, and the tween tests also set GameData.deltaTime by hand before starting the routine,
 * then advance with Host.RunFrame or RunFrames. The mesh test works on plain data and needs no
 * host, so its class does not use the fixture.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.GameTests.Foundation;

public class SharedRoutineTests : FoundationFixture
{
    /// <summary>
    /// The step count is the duration divided by the step, rounded up: 1 / 0.3 = 3.33 needs 4. A
    /// duration of zero still takes one step to reach the end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 4)]
    [InlineData(1f, 0.3f, 4)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(0f, 0.1f, 1)]
    public void Interpolation_ReachesTheEndAndStopsAtTheFirstFullStep(float duration, float step, int steps)
    {
        Host.Runtime.Scenes.CreateScene("Test");
        GameData.deltaTime = step;
        var target = new SceneObject("target").Transform;
        var routine = TQIEnumUtility.Instance.TweenPosition(target, duration, new Vector3(8, 0, 0));

        // The first step runs at once; each frame takes one more.
        var taken = 1;
        // The cap of 20 keeps a routine that never finishes from hanging the run; the count
        // assertion then fails instead.
        while (routine.IsRunning && taken < 20)
        {
            Host.RunFrame();
            taken++;
        }

        Assert.Equal(new Vector3(8, 0, 0), target.LocalPosition);
        Assert.Equal(steps + 1, taken); // the routine ends at the start of the step after the last move
    }

    [Fact]
    public void Interpolation_StandsStillWhileTheGameStepIsZero()
    {
        Host.Runtime.Scenes.CreateScene("Test");
        GameData.deltaTime = 0f;
        var target = new SceneObject("target").Transform;
        TQIEnumUtility.Instance.TweenScale(target, 1f, new Vector3(3, 3, 3));
        // Progress follows the game step and not the number of frames, so thirty frames at zero
        // leave the scale at one.
        Host.RunFrames(30);

        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void GravityCenter_MovesTheCentreOfMassToItsMarkerOnTheFirstFrame()
    {
        Host.Runtime.Scenes.CreateScene("Test");
        var piece = new SceneObject("piece");
        piece.AddComponent<BoxCollider>();
        var body = piece.AddComponent<Rigidbody>();
        // The marker is a child of the piece, so its local position is already in the body's own
        // space and can be compared directly with CenterOfMass.
        var marker = new SceneObject("marker", piece.Transform).Transform;
        marker.LocalPosition = new Vector3(0, 2.5f, 0);
        var centre = piece.AddComponent<gravityCenter>();
        centre.body = body;
        centre.center = marker;

        Host.RunFrame();

        Assert.Equal(new Vector3(0, 2.5f, 0), body.CenterOfMass);
    }
}

public class MeshExtensionTests
{
    [Fact]
    public void GetSubmesh_CopiesOnlyTheVerticesItsTrianglesUse_InFirstMetOrder()
    {
        var mesh = new PlonkyTown.Engine.Rendering.Mesh("two quads");
        mesh.SetVertices([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0), new(5, 0, 0), new(6, 0, 0), new(6, 1, 0)]);
        mesh.SetColors([Color.Red, Color.Red, Color.Red, Color.Red, Color.Blue, Color.Blue, Color.Blue]);
        mesh.SetIndices([0, 1, 2, 0, 2, 3, 6, 4, 5]);
        // Each entry is a start and a length in the index list: the first covers the six indices
        // of the quad, the second the three of the lone triangle.
        mesh.SetSubMeshes([new(0, 6), new(6, 3)]);

        var second = mesh.GetSubmesh(1)!;

        // The second triangle's indices are 6, 4, 5, so its vertices are copied in that order and
        // renumbered 0, 1, 2.
        Assert.Equal([new(6, 1, 0), new(5, 0, 0), new(6, 0, 0)], second.Vertices.ToArray());
        Assert.Equal([0, 1, 2], second.Indices.ToArray());
        Assert.All(second.Colors.ToArray(), c => Assert.Equal(Color.Blue, c));
        // Six indices name only four different vertices, so shared corners are copied once.
        Assert.Equal(4, mesh.GetSubmesh(0)!.Vertices.Length);
        // An index past the last sub-mesh, or below zero, answers null instead of throwing.
        Assert.Null(mesh.GetSubmesh(2));
        Assert.Null(mesh.GetSubmesh(-1));
    }
}
