using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Tuning;

/// <summary>
/// One comma-separated tuning list, parsed on first read and kept (in the engine's session) until unloaded. Text that does not parse,
/// that is shorter than the indexes its readers use, or that holds a number outside the list's range, falls back to
/// the built-in list with one log line: a bad remote value must never throw inside a frame, pay or charge wrongly.
/// </summary>
internal sealed class TuningList<T> where T : struct, INumber<T>
{
    private readonly RemoteConfigType type;
    private readonly TuningListShape shape;
    private readonly NumberStyles styles;
    private readonly int minimumLength;
    private readonly T min;
    private readonly T max;

    /// <param name="min">Smallest sound entry.</param>
    /// <param name="max">Largest sound entry.</param>
    /// <param name="minimumLength">Shortest list (counting the added 0) its readers can index; 0 means the default's length.</param>
    public TuningList(RemoteConfigType type, TuningListShape shape, T min, T max, int minimumLength = 0)
    {
        this.type = type;
        this.shape = shape;
        this.min = min;
        this.max = max;
        this.minimumLength = minimumLength;
        styles = typeof(T) == typeof(float) ? NumberStyles.Float | NumberStyles.AllowThousands : NumberStyles.Integer;
    }

    public T[] Get()
    {
        var lists = TQRemoteConfigData.Tuning.lists;
        if (lists[(int)type] is T[] cache)
        {
            return cache;
        }

        var defaultText = TQRemoteConfigData.DefaultValue((int)type).StringValue;
        var defaults = Parse(defaultText);
        var text = TQRemoteConfigData.TextOf(type);
        var parsed = text == defaultText ? defaults : Parse(text);
        var shortest = minimumLength > 0 ? minimumLength : defaults!.Length;
        var bad = parsed is null || parsed.Length < shortest;
        if (bad && TQRemoteConfigData.Tuning.reported.Add(TQRemoteConfigData.KeyOf(type) + "=" + text))
        {
            Log.Warning($"TQRemoteConfigData:: {TQRemoteConfigData.KeyOf(type)} '{text}' is not a list of at least "
                + $"{shortest - (shape == TuningListShape.Plain ? 0 : 1)} numbers from {min} to {max}; using the default");
        }

        if (bad)
        {
            parsed = defaults;
        }

        lists[(int)type] = parsed;
        return parsed!;
    }

    public void Unload() => TQRemoteConfigData.Tuning.lists[(int)type] = null;

    private T[]? Parse(string text)
    {
        var pieces = text.Split(',');
        var result = new T[pieces.Length + (shape == TuningListShape.Plain ? 0 : 1)];
        var at = shape == TuningListShape.AddedStat ? 1 : 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!T.TryParse(pieces[i], styles, GameCulture.Culture, out result[at + i]) || !T.IsFinite(result[at + i])
                || result[at + i] < min || result[at + i] > max)
            {
                return null;
            }
        }

        return result;
    }
}
