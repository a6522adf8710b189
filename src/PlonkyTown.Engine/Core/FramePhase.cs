namespace PlonkyTown.Engine.Core;

/// <summary>Where in the frame an engine system runs (see the frame order in <see cref="EngineRuntime"/>).</summary>
public enum FramePhase
{
    /// <summary>Step 3: fixed physics steps, then trigger and collision notices.</summary>
    Physics = 30,

    /// <summary>Step 5, after routines: animators.</summary>
    Animation = 51,

    /// <summary>Step 5: tweens.</summary>
    Tweens = 52,

    /// <summary>Step 5: particle systems, trails and other effects.</summary>
    Effects = 53,

    /// <summary>Step 6, after the late per-frame callbacks: work that needs final positions (cameras, UI layout).</summary>
    Late = 65,
}
