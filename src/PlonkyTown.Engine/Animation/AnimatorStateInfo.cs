namespace PlonkyTown.Engine.Animation;

/// <summary>A state as it plays: its name, normalised time (whole loops included), clip length and speed.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
