namespace PlonkyTown.Engine.Platform;

/// <summary>
/// The engine's log. Thread-safe: platform callbacks arriving on other threads may log before they reach the
/// main-thread queue.
/// </summary>
public sealed class Logger
{
    /// <summary>Distinct errors remembered for their repeats; past this many, every error is written in full.</summary>
    private const int RememberedErrors = 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> repeats = new(StringComparer.Ordinal);
    private ILogSink[] sinks;

    public Logger(params ILogSink[] sinks)
    {
        this.sinks = sinks;
    }

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            // Builds a new array instead of changing the old one, so a loop in Write that is
            // already running keeps its own list even if a sink adds another on the same thread.
            sinks = [.. sinks, sink];
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate)
        {
            sinks = sinks.Where(s => s != sink).ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink.Write(level, message);
            }
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// An error thrown again from the same place (a component that throws every frame) is written in full once,
    /// then only as a count at the 10th, 100th, 1000th… time, so it cannot fill the disk.
    /// </summary>
    public void Exception(Exception exception, string? context = null)
    {
        var where = (context is null ? string.Empty : context + ": ") + exception.GetType().FullName + ": " + exception.Message;
        var origin = exception.StackTrace is { } trace ? trace.Split('\n', 2)[0] : string.Empty;
        var key = where + origin;
        long seen;
        lock (gate)
        {
            repeats.TryGetValue(key, out seen);
            seen++;
            if (seen == 1 && repeats.Count >= RememberedErrors)
            {
                seen = 0;
            }
            else
            {
                repeats[key] = seen;
            }
        }

        if (seen <= 1)
        {
            Write(LogLevel.Error, (context is null ? string.Empty : context + ": ") + exception);
        }
        else if (IsPowerOfTen(seen))
        {
            Write(LogLevel.Error, $"{where} (the same error, {seen} times so far)");
        }
    }

    private static bool IsPowerOfTen(long n)
    {
        while (n >= 10 && n % 10 == 0)
        {
            n /= 10;
        }

        return n == 1;
    }
}
