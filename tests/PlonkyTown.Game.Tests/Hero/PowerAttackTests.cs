/*
 * Exercises the hero's three power attacks and his rampage and cloak timers against real kaiju,
 * buildings and props. The constructor sets up a director and a hero on top of the SmashFixture,
 * and the helpers register targets with the director, since the attacks look for kaiju there.
 * Attack one is a slam all around him, two a slash in a cone, and three a beam in the same cone
 * that repeats while its pose lasts. Damage is measured as health lost from a large starting
 * value. The tests share static GameData and SaveData, so each sets the values it depends on.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Run.World;
using PlonkyTown.GameTests.Run.Smash;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The hero at the origin facing +z beside the level director, in a street the attacks can smash.</summary>
public sealed class PowerAttackTests : IDisposable
{
    private const float Health = 1000f;

    private readonly SmashFixture f = new();
    private readonly PlayerAutoController hero;
    private readonly KaijuManager director;

    public PowerAttackTests()
    {
        director = new SceneObject("KaijuManager").AddComponent<KaijuManager>();
        hero = new SceneObject("Hero") { Layer = GameLayers.PlayerLayer }.AddComponent<PlayerAutoController>();
        SaveData.KaijuTutorialCompleted = true;
        // One attack upgrade is the baseline for these tests and gives 2.4, 3 and 4 damage for the
        // three attacks.
        SaveData.AttackUpgrades = 1;
        f.Frame();
    }

    public void Dispose() => f.Dispose();

    /// <summary>A grunt in play with plenty of health, so every hit shows as health lost.</summary>
    private Kaiju Grunt(float distance, float degreesOffFacing, int id = 1)
    {
        var radians = degreesOffFacing * MathF.PI / 180f;
        var grunt = new SceneObject("Grunt" + id) { Layer = GameLayers.EnemyLayer }.AddComponent<Kaiju>();
        // Angle 0 is straight ahead along +z and 90 is along +x: distance 5 at 30 degrees lands at
        // about (2.5, 0, 4.33).
        grunt.Transform.Position = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * distance;
        grunt.instanceID = id;
        grunt.CurrentHealth = Health;
        director.activeKaiju.Add(grunt);
        return grunt;
    }

    private Kaiju Boss(float distance)
    {
        var boss = new SceneObject("Boss") { Layer = GameLayers.EnemyLayer }.AddComponent<Kaiju>();
        boss.Transform.Position = new Vector3(0f, 0f, distance);
        boss.IsBoss = true;
        boss.CurrentHealth = Health;
        // The boss is held in its own field and not in activeKaiju, so an attack has to look in
        // both places.
        director.kaijuBossObject = boss;
        return boss;
    }

    private static float Lost(Kaiju kaiju) => Health - kaiju.CurrentHealth;

    /// <summary>
    /// The rows show that a rampage with one upgrade hits exactly as hard as three upgrades without
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 2.4f, 3f, 4f)]
    [InlineData(1, 5f, 4.8f, 6f, 8f)]
    [InlineData(3, 0f, 4.8f, 6f, 8f)]
    public void Damage_ScalesByAttack_AndDoublesInARampage(int upgrades, float rampage, float one, float two, float three)
    {
        SaveData.AttackUpgrades = upgrades;
        GameData.KaijuRampageTime = rampage;

        Assert.Equal(one, hero.AttackOneDamage, 4);
        Assert.Equal(two, hero.AttackTwoDamage, 4);
        Assert.Equal(three, hero.AttackThreeDamage, 4);
    }

    /// <summary>
    /// The cone is wide close up and narrow farther out. Below 5 units 14.9 degrees still hits, but
    /// at exactly 5 even 14 misses; at 30 units 7 degrees hits and 10 misses. The reach ends
    /// between 59 and 61 units.
    /// </summary>
    [Theory]
    [InlineData(4f, 14f, true)]
    [InlineData(4.9f, 14.9f, true)]
    [InlineData(5f, 14f, false)]
    [InlineData(30f, 10f, false)]
    [InlineData(30f, 7f, true)]
    [InlineData(59f, 7f, true)]
    [InlineData(61f, 1f, false)]
    [InlineData(10f, 170f, false)]
    public void SlashAndBeam_HitWhatIsInTheirCone(float distance, float degrees, bool hit)
    {
        var grunt = Grunt(distance, degrees);

        hero.UseAttackTwo(false);
        Assert.Equal(hit ? hero.AttackTwoDamage : 0f, Lost(grunt), 4);

        // Health is refilled so that the beam's damage is measured apart from the slash.
        grunt.CurrentHealth = Health;
        // The beam deals damage only while this flag says its pose is playing, so the test has to
        // raise it itself.
        hero.PowerAttackAnimThreePlaying = true;
        hero.UseAttackThree(false);
        Assert.Equal(hit ? hero.AttackThreeDamage * 0.5f : 0f, Lost(grunt), 4);
    }

    [Fact]
    public void Beam_HitsAtOnce_ThenEveryHalfSecond_UntilItsPoseEnds()
    {
        var grunt = Grunt(20f, 0f);
        var boss = Boss(25f);
        var tick = hero.AttackThreeDamage * 0.5f;
        hero.PowerAttackAnimThreePlaying = true;

        hero.VorrithRayDamage();
        Assert.Equal(tick, Lost(grunt), 4);
        Assert.Equal(tick, Lost(boss), 4);

        // Ticks at 0, 0.5 and 1.0 s make three; the extra 0.05 s keeps the last one clear of the
        // edge.
        f.Seconds(1.05f);
        Assert.Equal(3 * tick, Lost(grunt), 4);

        hero.PowerAttackAnimThreePlaying = false;
        f.Seconds(1f);
        Assert.Equal(3 * tick, Lost(grunt), 4);
    }

    [Theory]
    [InlineData(true, 19.9f, true)]
    [InlineData(true, 20f, false)]
    [InlineData(false, 19.9f, true)]
    [InlineData(false, 20f, false)]
    public void Slam_ReachesJustInsideItsRadius_AndInTheTutorialKillsGruntsOutright(bool tutorialDone, float distance, bool reached)
    {
        SaveData.KaijuTutorialCompleted = tutorialDone;
        GameSession.Current.Put<IHeroModeHud>(new HeroFixture.RecordingHud { TeachesHeroMode = true });
        // The grunt is placed 120 degrees off his facing, behind his shoulder, because the slam
        // must not depend on direction.
        var grunt = Grunt(distance, 120f);
        var boss = Boss(distance);

        hero.UseAttackOne(false);

        var gruntKilled = reached && !tutorialDone;
        Assert.Equal(gruntKilled, grunt.isDead);
        // An outright kill says nothing about the damage figure, so the grunt's loss is compared
        // only once the tutorial is done.
        if (tutorialDone)
        {
            Assert.Equal(reached ? hero.AttackOneDamage : 0f, Lost(grunt), 4);
        }

        // The boss is only ever damaged, tutorial or not.
        Assert.False(boss.isDead);
        Assert.Equal(reached ? hero.AttackOneDamage : 0f, Lost(boss), 4);
    }

    [Fact]
    public void Slam_FellsTheBuildingsAndSmashesThePropsInReach()
    {
        // The near building is about 11 units away, the far one about 85, and the prop stands 8
        // behind him.
        var near = f.Building(new Vector3(-10f, 0f, 5f));
        var far = f.Building(new Vector3(60f, 0f, 60f));
        var prop = f.Prop(DestroyType.Flatten, new Vector3(0f, 0f, -8f));
        f.Frame();

        hero.UseAttackOne(false);

        Assert.True(near.falling);
        Assert.False(far.falling);
        Assert.True(prop.falling);
        Assert.Same(prop, hero.propPiece);
    }

    [Fact]
    public void ABuildingHitByTwoColliders_FallsOnce()
    {
        var building = f.Building(new Vector3(-10f, 0f, 20f));
        f.Frame();
        var collider = building.boxCollider!;

        // The same collider is passed twice, as when a query returns one building more than once;
        // a second fall would raise the score above 100.
        hero.AttackBuildings([collider, collider]);

        Assert.True(building.falling);
        Assert.Same(building, hero.buildingPiece);
        Assert.Equal(100, GameData.score);
    }

    [Fact]
    public void ARayThatHitsNothing_LeavesTheCityAlone_AndOneThatHits_SmashesAlongIt()
    {
        // This building stands well off the line of the ray. With nothing struck ahead, the slash
        // must not touch the surroundings.
        var aside = f.Building(new Vector3(30f, 0f, 20f));
        f.Frame();
        hero.UseAttackTwo(false);
        Assert.False(aside.falling);
        Assert.Null(hero.propPiece);

        var ahead = f.Building(new Vector3(0f, 0f, 40f));
        var prop = f.Prop(DestroyType.Flatten, new Vector3(0f, 0f, 15f));
        f.Frame();
        hero.UseAttackTwo(false);

        Assert.True(ahead.falling);
        Assert.True(prop.falling);
    }

    [Fact]
    public void AKillDuringTheSlam_LeavesTheOthersToBeVisited()
    {
        var grunts = new[] { Grunt(5f, 30f, 1), Grunt(6f, 60f, 2), Grunt(7f, 90f, 3) };
        // With 1 health left, the slam's 2.4 damage kills this one, while the grunts before and
        // after it in the list must still take their full hit.
        grunts[1].CurrentHealth = 1f;

        // The middle one dies and leaves the list as the director would have it.
        hero.UseAttackOne(false);
        director.activeKaiju.RemoveAll(k => k.isDead);

        Assert.Equal(hero.AttackOneDamage, Lost(grunts[0]), 4);
        Assert.True(grunts[1].isDead);
        Assert.Equal(hero.AttackOneDamage, Lost(grunts[2]), 4);
    }

    [Theory]
    [InlineData(PlayerState.Playing, 5f, 0f)]
    [InlineData(PlayerState.Paused, 5f, 5f)]
    public void TheRampageClock_RunsOnlyInPlay(PlayerState state, float seconds, float leftAfterFiveSeconds)
    {
        GameData.playerState = state;
        // Walking speed is read first, since StartRampage raises Speed by half at once, even when
        // paused.
        var walking = hero.Speed;

        hero.StartRampage(seconds);
        Assert.Equal(1.5f * walking, hero.Speed, 3);
        f.Seconds(5.1f);

        // The clock can stop slightly below zero, so it is clamped before the comparison.
        Assert.Equal(leftAfterFiveSeconds, MathF.Max(GameData.KaijuRampageTime, 0f), 2);
    }

    [Theory]
    [InlineData(PlayerState.Playing, 0f)]
    [InlineData(PlayerState.Paused, 10f)]
    public void TheCloakClock_RunsOnlyInPlay(PlayerState state, float leftAfterTenSeconds)
    {
        GameData.playerState = state;

        hero.StartCloak(10f);
        f.Seconds(10.1f);

        Assert.Equal(leftAfterTenSeconds, MathF.Max(GameData.KaijuInvisibilityTime, 0f), 2);
    }

    [Fact]
    public void APausedRampage_ResumesWhereItStood()
    {
        GameData.playerState = PlayerState.Playing;
        hero.StartRampage(5f);
        f.Seconds(2f);
        GameData.playerState = PlayerState.Paused;
        f.Seconds(10f);
        // 5 s less the 2 s played leaves 3; the 10 paused seconds must not count.
        Assert.InRange(GameData.KaijuRampageTime, 2.9f, 3.1f);

        GameData.playerState = PlayerState.Playing;
        f.Seconds(3.1f);
        Assert.True(GameData.KaijuRampageTime <= 0f);
    }
}
