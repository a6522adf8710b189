namespace PlonkyTown.Game.Menus;

/// <summary>The settings menu.</summary>
public sealed partial class MenuSettings : NMenu
{
}
