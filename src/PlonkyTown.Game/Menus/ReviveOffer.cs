namespace PlonkyTown.Game.Menus;

/// <summary>The item or coin revive the offer shows (the video revive is offered besides any of them).</summary>
public enum ReviveOffer
{
    None = 0,
    MaxRevive = 1,
    SuperRevive = 2,
    Revive = 3,
    Coins = 4,
}
