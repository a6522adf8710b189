namespace PlonkyTown.Game.Foundation.Save;

// Rewards earned but not yet opened: saved the moment they are earned, so a quit or a crash before the player
// sees them loses nothing.
public static partial class SaveData
{
    private static readonly TQSaveInt pendingEggs = new("PendingEggs", 0);

    /// <summary>Coin eggs earned (daily reward, vending machine, event, hatch button) and not yet hatched.</summary>
    public static int PendingEggs { get => pendingEggs.Value; set => pendingEggs.Value = Math.Max(0, value); }
}
