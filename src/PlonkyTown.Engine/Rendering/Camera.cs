// Stand-in until the rendering branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 5f;

    public RenderTexture? TargetTexture { get; set; }
}
