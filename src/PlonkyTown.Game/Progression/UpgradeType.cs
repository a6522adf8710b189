namespace PlonkyTown.Game.Progression;

/// <summary>The five stats a monster raises; armour is kept as the monster's defence level.</summary>
public enum UpgradeType
{
    Rampage = 0,
    Speed = 1,
    Strength = 2,
    Recovery = 3,
    Armour = 4,
}
