// Stand-in until the ui branch lands.
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.UI;

public sealed class RawImage : Component
{
    public Texture? Texture { get; set; }
}
