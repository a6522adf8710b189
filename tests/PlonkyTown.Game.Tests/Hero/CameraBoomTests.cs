using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The hero's camera comes in front of a building between it and the hero, and goes back out once clear.</summary>
public sealed class CameraBoomTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CameraBoom boom;

    public CameraBoomTests()
    {
        host.Runtime.Scenes.CreateScene("Boom");
        var hero = new SceneObject("Hero");
        boom = new SceneObject("Camera", hero.Transform).AddComponent<CameraBoom>();
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A tall, wide slab across the hero's back, its near face <paramref name="behind"/> units behind him.</summary>
    private SceneObject Wall(float behind, int layer = GameLayers.BuildingLayer)
    {
        var wall = new SceneObject("Wall") { Layer = layer };
        wall.Transform.Position = new Vector3(0f, 50f, -behind - 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 100f, 1f);
        return wall;
    }

    [Theory]
    [InlineData(-1f, 1f)] // nothing in the way: the authored spot
    [InlineData(19.5f, 0.369f)] // a building 19.5 behind: just in front of it
    [InlineData(0.5f, 0.2f)] // a building at his back: the shortest boom, so the camera is never inside him
    public void TheCamera_StopsInFrontOfWhatBlocksTheView(float behind, float extension)
    {
        if (behind >= 0f)
        {
            Wall(behind);
        }

        host.RunFrame();

        Assert.Equal(extension, boom.Extension, 0.01f);
        if (extension > boom.shortest && extension < 1f)
        {
            Assert.True(-boom.Transform.LocalPosition.Z < behind, "the camera is on the hero's side of the building");
        }

        Assert.Equal(Vector3.Lerp(boom.pivot, boom.offset, boom.Extension), boom.Transform.LocalPosition);
    }

    [Fact]
    public void OnceTheViewIsClear_TheCameraEasesBackOut_AndThingsOffTheMaskNeverBlock()
    {
        var wall = Wall(19.5f);
        host.RunFrame();
        Assert.True(boom.Extension < 0.5f);

        SceneObject.Destroy(wall);
        host.RunFrame();
        Assert.InRange(boom.Extension, 0.36f, 0.5f);
        host.RunSeconds(1f);
        Assert.Equal(1f, boom.Extension);
        Assert.Equal(boom.offset, boom.Transform.LocalPosition);

        // A passing car is not a building: the camera stays out, and looks through it while it is in the way.
        var car = Wall(19.5f, GameLayers.NonHostileVehicleLayer);
        var body = car.AddComponent<MeshRenderer>();
        host.RunFrame();
        Assert.Equal(1f, boom.Extension);
        Assert.False(body.Enabled);
        car.Transform.Position = new Vector3(0f, 50f, 80f);
        host.RunFrame();
        Assert.True(body.Enabled);
        Assert.Empty(boom.Hidden);
    }

    [Theory]
    [InlineData(GameLayers.BuildingLayer, 0f)]
    [InlineData(GameLayers.EnemyLayer, 0f)] // a kaiju's body is as solid as a building
    [InlineData(GameLayers.BuildingLayer, 1f)] // a corner just beside the boom's centre line still stops it
    [InlineData(GameLayers.EnemyLayer, -1f)]
    public void BuildingsAndKaiju_StopTheBoom_EvenBesideItsCentreLine(int layer, float beside)
    {
        // A narrow post whose near edge is `beside` units to one side of the line from the chest to the camera.
        var post = new SceneObject("Post") { Layer = layer };
        post.Transform.Position = new Vector3(beside + (MathF.Sign(beside) * 2f), 20f, -20f);
        post.AddComponent<BoxCollider>().Size = new Vector3(beside == 0f ? 8f : 4f, 40f, 4f);

        host.RunFrame();

        Assert.InRange(boom.Extension, boom.shortest, 0.45f);
        Assert.Empty(boom.Hidden);
    }

    [Theory]
    [InlineData(false)] // an arena wall: its faces under the collider
    [InlineData(true)] // a city building: its faces on the piece, the collider on a child holder
    public void ABuildingNearerThanTheShortestBoom_IsLookedThrough(bool colliderOnHolder)
    {
        boom.shortest = 0.45f;
        var wall = Wall(5f);
        var faces = wall;
        if (colliderOnHolder)
        {
            faces = new SceneObject("Building") { Layer = GameLayers.BuildingLayer };
            faces.AddComponent<BuildingPiece>();
            wall.Transform.SetParent(faces.Transform, true);
        }

        var face = faces.AddComponent<MeshRenderer>();

        host.RunFrame();

        Assert.Equal(0.45f, boom.Extension, 0.001f);
        Assert.False(face.Enabled);
    }

    [Fact]
    public void ABossTheHeroStandsInside_IsDrawnSeeThrough_UntilHeStepsOut()
    {
        // The hero's chest inside a big body that reaches past the camera's spot: no ray from the chest sees it.
        var boss = new SceneObject("Boss") { Layer = GameLayers.EnemyLayer };
        boss.Transform.Position = new Vector3(0f, 20f, -10f);
        boss.AddComponent<BoxCollider>().Size = new Vector3(30f, 40f, 30f);
        var skin = new SceneObject("Skin", boss.Transform).AddComponent<MeshRenderer>();

        host.RunFrame();
        Assert.False(skin.Enabled);

        boss.Transform.Position = new Vector3(0f, 20f, 80f);
        host.RunFrame();
        Assert.True(skin.Enabled);
    }
}
