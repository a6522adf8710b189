namespace PlonkyTown.Game.Minigames;

/// <summary>The portal to the flappy flyer.</summary>
public sealed class PortalVidadeZezor : Portal
{
    public override string TargetScene
    {
        get => "VidadeZezor";
        set => base.TargetScene = value;
    }
}
