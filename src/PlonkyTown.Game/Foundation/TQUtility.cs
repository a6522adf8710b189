using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation;

public static class TQUtility
{
    /// <summary>
    /// A uniform value in [min, max] that is not strictly inside (lowerGap, upperGap): placements around a point
    /// that keep clear of it.
    /// </summary>
    public static float RandomRangeGap(float min, float lowerGap, float upperGap, float max)
    {
        if (lowerGap == min)
        {
            throw new ArgumentException("Value \"min\" cannot be the same as value \"lowerGap\"!");
        }

        if (upperGap == max)
        {
            throw new ArgumentException("Value \"max\" cannot be the same as value \"upperGap\"!");
        }

        if (Math.Min(min, max) > lowerGap && Math.Max(min, max) < upperGap)
        {
            // No value exists: drawing would never end.
            throw new ArgumentException($"The range [{min}, {max}] lies wholly inside the gap ({lowerGap}, {upperGap})");
        }

        float value;
        do
        {
            value = Rand.Range(min, max);
        }
        while (value > lowerGap && value < upperGap);

        return value;
    }
}
