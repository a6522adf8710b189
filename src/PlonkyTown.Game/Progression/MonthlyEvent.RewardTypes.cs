namespace PlonkyTown.Game.Progression;

public partial class MonthlyEvent
{
    /// <summary>What a milestone can pay; indexes the reward sprites.</summary>
    public enum RewardTypes
    {
        Coins = 0,
        RampageJuice = 1,
        MonsterEgg = 2,
        DragonEgg = 3,
    }
}
