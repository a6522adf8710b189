namespace PlonkyTown.Engine.Platform;

/// <summary>
/// The application as the platform sees it: focus, pause (minimised), quit, the device's facts. Hosts report
/// focus and pause; the events fire at the start of the next frame.
/// </summary>
public sealed class PlatformState
{
    private readonly Logger log;
    private bool? pendingFocus;
    private bool? pendingPause;
    private bool pendingQuit;
    private List<string> screenCaptures = [];
    private List<string> takenCaptures = [];

    internal PlatformState(PlatformInfo info, Logger log)
    {
        this.log = log;
        AppVersion = info.AppVersion;
        SystemMemoryMegabytes = info.SystemMemoryMegabytes;
        LowMemoryOverride = info.LowMemoryOverride;
        ScreenWidth = info.ScreenWidth;
        ScreenHeight = info.ScreenHeight;
        SafeArea = info.SafeArea;
        Orientation = info.Orientation;
        CutoutWidth = info.CutoutWidth;
        UrlOpener = info.UrlOpener ?? new RecordingUrlOpener();
        DataFolder = info.DataFolder;
        Files = info.DataFolder is null ? null : new DataFiles(info.DataFolder);
        Settings = info.Settings;
    }

    public event Action<bool>? FocusChanged;

    /// <summary>True when the application goes to the background (the window is minimised), false on return.</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public string AppVersion { get; }

    public int SystemMemoryMegabytes { get; }

    public bool? LowMemoryOverride { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public SafeAreaInset SafeArea { get; set; }

    public ScreenOrientation Orientation { get; set; }

    /// <summary>The width in pixels of the first display cutout; 0 when the screen has none.</summary>
    public float CutoutWidth { get; set; }

    public bool HasCutout => CutoutWidth > 0f;

    public IUrlOpener UrlOpener { get; set; }

    public string? DataFolder { get; }

    /// <summary>The files in the data folder, for everything the game writes there; null without a data folder.</summary>
    public DataFiles? Files { get; }

    public SettingsFile Settings { get; }

    /// <summary>The frame rate the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the screen may dim while the game runs; hosts may ignore it.</summary>
    public bool KeepScreenOn { get; set; } = true;

    /// <summary>Set by the game to ask the host to minimise the window.</summary>
    public bool MinimiseRequested { get; set; }

    /// <summary>Set by the game to ask the host to close.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Opens a web page in the system browser. Only absolute http and https addresses are opened; false when the
    /// address was refused or no browser could be started.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Application:: refused to open '{address}': not an http(s) address");
            return false;
        }

        return UrlOpener.Open(uri);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Set by a host that can write what it draws to an image file.</summary>
    public bool ScreenCaptureSupported { get; set; }

    /// <summary>
    /// Asks the host to write this frame, once drawn, to a PNG file at <paramref name="path"/>. False (and nothing
    /// asked) when the host draws nothing.
    /// </summary>
    public bool RequestScreenCapture(string path)
    {
        if (!ScreenCaptureSupported)
        {
            log.Warning($"Application:: no screen to capture; {path} not written");
            return false;
        }

        screenCaptures.Add(path);
        return true;
    }

    /// <summary>Host, after drawing: the captures asked for since the last call (the list is reused).</summary>
    public IReadOnlyList<string> TakeScreenCaptureRequests()
    {
        (screenCaptures, takenCaptures) = (takenCaptures, screenCaptures);
        screenCaptures.Clear();
        return takenCaptures;
    }

    /// <summary>Host: the window gained or lost focus.</summary>
    public void ReportFocus(bool focused) => pendingFocus = focused;

    /// <summary>Host: the window was minimised (paused) or restored.</summary>
    public void ReportPause(bool paused) => pendingPause = paused;

    /// <summary>Host: the application is closing; fires at once, since there may be no next frame.</summary>
    public void ReportQuit()
    {
        if (pendingQuit)
        {
            return;
        }

        pendingQuit = true;
        Quitting?.Invoke();
    }

    internal void DeliverEvents()
    {
        if (pendingPause is { } paused && paused != IsPaused)
        {
            IsPaused = paused;
            PauseChanged?.Invoke(paused);
        }

        if (pendingFocus is { } focused && focused != HasFocus)
        {
            HasFocus = focused;
            FocusChanged?.Invoke(focused);
        }

        pendingPause = null;
        pendingFocus = null;
    }
}
