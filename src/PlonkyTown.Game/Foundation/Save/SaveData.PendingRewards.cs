namespace PlonkyTown.Game.Foundation.Save;

// Rewards earned but not yet opened: saved the moment they are earned, so a quit or a crash before the player
// sees them loses nothing.
public static partial class SaveData
{
    /// <summary>
    /// The most coin eggs that can wait at once: every giver together pays a few dozen before the player can hatch
    /// them, so a larger saved count is damage.
    /// </summary>
    public const int MaxPendingEggs = 100;

    private static readonly TQSaveInt pendingEggs = new("PendingEggs", 0, 0, MaxPendingEggs);

    /// <summary>Coin eggs earned (daily reward, vending machine, event, hatch button) and not yet hatched.</summary>
    public static int PendingEggs { get => pendingEggs.Value; set => pendingEggs.Value = value; }
}
