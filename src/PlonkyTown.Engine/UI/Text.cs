// Stand-in until the ui branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

public sealed class Text : Component
{
    public string Value { get; set; } = string.Empty;
}
