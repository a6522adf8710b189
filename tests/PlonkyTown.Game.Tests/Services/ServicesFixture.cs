using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.GameTests.Services;

/// <summary>
/// A headless engine with a settings file, a fresh data folder and one loaded scene; a new engine starts the
/// wrappers afresh.
/// </summary>
public class ServicesFixture : IDisposable
{
    private HeadlessHost host;

    public ServicesFixture()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "plonky-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        host = MakeHost("{}");
    }

    public string DataFolder { get; }

    public RecordingUrlOpener UrlOpener { get; } = new();

    /// <summary>The engine: with no settings, or those given to <see cref="Start"/>.</summary>
    public HeadlessHost Host => host;

    public EngineRuntime Runtime => Host.Runtime;

    public MemoryLogSink LogLines => Host.LogLines;

    /// <summary>Starts a new engine with a settings file's JSON, in place of the first (call before using a wrapper).</summary>
    public HeadlessHost Start(string settingsJson, PlatformInfo? platform = null)
    {
        host.Dispose();
        host = MakeHost(settingsJson, platform);
        return host;
    }

    /// <summary>Runs frames for the given seconds of frame time.</summary>
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }

    private HeadlessHost MakeHost(string settingsJson, PlatformInfo? platform = null)
    {
        var info = platform ?? new PlatformInfo();
        var made = new HeadlessHost(new HeadlessOptions
        {
            Platform = new PlatformInfo
            {
                AppVersion = info.AppVersion,
                SystemMemoryMegabytes = info.SystemMemoryMegabytes,
                LowMemoryOverride = info.LowMemoryOverride,
                Settings = SettingsFile.FromJson(settingsJson),
                DataFolder = DataFolder,
                UrlOpener = UrlOpener,
            },
        });
        made.Runtime.Resources.AddAssembly(typeof(TQAchievementManager).Assembly);
        made.Runtime.Scenes.CreateScene("Test");
        return made;
    }
}
