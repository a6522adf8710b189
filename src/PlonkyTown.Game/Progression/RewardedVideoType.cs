namespace PlonkyTown.Game.Progression;

/// <summary>What a watched rewarded video pays for.</summary>
public enum RewardedVideoType
{
    Standard = 0,
    VendingDoubleRewards = 1,
    GiftDoubleRewards = 2,
    Revive = 3,
    MonsterUpgrade = 4,
}
