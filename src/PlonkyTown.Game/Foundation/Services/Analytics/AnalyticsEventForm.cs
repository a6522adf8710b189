namespace PlonkyTown.Game.Foundation.Services.Analytics;

/// <summary>How a queued analytics event carries its value.</summary>
public enum AnalyticsEventForm
{
    /// <summary>One text parameter: every call of the game's own events.</summary>
    Text,

    /// <summary>A list of parameters (the paid-impression report).</summary>
    Parameters,
}
