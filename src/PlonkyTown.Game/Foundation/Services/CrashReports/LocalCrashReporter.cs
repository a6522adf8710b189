using System.Globalization;
using System.Text;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation.Services.CrashReports;

/// <summary>Writes one text file per crash into "CrashReports" in the data folder, with the custom keys set so far.</summary>
public sealed class LocalCrashReporter : ICrashReportService
{
    public const string FolderName = "CrashReports";

    private readonly Lock gate = new();
    private readonly SortedDictionary<string, string> keys = new(StringComparer.Ordinal);
    private readonly string? folder;
    private readonly IWallClock clock;
    private readonly Logger log;

    public LocalCrashReporter(string? dataFolder, IWallClock clock, Logger log)
    {
        folder = dataFolder is null ? null : Path.Combine(dataFolder, FolderName);
        this.clock = clock;
        this.log = log;
    }

    public void SetCustomKey(string key, string value)
    {
        lock (gate)
        {
            keys[key] = value;
        }
    }

    public string? RecordFatal(Exception exception)
    {
        lock (gate)
        {
            if (folder is null)
            {
                log.Error($"TQFirebaseManager:: Crash: {exception}");
                return null;
            }

            try
            {
                Directory.CreateDirectory(folder);
                var path = FreePath();
                var text = new StringBuilder()
                    .Append("Plonky Town crash report\n")
                    .Append("time: ").Append(clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append('\n');
                foreach (var (key, value) in keys)
                {
                    text.Append(key).Append(": ").Append(value).Append('\n');
                }

                text.Append('\n').Append(exception).Append('\n');
                File.WriteAllText(path, text.ToString(), Encoding.UTF8);
                log.Error($"TQFirebaseManager:: Crash: report written to {path}");
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"TQFirebaseManager:: Crash: cannot write a report ({e.Message}): {exception}");
                return null;
            }
        }
    }

    private string FreePath()
    {
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder!, $"crash-{n:D4}.txt");
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }
}
