using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>The data folder's services, shared by the window and the headless run of the executable.</summary>
internal sealed class DesktopServices : IDisposable
{
    /// <summary>The folder under $XDG_DATA_HOME (or ~/.local/share) that holds the game's data.</summary>
    public const string AppFolderName = "plonky-town";

    public const string LogFileName = "plonky-town.log";

    private readonly FileLogSink fileLog;

    public DesktopServices(DesktopOptions options)
    {
        Folder = DataFolder.Resolve(AppFolderName, options.DataDir);
        Directory.CreateDirectory(Folder);
        fileLog = new FileLogSink(Path.Combine(Folder, "logs", LogFileName));
        Log = new Logger(new ConsoleLogSink(), fileLog);
        Store = new FileKeyValueStore(Path.Combine(Folder, DataFolder.StoreFileName), Log);
        Settings = SettingsFile.Load(Path.Combine(Folder, DataFolder.SettingsFileName), Log);
    }

    public string Folder { get; }

    public Logger Log { get; }

    public FileKeyValueStore Store { get; }

    public SettingsFile Settings { get; }

    public PlatformInfo PlatformInfo(DesktopOptions options) => new()
    {
        AppVersion = typeof(DesktopServices).Assembly.GetName().Version?.ToString(3) ?? "1.0.0",
        SystemMemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
        LowMemoryOverride = options.LowMemory,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        SafeArea = new SafeAreaInset(
            Settings.GetFloat("safeArea", "left"),
            Settings.GetFloat("safeArea", "top"),
            Settings.GetFloat("safeArea", "right"),
            Settings.GetFloat("safeArea", "bottom")),
        Orientation = ScreenShape.Orientation(Settings, Log),
        CutoutWidth = ScreenShape.CutoutWidth(Settings),
        UrlOpener = new DesktopUrlOpener(Log),
        DataFolder = Folder,
        Settings = Settings,
    };

    /// <summary>Flushes the store when the process ends however it ends (Ctrl+C, kill, normal exit).</summary>
    public void FlushOnExit(EngineRuntime runtime)
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush(runtime);
        Console.CancelKeyPress += (_, e) =>
        {
            Flush(runtime);
            e.Cancel = false;
        };
    }

    public void Flush(EngineRuntime runtime)
    {
        runtime.Platform.ReportQuit();
        Store.Flush();
    }

    public void Dispose()
    {
        Store.Flush();
        fileLog.Dispose();
    }
}
