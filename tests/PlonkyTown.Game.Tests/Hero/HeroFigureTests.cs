/*
 * Drives the authored hero in a small scene of his own and checks that his animator states, blows,
 * effects and death sequence keep in step. Hero() prepares the scene, the collision layers and the
 * static game state before creating him, and Run then advances frame by frame, setting the game's
 * time step each time. The tests steer him by switching GameData.playerState, calling his attack
 * and damage methods or setting animator parameters, then read the result from the animator,
 * particle counts, save data or a recording HUD. Since much of that state is static, each test
 * sets the values it relies on.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;

namespace PlonkyTown.GameTests.Hero;

/// <summary>The authored hero: his clips' events land his blows, and his animator follows what he asks of it.</summary>
public sealed class HeroFigureTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Mode and player state are set before the hero is created, so he finds a hero run in progress
    /// from the start. The layer matrix is applied by hand because this host is made without
    /// GameDriver's set-up.
    /// </summary>
    private PlayerAutoController Hero()
    {
        host.Runtime.Scenes.CreateScene("Hero");
        GameLayerMatrix.Apply(host.Runtime);
        GameData.gameMode = GameMode.Kaiju;
        GameData.playerState = PlayerState.Playing;
        return SceneObject.Instantiate(GameSceneWorld.HeroTemplate(), Vector3.Zero, Quaternion.Identity);
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // This step belongs to the game's statics, not to the engine, so it is written before
            // each frame. It stays at 1/60 even while TimeScale is lowered.
            GameData.deltaTime = 1f / 60f;
            host.RunFrame();
        }
    }

    [Fact]
    public void FightingAKaiju_TheClipsLandBlowsUntilItDies()
    {
        var hero = Hero();
        var kaiju = new SceneObject("Grunt") { Layer = GameLayers.EnemyLayer };
        kaiju.Transform.Position = new Vector3(0f, 0f, 3f);
        // One unit deep and centred 3 ahead, the box has its near face 2.5 units from the hero.
        kaiju.AddComponent<BoxCollider>().Size = new Vector3(4f, 6f, 1f);
        var grunt = kaiju.AddComponent<Kaiju>();
        SaveData.KaijuModeLevel = 2;
        // Health is filled after the level is set; keep this order, so that the maximum is read
        // for that level.
        grunt.CurrentHealth = grunt.MaxHealth;

        Run(60 * 4);

        Assert.True(grunt.isDead);
        Assert.Equal(PlayerAutoController.AnimationState.Attacking, hero.currentAnimationState);
        // The fight draws its blow at random, so only the prefix shared by the attack states is
        // checked.
        Assert.StartsWith("NormalAttack", hero.playerAnimator!.CurrentStateName);
    }

    [Fact]
    public void TheAnimatorWalks_Stands_AndDies()
    {
        var hero = Hero();
        Run(10);
        Assert.Equal("Walking", hero.playerAnimator!.CurrentStateName);

        // Pausing the run is enough to make him stand; no animation call is needed.
        GameData.playerState = PlayerState.Paused;
        Run(30);
        Assert.Equal("Idle", hero.playerAnimator.CurrentStateName);

        // One point more than his maximum kills him from any health. The run is still paused, so
        // this also shows that death plays outside the Playing state.
        hero.DealDamager(hero.MaxHealth + 1f);
        Run(30);
        Assert.Equal("Death", hero.playerAnimator.CurrentStateName);
    }

    [Fact]
    public void APowerAttack_FreesTheHeroWhenItsStateEnds()
    {
        var hero = Hero();
        Run(5);

        hero.PlayPlayerAnimation(PlayerAutoController.AnimationState.PowerAttack1, false);
        Run(10);
        Assert.True(hero.PowerAttackAnimOnePlaying);
        Assert.Equal("PowerAttackOne", hero.playerAnimator!.CurrentStateName);

        // Two more seconds let the state run out. The flag has to clear without any further call
        // from the test.
        Run(120);
        Assert.False(hero.PowerAttackAnimOnePlaying);
    }

    [Theory]
    [InlineData(1, "SlamShockwave")]
    [InlineData(2, "WhirlSpiral")]
    [InlineData(3, "HeroBeam")]
    public void EachPowerAttack_ShowsItsEffect_WhenItsBlowLands(int attack, string effect)
    {
        var hero = Hero();
        Run(5);
        var particles = hero.Transform.Find(effect)!.SceneObject.GetComponent<Engine.Rendering.ParticleSystem>()!;
        // The attack is asked for after a short pause, once the run is playing again.
        GameData.playerState = PlayerState.Paused;
        Run(10);
        GameData.playerState = PlayerState.Playing;

        switch (attack)
        {
            case 1:
                hero.UseAttackOne(true);
                break;
            case 2:
                hero.UseAttackTwo(true);
                break;
            default:
                hero.UseAttackThree(true);
                break;
        }

        var frames = 0;
        // Looks after every single frame, so a short burst is not missed, and gives up after 120
        // frames, or two seconds.
        while (particles.ParticleCount == 0 && frames < 120)
        {
            Run(1);
            frames++;
        }

        Assert.True(particles.ParticleCount > 0, $"{effect} never showed");
    }

    /// <summary>
    /// The effects watched during each blow. One that is missing from this list could show at the
    /// wrong time without failing the test, so add new blow effects here.
    /// </summary>
    private static readonly string[] BlowEffects = ["JabPopRight", "JabPopLeft", "PunchBlades", "KickGlow", "KickSparks", "FlyingPunchBlades", "FlyingPunchBladesBlue"];

    [Theory]
    [InlineData("NormalAttackOne", new[] { "JabPopRight" })]
    [InlineData("NormalAttackTwo", new[] { "JabPopLeft" })]
    [InlineData("NormalAttackThree", new[] { "PunchBlades" })]
    [InlineData("NormalAttackFour", new[] { "KickGlow", "KickSparks" })]
    [InlineData("NormalAttackFive", new[] { "FlyingPunchBlades", "FlyingPunchBladesBlue" })]
    public void EachNormalBlow_ShowsItsOwnEffect_AndNoOther(string attack, string[] shown)
    {
        var hero = Hero();
        // Inactive effects are found too, and Single fails if a name is missing or used twice
        // under the hero.
        var effects = BlowEffects.ToDictionary(
            name => name,
            name => hero.SceneObject.GetComponentsInChildren<Engine.Rendering.ParticleSystem>(true).Single(p => p.SceneObject.Name == name));
        GameData.playerState = PlayerState.Paused;
        Run(10);

        // Straight into the blow, as the fight's random draw would pick it, and held there while it plays.
        var animator = hero.playerAnimator!;
        animator.SetBool("Walking", false);
        animator.SetBool("Attacking", true);
        animator.SetBool(attack, true);
        animator.SetTrigger("AttackNormal");
        var seen = new HashSet<string>();
        for (var frame = 0; frame < 40; frame++)
        {
            // The chosen attack must be current after each of the 40 frames, which ties whatever
            // appears to that blow. Names are collected along the way because particles may be
            // gone again by the end.
            Run(1);
            Assert.Equal(attack, animator.CurrentStateName);
            foreach (var (name, system) in effects)
            {
                if (system.ParticleCount > 0)
                {
                    seen.Add(name);
                }
            }
        }

        // Both sides are sorted because a set has no order; a missing effect and an extra one both
        // fail.
        Assert.Equal(shown.Order(), seen.Order());
    }

    /// <summary>
    /// Without revives the death counts as a defeat and time returns to normal speed. With two
    /// revives the screen is offered instead, no defeat is counted, and time stays at a quarter
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1f)]
    [InlineData(2, 1, 0, 0.25f)]
    public void Death_SlowsTime_ThenOffersARevive_OrCountsADefeat(int revives, int reviveScreens, int defeats, float timeScale)
    {
        var hud = new HeroFixture.RecordingHud();
        // The HUD and the revive count are in place before the hero exists, so his death finds
        // both.
        GameSession.Current.Put<IHeroModeHud>(hud);
        SaveData.KaijuModeRevives = revives;
        var hero = Hero();
        Run(2);

        hero.Kill();
        Run(2);
        Assert.Equal(0.25f, host.Runtime.Time.TimeScale);

        // 2 s of game time in slow motion, then 1 s more: 12 s of real time.
        Run(60 * 13);

        // At a quarter speed, 2 s take 8 real seconds and 1 s takes 4, so the 13 seconds run leave
        // one to spare. Defeats are compared as a total, which relies on the count starting at
        // zero.
        Assert.Equal((reviveScreens, defeats, timeScale), (hud.ReviveScreens, SaveData.KaijuModeTimesDefeated, host.Runtime.Time.TimeScale));
    }
}
