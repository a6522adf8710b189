/*
 * Checks how missiles, rockets, bombs and nukes fly, where they burst and what they hit. A test
 * takes a shot from the effect manager, gives it a start, an end and its damage through a SetUp
 * method, then steps frames until the shot is back in its pool. Results are read from the shot,
 * from the pools' active and spent lists and from the static GameData, so tests that measure
 * damage set the player's health before the shot flies.
 */
using System.Numerics;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.GameTests.Run.Smash;

public sealed class ProjectileTests : IDisposable
{
    private readonly SmashFixture fixture = new();

    /// <summary>
    /// The expected points fit a quadratic Bézier curve pulled towards midPoint. Halfway, the
    /// height is 0.25 × 10 + 0.5 × 40 + 0.25 × 0 = 22.5.
    /// </summary>
    [Fact]
    public void Missile_FliesItsArcOverTheMiddle()
    {
        var missile = fixture.Fx.GetMissile();
        missile.SetUpMissile(new Vector3(0f, 10f, 0f), new Vector3(100f, 0f, 0f), 1f);

        Assert.Equal(new Vector3(50f, 40f, 0f), missile.midPoint);
        // The speed field holds distance over 40, here √(100² + 10²) / 40 ≈ 2.51, so it is a
        // duration rather than a rate.
        Assert.Equal(MathF.Sqrt(10100f) / 40f, missile.speed, 4);
        AssertNear(new Vector3(50f, 22.5f, 0f), missile.PathPoint(0.5f));
        // A share past 1 is clamped to the end, so a late frame cannot carry the missile beyond
        // its target.
        AssertNear(new Vector3(100f, 0f, 0f), missile.PathPoint(3f));
    }

    /// <summary>
    /// The third setup argument is the range: 40 of 80 gives half of the full rise of 35. Start and
    /// end lie at height 0, so midPoint.Y is the rise itself.
    /// </summary>
    [Theory]
    [InlineData(40f, 17.5f)]
    [InlineData(80f, 35f)]
    public void Rocket_RisesWithItsShareOfTheRange(float distance, float rise)
    {
        var rocket = fixture.Fx.GetRocket();
        rocket.SetUpRocket(Vector3.Zero, new Vector3(distance, 0f, 0f), 80f, 1f);

        Assert.Equal(rise, rocket.midPoint.Y, 4);
        Assert.Equal(distance / Rocket.Speed, rocket.speed, 4);
    }

    [Fact]
    public void Bomb_DroppedFiftyUp_LandsAfterHalfASecondNoseDownFromAQuarter()
    {
        fixture.Player = new Vector3(200f, 0f, 200f);
        var bomb = fixture.Fx.GetBomb();
        bomb.SetUpBomb(new Vector3(10f, 50f, 10f), new Vector3(10f, 0f, 10f), 1f);
        bomb.Play();
        var dt = fixture.Dt;
        var frames = 0;
        while (fixture.Fx.Bombs.active.Count > 0)
        {
            fixture.Frame();
            frames++;
            // 0.26 leaves a little room past the quarter second for frame rounding. The active
            // check skips the frame on which the bomb has already gone back to its pool.
            if (frames * dt >= 0.26f && bomb.SceneObject.ActiveSelf)
            {
                AssertNear(-Vector3.UnitY, bomb.Transform.Forward);
            }
        }

        Assert.InRange(frames * dt, 0.49f, 0.53f);
        var burst = Assert.Single(fixture.Fx.RocketExplosions.active);
        Assert.Equal(1f, burst.Transform.Position.Y);
    }

    /// <summary>
    /// The missile's burst is lifted from 0.3 to 1 and the nuke's brought down from 6 to 1. Flying
    /// at z 500 and z 800 keeps the two apart.
    /// </summary>
    [Fact]
    public void Missile_EndingLow_BurstsAtHeightOne_ANukeAlwaysDoes()
    {
        var missile = fixture.Fx.GetMissile();
        missile.SetUpMissile(new Vector3(0f, 10f, 500f), new Vector3(20f, 0.3f, 500f), 1f);
        var nuke = fixture.Fx.GetNuke();
        nuke.SetUpNuke(new Vector3(0f, 80f, 800f), new Vector3(20f, 6f, 800f), 40f, 1f);

        fixture.Seconds(2f);

        AssertNear(new Vector3(20f, 1f, 500f), Assert.Single(fixture.Fx.MissileExplosions.active).Transform.Position);
        AssertNear(new Vector3(20f, 1f, 800f), Assert.Single(fixture.Fx.NukeExplosions.active).Transform.Position);
        Assert.Empty(fixture.Fx.Missiles.active);
        Assert.Contains(missile, fixture.Fx.Missiles.spent);
    }

    /// <summary>
    /// The end point at z 30 is 3 units from the centre of the monster's sphere of radius 4, so it
    /// lies inside the monster as well as at the building. The building takes the hit alone, and
    /// its fall pays no score.
    /// </summary>
    [Fact]
    public void Shot_TouchingABuildingAndTheMonster_HitsOnlyTheBuilding()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f));
        fixture.Monster(new Vector3(0f, 5f, 27f));
        fixture.Frame();
        GameData.playerHealth = 100f;

        var rocket = fixture.Fx.GetRocket();
        rocket.SetUpRocket(new Vector3(0f, 5f, 0f), new Vector3(0f, 5f, 30f), 60f, 10f);
        fixture.SecondsUntil(() => rocket.Collected(), 2f);

        Assert.True(building.falling);
        Assert.Equal(100f, GameData.playerHealth);
        Assert.Equal(0, GameData.score);
    }

    /// <summary>
    /// Damage of 10 brings 100 down to 90. Invincibility keeps the health at 100, but the cooldown
    /// and the collision position are still written.
    /// </summary>
    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 100f)]
    public void Shot_OnTheMonster_TakesHealthThroughTheSetter_AndPausesItAnyway(bool invincible, float health)
    {
        fixture.Monster(new Vector3(0f, 5f, 40f));
        fixture.Frame();
        GameData.playerHealth = 100f;
        GameData.invincible = invincible;

        var missile = fixture.Fx.GetMissile();
        missile.SetUpMissile(new Vector3(0f, 5f, 0f), new Vector3(0f, 5f, 40f), 10f);
        fixture.SecondsUntil(() => missile.Collected(), 3f);

        Assert.Equal(health, GameData.playerHealth);
        Assert.Equal(Projectile.RecoveryCooldown, GameData.recoveryCooldown);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 40f), GameData.lastCollisionPosition) < 7.5f);
    }

    /// <summary>
    /// Ending at height 6, the first nuke spares even the monster 3 units below it. The inside
    /// building is placed about 31.6 from the centre, the outside one about 60.8.
    /// </summary>
    [Fact]
    public void Nuke_AboveFiveDoesNothing_BelowFiveHitsEverythingWithinForty()
    {
        var inside = fixture.Building(new Vector3(-30f, 0f, -10f));
        var outside = fixture.Building(new Vector3(60f, 0f, -10f));
        fixture.Monster(new Vector3(0f, 3f, 0f));
        fixture.Frame();
        GameData.playerHealth = 100f;

        var high = fixture.Fx.GetNuke();
        high.SetUpNuke(new Vector3(-200f, 20f, 0f), new Vector3(0f, 6f, 0f), 200f, 30f);
        fixture.SecondsUntil(() => high.Collected(), 5f);
        Assert.Equal(100f, GameData.playerHealth);
        Assert.False(inside.falling);

        var low = fixture.Fx.GetNuke();
        // The flight starts at 4.9, already under five, so a single frame is enough for the hit:
        // 100 − 30 = 70.
        low.SetUpNuke(new Vector3(0f, 4.9f, -1f), new Vector3(0f, 4f, 0f), 200f, 30f);
        fixture.Frame();

        Assert.Equal(70f, GameData.playerHealth);
        Assert.True(inside.falling);
        Assert.False(outside.falling);
    }

    [Fact]
    public void Shot_BelowTheGround_EndsAtHeightThree()
    {
        var missile = fixture.Fx.GetMissile();
        missile.SetUpMissile(new Vector3(0f, 10f, 300f), new Vector3(30f, -20f, 300f), 1f);

        fixture.SecondsUntil(() => missile.Collected(), 3f);

        Assert.Equal(3f, Assert.Single(fixture.Fx.MissileExplosions.active).Transform.Position.Y);
    }

    /// <summary>
    /// A path of length 0 and a frame time of 0 both invite 0 / 0, which would put NaN into the
    /// position or the rotation.
    /// </summary>
    [Fact]
    public void Shot_AtItsOwnStart_EndsAtOnce_AndTimeScaleZeroMakesNoNaN()
    {
        var still = fixture.Fx.GetRocket();
        still.SetUpRocket(new Vector3(5f, 30f, 5f), new Vector3(5f, 30f, 5f), 60f, 1f);
        var paused = fixture.Fx.GetRocket();
        paused.SetUpRocket(new Vector3(50f, 30f, 5f), new Vector3(90f, 30f, 5f), 60f, 1f);

        fixture.Host.Runtime.Time.TimeScale = 0f;
        GameData.deltaTime = 0f;
        // The pools are stepped directly because fixture.Frame would write the normal step back
        // into GameData.deltaTime.
        fixture.Fx.MyUpdate(fixture.Player);

        Assert.DoesNotContain(still, fixture.Fx.Rockets.active);
        AssertNear(new Vector3(5f, 30f, 5f), Assert.Single(fixture.Fx.RocketExplosions.active).Transform.Position);
        Assert.Contains(paused, fixture.Fx.Rockets.active);
        Assert.True(float.IsFinite(paused.Transform.Position.X + paused.Transform.Position.Y + paused.Transform.Position.Z));
        Assert.True(float.IsFinite(paused.Transform.Rotation.W), "the rocket looks at a point it already stands on");
    }

    /// <summary>
    /// A NaN coordinate makes the comparison false, so it fails here too.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    public void Dispose() => fixture.Dispose();
}

internal static class ShotExtensions
{
    /// <summary>The shot has finished and gone back to its pool.</summary>
    public static bool Collected(this Projectile shot) => !shot.SceneObject.ActiveSelf;
}
