using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

// How given monsters reach the reveal: each is saved as a pending reveal before its screen stacks.
public sealed partial class MenuHatchPurchasedCharacter
{
    /// <summary>
    /// Gives <paramref name="charID"/> through the reveal screen (a dragon egg when <paramref name="isDragon"/>):
    /// it is saved as pending at once and its screen stacked and shown; several calls queue up in order.
    /// </summary>
    public static void ShowReveal(string charID, bool isDragon) =>
        NMenuManager.Instance?.StackHatchPurchasedCharacterMenu(true, charID, isDragon);

    /// <summary>Adds a reveal to the queue and saves it until its monster has been given.</summary>
    public void Enqueue(SetChar entry)
    {
        characterUnlockRefNameQueue.Enqueue(entry);
        SaveData.AddPendingReveal(entry.charID, entry.isDragon);
        TQSaveUtility.SaveAll();
    }
}
