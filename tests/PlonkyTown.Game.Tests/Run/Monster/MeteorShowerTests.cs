/*
 * Follows the meteor shower that the DragonFire monster's MeteorController drops during a rampage.
 * StartRampage begins one through the HUD flag, and the tests then run the host frame by frame and
 * read the controller's list of live meteors, mets. That list grows as meteors spawn and shrinks
 * as they land, so its length shows both the rhythm of the shower and its clean-up.
 */
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Run.Monster;

public sealed class MeteorShowerTests : IDisposable
{
    private readonly MonsterFixture f = new(CharacterIDs.DragonFire);

    public void Dispose() => f.Dispose();

    /// <summary>A cluster that has begun finishes before the pause is seen.</summary>
    private const int MeteorControllerCluster = 6;

    private MeteorController Shower => f.Monster.meteorControl!;

    private int ActiveMeteors => f.Host.Runtime.Scenes.FindComponents<Meteor>().Count;

    private void StartRampage(float seconds)
    {
        f.Run.Hud.startRampage = true;
        // The frame lets the flag start the rampage; the time is written afterwards so that the
        // start can't replace it.
        f.Host.RunFrame();
        GameData.rampageTime = seconds;
    }

    [Fact]
    public void Shower_SixMeteorsAFrameApart_ThenAPause_AndHeldWhilePaused()
    {
        StartRampage(100f);
        // The first count is taken after StartRampage's own frame, which already dropped one
        // meteor; with 18 more frames that makes 19 entries.
        var counts = new List<int> { Shower.mets.Count };
        for (var i = 0; i < 18; i++)
        {
            f.Host.RunFrame();
            counts.Add(Shower.mets.Count);
        }

        // One a frame for the cluster of six, then 0.2 s (12 frames) of nothing, then the next cluster.
        Assert.Equal([1, 2, 3, 4, 5, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 7], counts);

        // Paused: a cluster under way finishes, then nothing new falls (falling ones still land and go).
        f.Host.RunFrames(5);
        GameData.playerState = PlayerState.Paused;
        f.Host.RunFrames(MeteorControllerCluster + 2);
        var previous = Shower.mets.Count;
        for (var i = 0; i < 90; i++)
        {
            f.Host.RunFrame();
            Assert.True(Shower.mets.Count <= previous, $"frame {i} of the pause: {Shower.mets.Count} after {previous}");
            previous = Shower.mets.Count;
        }

        Assert.True(GameData.inRampage);

        GameData.playerState = PlayerState.Playing;
        // Twenty frames outlast the 12-frame gap between clusters, so a new meteor is due wherever
        // in the gap the pause fell.
        f.Host.RunFrames(20);
        Assert.True(Shower.mets.Count > 0, "the shower goes on after the pause");
    }

    /// <summary>
    /// A cluster takes 18 frames from its first meteor to the next cluster's first, or 0.3 s, so 3
    /// s hold about 10 clusters of 6, which is 60.
    /// </summary>
    [Fact]
    public void Shower_ThreeSecondRampage_AboutSixtyMeteors_AndNoneLeftAfterwards()
    {
        var spawned = 0;
        var last = 0;
        StartRampage(3f);
        f.Host.RunUntil(() =>
        {
            var now = Shower.mets.Count;
            // Adds up only the rises in the count. A frame in which one meteor lands as another
            // spawns shows no rise, which is one reason for the wide band below.
            spawned += Math.Max(0, now - last);
            last = now;
            return !GameData.inRampage;
        }, 400, "the rampage should end");
        Assert.InRange(spawned, 50, 66);

        // Gives the last meteors time to land and be removed after the rampage has ended.
        f.Host.RunSeconds(1.6f);
        Assert.Empty(Shower.mets);
        Assert.Empty(Shower.animEvents);
        Assert.Equal(0, ActiveMeteors);
    }

    [Fact]
    public void Meteor_LandingOnABuilding_FellsItWhateverItsHealth()
    {
        StartRampage(100f);
        var rock = Shower.mets[0];
        var building = f.Building(0f);
        // Far more health than ordinary damage could remove in 120 frames, so the fall must come
        // from the meteor's landing itself.
        building.health = 1e6f;
        building.Transform.Position = rock.Transform.Position;
        f.Host.RunUntil(() => building.falling, 120, "the meteor should fell the building");
    }

    [Fact]
    public void MonsterWithoutController_RampagesWithoutMeteors_AndSaysSo()
    {
        var monster = f.Monster;
        Engine.Core.Component.Destroy(monster.meteorControl);
        // The component is destroyed and the field cleared, so the rampage starts with a plain
        // null.
        monster.meteorControl = null;
        f.Host.RunFrame();
        StartRampage(1f);
        Assert.True(GameData.inRampage);
        Assert.Contains(f.Host.LogLines.Messages, l => l.Contains("Meteor Controller = null!!", StringComparison.Ordinal));
    }
}
