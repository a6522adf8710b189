using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run.Vehicles;

// A shot leaves its pool aimed at once and shows itself a moment later. The wait is kept here rather than in a
// routine per shot, so that a unit firing every few seconds allocates nothing; a recycled vehicle drops its waits.
public abstract partial class Vehicle
{
    /// <summary>How many shots may wait to show at once: a carpet's bombs, one a frame.</summary>
    public const int LaunchSlots = 8;

    private readonly Projectile?[] launching = new Projectile?[LaunchSlots];
    private readonly float[] launchIn = new float[LaunchSlots];

    /// <summary>Shots waiting to show themselves.</summary>
    public int PendingLaunches
    {
        get
        {
            var count = 0;
            for (var i = 0; i < LaunchSlots; i++)
            {
                count += launching[i] is null ? 0 : 1;
            }

            return count;
        }
    }

    /// <summary>Shows the shot after <paramref name="delay"/> seconds (0: on the next step).</summary>
    protected void LaunchAfter(Projectile shot, float delay)
    {
        for (var i = 0; i < LaunchSlots; i++)
        {
            if (launching[i] is null)
            {
                launching[i] = shot;
                launchIn[i] = delay;
                return;
            }
        }

        shot.Play();
    }

    /// <summary>Shows the shots whose wait is over; every step of a vehicle that fires starts with it.</summary>
    protected void StepLaunches()
    {
        var dt = GameData.deltaTime;
        for (var i = 0; i < LaunchSlots; i++)
        {
            if (launching[i] is not { } shot)
            {
                continue;
            }

            launchIn[i] -= dt;
            if (launchIn[i] <= 0f)
            {
                launching[i] = null;
                shot.Play();
            }
        }
    }

    private void DropLaunches() => Array.Clear(launching);
}
