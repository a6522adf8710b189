using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Fx;

/// <summary>The meshes and materials every effect template shares, made once per game.</summary>
public sealed class FxKit
{
    public Mesh Cube { get; } = Meshes.Cube();

    /// <summary>Unlit and blended: fire, smoke, dust, water.</summary>
    public Material Glow { get; } = new(Shaders.Particle, "FxGlow");

    /// <summary>Lit solid chunks.</summary>
    public Material Solid { get; } = new(Shaders.Default, "FxSolid");

    /// <summary>Lit, vertex-coloured models: shots, rubble, cans, pumpkins.</summary>
    public Material Model { get; } = new(Shaders.Default, "FxModel");
}
