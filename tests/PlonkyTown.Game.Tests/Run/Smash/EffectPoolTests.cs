/*
 * Checks the pools that hand out explosions, coins, dust and projectiles, driven through FXManager
 * in a SmashFixture scene. An effect moves from its pool's spent list to the active list when
 * asked for, and back when it is recycled or has played out. With nothing spent, a pool grows, or,
 * once at its limit, starts its oldest live effect again. The other tests cover clearing
 * everything, the camera shake and the dust of a falling building.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.GameTests.Run.Smash;

public sealed class EffectPoolTests : IDisposable
{
    private readonly SmashFixture fixture = new();

    [Fact]
    public void Pool_ReusesTheFirstOrARandomSpentOne_GrowsWhenEmpty_AndFilesARecycleOnce()
    {
        var puffs = fixture.Fx.AttackParticles;
        Assert.Equal(5, puffs.spent.Count);
        var first = puffs.spent[0];
        Assert.Same(first.SceneObject, fixture.Fx.GetAttackParticle(false));
        // One puff is already out, so four of these five calls empty the pool and the last one has
        // to make a sixth.
        for (var i = 0; i < 5; i++)
        {
            fixture.Fx.GetAttackParticle(false);
        }

        Assert.Equal(6, puffs.active.Count);
        Assert.Empty(puffs.spent);

        var coins = fixture.Fx.Coins;
        var picked = new HashSet<Coin>();
        // Each coin goes back before the next is asked for, so the pool stays at its 20 however
        // many are drawn.
        for (var i = 0; i < 40; i++)
        {
            var coin = fixture.Fx.GetMoney();
            picked.Add(coin);
            fixture.Fx.RecycleCoin(coin);
        }

        Assert.True(picked.Count > 5, "a random spent coin each time");
        Assert.Equal(20, coins.Count);

        var taken = fixture.Fx.GetMoney();
        fixture.Fx.RecycleCoin(taken);
        // The second recycle must do nothing. A coin listed twice as spent could be handed out to
        // two users at once.
        fixture.Fx.RecycleCoin(taken);
        Assert.Equal(1, coins.spent.Count(c => c == taken));
        Assert.Equal(20, coins.spent.Count);
    }

    [Fact]
    public void Pool_AtItsLimit_StartsItsOldestLiveEffectOverInsteadOfMakingOne()
    {
        var cars = fixture.Fx.CarExplosions;
        var oldest = fixture.Fx.GetCarExplosion(false);
        // The frame moves the flash past time 0, so that a time of 0 further down can only come
        // from a restart.
        fixture.Frame();
        var flash = oldest.GetComponent<ParticleSystem>()!;
        Assert.True(flash.Time > 0f, "the first blast has been going for a frame");
        // Counting starts at 1 because the first blast is already out; the loop brings the pool
        // exactly to its limit.
        for (var i = 1; i < FXManager.CarExplosionLimit; i++)
        {
            fixture.Fx.GetCarExplosion(false);
        }

        Assert.Same(oldest, fixture.Fx.GetCarExplosion(false));
        Assert.Equal(FXManager.CarExplosionLimit, cars.Count);
        // The reused effect moves to the end of the active list, which keeps the list in order of
        // age and makes another blast the next to be reused.
        Assert.Same(oldest, cars.active[^1].SceneObject);
        Assert.Equal(0f, flash.Time);
        Assert.True(flash.IsPlaying, "started afresh where it is wanted now");
    }

    [Fact]
    public void Start_FillsTheCommonKindsBeforePlay()
    {
        var fx = fixture.Fx;
        // The two lists are matched by position, so a new pool needs its entry at the same place
        // in both. Pumpkins start at 0 and are made only when asked for.
        Assert.Equal(
            [FXManager.CarExplosionLimit, 5, FXManager.ShotExplosionLimit, FXManager.ShotExplosionLimit, 5, FXManager.DustLimit, 20, 10,
                FXManager.BigExplosionLimit, FXManager.RubbleLimit, 5, 0, 6, 6, 8, 2],
            [fx.CarExplosions.Count, fx.AttackParticles.Count, fx.MissileExplosions.Count, fx.RocketExplosions.Count,
                fx.NukeExplosions.Count, fx.FallingBuildings.Count, fx.Coins.Count, fx.Juices.Count, fx.BigExplosions.Count,
                fx.Rubbles.Count, fx.Fountains.Count, fx.Pumpkins.Count, fx.Missiles.Count, fx.Rockets.Count, fx.Bombs.Count,
                fx.Nukes.Count]);
    }

    [Fact]
    public void Bursts_PlayOutAndGoBackToTheirPools()
    {
        var fx = fixture.Fx;
        fx.GetCarExplosion(true);
        fx.GetAttackParticle(true);
        fx.GetMissileExplosion();
        fx.GetRocketExplosion();
        fx.GetNukeExplosion();
        fx.GetBigExplosion();

        fixture.Frame();
        Assert.All(new[] { fx.CarExplosions, fx.AttackParticles, fx.MissileExplosions, fx.RocketExplosions, fx.NukeExplosions, fx.BigExplosions },
            pool => Assert.Single(pool.active));
        // Nothing is recycled by hand: within 6 seconds all six kinds must have returned to their
        // pools on their own.
        fixture.Seconds(6f);

        Assert.All(new[] { fx.CarExplosions, fx.AttackParticles, fx.MissileExplosions, fx.RocketExplosions, fx.NukeExplosions, fx.BigExplosions },
            pool => Assert.Empty(pool.active));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GetCarExplosion_SwitchesItsSoundBeforeItAppears(bool withSound)
    {
        var effect = fixture.Fx.GetCarExplosion(withSound);
        // The sound is switched on the component of the returned effect, and the two kinds carry
        // different ones. A pooled effect keeps its last setting, so it has to be set on each
        // request.
        Assert.Equal(withSound, effect.GetComponent<AudioClipOnAwake>()!.Enabled);
        var puff = fixture.Fx.GetAttackParticle(withSound);
        Assert.Equal(withSound, puff.GetComponent<RandomAudioClipOnAwake>()!.Enabled);
    }

    [Fact]
    public void ClearAllFX_BurstsTheShotsInFlight_AndPutsAllButThePumpkinsAway()
    {
        var fx = fixture.Fx;
        // The shots start high above the ground with distant targets, so they are still in flight
        // after the single frame run below.
        fx.GetMissile().SetUpMissile(new Vector3(0f, 30f, 0f), new Vector3(100f, 0f, 0f), 1f);
        fx.GetBomb().SetUpBomb(new Vector3(0f, 30f, 0f), new Vector3(0f, 0f, 100f), 1f);
        fx.GetNuke().SetUpNuke(new Vector3(0f, 60f, 0f), new Vector3(0f, 0f, 100f), 100f, 1f);
        fx.GetMoney();
        fx.GetJuice();
        fx.GetFountain();
        fx.GetRubble();
        var pumpkin = fx.GetPumpkin();
        var building = fixture.Building(new Vector3(0f, 0f, 200f));
        fixture.Frame();
        building.AttackWithMissile();

        fx.ClearAllFX();

        Assert.All(new[] { fx.Missiles.active.Count, fx.Bombs.active.Count, fx.Nukes.active.Count, fx.Coins.active.Count,
            fx.Juices.active.Count, fx.Fountains.active.Count, fx.Rubbles.active.Count, fx.FallingBuildings.active.Count,
            fx.NukeExplosions.active.Count }, count => Assert.Equal(0, count));
        // Shots in flight end in a burst instead of just vanishing, so one missile burst and one
        // rocket burst are live after the clear. No nuke explosion is left.
        Assert.Single(fx.MissileExplosions.active);
        Assert.Single(fx.RocketExplosions.active);
        Assert.True(pumpkin.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ShakeCamera_MovesItSidewaysForOneAndAHalfSeconds_AndDoesNotRestart()
    {
        var camera = fixture.Camera.Transform;
        var home = camera.LocalPosition;

        fixture.Fx.ShakeCamera();
        fixture.Seconds(1f);
        Assert.Equal(home.Y, camera.LocalPosition.Y);
        Assert.NotEqual(home, camera.LocalPosition);
        // This call comes 1 second into a 1.5 second shake. The shake must still end about 0.5
        // seconds later; a restart would take it to about 1.5.
        fixture.Fx.ShakeCamera();
        var ended = fixture.SecondsUntil(() => !fixture.Fx.shaking, 2f);

        Assert.InRange(ended, 0.49f, 0.54f);
        // The camera must return to exactly its old place, or repeated shakes would make it drift.
        Assert.Equal(home, camera.LocalPosition);
    }

    [Fact]
    public void Dust_SizedToItsBuilding_GoesAwayAtFourFifthsOfTheFall()
    {
        var building = fixture.Building(new Vector3(0f, 0f, 30f), new Vector3(20f, 30f, 10f));
        fixture.Frame();
        // Attack is called from the test and not from a running frame, so the frame time is set by
        // hand first.
        GameData.deltaTime = fixture.Dt;

        building.Attack(500f, true, false);
        var dust = Assert.Single(fixture.Fx.FallingBuildings.active);
        // The numbers fit a building 20 wide, 30 high and 10 deep: the offsets 5 and 10 are half
        // the depth and half the width, the scales 1 and 2 are those sizes over 10, and 29.8 is
        // just under the top.
        Assert.Equal(new Vector3(1f, 1f, 1f), dust.particle1!.Transform.LocalScale);
        Assert.Equal(new Vector3(5f, 29.8f, 0f), dust.particle1.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 2f), dust.particle2!.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 29.8f, -10f), dust.particle2.Transform.LocalPosition);

        var gone = fixture.SecondsUntil(() => fixture.Fx.FallingBuildings.active.Count == 0, 5f);
        // The dust goes back to its pool after about 4 seconds, with a few frames of tolerance.
        Assert.InRange(gone, 3.98f, 4.04f);
    }

    public void Dispose() => fixture.Dispose();
}
