using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Menus;

/// <summary>The menu manager's answers to the run.</summary>
public sealed partial class NMenuManager : IRunMenus
{
    GameController? IRunMenus.RunController => gameController;

    IRunHud? IRunMenus.Hud => menuHud;
}
