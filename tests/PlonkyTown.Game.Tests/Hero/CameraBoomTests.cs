using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Hero;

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
    [InlineData(19.5f, 0.383f)] // a building 19.5 behind: just in front of it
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
        Assert.InRange(boom.Extension, 0.38f, 0.5f);
        host.RunSeconds(1f);
        Assert.Equal(1f, boom.Extension);
        Assert.Equal(boom.offset, boom.Transform.LocalPosition);

        // A passing car is not a building: the camera stays out.
        Wall(19.5f, GameLayers.NonHostileVehicleLayer);
        host.RunFrame();
        Assert.Equal(1f, boom.Extension);
    }
}
