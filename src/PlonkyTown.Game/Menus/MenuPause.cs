namespace PlonkyTown.Game.Menus;

/// <summary>The pause menu.</summary>
public sealed partial class MenuPause : NMenu
{
}
