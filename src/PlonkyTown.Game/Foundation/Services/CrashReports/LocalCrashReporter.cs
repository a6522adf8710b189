/*
 * Collects key and value pairs in memory and, on a fatal exception, writes them with the time and
 * the exception text to a new numbered file. Both public methods take the same lock, so the keys
 * cannot change while a report is built and two threads cannot pick the same file name. The
 * outcome is logged as well, and the caller gets the path, or null when there are no data files or
 * writing fails.
 */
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
    /// <summary>
    /// Ordinal sorting puts the keys in the same order in each report, whatever order they were set
    /// in.
    /// </summary>
    private readonly SortedDictionary<string, string> keys = new(StringComparer.Ordinal);
    private readonly DataFiles? files;
    private readonly IWallClock clock;
    private readonly Logger log;

    public LocalCrashReporter(DataFiles? files, IWallClock clock, Logger log)
    {
        this.files = files;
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
            if (files is null)
            {
                log.Error($"TQFirebaseManager:: Crash: {exception}");
                return null;
            }

            try
            {
                var name = FreeName(files);
                var text = new StringBuilder()
                    .Append("Plonky Town crash report\n")
                    .Append("time: ").Append(clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append('\n');
                foreach (var (key, value) in keys)
                {
                    text.Append(key).Append(": ").Append(value).Append('\n');
                }

                text.Append('\n').Append(exception).Append('\n');
                files.WriteText(name, text.ToString());
                var path = files.PathOf(name);
                log.Error($"TQFirebaseManager:: Crash: report written to {path}");
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The whole exception goes to the log here, so the crash is still recorded when
                // the disk refuses the file. Other exception types pass to the caller.
                log.Error($"TQFirebaseManager:: Crash: cannot write a report ({e.Message}): {exception}");
                return null;
            }
        }
    }

    private static string FreeName(DataFiles files)
    {
        // Takes the lowest unused number: with 0001 and 0003 present the next report is
        // crash-0002.txt, so numbers do not prove age. Call it with the lock held.
        for (var n = 1; ; n++)
        {
            var name = $"{FolderName}/crash-{n:D4}.txt";
            if (!files.Exists(name))
            {
                return name;
            }
        }
    }
}
