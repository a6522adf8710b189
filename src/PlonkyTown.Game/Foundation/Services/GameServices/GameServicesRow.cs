using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>One line of the game services' list screen.</summary>
public sealed class GameServicesRow : Component
{
    public Image? icon;
    public Text? title;
    public Text? detail;
    public Text? value;
}
