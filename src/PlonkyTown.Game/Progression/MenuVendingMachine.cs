using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The vending machine.</summary>
public sealed partial class MenuVendingMachine : NMenu
{
    /// <summary>The next pull is paid for.</summary>
    public bool freeToken;
}
