/*
 * Passes messages at or above MinimumLevel to the sinks in the order they were added. The level
 * methods and Exception all go through Write, whose lock is shared with AddSink and RemoveSink, so
 * lines from different threads reach a sink one at a time.
 */
namespace PlonkyTown.Engine.Platform;

/// <summary>
/// The engine's log. Thread-safe: platform callbacks arriving on other threads may log before they reach the
/// main-thread queue.
/// </summary>
public sealed class Logger
{
    private readonly Lock gate = new();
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

    public void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, (context is null ? string.Empty : context + ": ") + exception);
}
