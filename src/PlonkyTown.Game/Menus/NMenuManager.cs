using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Menus;

// Stand-in holding only what the run state and save record reach; the menu manager is completed elsewhere.
public class NMenuManager : Component
{
    public GameController? gameController;
    public MenuMain? menuMain;
    public MenuHUD? menuHud;
    public MonthlyEvent? menuMonthlyEvent;

    public static NMenuManager? Instance { get; internal set; }

    public Stack<NMenu?> MenuStack { get; private set; } = new();

    public static void CreateAdverts() => TQAdMobManager.Create([]);
}
