using System.Numerics;

namespace PlonkyTown.Engine.Animation;

/// <summary>Pose functions from keyframes, for clips that are easier to write as a few poses than as a formula.</summary>
public static class ClipCurves
{
    /// <summary>Straight lines between (time, value) keys sorted by time; flat beyond the ends.</summary>
    public static Func<float, Vector3> Linear(params (float Time, Vector3 Value)[] keys) => t =>
    {
        if (keys.Length == 0)
        {
            return Vector3.Zero;
        }

        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                return Vector3.Lerp(keys[i - 1].Value, keys[i].Value, span <= 0f ? 1f : (t - keys[i - 1].Time) / span);
            }
        }

        return keys[^1].Value;
    };
}
