using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>A colour at a point of a <see cref="Gradient"/> (time 0..1).</summary>
public readonly record struct GradientKey(float Time, Color Color);
