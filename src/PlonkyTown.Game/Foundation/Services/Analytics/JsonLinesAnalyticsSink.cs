/*
 * Turns analytics records into JSON text and appends them to a log file. Write stamps each record
 * with the clock's time, lets Format build the text and hands it to the data files. Format keeps
 * no state and can be used alone. The first input/output or access error sets a flag that makes
 * every later Write return at once.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>Appends each analytics record as one JSON line to the analytics log in the data folder.</summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.log";

    private readonly DataFiles files;
    private readonly IWallClock clock;
    private readonly Logger log;
    private bool failed;

    public JsonLinesAnalyticsSink(DataFiles files, IWallClock clock, Logger log)
    {
        this.files = files;
        this.clock = clock;
        this.log = log;
    }

    public string FilePath => files.PathOf(FileName);

    public void Write(AnalyticsRecord record)
    {
        if (failed)
        {
            return;
        }

        try
        {
            // The writer does not indent and escapes line breaks inside strings, so this newline
            // is the only one and each record stays on one line.
            files.AppendText(FileName, Format(record, clock.Now) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line, then the log stays quiet: analytics must never disturb the game.
            failed = true;
            log.Error($"TQFirebaseManager:: Analytics: cannot write {FilePath}: {e.Message}");
        }
    }

    /// <summary>{"time":"…","kind":"event","name":"Run","params":{"Complete":"5"}}</summary>
    public static string Format(AnalyticsRecord record, DateTime time)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it must be disposed, which flushes it, before the
        // stream is read below.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            // The invariant culture keeps digits and calendar the same on every machine. No offset
            // is written, so the text does not tell its time zone.
            json.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteString("kind", record.Kind == AnalyticsRecordKind.Event ? "event" : "user_property");
            json.WriteString("name", record.Name);
            json.WriteStartObject("params");
            foreach (var p in record.Parameters)
            {
                switch (p.Value)
                {
                    case long l:
                        json.WriteNumber(p.Name, l);
                        break;
                    case int i:
                        json.WriteNumber(p.Name, i);
                        break;
                    // JSON has no NaN or infinity and WriteNumber throws on them, so such values
                    // fall through to the default case and are written as strings.
                    case double d when double.IsFinite(d):
                        json.WriteNumber(p.Name, d);
                        break;
                    default:
                        // Other types are written as their text in quotes, and a null value as an
                        // empty string.
                        json.WriteString(p.Name, p.Value?.ToString() ?? string.Empty);
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
