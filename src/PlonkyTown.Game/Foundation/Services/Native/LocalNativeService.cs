using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services.Native;

/// <summary>
/// Native utilities on this machine: "rating" opens the project page named in the settings in the browser
/// (nothing when unset); the installed apps are a list in the settings (none by default).
/// </summary>
public sealed class LocalNativeService : INativeService
{
    private readonly PlatformState platform;
    private readonly string storePage;
    private readonly HashSet<string> installed;
    private readonly Logger log;

    public LocalNativeService(PlatformState platform, string storePage, IEnumerable<string> installedApps, Logger log)
    {
        this.platform = platform;
        this.storePage = storePage;
        installed = new HashSet<string>(installedApps, StringComparer.Ordinal);
        this.log = log;
    }

    public void OpenStoreToRate()
    {
        if (storePage.Length == 0)
        {
            log.Info("TQNativeManager:: no store page is set; nothing to open");
            return;
        }

        // The platform opens only http and https addresses.
        platform.OpenUrl(storePage);
    }

    public bool IsInstalled(string bundleId) => installed.Contains(bundleId);
}
