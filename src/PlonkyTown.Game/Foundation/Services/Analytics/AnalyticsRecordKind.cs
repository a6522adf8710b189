namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>What an analytics record is.</summary>
public enum AnalyticsRecordKind
{
    Event,
    UserProperty,
}
