using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Routines;

/// <summary>
/// What a routine waits for before its next step. Waits hold no per-routine state (that lives in the routine), so
/// one wait object can be yielded again and again, by any number of routines, without allocating.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume at the next frame's routine step.</summary>
    public static readonly Wait NextFrame = new WaitForNextFrame();

    /// <summary>Resume at the end of this frame, after the late per-frame callbacks.</summary>
    public static readonly Wait EndOfFrame = new WaitForEndOfFrame();

    internal virtual bool ResumesAtEndOfFrame => false;

    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    public static WaitForRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitForFrames Frames(int frames) => new(frames);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitWhile While(Func<bool> condition) => new(condition);

    /// <summary>Called once when a routine yields this wait.</summary>
    internal virtual void Begin(ref WaitState state, EngineRuntime runtime)
    {
    }

    /// <summary>Asked at each routine step until it answers true.</summary>
    internal abstract bool IsOver(ref WaitState state, EngineRuntime runtime);
}

/// <summary>The per-routine bookkeeping of its current wait.</summary>
internal struct WaitState
{
    public double Until;
    public long Frame;
}

public sealed class WaitForNextFrame : Wait
{
    internal WaitForNextFrame()
    {
    }

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) => true;
}

public sealed class WaitForEndOfFrame : Wait
{
    internal WaitForEndOfFrame()
    {
    }

    internal override bool ResumesAtEndOfFrame => true;

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) => true;
}

/// <summary>Waits scaled seconds: stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Duration { get; init; } = seconds;

    internal override void Begin(ref WaitState state, EngineRuntime runtime) =>
        state.Until = runtime.Time.ScaledTime + Duration;

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) =>
        runtime.Time.ScaledTime >= state.Until - 1e-9;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    public float Duration { get; init; } = seconds;

    internal override void Begin(ref WaitState state, EngineRuntime runtime) =>
        state.Until = runtime.Time.UnscaledTime + Duration;

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) =>
        runtime.Time.UnscaledTime >= state.Until - 1e-9;
}

/// <summary>Resumes after this many frames; 1 is the same as the next frame.</summary>
public sealed class WaitForFrames(int frames) : Wait
{
    public int Count { get; init; } = frames;

    internal override void Begin(ref WaitState state, EngineRuntime runtime) =>
        state.Frame = runtime.Time.FrameCount + Math.Max(1, Count);

    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) =>
        runtime.Time.FrameCount >= state.Frame;
}

/// <summary>Resumes at the first routine step at which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) => condition();
}

/// <summary>Resumes at the first routine step at which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool IsOver(ref WaitState state, EngineRuntime runtime) => !condition();
}
