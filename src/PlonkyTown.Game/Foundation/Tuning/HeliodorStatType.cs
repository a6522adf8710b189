namespace PlonkyTown.Game.Foundation.Tuning;

/// <summary>Positions in each of the hero's four-number stat lists.</summary>
public enum HeliodorStatType
{
    BaseLevel = 0,
    UpgradeStep = 1,
    BaseUpgradeCost = 2,
    UpgradeCostStep = 3,
}
