namespace PlonkyTown.Game.Progression;

/// <summary>What a vending-machine prize pays in. The numbers are saved with a prize not yet claimed.</summary>
public enum Reward
{
    Coins = 0,
    Egg = 1,
    RampageJuice = 2,
    Dna = 3,
    Revive = 4,
    SuperRevive = 5,
    MaxRevive = 6,
}
