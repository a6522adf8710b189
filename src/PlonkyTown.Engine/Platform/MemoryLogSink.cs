/*
 * Appends every written line to one list in arrival order and answers each query by scanning that
 * list afresh.
 */
namespace PlonkyTown.Engine.Platform;

/// <summary>Keeps log lines in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    /// <summary>
    /// Evaluated lazily over the live list, so a Write or Clear partway through enumeration makes
    /// the next step throw.
    /// </summary>
    public IEnumerable<string> Messages => lines.Select(l => l.Message);

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string fragment) => lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Counts matching lines, not occurrences: one line "a a" counts once for "a".
    /// </summary>
    public int Count(string fragment) => lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => lines.Clear();
}
