namespace PlonkyTown.Game.Foundation;

/// <summary>What an analytics record is.</summary>
public enum AnalyticsRecordKind
{
    Event,
    UserProperty,
}
