using System.Globalization;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>One tuning value as the game reads it, in each of its forms.</summary>
public sealed class RemoteConfigDataFile
{
    public static readonly RemoteConfigDataFile Empty = new(false, 0d, 0L, string.Empty);

    public RemoteConfigDataFile(bool booleanValue, double doubleValue, long longValue, string stringValue)
    {
        BooleanValue = booleanValue;
        DoubleValue = doubleValue;
        LongValue = longValue;
        StringValue = stringValue;
    }

    public bool BooleanValue { get; }

    public double DoubleValue { get; }

    public long LongValue { get; }

    public string StringValue { get; }

    /// <summary>The forms of a text; what does not parse reads false or 0.</summary>
    public static RemoteConfigDataFile FromText(string text)
    {
        var number = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0d;
        var whole = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0L;
        return new RemoteConfigDataFile(ParseBoolean(text), number, whole, text);
    }

    /// <summary>The text a default is known by: "False", "10", "5E-05", or the text itself.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? bool.TrueString : bool.FalseString,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    public override string ToString() => StringValue;

    private static bool ParseBoolean(string text)
    {
        var t = text.Trim();
        return t.Equals("true", StringComparison.OrdinalIgnoreCase)
            || t.Equals("t", StringComparison.OrdinalIgnoreCase)
            || t.Equals("yes", StringComparison.OrdinalIgnoreCase)
            || t.Equals("y", StringComparison.OrdinalIgnoreCase)
            || t.Equals("on", StringComparison.OrdinalIgnoreCase)
            || t == "1";
    }
}
