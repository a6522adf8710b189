namespace PlonkyTown.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state): taken when all its conditions hold and, if it has an exit time, once
/// the state's normalised time has reached it; the destination then fades in over <see cref="Duration"/> seconds.
/// A transition without conditions needs an exit time.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorState destination, float duration)
    {
        Destination = destination;
        Duration = duration;
    }

    public AnimatorState Destination { get; }

    /// <summary>Seconds of cross-fade (at the animator's speed).</summary>
    public float Duration { get; set; }

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state; below 1 on a looping state it applies to every loop.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>An any-state transition may restart its own destination only when this is set.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Taken when the trigger is set (and consumes it) or the bool is true.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    /// <summary>Also waits for the source state's normalised time to reach the exit time.</summary>
    public AnimatorTransition AtExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
