using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>The monthly score event's screen.</summary>
public partial class MonthlyEvent : NMenu
{
    /// <summary>The reference names of the event's dragons.</summary>
    public string[] dragonUnlockRefNames = [];

    /// <summary>The milestone whose reward waits to be collected, or -1.</summary>
    public int GetRewardAvailable() => -1;
}
