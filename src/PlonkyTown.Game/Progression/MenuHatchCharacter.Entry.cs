using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

// How eggs reach the screen: every egg the game pays goes through here, saved before its screen stacks.
public sealed partial class MenuHatchCharacter
{
    /// <summary>
    /// Pays <paramref name="count"/> coin eggs: they are saved as pending (and written to disk) at once, then one
    /// hatch screen is stacked per egg and the last is shown. An egg leaves the save only when its monster is given,
    /// so a quit or a crash before that hatches it on the next start.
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
    /// Stacks the hatch screens of eggs that are already saved as pending; the last one is shown. Never more screens
    /// than saved eggs: an egg whose screen is already waiting (stacked at start-up) does not get a second one.
    /// </summary>
    public static void StackScreens(int count)
    {
        var manager = NMenuManager.Instance;
        if (manager is null)
        {
            return;
        }

        count = Math.Min(count, SaveData.PendingEggs - StackedScreens(manager));
        for (var i = 0; i < count; i++)
        {
            manager.StackHatchCharacterMenu(i == count - 1, false);
        }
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

        eggs -= StackedScreens(manager);
        for (var i = 0; i < eggs; i++)
        {
            manager.StackHatchCharacterMenu(andShow && i == eggs - 1, false);
        }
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
