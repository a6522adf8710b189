/*
 * Drives a monster over flat ground in a headless host and checks its rampage, its refusal of
 * damage, its recovery limit and the protection a portal gives. The tests write the static
 * GameData state or the HUD's request flag, step the host where the monster's own update is
 * needed, and read GameData back. Because that state is shared, the order of writes inside a test
 * matters: a flag that blocks damage also blocks a test's attempt to lower the health.
 */
using System.Numerics;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.GameTests.Run.Monster;

public sealed class MonsterRampageTests : IDisposable
{
    private readonly MonsterFixture f = new(CharacterIDs.LizardGreen, CharacterIDs.DragonFire);

    public void Dispose() => f.Dispose();

    /// <summary>What a projectile does to the monster: the recovery waits again, the defence cuts the damage.</summary>
    private static void Hit(float damage, PlayerController monster)
    {
        // The cooldown is written on its own, before the health, so a refused hit still restarts
        // the wait. The refusal itself happens inside the assignment to GameData.playerHealth.
        GameData.recoveryCooldown = GameData.maxRecoveryCooldown;
        GameData.playerHealth -= damage * monster.DefenceStat;
    }

    /// <summary>
    /// The second value is the animator state expected on the frame the rampage ends: the lizard is
    /// back in its walk, while the dragon passes through a leaving state first.
    /// </summary>
    [Theory]
    [InlineData(CharacterIDs.LizardGreen, "Walking")]
    [InlineData(CharacterIDs.DragonFire, "Leave Rampage")]
    public void Rampage_LastsItsStat_FasterAndBigger_ThenLeaves(CharacterIDs id, string after)
    {
        // The fixture starts with the lizard as its default; another monster has to be chosen,
        // which restarts the run and gives it three frames to start up before its fields are read.
        var monster = id == CharacterIDs.LizardGreen ? f.Monster : f.Choose(id);
        var scale = monster.animationHolder!.LocalScale;
        GameData.rampageValue = 5000;
        f.Run.Hud.startRampage = true;
        f.Host.RunFrame();
        Assert.True(GameData.inRampage);
        Assert.Equal(0, GameData.rampageValue);
        Assert.Equal("Rampage", monster.playerAnimator!.CurrentStateName);
        Assert.Equal(PlayerController.RampageAnimatorSpeed, monster.playerAnimator.Speed);

        var from = monster.Transform.Position;
        f.Host.RunSeconds(1f);
        // A rampage walks at about one and a half times the speed stat: a stat of 20 must cover 29
        // to 31 units in this second.
        Assert.InRange((monster.Transform.Position - from).Length(), monster.SpeedStat * 1.45f, monster.SpeedStat * 1.55f);
        Assert.True(monster.animationHolder.LocalScale.X > scale.X * 1.15f, $"grows: {monster.animationHolder.LocalScale}");

        // Asking again while it runs changes nothing; the request waits.
        var left = GameData.rampageTime;
        f.Run.Hud.startRampage = true;
        f.Host.RunFrame();
        Assert.True(f.Run.Hud.startRampage);
        Assert.True(GameData.rampageTime < left);
        // Withdrawn so that no request is waiting when the first rampage ends.
        f.Run.Hud.startRampage = false;

        var frames = f.Host.RunUntil(() => !GameData.inRampage, 400, "the rampage should end");
        // Adds the one-second walk, the frame that asked again and the frames counted since, at 60
        // a second. With 119 counted frames that is 1 + 120/60 = 3 seconds; the tolerance of 0.05
        // is three frames.
        var lasted = 1f + ((frames + 1) / 60f);
        Assert.InRange(lasted, monster.RampageStat - 0.05f, monster.RampageStat + 0.05f);
        Assert.Equal(after, monster.playerAnimator.CurrentStateName);
        Assert.Equal(1f, monster.playerAnimator.Speed);
    }

    [Fact]
    public void Damage_IsRefusedWhileRampagingOrInvincible_ButTheRecoveryStillWaits()
    {
        // No frame runs in this test, so every result comes from the writes to GameData alone.
        var monster = f.Monster;
        var health = GameData.playerHealth;
        GameData.inRampage = true;
        Hit(30f, monster);
        Assert.Equal(health, GameData.playerHealth);
        Assert.Equal(GameData.maxRecoveryCooldown, GameData.recoveryCooldown);

        GameData.inRampage = false;
        GameData.invincible = true;
        Hit(30f, monster);
        Assert.Equal(health, GameData.playerHealth);

        GameData.invincible = false;
        Hit(30f, monster);
        Assert.Equal(health - (30f * monster.DefenceStat), GameData.playerHealth);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Recovery_NeverEndsAboveTheMaximum(bool rampaging, bool invincible)
    {
        var max = GameData.playerMaxHealth;
        var step = f.Monster.RecoveryStat;
        // Half a recovery step below the maximum, so one whole step would overshoot: with a step
        // of 4 and a maximum of 276, 274 would become 278. It is written before the flags below go
        // up, since they refuse a lower value.
        GameData.playerHealth = max - (0.5f * step);
        GameData.recoveryCooldown = 0f;
        GameData.inRampage = rampaging;
        // Both protections are given 100 seconds, here and in the timer below, so neither runs out
        // during the 2.2 seconds of recovery.
        GameData.rampageTime = 100f;
        GameData.invincible = invincible;
        f.Monster.invincibleTimer = (float)f.Host.Runtime.Time.ScaledTime + 100f;
        f.Host.RunSeconds(2.2f);
        Assert.Equal(max, GameData.playerHealth);
    }

    [Fact]
    public void PortalContact_KeepsTheMonsterFromHarmForTwoSeconds()
    {
        var portal = new Engine.Core.SceneObject("Portal") { Layer = PlayerController.PortalLayer };
        portal.Transform.Position = f.Monster.Transform.Position + new Vector3(0f, 1f, 7f);
        portal.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(6f, 2f, 1f);
        f.Host.RunUntil(() => GameData.invincible, 60, "the monster should walk into the portal");
        // Taken away at once, so that a later contact cannot renew the protection and the two
        // seconds count from the first touch.
        portal.SetActive(false);

        // The two hits bracket the limit: the first falls at 1.9 seconds and is refused, the
        // second at 2.1 and gets through.
        f.Host.RunSeconds(1.9f);
        var health = GameData.playerHealth;
        Hit(20f, f.Monster);
        Assert.Equal(health, GameData.playerHealth);
        f.Host.RunSeconds(0.2f);
        Hit(20f, f.Monster);
        Assert.True(GameData.playerHealth < health);
    }
}
