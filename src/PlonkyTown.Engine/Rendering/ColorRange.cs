using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Rendering;

/// <summary>A colour drawn between two colours each time (a constant when they are equal).</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public ColorRange(Color constant)
        : this(constant, constant)
    {
    }

    public Color Draw(RandomSource random) => Min == Max ? Min : Color.LerpUnclamped(Min, Max, random.Value);

    public static implicit operator ColorRange(Color constant) => new(constant);
}
