using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>Scene-wide looks: linear fog by view depth, and the ambient light every lit surface gets.</summary>
public sealed class RenderEnvironment
{
    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.72f, 0.82f, 0.92f);

    /// <summary>View depth where fog begins.</summary>
    public float FogStartDistance { get; set; } = 60f;

    /// <summary>View depth where fog is complete.</summary>
    public float FogEndDistance { get; set; } = 400f;

    public Color AmbientLight { get; set; } = new(0.42f, 0.44f, 0.5f);
}
