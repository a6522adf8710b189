/*
 * Checks that every scene keeps its own physics world. The tests load a second scene beside the
 * fixture's one, then query each by name of scene or through the active scene, and look at which
 * worlds exist before and after an unload.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using Facade = PlonkyTown.Engine.Physics.Physics;

namespace PlonkyTown.EngineTests.Physics;

public class SceneIsolationTests : PhysicsFixture
{
    /// <summary>
    /// The scene is registered first, because loading goes by name. The frame lets the load finish,
    /// so that GetSceneByName has something to return.
    /// </summary>
    private Scene LoadAdditive(string name, Action build)
    {
        Runtime.Scenes.Register(name, _ => build());
        Runtime.Scenes.LoadScene(name, LoadSceneMode.Additive);
        Host.RunFrame();
        return Runtime.Scenes.GetSceneByName(name)!;
    }

    [Fact]
    public void Queries_SeeOnlyTheSceneTheyAreAskedIn()
    {
        // Both objects lie on the same ray, the coin in front, so a leak between scenes would show
        // up in either result.
        Box("city block", new Vector3(0, 0, 5), Vector3.One);
        var minigame = LoadAdditive("MiniGame", () => Sphere("coin", new Vector3(0, 0, 3), 0.5f));

        var buffer = new RaycastHit[4];
        Assert.Equal("city block", Assert.Single(Hits(Scene)).SceneObject.Name);
        Assert.Equal("coin", Assert.Single(Hits(minigame)).SceneObject.Name);

        Assert.True(Facade.Raycast(Vector3.Zero, Vector3.UnitZ, out var active));
        Assert.Equal("city block", active.SceneObject.Name);
        // Calls that name no scene follow the active one, so the same ray now finds the coin.
        Runtime.Scenes.SetActiveScene(minigame);
        Assert.True(Facade.Raycast(Vector3.Zero, Vector3.UnitZ, out active));
        Assert.Equal("coin", active.SceneObject.Name);
        Assert.Equal(1, Facade.OverlapSphere(Vector3.Zero, 10f, new Collider[4]));

        RaycastHit[] Hits(Scene scene) => buffer[..Facade.RaycastAll(scene, Vector3.Zero, Vector3.UnitZ, buffer)];
    }

    [Fact]
    public void SceneWithoutColliders_AnswersNothingAndMakesNoWorld()
    {
        var empty = LoadAdditive("Empty", () => { });
        Assert.False(Facade.Raycast(empty, Vector3.Zero, Vector3.UnitZ, out _));
        Assert.False(Facade.CheckSphere(empty, Vector3.Zero, 100f));
        // Asked after the queries, so it also shows that they did not make a world on the way.
        Assert.Null(PhysicsWorld.Find(empty));
    }

    [Fact]
    public void UnloadingAScene_TakesItsWorldAway()
    {
        var other = LoadAdditive("Other", () => Sphere("ball", Vector3.Zero, 1f));
        Assert.Equal(1, PhysicsWorld.For(other).ColliderCount);
        Assert.Contains(System.Worlds, w => w.Scene == other);
        Runtime.Scenes.UnloadSceneAsync(other);
        // The unload is awaited by a frame, not by its return value.
        Host.RunFrame();
        Assert.DoesNotContain(System.Worlds, w => w.Scene == other);
    }
}
