namespace PlonkyTown.Game.Foundation.Save;

/// <summary>A currency whose spending is counted.</summary>
public enum SpentCurrency
{
    Coins = 0,
    RampageJuices = 1,
    DNA = 2,
    Tokens = 3,
}
