namespace PlonkyTown.Engine.Rendering;

/// <summary>A value at a point of a <see cref="Curve"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);
