namespace PlonkyTown.Game.Progression;

/// <summary>A prize out of the vending machine: what it pays, how much (doubled in place by a video), and its name.</summary>
public sealed class VendingMachineReward
{
    public Reward rewardType;
    public int rewardAmount;
    public string rewardText = string.Empty;

    public VendingMachineReward(Reward rewardType, int rewardAmount, string rewardText)
    {
        this.rewardType = rewardType;
        this.rewardAmount = rewardAmount;
        this.rewardText = rewardText;
    }
}
