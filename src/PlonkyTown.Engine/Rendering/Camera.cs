// Stand-in until the rendering branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

public sealed class Camera : Component
{
    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Color BackgroundColor { get; set; }

    public RenderTexture? TargetTexture { get; set; }
}
