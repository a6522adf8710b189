namespace PlonkyTown.Game.Menus;

/// <summary>The end-of-run screen; the run goes on behind it.</summary>
public sealed partial class MenuDeath : NMenu
{
    public override void MyUpdate() => NMenuManager.Instance?.gameController?.MyUpdate(true);
}
