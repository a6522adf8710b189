// Stand-in until the spine branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Menus;

public partial class MenuMain : NMenu
{
    public SceneObject? modeSelectHolder;
}
