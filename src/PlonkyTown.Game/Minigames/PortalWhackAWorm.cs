/*
 * Fixes the portal's destination: reads give "WhackAWorm", whatever the base setter has stored.
 */
namespace PlonkyTown.Game.Minigames;

/// <summary>The portal to whack-a-worm.</summary>
public sealed class PortalWhackAWorm : Portal
{
    public override string TargetScene
    {
        get => "WhackAWorm";
        set => base.TargetScene = value;
    }
}
