namespace PlonkyTown.Engine.Rendering;

/// <summary>A number of particles emitted at once when the system's time passes a moment (every loop).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
