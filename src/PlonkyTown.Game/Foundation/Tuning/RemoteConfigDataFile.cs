using System.Globalization;

namespace PlonkyTown.Game.Foundation.Tuning;

/// <summary>One tuning value as the game reads it, in all four of its forms.</summary>
public readonly record struct RemoteConfigDataFile(bool BooleanValue, double DoubleValue, long LongValue, string StringValue)
{
    /// <summary>A value known only by its text: the other forms are parsed from it, false or 0 where they do not parse.</summary>
    public static RemoteConfigDataFile FromText(string text)
    {
        var culture = GameCulture.Culture;
        bool.TryParse(text, out var boolean);
        double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, culture, out var number);
        long.TryParse(text, NumberStyles.Integer, culture, out var whole);
        return new(boolean, number, whole, text);
    }
}
