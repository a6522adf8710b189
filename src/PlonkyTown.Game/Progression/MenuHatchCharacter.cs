using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The egg-hatching screen; one is stacked per egg.</summary>
public sealed partial class MenuHatchCharacter : NMenu
{
    /// <summary>Opened from the end-of-run screen.</summary>
    public bool fromDeath;
}
