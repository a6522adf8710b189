namespace PlonkyTown.Engine.Rendering;

/// <summary>How particles are drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>Camera-facing squares.</summary>
    Billboard = 0,

    /// <summary>The system's mesh, tumbling about a random axis.</summary>
    Mesh = 1,
}
