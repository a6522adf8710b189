using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>Character select with the stat upgrades.</summary>
public sealed partial class MenuCharacterSelect : NMenu
{
    /// <summary>Opens the stat-upgrade panel.</summary>
    public void UpgradesOnClick()
    {
    }
}
