using System.Numerics;

namespace PlonkyTown.Engine.Core;

/// <summary>A half-line from an origin along a direction (not necessarily normalised).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) =>
        Origin + (Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) * distance : Vector3.Zero);
}
