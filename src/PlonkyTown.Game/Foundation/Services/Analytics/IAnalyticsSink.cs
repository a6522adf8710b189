namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>Where the local analytics service puts what it is sent. Called from the main thread.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsRecord record);
}
