namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// One named quality level: whether shadows are drawn (and how finely), whether the scene's fog is, and the share of
/// each particle system's cap that may be alive at once.
/// </summary>
public sealed record QualityLevel(string Name, bool Shadows, float ParticleBudget, int ShadowMapSize = 2048, float ShadowDistance = 200f, bool Fog = true);
