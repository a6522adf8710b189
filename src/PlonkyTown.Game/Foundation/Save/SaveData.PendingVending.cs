namespace PlonkyTown.Game.Foundation.Save;

// A vending-machine prize drawn but not yet claimed. It is written with the token that paid for it and cleared
// with its payment, and both moments are flushed, so a quit or a crash in between shows the same prize again on
// the next start and pays it exactly once.
public static partial class SaveData
{
    /// <summary>No prize is waiting.</summary>
    public const int NoPendingVending = -1;

    private static readonly TQSaveInt pendingVendingType = new("PendingVendingType", NoPendingVending);
    /// <summary>More than the machine's largest prize doubled: a saved amount beyond it is damage.</summary>
    public const int MaxPendingVendingAmount = 10_000;

    private static readonly TQSaveInt pendingVendingAmount = new("PendingVendingAmount", 0, 0, MaxPendingVendingAmount);
    private static readonly TQSaveBool pendingVendingDoubled = new("PendingVendingDoubled", false);

    /// <summary>The kind of the prize waiting to be claimed (the vending machine's numbers), or <see cref="NoPendingVending"/>.</summary>
    public static int PendingVendingType { get => pendingVendingType.Value; set => pendingVendingType.Value = value; }

    /// <summary>Its amount as it will be paid (already doubled when a video doubled it).</summary>
    public static int PendingVendingAmount { get => pendingVendingAmount.Value; set => pendingVendingAmount.Value = value; }

    /// <summary>A video has doubled it: it may not be doubled again.</summary>
    public static bool PendingVendingDoubled { get => pendingVendingDoubled.Value; set => pendingVendingDoubled.Value = value; }

    public static bool HasPendingVending => PendingVendingType != NoPendingVending;

    public static void ClearPendingVending()
    {
        PendingVendingType = NoPendingVending;
        PendingVendingAmount = 0;
        PendingVendingDoubled = false;
    }
}
