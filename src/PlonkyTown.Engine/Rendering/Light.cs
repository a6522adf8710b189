// Stand-in until the rendering branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

public sealed class Light : Component
{
    public float Intensity { get; set; } = 1f;
}
