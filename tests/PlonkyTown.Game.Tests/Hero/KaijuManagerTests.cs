/*
 * Follows a hero mode district through its life: the fade and spawn, kills and their pay, the
 * boss, the win, the hero's death or revival, and leaving for home. Apart from the plain formula
 * test, each test builds a DirectorFixture at a chosen level, calls StartHeroMode, and mostly
 * waits with RunUntilLoaded before acting, because nothing is spawned while the screen is covered.
 * Results are read from the director's active and inactive lists, the static GameData and
 * SaveData, and what the fixture's HUD recorded.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Hero;

public sealed class KaijuManagerTests
{
    /// <summary>
    /// The rows fit 10 + level / 5 in whole numbers, capped at 40: level 4 gives 10 + 0, level 149
    /// gives 10 + 29 = 39, and level 150 is the first to reach 40.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(4, 10)]
    [InlineData(5, 11)]
    [InlineData(149, 39)]
    [InlineData(150, 40)]
    [InlineData(1000, 40)]
    public void GruntsToSummonBoss_GrowsEveryFiveDistricts_UpToForty(int level, int grunts) =>
        Assert.Equal(grunts, KaijuManager.GruntsToSummonBoss(level));

    [Fact]
    public void ADistrict_FadesIn_ResetsAndSpawns_ThenFadesOut_AndAdvancesWhenCleared()
    {
        using var f = new DirectorFixture(level: 1);
        f.StartHeroMode();
        Assert.True(f.Director.Loading);
        Assert.Equal(1f, f.Director.FadeAlpha);
        Assert.Equal("District 1", f.Director.screenFadeText!.Value);

        // Two seconds behind the fade before anything spawns.
        f.Game.RunSeconds(1.5f);
        // Half a second before the wait ends, the screen is still fully covered and the district
        // still empty.
        Assert.Empty(f.Director.activeKaiju);
        Assert.Equal(1f, f.Director.FadeAlpha);

        f.RunUntilLoaded();
        Assert.Equal(0f, f.Director.FadeAlpha);
        Assert.Equal(10, GameData.KaijuGruntsToSummonBoss);
        Assert.Equal(10, f.Director.activeKaiju.Count);
        Assert.Equal([false], f.Hud.Headers);
        Assert.Equal(f.Hero.MaxHealth, f.Hero.CurrentHealth);
        // Only standing buildings count: a piece that is falling or whose collider is off no
        // longer blocks a spawn point.
        var buildings = f.Game.Host.Runtime.Scenes.FindComponents<BuildingPiece>()
            .Where(b => b.boxCollider is { IsActiveAndEnabled: true } && !b.falling)
            .Select(b => b.boxCollider!.Bounds)
            .ToList();
        Assert.NotEmpty(buildings);
        foreach (var grunt in f.Director.activeKaiju)
        {
            var at = grunt.Transform.Position;
            // The middle of the 200 by 200 ground is (100, 100), and a grunt must be 30 away on
            // both axes. A point such as (150, 110) fails, although it is 50 away on X.
            Assert.True(MathF.Abs(at.X - 100f) >= 30f && MathF.Abs(at.Z - 100f) >= 30f, $"grunt at {at} is too near the middle");
            Assert.InRange(at.X, 0f, 200f);
            Assert.InRange(at.Z, 0f, 200f);
            // The grunt's height is replaced by the box's own centre height, so the test is on the
            // building's footprint alone and a grunt on the ground cannot pass by being below the
            // box.
            Assert.DoesNotContain(buildings, b => b.Contains(at with { Y = b.Center.Y }));
        }

        // Level 1 has no boss stage, so killing its ten grunts wins it at once: the level rises, a
        // second header (true) is shown and the next fade begins.
        f.KillAllActive();
        Assert.Equal(2, SaveData.KaijuModeLevel);
        Assert.True(f.Director.Loading);
        Assert.Equal([false, true], f.Hud.Headers);
        Assert.Equal(10, f.Director.inactiveKaiju.Count);

        // The next district reuses the parked grunts.
        f.RunUntilLoaded();
        Assert.Equal(10, f.Director.activeKaiju.Count);
        Assert.Empty(f.Director.inactiveKaiju);
        Assert.Equal(0, GameData.KaijuGruntsKilledThisRun);
    }

    [Fact]
    public void ABossDistrict_MakesTheBossReadyAfterItsKills_RefillsByFive_AndAdvancesWhenTheBossFalls()
    {
        using var f = new DirectorFixture(level: 3);
        f.StartHeroMode();
        f.RunUntilLoaded();
        // District 3 needs 10 + 3 / 5 = 10 kills. Nine must leave the boss unready, and the tenth
        // makes him ready.
        for (var i = 0; i < 9; i++)
        {
            f.KillOne();
        }

        Assert.False(GameData.KaijuBossReady);
        f.KillOne();
        Assert.True(GameData.KaijuBossReady);
        Assert.Equal(KaijuManager.BossLevelRefill, f.Director.activeKaiju.Count);
        // In a boss district the kills alone do not advance the level; that waits for the boss to
        // fall.
        Assert.Equal(3, SaveData.KaijuModeLevel);

        f.Director.CreateKaijuBoss();
        var boss = f.Director.kaijuBossObject!;
        Assert.Equal(KaijuManager.BossInstanceID, boss.instanceID);
        Assert.True(GameData.KaijuBossFightInProgress);
        Assert.Equal(1, f.Hud.BossIntros);

        // A second summon while the boss is out does nothing.
        f.Director.CreateKaijuBoss();
        Assert.Same(boss, f.Director.kaijuBossObject);

        // Read just before the kill, so that the pay for the ten earlier grunts stays out of the
        // sums below.
        var xp = SaveData.KaijuModeXP;
        var rubies = SaveData.Rubies;
        boss.Kill();
        Assert.Null(f.Director.kaijuBossObject);
        Assert.Empty(f.Director.activeKaiju);
        Assert.Equal(4, SaveData.KaijuModeLevel);
        Assert.Equal(1, SaveData.KaijuModeBossesDefeated);

        // The boss's 20 + 20 and the five grunts still out at 5 + 5 each.
        Assert.Equal(xp + 20 + 25, SaveData.KaijuModeXP);
        Assert.Equal(rubies + 20 + 25, SaveData.Rubies);
        Assert.True(f.Director.Loading);
    }

    [Fact]
    public void KillPay_IsSavedTheMomentItIsEarned_NotWhenTheIconsLand()
    {
        using var f = new DirectorFixture(level: 2);
        f.StartHeroMode();
        f.RunUntilLoaded();
        var xp = SaveData.KaijuModeXP;
        var rubies = SaveData.Rubies;

        f.KillOne();

        // No frame runs between the kill and these checks, so the values in the store cannot
        // depend on the drop icons' flight. They are read from the store itself, not through
        // SaveData.
        Assert.Equal([(5, 5)], f.Hud.Drops);
        Assert.Equal(xp + 5, f.Game.Store.GetInt("KaijuModeXP", 0));
        Assert.Equal(rubies + 5, f.Game.Store.GetInt("Rubies", 0));
        Assert.Equal(1, f.Game.Store.GetInt("KaijuModeKaijuDefeated", 0));
    }

    /// <summary>
    /// Both moments fall inside the two seconds before the spawn, one near its start and one near
    /// its end.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    public void HomeDuringTheFade_CancelsTheDistrictStart(float secondsIn)
    {
        using var f = new DirectorFixture(level: 1);
        f.StartHeroMode();
        f.Game.RunSeconds(secondsIn);
        Assert.True(f.Director.Loading);

        MenuPause.Instance!.GoHome();
        // Longer than the whole wait, so a start that was still pending would have spawned its
        // grunts by now.
        f.Game.RunSeconds(5f);

        Assert.False(f.Director.Loading);
        Assert.Equal(0f, f.Director.FadeAlpha);
        Assert.Empty(f.Director.activeKaiju);
    }

    [Fact]
    public void HomeInPlay_ClearsTheDistrictWithoutPay()
    {
        using var f = new DirectorFixture(level: 3);
        f.StartHeroMode();
        f.RunUntilLoaded();
        f.Director.CreateKaijuBoss();
        var xp = SaveData.KaijuModeXP;

        MenuPause.Instance!.GoHome();
        f.Game.RunFrames(2);

        Assert.Empty(f.Director.activeKaiju);
        Assert.Null(f.Director.kaijuBossObject);
        // The ten are the grunts alone, parked for reuse. Unlike the boss's fall, which pays for
        // the grunts still out, leaving pays nothing and counts no kills.
        Assert.Equal(10, f.Director.inactiveKaiju.Count);
        Assert.Equal(xp, SaveData.KaijuModeXP);
        Assert.Equal(0, SaveData.KaijuModeKaijuDefeated);
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void TheHerosDeath_ReplaysTheDistrictFromScratch()
    {
        using var f = new DirectorFixture(level: 1);
        f.StartHeroMode();
        f.RunUntilLoaded();
        f.KillOne();
        f.KillOne();
        Assert.Equal(2, GameData.KaijuGruntsKilledThisRun);

        // The death is noticed by the running game, not by this write, so frames must pass; the
        // wait gives up after 1200 of them.
        f.Hero.CurrentHealth = 0f;
        f.Game.RunUntil(() => f.Director.Loading, 1200, "the death sequence replays the district");
        f.RunUntilLoaded();

        Assert.Equal(1, SaveData.KaijuModeLevel);
        Assert.Equal(1, SaveData.KaijuModeTimesDefeated);
        Assert.Equal(0, GameData.KaijuGruntsKilledThisRun);
        Assert.Equal(10, f.Director.activeKaiju.Count);
        Assert.False(f.Hero.IsDead);
        Assert.Equal(f.Hero.MaxHealth, f.Hero.CurrentHealth);
    }

    [Fact]
    public void ARevive_KeepsTheDistrict_WithAFreshHeroUnderACloak()
    {
        using var f = new DirectorFixture(level: 1);
        f.StartHeroMode();
        f.RunUntilLoaded();
        f.KillOne();
        // Copied to an array because activeKaiju is the live list; comparing it with itself after
        // the revival would prove nothing.
        var grunts = f.Director.activeKaiju.ToArray();
        var oldHero = f.Hero;

        f.Director.Resurrect();
        f.RunUntilLoaded();

        Assert.Equal(grunts, f.Director.activeKaiju);
        Assert.Equal(1, GameData.KaijuGruntsKilledThisRun);
        // The revival replaces the hero object, so a reference taken before it is stale and f.Hero
        // must be read again.
        Assert.NotSame(oldHero, f.Hero);
        Assert.True(GameData.KaijuInvisibilityTime > 0f);
        Assert.Equal([false], f.Hud.Headers);
    }

    [Fact]
    public void AnEngagedGrunt_BehindABuilding_ChewsThroughToTheHero_AndTheDistrictEnds()
    {
        using var f = new DirectorFixture(level: 1);
        f.StartHeroMode();
        f.RunUntilLoaded();
        f.Director.KillAllButOneCheat();
        var grunt = Assert.Single(f.Director.activeKaiju);
        var building = f.Game.Host.Runtime.Scenes.FindComponents<BuildingPiece>()
            .Where(b => b.boxCollider is { IsActiveAndEnabled: true } && !b.falling)
            .Select(b => (Piece: b, Box: b.boxCollider!.Bounds))
            .First(b => b.Box.Center.X is > 30f and < 170f && b.Box.Center.Z is > 30f and < 170f);

        // The hero holds still in front of the building (as mid-spin); the grunt he has hit waits on its far side.
        var centre = building.Box.Center with { Y = 0f };
        // Half the depth plus 3 puts each of them 3 units outside a face: the hero on the low Z
        // side facing up the axis, the grunt opposite, turned 180 degrees towards him.
        var half = building.Box.Extents.Z;
        f.Hero.Transform.SetPositionAndRotation(centre - new Vector3(0f, 0f, half + 3f), Quaternion.Identity);
        f.Hero.spinning = true;
        grunt.Transform.SetPositionAndRotation(centre + new Vector3(0f, 0f, half + 3f), Transform.FromEuler(0f, 180f, 0f));
        grunt.GettingHit = true;
        var health = f.Hero.CurrentHealth;

        f.Game.RunUntil(() => f.Hero.CurrentHealth < health, 20 * 60, "the grunt chews through the building and reaches the hero");
        Assert.True(building.Piece.falling);

        // Facing it again, the hero wins the district.
        f.Hero.spinning = false;
        f.Hero.Transform.LookAt(grunt.Transform.Position with { Y = 0f });
        f.Game.RunUntil(() => SaveData.KaijuModeLevel == 2, 20 * 60, "the hero kills the grunt and the district is won");
    }

    [Fact]
    public void AProcessKilledDuringTheNextDistrict_RestartsThere_WithTheRankAndRubiesEarned()
    {
        using var f = new DirectorFixture(level: 7);
        f.StartHeroMode();
        f.RunUntilLoaded();

        // A rank-up in play reaches the disk with its rewards.
        SaveData.KaijuModeXP = KaijuRanks.DataList[0].maxXP + 1;
        Assert.Equal(2, KaijuRanks.GetRank);
        var rankUp = new Engine.Storage.MemoryKeyValueStore();
        // Only flushed values are copied, so this store holds what a process killed at this moment
        // would leave behind.
        f.Game.Store.CopyFlushedTo(rankUp);
        Assert.Equal((KaijuRanks.DataList[0].maxXP + 1, SaveData.Rubies), (rankUp.GetInt("KaijuModeXP"), rankUp.GetInt("Rubies")));

        // Rubies from the district's kills, then its end (past the rank-up card, which stops game time).
        f.Game.Host.Runtime.Time.TimeScale = 1f;
        // Added after the first copy, so the second can match only if a later flush has written
        // the rubies again.
        SaveData.Rubies += 7;
        f.KillAllActive();
        f.RunUntilLoaded();
        var crashed = new Engine.Storage.MemoryKeyValueStore();
        f.Game.Store.CopyFlushedTo(crashed);

        Assert.Equal((8, SaveData.Rubies, SaveData.KaijuModeXP), (crashed.GetInt("KaijuModeLevel"), crashed.GetInt("Rubies"), crashed.GetInt("KaijuModeXP")));
    }

    [Fact]
    public void APanelThatHoldsTheStart_ShowsThroughTheFade_AndTheDistrictGoesOnOnceItCloses()
    {
        using var f = new DirectorFixture(level: 4);
        f.StartHeroMode();
        f.Game.RunSeconds(1.2f);
        Assert.Equal(1f, f.Director.FadeAlpha);

        // A rank-up paid by drops still flying in, behind the full fade.
        f.Hud.BossUnlockedPanelActive = true;
        f.Game.RunSeconds(5f);
        // Five seconds would be ample for a normal start. The cover is lifted to show the panel,
        // yet no grunt spawns until it closes.
        Assert.Equal((0f, 0), (f.Director.FadeAlpha, f.Director.activeKaiju.Count));

        f.Hud.BossUnlockedPanelActive = false;
        f.Game.RunFrames(2);
        Assert.Equal(1f, f.Director.FadeAlpha);
        f.RunUntilLoaded();
        Assert.Equal(GameData.KaijuGruntsToSummonBoss, f.Director.activeKaiju.Count);
    }
}
