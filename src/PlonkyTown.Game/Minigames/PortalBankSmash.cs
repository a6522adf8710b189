namespace PlonkyTown.Game.Minigames;

/// <summary>The portal to the bank smash.</summary>
public sealed class PortalBankSmash : Portal
{
    public override string TargetScene
    {
        get => "BankSmash";
        set => base.TargetScene = value;
    }
}
