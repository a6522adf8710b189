namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>
/// Analytics kept on this machine: what the game sends goes to the sinks (the analytics log, memory for tests).
/// Its set-up answers after a short delay, so events sent early really wait in the wrapper's queue.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    private readonly ServiceScheduler scheduler;
    private readonly float setUpSeconds;
    private readonly AnalyticsDependencyStatus status;
    private readonly IAnalyticsSink[] sinks;

    public LocalAnalyticsService(ServiceScheduler scheduler, float setUpSeconds, AnalyticsDependencyStatus status, params IAnalyticsSink[] sinks)
    {
        this.scheduler = scheduler;
        this.setUpSeconds = setUpSeconds;
        this.status = status;
        this.sinks = sinks;
    }

    public void CheckDependencies(Action<AnalyticsDependencyStatus> answer) =>
        scheduler.After(setUpSeconds, () => answer(status));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(new AnalyticsRecord(AnalyticsRecordKind.Event, name, parameters));

    public void SetUserProperty(string name, string value) =>
        Write(new AnalyticsRecord(AnalyticsRecordKind.UserProperty, name, [new AnalyticsParameter("value", value)]));

    private void Write(AnalyticsRecord record)
    {
        foreach (var sink in sinks)
        {
            sink.Write(record);
        }
    }
}
