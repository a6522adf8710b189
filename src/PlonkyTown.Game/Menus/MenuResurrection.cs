namespace PlonkyTown.Game.Menus;

/// <summary>The revive offer.</summary>
public sealed partial class MenuResurrection : NMenu
{
}
