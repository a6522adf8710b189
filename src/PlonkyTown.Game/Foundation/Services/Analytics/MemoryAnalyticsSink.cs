namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>Keeps what analytics was sent, for tests.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsRecord> records = [];

    public IReadOnlyList<AnalyticsRecord> Records => records;

    /// <summary>The events sent, as "name" or "name:param=value" for one-parameter events.</summary>
    public IEnumerable<string> EventLines => records
        .Where(r => r.Kind == AnalyticsRecordKind.Event)
        .Select(r => r.Parameters.Count == 1 ? $"{r.Name}:{r.Parameters[0].Name}={r.Parameters[0].Value}" : r.Name);

    public void Write(AnalyticsRecord record) => records.Add(record);

    public void Clear() => records.Clear();
}
