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

    private readonly DataFolderLock folderLock;
    private readonly FileLogSink? fileLog;

    /// <summary>Opens the data folder; throws <see cref="DataFolderException"/> when it cannot be used.</summary>
    public DesktopServices(DesktopOptions options)
    {
        Folder = DataFolder.Resolve(AppFolderName, options.DataDir);
        Prepare(Folder);
        folderLock = DataFolderLock.Take(Folder);
        var logPath = Path.Combine(Folder, "logs", LogFileName);
        try
        {
            fileLog = new FileLogSink(logPath);
            Log = new Logger(new ConsoleLogSink(), fileLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log = new Logger(new ConsoleLogSink());
            var reason = FileInPath(logPath) is { } blocker ? $"{blocker} is a file, not a folder" : e.Message;
            Log.Warning($"Log:: cannot write {logPath} ({reason}); logging to the console only");
        }

        var storePath = Path.Combine(Folder, DataFolder.StoreFileName);
        try
        {
            Store = new FileKeyValueStore(storePath, Log);
        }
        catch (StoreUnreadableException e)
        {
            // Neither moved aside nor replaced: the player's progress is still in it.
            Dispose();
            throw new DataFolderException($"Plonky Town cannot read its save file {e.FilePath} ({e.Reason}); it is left as it is.", e);
        }

        Log.Info($"Host:: process {Environment.ProcessId} on the data folder {Folder}");
        Settings = SettingsFile.Load(Path.Combine(Folder, DataFolder.SettingsFileName), Log);
    }

    /// <summary>The log sinks beyond the console: the log file, when it could be opened.</summary>
    public IReadOnlyList<ILogSink> FileSinks => fileLog is null ? [] : [fileLog];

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
        // An inset is at most half the window: beyond that the interface would have no room at all.
        SafeArea = new SafeAreaInset(
            Settings.GetFloat("safeArea", "left", 0f, 0f, options.Width / 2f),
            Settings.GetFloat("safeArea", "top", 0f, 0f, options.Height / 2f),
            Settings.GetFloat("safeArea", "right", 0f, 0f, options.Width / 2f),
            Settings.GetFloat("safeArea", "bottom", 0f, 0f, options.Height / 2f)),
        Orientation = ScreenShape.Orientation(Settings, Log),
        CutoutWidth = ScreenShape.CutoutWidth(Settings, options.Width),
        UrlOpener = new DesktopUrlOpener(Log),
        DataFolder = Folder,
        Settings = Settings,
    };

    /// <summary>Tells the game it is closing (it saves what it holds), then writes the store.</summary>
    public void Flush(EngineRuntime runtime)
    {
        try
        {
            runtime.Platform.ReportQuit();
        }
        catch (Exception e) // Whatever the game's quit handlers do, the store still gets written.
        {
            Log.Exception(e, "Host:: while closing");
        }

        Store.Flush();
    }

    public void Dispose()
    {
        Store?.Flush();
        fileLog?.Dispose();
        folderLock.Dispose();
    }

    /// <summary>Makes the folder if needed and checks it can be written, so a user error is one clear line.</summary>
    private static void Prepare(string folder)
    {
        if (File.Exists(folder))
        {
            throw new DataFolderException($"Plonky Town cannot use the data folder {folder}: it is a file, not a folder.");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var blocker = FileInPath(folder);
            var reason = blocker is not null ? $"{blocker} is a file, not a folder"
                : e is UnauthorizedAccessException ? "permission denied"
                : e.Message;
            throw new DataFolderException($"Plonky Town cannot make the data folder {folder}: {reason}.");
        }

        try
        {
            // A byte forced to disk: an empty file can still be made on a full disk.
            using var probe = new FileStream(
                Path.Combine(folder, $".write-test-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
            probe.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e is UnauthorizedAccessException ? "permission denied" : e.Message;
            throw new DataFolderException($"Plonky Town cannot use the data folder {folder}: it cannot be written ({reason}).");
        }
    }

    private static string? FileInPath(string folder)
    {
        for (var dir = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir))
            {
                return dir;
            }
        }

        return null;
    }
}
