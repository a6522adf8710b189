using System.Numerics;

namespace PlonkyTown.Game.Run.Fx;

// The per-frame step and the clean-up at a restart. Every list is walked from its end, so retiring is safe.
public sealed partial class FXManager
{
    /// <summary>Fountains farther than this from the player are put away.</summary>
    public const float FountainRange = 100f;

    /// <summary>Explosions on the ground are lifted to this height, so they do not sink into it.</summary>
    public const float BurstHeight = 1f;

    /// <summary>Retires finished effects, collects the pickups the player reaches and flies the shots.</summary>
    public void MyUpdate(Vector3 playerLocation)
    {
        RetireFinished(missileExplosions);
        RetireFinished(rocketExplosions);
        Collect(coins, playerLocation);
        Collect(juices, playerLocation);
        Collect(pumpkins, playerLocation);
        RetireFountains(playerLocation);
        RetireFinished(attackParticles);
        RetireFinished(carExplosions);
        Fly(missiles, missileExplosions);
        Fly(rockets, rocketExplosions);
        Fly(bombs, rocketExplosions);
        FlyNukes();
        RetireFinished(nukeExplosions);
        StepDust();
        RetireFinished(bigExplosions);
    }

    /// <summary>Everything put away for a new run; shots in the air burst where they are. Pumpkins stay.</summary>
    public void ClearAllFX()
    {
        missileExplosions.RetireAll();
        rocketExplosions.RetireAll();
        coins.RetireAll();
        juices.RetireAll();
        attackParticles.RetireAll();
        carExplosions.RetireAll();
        fountains.RetireAll();
        BurstAll(missiles, missileExplosions);
        BurstAll(rockets, rocketExplosions);
        BurstAll(bombs, rocketExplosions);
        BurstAll(nukes, nukeExplosions);
        nukeExplosions.RetireAll();
        fallingBuildings.RetireAll();
        bigExplosions.RetireAll();
        rubbles.RetireAll();
    }

    private static void RetireFinished(FxPool<FXControl> pool)
    {
        var active = pool.active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (active[i].IsFinished())
            {
                pool.RetireAt(i);
            }
        }
    }

    private static void Collect<T>(FxPool<T> pool, Vector3 player)
        where T : Pickup
    {
        var active = pool.active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var pickup = active[i];
            if (pickup.Collected || pickup.IsCollected(player))
            {
                pickup.Collected = true;
                pool.RetireAt(i);
            }
        }
    }

    private void RetireFountains(Vector3 player)
    {
        var active = fountains.active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (Vector3.Distance(active[i].Transform.Position, player) > FountainRange)
            {
                fountains.RetireAt(i);
            }
        }
    }

    private static void Fly<T>(FxPool<T> pool, FxPool<FXControl> bursts)
        where T : Projectile
    {
        var active = pool.active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var shot = active[i];
            shot.MyUpdate();
            if (shot.IsFinished())
            {
                var at = shot.Transform.Position;
                bursts.Get().Transform.Position = at.Y <= BurstHeight ? at with { Y = BurstHeight } : at;
                shot.Stop();
                pool.RetireAt(i);
            }
        }
    }

    private void FlyNukes()
    {
        var active = nukes.active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var nuke = active[i];
            nuke.MyUpdate();
            if (nuke.IsFinished())
            {
                // The mushroom always stands on the ground, wherever the bomb went off.
                nukeExplosions.Get().Transform.Position = nuke.Transform.Position with { Y = BurstHeight };
                nuke.Stop();
                nukes.RetireAt(i);
            }
        }
    }

    private static void BurstAll<T>(FxPool<T> pool, FxPool<FXControl> bursts)
        where T : Projectile
    {
        var active = pool.active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var shot = active[i];
            bursts.Get().Transform.Position = shot.Transform.Position;
            shot.Stop();
            pool.RetireAt(i);
        }
    }

    private void StepDust()
    {
        var active = fallingBuildings.active;
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var dust = active[i];
            dust.MyUpdate();
            if (dust.aliveTime < 0f)
            {
                fallingBuildings.RetireAt(i);
            }
        }
    }
}
