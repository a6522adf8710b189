using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Rendering;

/// <summary>A value drawn uniformly between two bounds each time (a constant when they are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant)
        : this(constant, constant)
    {
    }

    public float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float constant) => new(constant);
}
