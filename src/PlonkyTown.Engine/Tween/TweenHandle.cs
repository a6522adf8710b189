using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Engine.Tween;

/// <summary>
/// A started tween, configured by chaining before its first step: <c>Tweens.Scale(t, 1.2f, 0.3f).SetEase(Ease.OutBack)
/// .SetLoops(2, LoopType.PingPong)</c>. A handle to a finished tween is harmless: its setters do nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? state;
    private readonly int version;

    internal TweenHandle(TweenState state)
    {
        this.state = state;
        version = state.Version;
    }

    /// <summary>Still running (not completed, cancelled or destroyed with its target).</summary>
    public bool IsActive => state is not null && state.Version == version && state.Active;

    public TweenHandle SetEase(Ease ease)
    {
        if (IsActive)
        {
            state!.Ease = ease;
        }

        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when it starts.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (IsActive)
        {
            state!.DelayLeft = MathF.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>Plays this many times in all (-1: for ever).</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (IsActive)
        {
            state!.Loops = count < 0 ? -1 : Math.Max(1, count);
            state.LoopType = type;
        }

        return this;
    }

    /// <summary>Runs on real time, so it keeps moving while the time scale is 0.</summary>
    public TweenHandle SetUnscaledTime(bool unscaled = true)
    {
        if (IsActive)
        {
            state!.Unscaled = unscaled;
        }

        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when cancelled).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (IsActive)
        {
            state!.Completed += callback;
        }

        return this;
    }

    /// <summary>Starts from this value instead of the current one, applied at once.</summary>
    public TweenHandle From(float value) => SetFrom(new Vector4(value, 0f, 0f, 0f));

    public TweenHandle From(Vector2 value) => SetFrom(new Vector4(value, 0f, 0f));

    public TweenHandle From(Vector3 value)
    {
        if (IsActive && state!.Kind is TweenKind.Rotation or TweenKind.RotateBy)
        {
            state.FromRotation = Transform.FromEuler(value);
            state.FromSet = true;
            state.Apply(0f);
            return this;
        }

        return SetFrom(new Vector4(value, 0f));
    }

    public TweenHandle From(Color value) => SetFrom(TweenState.ToVector(value));

    /// <summary>Stops it where it is; the completion callback is not called.</summary>
    public void Cancel()
    {
        if (IsActive)
        {
            state!.Active = false;
        }
    }

    /// <summary>Jumps to the end and calls the completion callback.</summary>
    public void Complete()
    {
        if (IsActive)
        {
            TweenSystem.Finish(state!);
        }
    }

    /// <summary>A wait for routines: resumes once the tween is no longer running.</summary>
    public Wait Wait() => IsActive ? state!.Waiter : TweenWait.Done;

    private TweenHandle SetFrom(Vector4 value)
    {
        if (IsActive)
        {
            state!.From = value;
            state.FromSet = true;
            state.Apply(0f);
        }

        return this;
    }
}
