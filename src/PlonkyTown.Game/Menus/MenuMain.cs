// Stand-in until the spine branch lands.
namespace PlonkyTown.Game.Menus;

public partial class MenuMain : NMenu
{
}
