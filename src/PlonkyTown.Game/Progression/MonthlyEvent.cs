using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The monthly score event's screen.</summary>
public sealed partial class MonthlyEvent : NMenu
{
    /// <summary>The milestone whose reward waits to be collected, or -1.</summary>
    public int GetRewardAvailable() => -1;
}
