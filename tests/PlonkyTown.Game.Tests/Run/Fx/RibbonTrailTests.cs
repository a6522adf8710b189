/*
 * Exercises the ribbon mesh behind a moving point at two levels. The lower tests build a Trail by
 * hand and call Update once a step, so segment counts, colour entries and vertex alpha can be
 * checked against an exact number of steps. The upper tests add a TrailEmitter to the point's
 * object and let the headless host run its frames, which covers starting, growing, fading and
 * destroying ribbons. Both levels share the one point Transform and the static GameData.deltaTime,
 * which the stepping code must set before it calls Update.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.GameTests.Run.Fx;

public sealed class RibbonTrailTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Transform point;

    public RibbonTrailTests()
    {
        host.Runtime.Scenes.CreateScene("Ribbons");
        // The scene is created first, so that the point and the objects made after it have a scene
        // to live in.
        point = new SceneObject("Point").Transform;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Steps a ribbon directly, moving its emitter along x one unit a step.</summary>
    private Trail Stepped(int steps, int roughness = 0, bool soft = false, float length = 1500f)
    {
        // The trail starts from wherever the point stands now; the loop then puts it at x = 1, 2,
        // 3 and so on, so no two steps share a position.
        var trail = new Trail(point, null, 1f, roughness, soft, 0.5f, length, 0f);
        for (var i = 0; i < steps; i++)
        {
            GameData.deltaTime = 1f / 60f;
            point.Position = new Vector3(i + 1f, 0f, 0f);
            trail.Update();
        }

        return trail;
    }

    /// <summary>
    /// A segment is added on the first step and then on every (roughness + 1)th. With roughness 2,
    /// steps 1, 4 and 7 add one, so 3 steps give 1 segment and 7 give 3. A segment is a quad of its
    /// own: 4 vertices and 6 triangle indices, with no vertices shared between neighbours.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 10, 10)]
    [InlineData(2, 1, 1)]     // steps 1, 4, 7, ... add a segment
    [InlineData(2, 3, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(2, 7, 3)]
    [InlineData(1, 10, 5)]
    public void Segments_AreAddedEveryRoughnessPlusOneSteps(int roughness, int steps, int segments)
    {
        var trail = Stepped(steps, roughness);
        Assert.Equal(segments * 4, trail.verts.Count);
        Assert.Equal(segments * 6, trail.tris.Count);
        Assert.Equal(segments * 4, trail.mesh.VertexCount);
    }

    [Theory]
    [InlineData(false, 10, 20, 0)]      // the first ten segments start transparent
    [InlineData(false, 12, 20, 4)]
    [InlineData(true, 10, 4, 16)]       // soft: the newest segment's entries, and the first's, which nothing whitens
    public void ColourEntries_ByScheme(bool soft, int steps, int transparent, int white)
    {
        var trail = new Trail(point, null, 1000f, 0, soft, 0.5f, 1500f, 0f);
        for (var i = 0; i < steps; i++)
        {
            // With no time passing, nothing scaled by the frame time can shift an entry, so the
            // exact comparisons with 0 and 1 below hold.
            GameData.deltaTime = 0f;
            point.Position = new Vector3(i + 1f, 0f, 0f);
            trail.Update();
        }

        Assert.Equal(transparent, trail.cols.Count(c => c.A == 0f));
        Assert.Equal(white, trail.cols.Count(c => c.A == 1f));
    }

    [Fact]
    public void VertexAlpha_RunsFromTheHeadBack()
    {
        var trail = Stepped(25);
        var colours = trail.mesh.Colors;
        Assert.Equal(100, colours.Length);
        // The 25 steps make 100 vertices, newest last. Both ends fit a fall of 0.005 a vertex from
        // the head: 1 - 1 × 0.005 = 0.995 for the last and 1 - 100 × 0.005 = 0.5 for the first.
        Assert.Equal(0.995f, colours[^1].A, 4);
        Assert.Equal(0.5f, colours[0].A, 4);
    }

    [Fact]
    public void Emitter_TwoSecondsOfRampage_OneRibbonThatGrowsToItsLength_ThenDies()
    {
        GameData.deltaTime = 1f / 60f;
        var emitter = point.SceneObject.AddComponent<TrailEmitter>();
        emitter.decayTime = 1f;
        emitter.CanSpawn = true;
        for (var i = 0; i < 120; i++)
        {
            point.Position += new Vector3(0.5f, 0f, 0f);
            host.RunFrame();
        }

        // Spawning stops but the ribbon already begun does not: it still counts as emitting and
        // gains segments although the point now stands still, so growth goes by frames rather than
        // distance.
        emitter.CanSpawn = false;
        var ribbon = Assert.Single(emitter.trails);
        Assert.InRange(ribbon.verts.Count / 4, 119, 121);
        Assert.True(emitter.IsEmitting() && emitter.Active);

        host.RunUntil(() => ribbon.Finished, 400, "the ribbon should stop at its length");
        Assert.Equal(376, ribbon.verts.Count / 4);
        var frames = host.RunUntil(() => emitter.trails.Count == 0, 200, "the finished ribbon should fade and go");
        // RunUntil returns the frames it took. A decayTime of 1 s is about 60 frames, and the band
        // allows for the frames at either end.
        Assert.InRange(frames, 50, 70);
        Assert.True(ribbon.trail.IsDestroyed);
        Assert.False(emitter.IsEmitting());
    }

    [Fact]
    public void Emitter_DestroyedWithItsMonster_TakesItsRibbonsWithIt()
    {
        var emitter = point.SceneObject.AddComponent<TrailEmitter>();
        emitter.NewTrail();
        emitter.NewTrail(20f, 1f);
        host.RunFrames(3);
        // The objects are copied out before the destruction, so the check doesn't depend on what
        // the emitter's list holds afterwards.
        var objects = emitter.trails.Select(t => t.trail).ToArray();
        SceneObject.Destroy(point.SceneObject);
        host.RunFrame();
        Assert.All(objects, o => Assert.True(o.IsDestroyed));
        Assert.DoesNotContain(host.Runtime.Scenes.FindComponents<MeshRenderer>(includeInactive: true), r => r.Name == "Trail");
    }
}
