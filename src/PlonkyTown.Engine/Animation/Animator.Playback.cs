/*
 * Advances an animator through its controller's states and decides when to change state. Step
 * moves time on, fires clip events, retires a finished fade, looks for a transition, then has the
 * pose written. A state change goes through Begin, whether it comes from a transition by way of
 * Take or from a direct request. At most two states are live: current, and previous while a fade
 * runs. Handlers run in the middle of these steps and may switch state themselves, so the fields
 * are read again after each call that can reach one.
 */
namespace PlonkyTown.Engine.Animation;

public sealed partial class Animator
{
    private AnimatorState? current;
    /// <summary>
    /// Normalised and not wrapped: 1 is one full clip length, so a looping state on its third pass
    /// reads between 2 and 3.
    /// </summary>
    private float currentTime;
    private AnimatorState? previous;
    private float previousTime;
    /// <summary>
    /// In seconds, like fadeElapsed, and meaningful only while previous is set.
    /// </summary>
    private float fadeDuration;
    private float fadeElapsed;

    /// <summary>One step: advance, fire the current state's events, finish or start transitions, pose.</summary>
    internal void Step(float deltaTime)
    {
        // Must come before the test of current, because a changed controller clears current here
        // and playback then starts from the new default state.
        EnsureParameters();
        var controller = Controller;
        if (controller is null)
        {
            return;
        }

        if (current is null)
        {
            if (controller.DefaultState is not { } start)
            {
                return;
            }

            Begin(start, 0f, 0f);
        }

        // Held in a local because event and exit handlers below can replace current; comparing the
        // two later reveals that.
        var state = current!;
        var advance = deltaTime * Speed;
        if (advance > 0f)
        {
            var before = currentTime;
            // Seconds become a share of the clip: 0.1 s at speed 1 on a 2 s clip adds 0.05. The
            // lower bound on length avoids dividing by zero.
            currentTime += advance * state.Speed / MathF.Max(state.Length, 1e-4f);
            FireEvents(state, before, currentTime);
            if (previous is { } fading)
            {
                previousTime += advance * fading.Speed / MathF.Max(fading.Length, 1e-4f);
                // The fade runs on the animator's speed but not on either state's own speed.
                fadeElapsed += advance;
                if (fadeElapsed >= fadeDuration)
                {
                    // Cleared before Exit so that handlers already see the transition as over.
                    previous = null;
                    Exit(fading, previousTime);
                }
            }

            // No transition is considered during a fade, or when a handler has just switched
            // state, since the choice would be made for a state no longer playing.
            if (previous is null && current == state)
            {
                CheckTransitions(controller, state);
            }

            poseDirty = true;
        }

        // Also reached with no time advance, so a state entered while time stands still is posed
        // once.
        if (poseDirty)
        {
            poseDirty = false;
            EvaluatePose();
        }
    }

    /// <summary>Enters a state at a normalised time, at once or fading in over some seconds.</summary>
    private void Begin(AnimatorState state, float duration, float normalizedTime)
    {
        EnsureParameters();
        // Only two states can blend, so a new change ends the running fade. If A is fading to B
        // when C begins, A exits now and B becomes the state being left.
        if (previous is { } interrupted)
        {
            previous = null;
            Exit(interrupted, previousTime);
        }

        var leaving = current;
        var leavingTime = currentTime;
        // A zero or negative duration, or nothing to leave, makes this a cut.
        if (duration > 0f && leaving is not null)
        {
            previous = leaving;
            previousTime = leavingTime;
            fadeDuration = duration;
            fadeElapsed = 0f;
        }

        current = state;
        currentTime = normalizedTime;
        poseDirty = true;
        // On a cut the old state exits here, before the new one enters. On a fade its exit waits
        // until the fade finishes or is interrupted.
        if (previous is null && leaving is not null)
        {
            Exit(leaving, leavingTime);
        }

        Enter(state);
    }

    /// <summary>
    /// The first transition that passes wins, in list order with any-state ones ahead, so at most
    /// one is taken per call.
    /// </summary>
    private void CheckTransitions(AnimatorController controller, AnimatorState state)
    {
        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            // Without the self test, a condition that stays true would restart the destination
            // over and over.
            if ((any[i].Destination != state || any[i].CanTransitionToSelf) && Passes(any[i], state))
            {
                Take(any[i]);
                return;
            }
        }

        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Passes(own[i], state))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition transition, AnimatorState state)
    {
        var conditions = transition.Conditions;
        // A transition with neither exit time nor conditions is never taken, rather than being
        // taken at once.
        if (!transition.HasExitTime && conditions.Count == 0)
        {
            return false;
        }

        if (transition.HasExitTime)
        {
            // For a looping state with exit time 0.75, this holds from 0.75 up to 1, fails at 1.1,
            // and holds for good from 1.75. Exit times of 1 or more count whole loops, so 2 means
            // after two passes.
            var reached = state.Loop && transition.ExitTime < 1f
                ? currentTime - MathF.Floor(currentTime) >= transition.ExitTime || currentTime >= 1f + transition.ExitTime
                : currentTime >= transition.ExitTime;
            if (!reached)
            {
                return false;
            }
        }

        var controller = Controller!;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = controller.IndexOfParameter(conditions[i].Parameter);
            // An unknown parameter fails the transition, which is why Take can use its indexes
            // unchecked.
            if (index < 0 || !Holds(conditions[i], values[index]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Every parameter type is stored as a float, with booleans and triggers as 1 or 0, so one
    /// comparison serves them all.
    /// </summary>
    private static bool Holds(in AnimatorCondition condition, float value) => condition.Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > condition.Threshold,
        AnimatorConditionMode.Less => value < condition.Threshold,
        AnimatorConditionMode.Equals => value == condition.Threshold,
        AnimatorConditionMode.NotEqual => value != condition.Threshold,
        _ => false,
    };

    private void Take(AnimatorTransition transition)
    {
        var controller = Controller!;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = controller.IndexOfParameter(conditions[i].Parameter);
            // Triggers are used up only by the transition taken, and before Begin, so one set
            // again by an enter handler survives.
            if (controller.ParameterType(index) == AnimatorParameterType.Trigger)
            {
                values[index] = 0f;
            }
        }

        Begin(transition.Destination, transition.Duration, 0f);
    }

    /// <summary>Events whose moment (each loop, for a looping clip) falls in [from, to).</summary>
    private void FireEvents(AnimatorState state, float from, float to)
    {
        var clip = state.Clip;
        // Time that stands still or runs backwards fires nothing.
        if (clip is null || clip.Events.Count == 0 || to <= from)
        {
            return;
        }

        var events = clip.Events;
        var firstLoop = clip.Loop ? (int)MathF.Floor(from) : 0;
        // Going from 0.9 to 1.2 covers loops 0 and 1, so an event at 0.1 fires as 1.1. The cap
        // holds one huge step to nine loops; events beyond them are not fired.
        var lastLoop = clip.Loop ? Math.Min((int)MathF.Floor(to), firstLoop + 8) : 0;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = loop + events[i].Time;
                // The open upper end leaves an event exactly at the end to the next step, so it
                // does not fire twice.
                if (at >= from && at < to)
                {
                    AnimationEventInvoker.Dispatch(this, clip, events[i]);

                    // The event switched state: the rest of this clip's events no longer apply.
                    if (current != state)
                    {
                        return;
                    }
                }
            }
        }
    }

    private void Enter(AnimatorState state)
    {
        var info = new AnimatorStateInfo(state.Name, currentTime, state.Length, state.Speed, state.Loop);
        Notify(state, info, entering: true);
    }

    /// <summary>
    /// Takes the time as an argument because currentTime may already belong to the next state.
    /// </summary>
    private void Exit(AnimatorState state, float time)
    {
        var info = new AnimatorStateInfo(state.Name, time, state.Length, state.Speed, state.Loop);
        Notify(state, info, entering: false);
    }

    private void Notify(AnimatorState state, AnimatorStateInfo info, bool entering)
    {
        try
        {
            (entering ? StateEntered : StateExited)?.Invoke(this, info);
        }
        catch (Exception e)
        {
            Runtime.Log.Exception(e, $"Animator:: state notice of '{state.Name}' on '{Name}'");
        }

        // Each behaviour has its own try, so one that throws does not keep the rest from being
        // told.
        var behaviours = state.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            try
            {
                if (entering)
                {
                    behaviours[i].OnStateEnter(this, info);
                }
                else
                {
                    behaviours[i].OnStateExit(this, info);
                }
            }
            catch (Exception e)
            {
                Runtime.Log.Exception(e, $"Animator:: {behaviours[i].GetType().Name} of '{state.Name}' on '{Name}'");
            }
        }
    }

    /// <summary>
    /// Forgets the states without exit notices; the next Step enters the default state afresh.
    /// </summary>
    private void ResetPlayback()
    {
        current = null;
        previous = null;
        currentTime = 0f;
        previousTime = 0f;
        fadeElapsed = 0f;
        ResetParameters();
        poseDirty = true;
    }
}
