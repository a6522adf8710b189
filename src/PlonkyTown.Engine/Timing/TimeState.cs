namespace PlonkyTown.Engine.Timing;

/// <summary>
/// The engine's frame time. Scaled time stops while the time scale is 0; unscaled time always runs (screens that
/// wait in real time use it).
/// </summary>
public sealed class TimeState
{
    private float timeScale = 1f;

    internal TimeState(IWallClock clock)
    {
        Clock = clock;
    }

    /// <summary>Scaled seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame, clamped to <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames completed since start; 0 during the first frame.</summary>
    public long FrameCount { get; private set; } = -1;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>The physics step.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>A hitch longer than this (a debugger pause, a slow load) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public IWallClock Clock { get; set; }

    internal void Advance(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(float.IsFinite(realDelta) ? realDelta : 0f, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        ScaledTime += DeltaTime;
        FrameCount++;
    }
}
