using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run;

/// <summary>The run's camera keeps the monster in sight: what stands in front of it turns see-through, and back.</summary>
public sealed class OccluderFadeTests : IDisposable
{
    private const float Dt = 0.05f;

    private readonly RunFixture f = new();
    private readonly SmashStreet street = new();
    private readonly Transform root = new SceneObject("Street").Transform;

    public OccluderFadeTests()
    {
        // The game's camera angle, looking at the monster from up and behind.
        var rotation = Transform.FromEuler(GameSceneWorld.CameraPitch, GameSceneWorld.CameraYaw, 0f);
        f.Camera.Orthographic = true;
        f.Camera.Transform.LocalRotation = rotation;
        f.Camera.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, GameSceneWorld.CameraLift, -GameSceneWorld.CameraDistance), rotation);
    }

    public void Dispose() => f.Dispose();

    private Vector3 Forward => f.Camera.Transform.Forward;

    private Vector3 Monster => f.Monster.Transform.Position;

    /// <summary>A tall tower whose foot stands this far from the monster along the ground, towards (+) or away from (−) the camera.</summary>
    private BuildingPiece Tower(float towardsCamera, float sideways = 0f)
    {
        var back = Vector3.Normalize(new Vector3(-Forward.X, 0f, -Forward.Z));
        var side = Vector3.Normalize(new Vector3(f.Camera.Transform.Right.X, 0f, f.Camera.Transform.Right.Z));
        var at = Monster + (back * towardsCamera) + (side * sideways);
        return street.Building(root, at, new Vector3(16f, 55f, 16f), new Color(0.9f, 0.6f, 0.7f));
    }

    private static float FadeOf(BuildingPiece building) => building.SceneObject.GetComponentInChildren<MeshRenderer>()!.Fade;

    [Fact]
    public void OnlyTheTowerInFront_FadesToSeeThrough_AndBackWhenTheMonsterWalksOn()
    {
        var front = Tower(towardsCamera: 25f);
        var beside = Tower(towardsCamera: 25f, sideways: 60f);
        var behind = Tower(towardsCamera: -30f);
        f.Host.RunFrame();

        f.Step(inGame: true, Dt);
        var first = FadeOf(front);
        Assert.InRange(first, OccluderFade.SeeThrough, 0.999f);

        f.Step(inGame: true, Dt, times: 20);
        Assert.Equal(OccluderFade.SeeThrough, FadeOf(front));
        Assert.Equal(1f, FadeOf(beside));
        Assert.Equal(1f, FadeOf(behind));

        // Walked clear: it comes back to solid over a moment, not at once, and is let go.
        f.Monster.Transform.Position += f.Camera.Transform.Right * 120f;
        f.Step(inGame: true, Dt);
        Assert.InRange(FadeOf(front), OccluderFade.SeeThrough + 0.01f, 0.999f);
        f.Step(inGame: true, Dt, times: 20);
        Assert.Equal(1f, FadeOf(front));
    }

    [Fact]
    public void TheHeroMode_LeavesNothingFaded()
    {
        var front = Tower(towardsCamera: 25f);
        f.Host.RunFrame();
        f.Step(inGame: true, Dt, times: 20);
        Assert.Equal(OccluderFade.SeeThrough, FadeOf(front));

        GameData.gameMode = GameMode.Kaiju;
        f.Step(inGame: true, Dt);
        Assert.Equal(1f, FadeOf(front));
    }
}
