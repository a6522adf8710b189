using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The free-gift box, drawn over the current screen.</summary>
public sealed partial class MenuGiftBox : NMenu
{
}
