/*
 * Checks the hero's costs, health, turning, target choice and movement on a HeroFixture that is
 * new for each test. Time passes only when a test asks for it: f.Step advances a given time for a
 * number of frames, and tests that run Host frames directly set GameData.deltaTime first and put
 * it back to 0. KaijuAt and Obstacle place things ahead of the hero by the distance to their near
 * face and to their centre, since his rays meet the face while his reach depends on the centre.
 * Results are read from the hero himself and from the recording HUD.
 */
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Hero.PlayerAutoController;

namespace PlonkyTown.GameTests.Hero;

public sealed class PlayerAutoControllerTests : IDisposable
{
    private readonly HeroFixture f = new();

    private PlayerAutoController Hero => f.Hero;

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(0, 0, 15, 15, 20)]
    [InlineData(1, 11, 16, 16, 21)]
    [InlineData(4, 14, 19, 19, 24)]
    public void UpgradeCosts_FromTheDefaultLists_FirstAttackFree(int bought, int attack, int health, int speed, int armour)
    {
        // One count is written to all four upgrades, and each cost rises by 1 per upgrade bought:
        // health and speed from 15, armour from 20. Attack follows 10 plus the count, except that
        // the first is free: 0 bought costs 0, 1 bought costs 11.
        SaveData.AttackUpgrades = SaveData.HealthUpgrades = SaveData.SpeedUpgrades = SaveData.ArmourUpgrades = bought;

        Assert.Equal((attack, health, speed, armour), (Hero.AttackUpgradeCost, Hero.HealthUpgradeCost, Hero.SpeedUpgradeCost, Hero.ArmourUpgradeCost));
    }

    [Fact]
    public void Restart_FillsHealth_AndTellsTheHud()
    {
        SaveData.HealthUpgrades = 2;
        Hero.Restart();

        Assert.Equal(56f, Hero.CurrentHealth);
        Assert.Equal((56f, 56f), f.Hud.HealthBars[^1]);
    }

    [Theory]
    [InlineData(2.5f, "-2")]
    [InlineData(3.5f, "-4")]
    [InlineData(7.4f, "-7")]
    [InlineData(0.6f, "-1")]
    public void DamageText_RoundsHalvesToEven(float amount, string text)
    {
        Hero.DealDamager(amount);

        Assert.Equal(text, Hero.damageText);
        Assert.True(Hero.damageTextShown);
        // Only the text is rounded. A hit of 2.5 shows "-2" but takes the full 2.5 from health.
        Assert.Equal(Hero.MaxHealth - amount, Hero.CurrentHealth, 4);
    }

    [Fact]
    public void InARampage_HitsShowTheirTextButLeaveHealth()
    {
        GameData.KaijuRampageTime = 5f;

        Hero.DealDamager(12f);

        Assert.Equal("-12", Hero.damageText);
        Assert.Equal(Hero.MaxHealth, Hero.CurrentHealth);
    }

    [Fact]
    public void HealthExactlyZero_Kills_AndASecondHitAsksForNoSecondDeath()
    {
        Hero.DealDamager(Hero.MaxHealth);

        // Dead is asked for before IsDead is set, or the animation call would be refused.
        Assert.True(Hero.IsDead);
        Assert.Equal(AnimationState.Dead, Hero.currentAnimationState);
        // The count is taken after the fatal hit. The later hit still reports one health bar, but
        // neither it nor the spin changes the dead hero's state.
        var bars = f.Hud.HealthBars.Count;

        Hero.DealDamager(5f);
        Hero.SpinAround(true);

        Assert.Equal(AnimationState.Dead, Hero.currentAnimationState);
        Assert.False(Hero.spinning);
        Assert.Equal(bars + 1, f.Hud.HealthBars.Count);
    }

    [Fact]
    public void HitsDuringAPowerAttack_AreDropped()
    {
        Hero.PlayPlayerAnimation(AnimationState.PowerAttack2, false);

        Hero.DealDamager(10f);

        Assert.Equal(Hero.MaxHealth, Hero.CurrentHealth);
        // The text stays empty too, so the hit is dropped before anything is shown, unlike a hit
        // in a rampage.
        Assert.Equal(string.Empty, Hero.damageText);
    }

    [Fact]
    public void APowerAttackWhoseStateNeverEnds_StillFreesTheHero()
    {
        Hero.PlayPlayerAnimation(AnimationState.PowerAttack1, false);
        // After 3 s the attack still holds him; by 5 s a time limit must have released it, and he
        // walks on.
        f.Step(1f, 3);
        Assert.True(Hero.AnyAttackAnimsPlaying(true));
        var z = Hero.Location.Z;

        f.Step(1f, 2);

        Assert.False(Hero.AnyAttackAnimsPlaying(true));
        Assert.True(Hero.Location.Z > z);
    }

    [Fact]
    public void TurningRamp_ReachesFullRateAfterTwoThirdsOfASecond()
    {
        Hero.TurnRight();
        f.Step(0.4f);
        // 0.4 s held: 0.6 of the full 15 × speed degrees per second.
        Assert.Equal(15f * 0.6f * 0.4f * Hero.Speed, f.Yaw, 2);

        // This brings the time held to 0.7 s, past the two thirds of a second where the ramp tops
        // out, so the next 0.1 s turns at the full rate.
        f.Step(0.3f);
        var before = f.Yaw;
        f.Step(0.1f);
        Assert.Equal(15f * 0.1f * Hero.Speed, f.Yaw - before, 2);

        Hero.StopTurn();
        f.Step(0.1f);
        Assert.Equal(0f, Hero.timeTurning);

        Hero.TurnLeft();
        var beforeLeft = f.Yaw;
        f.Step(0.2f);
        // The ramp starts again from zero after StopTurn: 0.2 s held gives 0.2 × 1.5 = 0.3 of the
        // full rate, now to the left.
        Assert.Equal(-15f * 0.3f * 0.2f * Hero.Speed, f.Yaw - beforeLeft, 2);
    }

    [Fact]
    public void Spin_IsAHalfTurnInAQuarterSecond_AndIgnoredWhileSpinning()
    {
        Hero.SpinAround(true);
        // The first spin is still under way, so this call has to be ignored.
        Hero.SpinAround(false);

        // Six frames of 0.05 s make 0.3 s, just over the quarter second the half turn takes.
        for (var i = 0; i < 6; i++)
        {
            GameData.deltaTime = 0.05f;
            f.Host.RunFrame();
        }

        GameData.deltaTime = 0f;
        Assert.False(Hero.spinning);
        Assert.Equal(180f, f.Yaw, 1);
    }

    [Fact]
    public void Restart_NeverLeavesTwoMovementRoutines()
    {
        Hero.Restart();
        Hero.Restart();
        var z = Hero.Location.Z;

        GameData.deltaTime = 0.1f;
        f.Host.RunFrame();
        GameData.deltaTime = 0f;

        // Two live routines would each move him in this frame and double the distance.
        Assert.Equal(Hero.Speed * 0.1f, Hero.Location.Z - z, 3);
    }

    [Fact]
    public void NothingAhead_HeWalksForward()
    {
        f.Step(0.5f);

        Assert.Equal(Hero.Speed * 0.5f, Hero.Location.Z, 3);
        Assert.Equal(AnimationState.Walking, Hero.currentAnimationState);
    }

    [Fact]
    public void AKaijuInReach_IsFought_AndSwitchingTargetsForcesANewAttack()
    {
        var first = f.KaijuAt(nearFace: 2f, centreAhead: 3f, id: 1);

        f.Step(0.1f);

        Assert.Equal(0f, Hero.Location.Z);
        Assert.Equal(AnimationState.Attacking, Hero.currentAnimationState);
        Assert.Same(first, Hero.nearestKaiju);
        Assert.True(first.GettingHit);
        Assert.False(Hero.forceNewAttackAnim);

        // The first target is switched off rather than killed, so the next pass finds a kaiju with
        // another id, and that change is what forces a new attack animation.
        first.SceneObject.SetActive(false);
        f.KaijuAt(nearFace: 2.5f, centreAhead: 3.5f, id: 2);
        f.Step(0.1f);

        Assert.True(Hero.forceNewAttackAnim);
        Hero.UseAttackNormal();
        Assert.Equal(99f, Hero.nearestKaiju!.CurrentHealth);
    }

    [Theory]
    [InlineData(false, 10f, 9f)]
    [InlineData(true, 10f, -1f)]
    [InlineData(true, 400f, 300f)]
    public void NormalAttack_OneHitKillsGruntsInARampage_AndAQuarterOfABoss(bool boss, float maxHealth, float left)
    {
        var kaiju = f.KaijuAt(nearFace: 2f, centreAhead: 3f, id: 1);
        // The boss argument also switches the rampage on below. The row with 10 health is
        // therefore a grunt in a rampage, and only the 400 row is a real boss.
        kaiju.IsBoss = boss && maxHealth > 100f;
        // The level is worked back from the wanted health, at 10 per level for a boss and 2 for a
        // grunt: 400 needs level 40, 10 needs level 5.
        SaveData.KaijuModeLevel = (int)(maxHealth / (kaiju.IsBoss ? 10f : 2f));
        kaiju.CurrentHealth = kaiju.MaxHealth;
        GameData.KaijuRampageTime = boss ? 5f : 0f;
        f.Step(0.1f);

        Hero.UseAttackNormal();

        // A negative expected value marks a kill: health must then read 0 and isDead must be set.
        Assert.Equal(Math.Max(left, 0f), kaiju.CurrentHealth);
        Assert.Equal(left < 0f, kaiju.isDead);
    }

    [Fact]
    public void AKaijuHitByARayButOutOfReach_StopsHimWithoutAFight()
    {
        // The near face is 3 ahead, close enough for a ray, but the centre is 9 ahead, too far to
        // strike, so he waits without hitting.
        f.KaijuAt(nearFace: 3f, centreAhead: 9f, id: 1);

        f.Step(0.1f);

        Assert.Equal(0f, Hero.Location.Z);
        Assert.Equal(AnimationState.Idle, Hero.currentAnimationState);
        Assert.False(Hero.nearestKaiju!.GettingHit);
    }

    [Theory]
    [InlineData(GameLayers.BuildingLayer, "Untagged", 0)]
    [InlineData(GameLayers.BuildingLayer, PlayerAutoController.ArenaWallTag, 3)]
    [InlineData(GameLayers.CollidablePropLayer, "Untagged", 0)]
    public void AnObstacleAhead_StandsHim_AndAnArenaWallSaysSoEveryPass(int layer, string tag, int messages)
    {
        f.Obstacle("Thing", layer, nearFace: 2f, centreAhead: 2.5f, tag);

        // Three passes against the arena wall give three messages, as the notice is repeated on
        // each pass; the other obstacles stop him silently.
        f.Step(0.1f, 3);

        Assert.Equal(0f, Hero.Location.Z);
        Assert.Equal(AnimationState.Idle, Hero.currentAnimationState);
        Assert.Equal(messages, f.Hud.WorldBoundsMessages);
    }

    [Fact]
    public void AnObstacleBeyondTheRays_DoesNotStopHim()
    {
        f.Obstacle("Far", GameLayers.BuildingLayer, nearFace: 4.5f, centreAhead: 5f);

        f.Step(0.05f);

        Assert.True(Hero.Location.Z > 0f);
    }

    [Fact]
    public void Paused_HeIdlesInPlace()
    {
        GameData.playerState = PlayerState.Paused;
        // A turn is requested as well, to show that the pause holds back both walking and turning.
        Hero.TurnRight();

        f.Step(0.5f);

        Assert.Equal(0f, Hero.Location.Z);
        Assert.Equal(0f, f.Yaw);
        Assert.Equal(AnimationState.Idle, Hero.currentAnimationState);
    }
}
