namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>The analytics service beneath <see cref="TQFirebaseManager"/>.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks and repairs what the service needs; answers once, on the service's thread.</summary>
    void CheckDependencies(Action<AnalyticsDependencyStatus> answer);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}
