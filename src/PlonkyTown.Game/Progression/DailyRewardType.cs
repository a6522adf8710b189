namespace PlonkyTown.Game.Progression;

/// <summary>What a day of the daily-reward calendar pays.</summary>
public enum DailyRewardType
{
    Coin = 0,
    Dna = 1,
    RampageJuice = 2,
    Egg = 3,
}
