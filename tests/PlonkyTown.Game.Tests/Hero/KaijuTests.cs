/*
 * Puts single kaiju into a small world with the hero at the origin and follows them through a
 * fight. The tests cover strength by district, damage in both directions, the choice between
 * chasing, wandering and standing, and what happens at buildings and arena walls. Saved values
 * such as the level or the armour are set before the kaiju is made or the hero's figures are read,
 * because those are derived from them. Behaviour is then watched by running the fixture for set
 * times, so many checks sit just before and just after a timer runs out.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.World;
using static PlonkyTown.Game.Hero.BossSpecialAbilityType;

namespace PlonkyTown.GameTests.Hero;

/// <summary>A kaiju's strength, the hits it takes and deals, whom it chases, and how it gets past the city.</summary>
public sealed class KaijuTests : IDisposable
{
    private readonly KaijuFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A grunt has 2 health and 0.5 damage per district, a boss 10 and 1. At district 7 that makes
    /// 14 and 3.5 against 70 and 7. Being ranged changes only the reach, from 2 to 30.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 2f, 0.5f, 2f)]
    [InlineData(1, true, false, 10f, 1f, 2f)]
    [InlineData(7, false, false, 14f, 3.5f, 2f)]
    [InlineData(7, true, false, 70f, 7f, 2f)]
    [InlineData(7, false, true, 14f, 3.5f, 30f)]
    public void Strength_GrowsWithTheDistrict(int level, bool boss, bool ranged, float health, float damage, float range)
    {
        SaveData.KaijuModeLevel = level;
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 40f), boss);
        kaiju.isRanged = ranged;
        // The fixture has already made the kaiju, so Create runs again to work out its figures
        // with the ranged flag set.
        kaiju.Create(kaiju.instanceID);

        Assert.Equal((health, damage, range), (kaiju.MaxHealth, kaiju.Damage, kaiju.AttackRange));
        Assert.Equal(health, kaiju.CurrentHealth);
    }

    /// <summary>
    /// Only a boss with Tank shrugs off a tenth, so 10 becomes 9; the ability does nothing for a
    /// grunt. The shown number rounds halves to the even neighbour: 2.5 gives 2 and 3.5 gives 4,
    /// while the health loses the exact amount.
    /// </summary>
    [Theory]
    [InlineData(true, Tank, 10f, 9f, "-9")]
    [InlineData(true, None, 10f, 10f, "-10")]
    [InlineData(false, Tank, 10f, 10f, "-10")]
    [InlineData(false, None, 2.5f, 2.5f, "-2")]
    [InlineData(false, None, 3.5f, 3.5f, "-4")]
    public void AHit_TakesItsShare_AndShowsItRounded(bool boss, BossSpecialAbilityType ability, float hit, float loss, string shown)
    {
        // District 10 gives a grunt 20 health and a boss 100, so none of these hits kills.
        SaveData.KaijuModeLevel = 10;
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 40f), boss, ability);
        var before = kaiju.CurrentHealth;

        kaiju.DealDamage(hit);

        Assert.Equal(before - loss, kaiju.CurrentHealth, 4);
        Assert.Equal(shown, kaiju.damageText!.Value);
        Assert.True(kaiju.damageText.SceneObject.ActiveSelf);
        // Only a grunt shows the bar on its own body when hit.
        Assert.Equal(!boss, kaiju.healthBar!.SceneObject.ActiveSelf);
        Assert.True(kaiju.GettingHit);
    }

    [Fact]
    public void AGruntsBar_RisesAtOnce_AndDrainsToItsHealthInHalfASecond()
    {
        SaveData.KaijuModeLevel = 10;
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 60f));
        kaiju.DealDamage(10f);
        Assert.Equal(1f, kaiju.healthBar!.Value);

        f.Run(0.2f);
        // The hit takes half of 20 health, but the bar follows at a full length per half second: 1
        // - 0.2 / 0.5 = 0.6. It then stops at 0.5, where the health is.
        Assert.InRange(kaiju.healthBar.Value, 0.55f, 0.65f);
        f.Run(0.2f);
        Assert.Equal(0.5f, kaiju.healthBar.Value, 3);

        // Gains are shown at once, with no frames run in between; only losses are drawn out.
        kaiju.CurrentHealth = kaiju.MaxHealth;
        Assert.Equal(1f, kaiju.healthBar.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(200)]
    public void AStrike_IsCutByTheHerosArmour_OncePerCooldown(int armourUpgrades)
    {
        SaveData.ArmourUpgrades = armourUpgrades;
        // Armour is a percentage taken off each blow. An armour of 20 would leave a share of 0.8,
        // so a blow of 5 would cost 4.
        var share = 1f - (f.Hero.Armour / 100f);
        SaveData.KaijuModeLevel = 10;
        var full = f.Hero.CurrentHealth;
        // One unit away is inside the melee reach of 2, so the kaiju strikes without walking. At
        // district 10 its blow is 5.
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 1f));

        f.Run(0.5f);
        Assert.Equal(full - (5f * share), f.Hero.CurrentHealth, 3);
        Assert.Equal(Kaiju.AnimationState.Attacking, kaiju.currentAnimationState);

        // After 1.5 seconds in total exactly two blows have landed, so the cooldown holds back a
        // third.
        f.Run(1f);
        Assert.Equal(full - (10f * share), f.Hero.CurrentHealth, 3);
    }

    /// <summary>
    /// An untouched grunt chases from 20 units but not from 30. Having been hit makes it chase from
    /// 30, and a boss comes from 45.
    /// </summary>
    [Theory]
    [InlineData(20f, false, false, true)]
    [InlineData(30f, false, false, false)]
    [InlineData(30f, true, false, true)]
    [InlineData(45f, false, true, true)]
    public void WithinSight_TheNearTheEngagedAndBossesChase_OthersWander(float away, bool hit, bool boss, bool chases)
    {
        var kaiju = f.Kaiju(new Vector3(0f, 0f, away), boss);
        kaiju.GettingHit = hit;

        f.Run(1f);

        Assert.Equal(chases, kaiju.targeting);
        // This is the distance gained towards the hero in one second, so a chaser's value should
        // be close to its speed. A wanderer may drift nearer by chance, hence only an upper limit
        // for it.
        var walked = away - KaijuFixture.Flat(kaiju.Transform.Position, Vector3.Zero);
        if (chases)
        {
            Assert.InRange(walked, kaiju.speed * 0.95f, kaiju.speed * 1.02f);
        }
        else
        {
            Assert.True(walked < kaiju.speed * 0.75f, $"a wanderer walked {walked} at the hero");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BeyondFiftyUnits_AKaijuStands_AndLooksAgainEveryTwoSeconds(bool boss)
    {
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 60f), boss);
        var start = kaiju.Transform.Position;

        f.Run(0.5f);
        Assert.Equal(start, kaiju.Transform.Position);

        // The hero comes near, but the kaiju only looks again when its two seconds are up.
        f.Hero.Transform.Position = new Vector3(0f, 0f, 40f);
        // That makes 1.9 seconds since the start, just short of the second look, although the hero
        // is now only 20 away. The half second after it passes the mark.
        f.Run(1.4f);
        Assert.Equal(start, kaiju.Transform.Position);

        f.Run(0.5f);
        Assert.True(kaiju.Transform.Position.Z < start.Z - 1f, "it never set off after the second look");
    }

    [Fact]
    public void WhileTheHeroIsCloaked_AChaserNeitherMovesNorStrikes_AnIdleOneWanders()
    {
        // At 1.5 units this one is already within reach, so only the cloak keeps it from striking.
        // The second tests the walking part from 8 units away.
        var chaser = f.Kaiju(new Vector3(0f, 0f, 1.5f), id: 1);
        chaser.GettingHit = true;
        var far = f.Kaiju(new Vector3(0f, 0f, -8f), id: 2);
        far.GettingHit = true;
        var idler = f.Kaiju(new Vector3(30f, 0f, 0f), yaw: 0f, id: 3);
        // The cloak lasts far longer than the two seconds run here, so it cannot wear off during
        // the test.
        GameData.KaijuInvisibilityTime = 60f;
        var health = f.Hero.CurrentHealth;
        var farAt = far.Transform.Position;
        var idlerAt = idler.Transform.Position;

        f.Run(2f);

        Assert.Equal(health, f.Hero.CurrentHealth);
        Assert.Equal(farAt, far.Transform.Position);
        Assert.NotEqual(idlerAt, idler.Transform.Position);
        Assert.Equal(Kaiju.AnimationState.Walking, idler.currentAnimationState);
    }

    [Fact]
    public void AnEngagedKaijuBehindABuilding_ChewsThroughIt_AndReachesTheHero()
    {
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 20f));
        kaiju.GettingHit = true;
        // The building is 2 deep, so its near face is at 18.5, one and a half units in front of
        // the kaiju and between it and the hero.
        var building = Building(new Vector3(0f, 0f, 17.5f));

        // Engaged kaiju cast no path rays; before, one that met a building stood there for ever.
        Assert.True(f.RunUntil(() => building.falling, 4f), "the building was never chewed down");
        Assert.True(f.RunUntil(() => KaijuFixture.Flat(kaiju.Transform.Position, Vector3.Zero) < kaiju.AttackRange, 5f), "the kaiju never reached the hero");
    }

    [Fact]
    public void AnUnengagedKaiju_ChewsABuildingOnItsPath_InTwoSeconds_WithItsAttack()
    {
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 20f));
        var building = Building(new Vector3(0f, 0f, 17.5f));

        // The two checks straddle the two seconds: still standing at 1.9, falling at 2.1.
        f.Run(1.9f);
        Assert.False(building.falling);
        Assert.Equal(Kaiju.AnimationState.Attacking, kaiju.currentAnimationState);
        f.Run(0.2f);
        Assert.True(building.falling);
    }

    [Fact]
    public void AnArenaWall_TurnsAKaijuAway()
    {
        // The wall shares the buildings' layer, so it is the tag that makes a kaiju turn away here
        // instead of chewing.
        var wall = new SceneObject("Wall") { Layer = GameLayers.BuildingLayer, Tag = PlayerAutoController.ArenaWallTag };
        wall.Transform.Position = new Vector3(0f, 0f, 21.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(40f, 10f, 1f);
        // The kaiju faces north with the wall's near side one unit ahead. The first turn of 15
        // degrees has happened before any frame is run.
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 20f), yaw: 0f);
        Assert.Equal(15f, kaiju.Transform.LocalEulerAngles.Y, 2);

        f.Run(0.5f);

        // Turned off the wall, it sees the hero again and locks on.
        Assert.Equal(180f, kaiju.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Dying_CountsTheKill_ForAGrunt_AndEndsTheFightForABoss()
    {
        GameData.KaijuGruntsKilledThisRun = 0;
        var grunt = f.Kaiju(new Vector3(0f, 0f, 40f), id: 3);
        grunt.DealDamage(grunt.MaxHealth);
        // The second blow lands on a dead grunt and must not count another kill.
        grunt.DealDamage(grunt.MaxHealth);

        // The flag is raised by hand so that the boss's death can be seen to clear it.
        GameData.KaijuBossFightInProgress = true;
        var boss = f.Kaiju(new Vector3(10f, 0f, 40f), boss: true);
        boss.DealDamage(boss.MaxHealth + 5f);

        Assert.True(grunt.isDead);
        Assert.Equal(1, GameData.KaijuGruntsKilledThisRun);
        Assert.True(boss.isDead);
        // The blow exceeds his health by 5, but health stops at zero.
        Assert.Equal(0f, boss.CurrentHealth);
        Assert.False(GameData.KaijuBossFightInProgress);
    }

    [Fact]
    public void TheTutorialsKaiju_OnlyTurnToFaceTheHero()
    {
        SaveData.KaijuTutorialCompleted = false;
        // The HUD tells kaiju whether the tutorial is being taught, so it is registered before the
        // kaiju is made.
        GameSession.Current.Put<IHeroModeHud>(new DirectorFixture.RecordingHud { TeachesHeroMode = true });
        var kaiju = f.Kaiju(new Vector3(0f, 0f, 10f), yaw: 90f);

        f.Run(1f);

        Assert.Equal(new Vector3(0f, 0f, 10f), kaiju.Transform.Position);
        Assert.Equal(180f, kaiju.Transform.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// Makes a building with full health whose collider sits on a child object, with the piece
    /// holding references to both. The box is 10 high and centred at 5, so it stands on the ground
    /// and meets rays cast at a kaiju's height.
    /// </summary>
    private static BuildingPiece Building(Vector3 at)
    {
        var building = new SceneObject("Building") { Layer = GameLayers.BuildingLayer };
        building.Transform.Position = at;
        var piece = building.AddComponent<BuildingPiece>();
        piece.health = 100f;
        piece.startHealth = 100f;
        var holder = new SceneObject("Collider", building.Transform) { Layer = GameLayers.BuildingLayer };
        var box = holder.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 10f, 2f);
        box.Center = new Vector3(0f, 5f, 0f);
        piece.boxColliderHolder = holder;
        piece.boxCollider = box;
        return piece;
    }
}
