namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>The answer of the analytics service's dependency check.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
