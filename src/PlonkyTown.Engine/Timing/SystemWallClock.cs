namespace PlonkyTown.Engine.Timing;

/// <summary>The real clock: the one place allowed to read the system's time.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // This wrapper is the sanctioned reader of the system clock.
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
