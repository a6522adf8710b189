namespace PlonkyTown.Game.Authoring;

/// <summary>Choices the executable passes to the game at start-up.</summary>
public sealed record GameLaunch
{
    /// <summary>The developer tools (frame-rate overlay, screenshot keys) are present only when asked for.</summary>
    public bool DebugTools { get; init; }
}
