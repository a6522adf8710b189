namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>How the simulated rewarded video behaves.</summary>
public enum RewardedMode
{
    /// <summary>Loads at once, every time.</summary>
    Ready,

    /// <summary>Each load takes a set number of seconds.</summary>
    Delayed,

    /// <summary>Loading never finishes.</summary>
    Never,

    /// <summary>Loads, but fails to show.</summary>
    Fails,

    /// <summary>No network: nothing loads.</summary>
    Offline,
}
