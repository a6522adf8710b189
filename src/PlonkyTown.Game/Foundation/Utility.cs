using System.Globalization;

namespace PlonkyTown.Game.Foundation;

/// <summary>Number texts: short forms of large amounts ("1.5K", "2.5T").</summary>
public static class Utility
{
    private static readonly (long Size, string Pattern)[] Units =
    [
        (1_000_000_000_000_000_000, "{0}Qi"),
        (1_000_000_000_000_000, "{0}Qa"),
        (1_000_000_000_000, "{0}T"),
        (1_000_000_000, "{0}B"),
        (1_000_000, "{0}M"),
        (1_000, "{0}K"),
    ];

    /// <summary>Strictly between: neither end counts.</summary>
    public static bool IsBetween(float value, float min, float max) => min < value && value < max;

    public static string ToCompressed(int value) => ToCompressed((long)value);

    /// <summary>
    /// Below 1000 the plain number; otherwise the amount in its largest unit, rounded to two places in float
    /// arithmetic (so 999999 is "1000K", as players have always seen it).
    /// </summary>
    public static string ToCompressed(long value)
    {
        if (value < 1000)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        for (var i = 0; i < Units.Length; i++)
        {
            var (size, pattern) = Units[i];
            if (value >= size)
            {
                var amount = MathF.Round((float)value / size, 2, MidpointRounding.AwayFromZero);
                return string.Format(GameCulture.Culture, pattern, amount);
            }
        }

        return value.ToString(CultureInfo.InvariantCulture);
    }
}
