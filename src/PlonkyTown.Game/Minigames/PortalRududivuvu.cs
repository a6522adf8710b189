namespace PlonkyTown.Game.Minigames;

/// <summary>The portal to the side-scrolling shooter.</summary>
public sealed class PortalRududivuvu : Portal
{
    public override string TargetScene
    {
        get => "Rududivuvu";
        set => base.TargetScene = value;
    }
}
