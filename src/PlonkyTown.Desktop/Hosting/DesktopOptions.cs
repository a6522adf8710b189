namespace PlonkyTown.Desktop.Hosting;

/// <summary>The executable's command-line choices.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    /// <summary>Stop after this many frames (0: run until the window closes).</summary>
    public int Frames { get; init; }

    /// <summary>Write a PNG of the last frame here.</summary>
    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>Start in this scene instead of the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Force the low-memory path on or off.</summary>
    public bool? LowMemory { get; init; }

    /// <summary>Turn on the developer tools (frame-rate overlay, screenshot keys).</summary>
    public bool DebugTools { get; init; }

    /// <summary>Ignore the game's frame-rate cap and log the frame times: what a frame really costs.</summary>
    public bool NoFrameCap { get; init; }
}
