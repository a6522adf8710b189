using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>Developer key, on the debug tools only: J lays the gift box over the current screen (no screen opens it yet).</summary>
public sealed class MenuGiftBoxDebugKey : Component, IUpdatable
{
    public const Key OpenKey = Key.J;

    public void Update()
    {
        var menus = NMenuManager.Instance;
        if (Input.GetKeyDown(OpenKey) && menus is not null && menus.CurrentMenu != menus.menuGiftBox)
        {
            menus.DisplayGiftBoxMenu();
            Runtime.Log.Info("MenuGiftBoxDebugKey:: gift box shown");
        }
    }
}
