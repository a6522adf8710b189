/*
 * Turns a time into a colour by finding the keys on either side and blending them, alpha included;
 * the key array is kept as passed, neither sorted nor copied.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>Colours over 0..1, interpolated linearly between keys sorted by time; held flat beyond the ends.</summary>
[Serializable]
public sealed class Gradient
{
    public GradientKey[] Keys = [new(0f, Color.White), new(1f, Color.White)];

    public Gradient()
    {
    }

    public Gradient(params GradientKey[] keys)
    {
        Keys = keys;
    }

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color from, Color to) => new(new GradientKey(0f, from), new GradientKey(1f, to));

    public Color Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
        {
            // White leaves a colour unchanged when multiplied by it.
            return Color.White;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var span = keys[i].Time - a.Time;
                // Time is past a and no later than this key, so the fraction needs no clamp: Black
                // to White at 0.25 gives red, green and blue of 0.25.
                return Color.LerpUnclamped(a.Color, keys[i].Color, span <= 0f ? 1f : (time - a.Time) / span);
            }
        }

        return keys[^1].Color;
    }
}
