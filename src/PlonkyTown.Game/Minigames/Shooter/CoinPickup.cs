namespace PlonkyTown.Game.Minigames.Shooter;

/// <summary>A coin: a sparkle and nothing more, the shooter pays no coins.</summary>
public sealed class CoinPickup : RududivuvuPickup
{
}
