namespace PlonkyTown.Game.Foundation.Services;

/// <summary>What an analytics record is.</summary>
public enum AnalyticsRecordKind
{
    Event,
    UserProperty,
}
