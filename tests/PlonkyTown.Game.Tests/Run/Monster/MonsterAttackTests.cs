/*
 * Tests how the monster finds, attacks and leaves buildings. Buildings are placed at set distances
 * ahead and to the side, the host runs a few frames, and the monster's forward rays decide whether
 * it stands and attacks or keeps walking. The results are read from its state, its
 * attackBuildingPiece, the building's health and the animator. The last test starts a rampage in
 * the middle of an attack to show that the same rays then fell buildings without stopping it.
 */
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Run.Monster;

public sealed class MonsterAttackTests : IDisposable
{
    private readonly MonsterFixture f = new();

    public void Dispose() => f.Dispose();

    // Buildings as (ahead, side, instant smash); the answer is which one the monster attacks (-1: none, it walks).
    public static TheoryData<string, (float Ahead, float Side, bool Instant)[], int> RayCases => new()
    {
        { "centre", [(6f, 0f, false)], 0 },
        { "ahead-left only", [(8f, -3.75f, false)], 0 },
        { "ahead-right only", [(8f, 3.75f, false)], 0 },
        { "left before right", [(8f, 3.75f, false), (8f, -3.75f, false)], 1 },
        { "centre before left", [(8f, -3.75f, false), (9f, 0f, false)], 1 },
        { "out of reach", [(14f, 0f, false)], -1 },
        { "instant smash", [(9f, 0f, true)], -1 },
    };

    /// <summary>
    /// Negative sides are to the left. In "left before right" the right building is created first
    /// yet the left one is attacked, so creation order doesn't decide. In "centre before left" the
    /// centre one is farther, 9 against 8, and still wins, so the order of the rays counts before
    /// distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(RayCases))]
    public void Rays_FirstHitWins_AndOnlyAStandingBuildingStopsTheWalk(string name, (float Ahead, float Side, bool Instant)[] buildings, int attacked)
    {
        var pieces = buildings.Select(b => f.Building(b.Ahead, b.Side, health: 1000f, instantSmash: b.Instant)).ToArray();
        f.Host.RunFrame();
        // Taken after one frame, by which time an attacking monster has already stopped; the later
        // check can then demand exactly the same position.
        var at = f.Monster.Transform.Position;
        f.Host.RunFrames(3);

        var monster = f.Monster;
        if (attacked < 0)
        {
            Assert.True(monster.state == PlayerController.State.Walking, name);
            Assert.True(monster.Transform.Position.Z > at.Z + 0.9f, $"{name}: the monster walks on");
            // A building smashed instantly is expected to lose its health, so only the one out of
            // reach must be untouched.
            Assert.True(buildings[0].Instant || pieces[0].health == 1000f, $"{name}: untouched");
            return;
        }

        Assert.True(monster.state == PlayerController.State.Attacking, name);
        Assert.Same(pieces[attacked], monster.attackBuildingPiece);
        Assert.Equal(at, monster.Transform.Position);
        for (var i = 0; i < pieces.Length; i++)
        {
            Assert.True(i == attacked ? pieces[i].health < 1000f : pieces[i].health == 1000f, $"{name}: building {i} at {pieces[i].health}");
        }
    }

    [Fact]
    public void Attack_DamagesByStrengthPerSecond_CrossFadesIn_AndWalksOnWhenTheBuildingFalls()
    {
        var building = f.Building(6f, health: 1000f);
        f.Host.RunFrames(2);
        var animator = f.Monster.playerAnimator!;
        Assert.StartsWith("Attack", animator.CurrentStateName);
        Assert.True(animator.IsInTransition);
        var before = building.health;
        f.Host.RunSeconds(1f);
        // One second of attack costs the building the monster's strength, compared to the nearest
        // whole number because damage arrives in frame-sized parts.
        Assert.Equal(f.Monster.StrengthStat, before - building.health, 0);
        Assert.False(animator.IsInTransition);

        // Fell it: it leaves the rays' layer and the next step walks, fading back over 0.3 s.
        building.Attack(building.health, true, false);
        f.Host.RunFrames(2);
        Assert.Equal(PlayerController.State.Walking, f.Monster.state);
        Assert.Equal("Walking", animator.CurrentStateName);
        // The two waits bracket the 0.3 s fade: still blending after a little over 0.2 s, done
        // after a little over 0.35 s.
        f.Host.RunSeconds(0.2f);
        Assert.True(animator.IsInTransition);
        f.Host.RunSeconds(0.15f);
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void Rampage_FellsWhatTheRaysTouch_WithoutStopping_ThenFadesBackToRampage()
    {
        var building = f.Building(6f, health: 1000f);
        // The attack has to be under way first, so the test shows the rampage breaking it off and
        // not merely preventing it.
        f.Host.RunFrames(3);
        Assert.Equal(PlayerController.State.Attacking, f.Monster.state);

        f.Run.Hud.startRampage = true;
        f.Host.RunFrames(2);
        Assert.True(GameData.inRampage);
        Assert.True(building.falling);
        Assert.Equal(PlayerController.State.Walking, f.Monster.state);
        Assert.Equal("Rampage", f.Monster.playerAnimator!.CurrentStateName);
    }
}
