/*
 * Evaluates a piecewise linear function from a public key array that is neither sorted nor copied
 * here, so callers must keep the keys in time order.
 */
namespace PlonkyTown.Engine.Rendering;

/// <summary>Values over time, interpolated linearly between keys sorted by time; held flat beyond the ends.</summary>
[Serializable]
public sealed class Curve
{
    public CurveKey[] Keys = [new(0f, 1f), new(1f, 1f)];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys)
    {
        Keys = keys;
    }

    public static Curve Linear(float from, float to) => new(new CurveKey(0f, from), new CurveKey(1f, to));

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            // The first key at or after time ends the segment, so of two keys sharing a time the
            // earlier one answers for it.
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var span = keys[i].Time - a.Time;
                // Linear(2, 6) at 0.25 gives 2 + 4 * 0.25 / 1 = 3.
                return span <= 0f ? keys[i].Value : a.Value + ((keys[i].Value - a.Value) * (time - a.Time) / span);
            }
        }

        return keys[^1].Value;
    }
}
