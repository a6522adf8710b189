using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.GameTests.Foundation;

[Collection(GameTestCollection.Name)]
public class SharedRoutineTests : FoundationFixture
{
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
        var marker = new SceneObject("marker", piece.Transform).Transform;
        marker.LocalPosition = new Vector3(0, 2.5f, 0);
        var centre = piece.AddComponent<gravityCenter>();
        centre.body = body;
        centre.center = marker;

        Host.RunFrame();

        Assert.Equal(new Vector3(0, 2.5f, 0), body.CenterOfMass);
    }
}
