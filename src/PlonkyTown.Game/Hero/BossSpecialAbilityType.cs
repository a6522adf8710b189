namespace PlonkyTown.Game.Hero;

/// <summary>A boss's one special ability.</summary>
public enum BossSpecialAbilityType
{
    None = 0,

    /// <summary>Takes nine tenths of every hit.</summary>
    Tank = 1,

    /// <summary>Splits into four grunt-strength copies during its intro.</summary>
    Cloning = 2,

    /// <summary>Vanishes and reappears 10 to 25 units away now and then.</summary>
    Teleportation = 3,
}
