namespace PlonkyTown.Engine.Timing;

/// <summary>The calendar clock. Game logic reads dates only through this, so tests can set the day.</summary>
public interface IWallClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
