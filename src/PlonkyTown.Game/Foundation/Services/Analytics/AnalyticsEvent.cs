namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>An analytics event waiting for the service's set-up.</summary>
public sealed record AnalyticsEvent(
    string Category, string ParamName, string ParamValue, IReadOnlyList<AnalyticsParameter>? Parameters, AnalyticsEventForm Form);
