using PlonkyTown.Engine.Timing;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Menus;

/// <summary>The stack operations with which every screen opens, closes and stacks other screens.</summary>
public sealed partial class NMenuManager
{
    public const string QuitTitle = "Quit";
    public const string QuitText = "Are you sure you want to close Plonky Town?";

    /// <summary>Hides the top menu, then pushes and shows the new one.</summary>
    public void PushMenu(NMenu? menu)
    {
        HideTopMenu();
        MenuStack.Push(menu);
        menu?.Show();
    }

    /// <summary>Pushes and shows a menu over one that stays shown (daily reward, gift box).</summary>
    public void OverlayMenu(NMenu? menu)
    {
        MenuStack.Push(menu);
        menu?.Show();
    }

    /// <summary>
    /// Puts a menu on top, shown only when asked; a hidden one is shown later, when the menus above it are popped.
    /// The pre-show action is accepted and never used.
    /// </summary>
    public void StackMenu(NMenu? menu, bool andShow, Action? preShowAction)
    {
        _ = preShowAction;
        MenuStack.Push(menu);
        if (andShow)
        {
            menu?.Show();
        }
    }

    public void HideTopMenu()
    {
        if (MenuStack.Count > 0 && IsPresent(MenuStack.Peek()))
        {
            MenuStack.Peek()!.Hide();
        }
    }

    public void PopMenu(bool showMenuUnderneath)
    {
        if (MenuStack.Count == 0)
        {
            ClearToMainMenu(true);
            return;
        }

        var popped = MenuStack.Pop();

        // A menu popped from a stack that is now empty stays as it is.
        if (IsPresent(popped) && MenuStack.Count > 0)
        {
            popped!.Hide();
        }

        if (!showMenuUnderneath)
        {
            return;
        }

        if (MenuStack.Count > 0)
        {
            var below = MenuStack.Peek();
            if (IsPresent(below))
            {
                below!.Show();
            }
            else
            {
                ClearToMainMenu(true);
            }

            return;
        }

        if (popped is not null && popped == menuMain)
        {
            TQMsgBox.Show(QuitTitle, QuitText, TQMsgBoxType.YES_NO, OnQuitAnswered, true);
            return;
        }

        ClearToMainMenu(true);
    }

    public void ClearToMainMenu(bool showMainMenu)
    {
        // Stack<T> enumerates from the top down.
        foreach (var menu in MenuStack)
        {
            if (IsPresent(menu) && menu!.PanelActive)
            {
                menu.Hide();
            }
        }

        MenuStack.Clear();
        if (!showMainMenu)
        {
            MenuStack.Push(menuMain);
            return;
        }

        PushMenu(menuMain);
        if (DailyRewardDayChanged())
        {
            OverlayMenu(menuDailyReward);
        }
    }

    public void DisplayMainMenu() => ClearToMainMenu(true);

    public void DisplayHUD() => PushMenu(menuHud);

    public void DisplayPauseMenu() => PushMenu(menuPause);

    public void ShowPause() => PushMenu(menuPause);

    public void DisplaySettingsMenu() => PushMenu(menuSettings);

    public void DisplayResurrectionMenu() => PushMenu(menuResurrection);

    public void DisplayMonthlyEventMenu() => PushMenu(menuMonthlyEvent);

    public void DisplayDailyTaskMenu() => PushMenu(menuDailyTask);

    public void DisplayCharacterSelectMenu() => PushMenu(menuCharacterSelect);

    public void DisplayVendingMachineMenu(bool freeToken)
    {
        if (menuVendingMachine is not null)
        {
            menuVendingMachine.freeToken = freeToken;
        }

        PushMenu(menuVendingMachine);
    }

    public void DisplayGiftBoxMenu() => OverlayMenu(menuGiftBox);

    public void DisplayDailyRewardMenu() => OverlayMenu(menuDailyReward);

    public void StackHatchCharacterMenu(bool andShow, bool fromDeath)
    {
        if (menuHatchCharacter is not null)
        {
            menuHatchCharacter.fromDeath = fromDeath;
        }

        StackMenu(menuHatchCharacter, andShow, null);
    }

    public void StackHatchPurchasedCharacterMenu(bool andShow, string unlockReferenceName, bool charIsDragon)
    {
        HideTopMenu();
        menuHatchPurchasedCharacter?.Enqueue(new MenuHatchPurchasedCharacter.SetChar(unlockReferenceName, charIsDragon));
        StackMenu(menuHatchPurchasedCharacter, andShow, null);
    }

    public void ResumeGame()
    {
        if (CurrentMenu is not null && CurrentMenu == menuPause)
        {
            PopMenu(true);
        }
    }

    /// <summary>
    /// Whether the daily reward is due: the whole local date of its last opening differs from today's, so the
    /// same day of the next month counts as a new day.
    /// </summary>
    internal static bool DailyRewardDayChanged() => SaveData.DailyRewardLastOpen.Date != Time.Now.Date;

    private void OnQuitAnswered(TQMsgBoxResponse response)
    {
        if (response == TQMsgBoxResponse.YES)
        {
            // The application goes to the background; it is not closed.
            Runtime.Platform.MinimiseRequested = true;
        }

        ClearToMainMenu(true);
    }
}
