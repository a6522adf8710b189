using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

// Leaving: Play equips the monster and goes on to the next waiting egg or back to the main menu; the second egg
// asks once for a rating.
public sealed partial class MenuHatchCharacter
{
    private Action? rateClosed;

    /// <summary>Set while the rating window this screen opened is up, so only its closing answers here.</summary>
    private bool waitingForRating;

    public void PlayBtnOnClick()
    {
        // Only an opened egg can be left by Play; a second click after leaving finds the next egg closed.
        if (!openedEgg || !PanelActive || waitingForRating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        SaveData.CurrentCharacter = characterPos;
        if (SaveData.TimesHatchedCharacter > 1 && !SaveData.Rated)
        {
            AskForRating(viaPlay: true);
            return;
        }

        var manager = NMenuManager.Instance;
        if (manager is null)
        {
            return;
        }

        if (ShowNextEgg(manager))
        {
            return;
        }

        if (AnotherRewardWaits(manager))
        {
            manager.PopMenu(true);
            return;
        }

        RestartToMainMenu(manager);
    }

    public void BackBtnOnClick()
    {
        if (!openedEgg || !PanelActive || waitingForRating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        if (SaveData.TimesHatchedCharacter < 2 || SaveData.Rated)
        {
            if (NMenuManager.Instance is { } manager && !ShowNextEgg(manager))
            {
                manager.PopMenu(true);
            }

            return;
        }

        AskForRating(viaPlay: false);
    }

    /// <summary>
    /// Whether the menu under this one is another egg or reveal still to open: Play goes on to it rather than
    /// restarting, which would throw the rest of the stack away.
    /// </summary>
    internal static bool AnotherRewardWaits(NMenuManager manager)
    {
        var stack = manager.MenuStack;
        if (stack.Count < 2)
        {
            return false;
        }

        var second = 0;
        foreach (var menu in stack)
        {
            if (second++ == 1)
            {
                return menu is MenuHatchCharacter or MenuHatchPurchasedCharacter;
            }
        }

        return false;
    }

    /// <summary>Back to the main menu with a fresh run, in the mode the player was in.</summary>
    internal static void RestartToMainMenu(NMenuManager manager)
    {
        manager.RestartGame(true);
        switch (GameData.gameMode)
        {
            case GameMode.Endless:
                manager.menuMain?.ChooseEndlessMode();
                break;
            case GameMode.Ghosts:
                manager.menuMain?.ChooseGhostsMode();
                break;
        }
    }

    private void AskForRating(bool viaPlay)
    {
        SaveData.Rated = true;
        rateViaPlay = viaPlay;
        if (NMenuManager.Instance?.rateMe is not { } rate)
        {
            // No window to ask with: carry on as if it had been closed.
            OnRateClosedNow();
            return;
        }

        waitingForRating = true;
        rate.SceneObject.SetActive(true);
    }

    private void OnRateClosed()
    {
        if (waitingForRating)
        {
            OnRateClosedNow();
        }
    }

    private void OnRateClosedNow()
    {
        waitingForRating = false;
        if (rateViaPlay)
        {
            PlayBtnOnClick();
        }
        else
        {
            BackBtnOnClick();
        }
    }
}
