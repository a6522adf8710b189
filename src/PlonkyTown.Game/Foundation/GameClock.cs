/*
 * Converts by adding or subtracting the current gap between the engine's local and UTC clocks,
 * whatever date is being converted.
 */
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation;

/// <summary>Conversions between the engine wall clock's local and UTC times (never the machine's own zone).</summary>
internal static class GameClock
{
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static TimeSpan UtcOffset => Time.Now - Time.UtcNow;

    /// <summary>Seconds since 1 January 1970 UTC, fractions kept.</summary>
    public static double UnixSecondsNow => (Time.UtcNow - UnixEpoch).TotalSeconds;

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(Shift(utc, UtcOffset), DateTimeKind.Local);

    /// <summary>
    /// Only a Utc kind passes unchanged; Unspecified is treated as local.
    /// </summary>
    public static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(Shift(time, -UtcOffset), DateTimeKind.Utc);

    /// <summary>
    /// Clamps instead of letting DateTime overflow throw: with an offset of +2 hours, ToUtc on
    /// DateTime.MinValue shifts by -2 hours and returns MinValue.
    /// </summary>
    private static DateTime Shift(DateTime time, TimeSpan by)
    {
        if (by > TimeSpan.Zero && DateTime.MaxValue - time < by)
        {
            return DateTime.MaxValue;
        }

        if (by < TimeSpan.Zero && time - DateTime.MinValue < -by)
        {
            return DateTime.MinValue;
        }

        return time + by;
    }
}
