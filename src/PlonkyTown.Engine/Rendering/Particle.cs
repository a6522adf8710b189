using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>The size now: start size × size over life.</summary>
    public float Size;

    public Color StartColor;

    /// <summary>The colour now: start colour × colour over life.</summary>
    public Color Color;

    /// <summary>Degrees: roll of a billboard, or the turn of a mesh about <see cref="Axis"/>.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float RotationSpeed;

    public Vector3 Axis;

    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
