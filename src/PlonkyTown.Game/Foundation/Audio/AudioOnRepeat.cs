/*
 * Pairs a routine with the object's enabled state: OnEnable plays at once and starts the count,
 * and OnDisable stops it, so re-enabling never leaves two loops running.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>Plays its clip when its object appears and then every <see cref="interval"/> seconds of game time.</summary>
public sealed class AudioOnRepeat : Component
{
    public AudioClip? clip;
    public float interval = 1f;
    public float time;

    private Routine? repeat;

    protected override void OnEnable()
    {
        time = 0f;
        AudioManager.Instance?.PlaySound(clip, false, 1f);
        repeat = StartRoutine(Repeat());
    }

    protected override void OnDisable()
    {
        StopRoutine(repeat);
        repeat = null;
    }

    private IEnumerable<Wait?> Repeat()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            time += GameData.deltaTime;
            if (time > interval)
            {
                // Subtracting keeps the overshoot, so the beat does not drift: with interval 1, a
                // time of 1.02 becomes 0.02. At most one play happens per frame.
                time -= interval;
                AudioManager.Instance?.PlaySound(clip, false, 1f);
            }
        }
    }
}
