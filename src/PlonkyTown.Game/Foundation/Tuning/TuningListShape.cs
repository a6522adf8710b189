namespace PlonkyTown.Game.Foundation.Tuning;

internal enum TuningListShape
{
    Plain,

    /// <summary>Gains a leading 0 for level 0.</summary>
    AddedStat,

    /// <summary>Gains a trailing 0: the cost shown at the top level.</summary>
    UpgradeCost,
}
