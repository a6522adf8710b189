using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>A directional light shining along its object's +z. The brightest enabled one lights the scene.</summary>
public sealed class Light : Component
{
    [field: SerializedField]
    public Color Color { get; set; } = Color.White;

    [field: SerializedField]
    public float Intensity { get; set; } = 1f;

    /// <summary>Shadows also need a quality level with shadows and the global shadow setting on.</summary>
    [field: SerializedField]
    public LightShadows Shadows { get; set; } = LightShadows.Hard;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderingSystem.Of(Runtime).Add(this);

    protected override void OnDisable() => RenderingSystem.Of(Runtime).Remove(this);
}
