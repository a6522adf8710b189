using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Fx;

/// <summary>The steps every toy-cube effect is built from: its particles drawn as cubes, a burst, a fade.</summary>
public static class FxParts
{
    /// <summary>A new particle system under a parent, drawing its particles as cubes in a material.</summary>
    public static ParticleSystem CubeSystem(Transform parent, string name, Mesh cube, Material material)
    {
        var system = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        DrawAsCubes(system, cube, material);
        return system;
    }

    public static void DrawAsCubes(ParticleSystem system, Mesh cube, Material material)
    {
        system.RenderMode = ParticleRenderMode.Mesh;
        system.Mesh = cube;
        system.Material = material;
    }

    /// <summary>Emits only its bursts, once over the duration, left in the world as the owner moves.</summary>
    public static void OneShot(ParticleSystem system, float duration, params ParticleBurst[] bursts)
    {
        system.Looping = false;
        system.Duration = duration;
        system.EmissionRate = 0f;
        system.Bursts = bursts;
        system.SimulationSpace = ParticleSimulationSpace.World;
    }

    /// <summary>The tint held for most of a particle's life, then faded out.</summary>
    public static Gradient Fade(Color tint) =>
        new(new GradientKey(0f, tint), new GradientKey(0.6f, tint), new GradientKey(1f, tint with { A = 0f }));
}
