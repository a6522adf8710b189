using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

// How eggs reach the screen: every egg the game pays goes through here, saved before its screen stacks. Eggs are
// shown one at a time from the saved count: one screen waits for them, and each egg opened brings the next, so no
// count, however large, decides how many screens are made.
public sealed partial class MenuHatchCharacter
{
    /// <summary>
    /// Pays <paramref name="count"/> coin eggs: they are saved as pending (and written to disk) at once, then a hatch
    /// screen is shown for them. An egg leaves the save only when its monster is given, so a quit or a crash before
    /// that hatches it on the next start.
    /// </summary>
    public static void ShowEggs(int count)
    {
        if (count <= 0)
        {
            return;
        }

        SaveData.PendingEggs += count;
        TQSaveUtility.SaveAll();
        StackScreens(count);
    }

    /// <summary>
    /// Shows a hatch screen for eggs that are already saved as pending, unless one waits on top already. Never more
    /// screens than saved eggs: an egg whose screen is already waiting (stacked at start-up) does not get a second.
    /// </summary>
    public static void StackScreens(int count)
    {
        var manager = NMenuManager.Instance;
        if (manager is null || count <= 0 || SaveData.PendingEggs <= StackedScreens(manager)
            || manager.MenuStack.Count > 0 && manager.MenuStack.Peek() is MenuHatchCharacter { openedEgg: false })
        {
            return;
        }

        manager.StackHatchCharacterMenu(true, false);
    }

    /// <summary>
    /// At start-up: stacks the screens of the reveals and eggs saved before the last quit or crash (the reveals
    /// first, so the eggs hatch first); the top one is shown when <paramref name="andShow"/>.
    /// </summary>
    public static void StackSavedRewards(bool andShow)
    {
        var manager = NMenuManager.Instance;
        if (manager is null)
        {
            return;
        }

        var eggs = SaveData.PendingEggs;
        var reveals = SaveData.PendingReveals;
        var queue = manager.menuHatchPurchasedCharacter?.characterUnlockRefNameQueue;
        for (var i = 0; i < reveals.Count; i++)
        {
            // One already queued this session (a gift the main menu gave again) is not stacked twice.
            if (queue is null || Queued(queue, reveals[i].CharID))
            {
                continue;
            }

            manager.StackHatchPurchasedCharacterMenu(andShow && eggs == 0 && i == reveals.Count - 1, reveals[i].CharID, reveals[i].IsDragon);
        }

        if (eggs > StackedScreens(manager))
        {
            manager.StackHatchCharacterMenu(andShow, false);
        }
    }

    /// <summary>
    /// Leaving an opened egg while more eggs are saved than have screens: the next one comes on a fresh screen in
    /// this one's place. False when every pending egg already has its screen.
    /// </summary>
    internal static bool ShowNextEgg(NMenuManager manager)
    {
        if (SaveData.PendingEggs <= StackedScreens(manager))
        {
            return false;
        }

        var fromDeath = manager.menuHatchCharacter?.fromDeath ?? false;
        manager.PopMenu(false);
        manager.StackHatchCharacterMenu(true, fromDeath);
        return true;
    }

    /// <summary>Hatch screens on the stack still waiting for their egg (an opened one on top has had it).</summary>
    private static int StackedScreens(NMenuManager manager)
    {
        var stacked = 0;
        foreach (var menu in manager.MenuStack)
        {
            stacked += menu is MenuHatchCharacter ? 1 : 0;
        }

        if (manager.MenuStack.Count > 0 && manager.MenuStack.Peek() is MenuHatchCharacter { openedEgg: true })
        {
            stacked--;
        }

        return stacked;
    }

    private static bool Queued(Queue<MenuHatchPurchasedCharacter.SetChar> queue, string charID)
    {
        foreach (var entry in queue)
        {
            if (entry.charID == charID)
            {
                return true;
            }
        }

        return false;
    }
}
