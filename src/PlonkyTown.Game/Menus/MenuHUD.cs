using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Menus;

// Stand-in holding only what the run state calls; the run HUD is completed elsewhere.
public class MenuHUD : Component
{
    public virtual void KaijuBossUISetActive(bool _setActive)
    {
    }
}
