namespace PlonkyTown.Engine.Platform;

/// <summary>Facts about the device that a host supplies at start-up.</summary>
public sealed class PlatformInfo
{
    public string AppVersion { get; init; } = "1.0.0";

    public int SystemMemoryMegabytes { get; init; } = 8192;

    /// <summary>Set to force the low-memory path (on) or the normal path (off) regardless of the real memory.</summary>
    public bool? LowMemoryOverride { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public SafeAreaInset SafeArea { get; init; } = SafeAreaInset.None;

    public ScreenOrientation Orientation { get; init; } = ScreenOrientation.LandscapeLeft;

    /// <summary>The width in pixels of the screen's first display cutout; 0 when there is none.</summary>
    public float CutoutWidth { get; init; }

    public IUrlOpener? UrlOpener { get; init; }

    public SettingsFile Settings { get; init; } = new();

    /// <summary>The user data folder: save store, settings, logs, screenshots.</summary>
    public string? DataFolder { get; init; }
}
