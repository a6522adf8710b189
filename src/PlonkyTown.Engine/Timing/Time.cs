using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Timing;

/// <summary>The running engine's frame time, for code that reads naturally: <c>Time.DeltaTime</c>.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.Time;

    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float SinceStart => (float)State.ScaledTime;

    /// <summary>Real seconds since start.</summary>
    public static float RealSinceStart => (float)State.UnscaledTime;

    public static long FrameCount => State.FrameCount;

    public static float FixedDeltaTime => State.FixedDeltaTime;

    /// <summary>Local wall-clock date and time.</summary>
    public static DateTime Now => State.Clock.Now;

    public static DateTime UtcNow => State.Clock.UtcNow;
}
