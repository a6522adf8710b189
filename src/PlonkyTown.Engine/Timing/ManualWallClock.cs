namespace PlonkyTown.Engine.Timing;

/// <summary>A clock that moves only when told: tests set it, the headless host advances it with each frame.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime startLocal, TimeSpan? utcOffset = null)
    {
        Now = startLocal;
        UtcOffset = utcOffset ?? TimeSpan.Zero;
    }

    public DateTime Now { get; set; }

    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(Now - UtcOffset, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => Now += by;
}
