// Stand-in until the spine branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Menus;

public abstract class NMenu : Component
{
    public SceneObject? Panel;
}
