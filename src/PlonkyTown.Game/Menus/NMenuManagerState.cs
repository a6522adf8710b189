namespace PlonkyTown.Game.Menus;

/// <summary>What the menu manager keeps for one engine beyond its own object.</summary>
internal sealed class NMenuManagerState
{
    public bool hasCreatedAds;
}
