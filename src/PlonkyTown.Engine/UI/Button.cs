// Stand-in until the ui branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI;

public sealed class Button : Component
{
    public UiEvent Click { get; } = new();

    public UiEvent Down { get; } = new();

    public UiEvent Up { get; } = new();
}
