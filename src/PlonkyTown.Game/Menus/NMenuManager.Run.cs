using System.Globalization;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Notifications;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Menus;

/// <summary>Start-up, the in-game loader, and the run's start, restart and end-of-run transitions.</summary>
public sealed partial class NMenuManager
{
    /// <summary>Loader time on a first play or a low-memory device.</summary>
    public const float LongLoaderSeconds = 6f;

    public const float LoaderSeconds = 3f;

    private readonly List<Animator> animators = [];

    /// <summary>At the first frame, once every component of the scene exists.</summary>
    protected override void Start()
    {
        if (SaveData.KaijuModeRevives < 0)
        {
            SaveData.KaijuModeRevives = 0;
        }

        if (SaveData.KaijuModeRampages < 0)
        {
            SaveData.KaijuModeRampages = 0;
        }

        if (SaveData.KaijuModeRampageUltras < 0)
        {
            SaveData.KaijuModeRampageUltras = 0;
        }

        if (SaveData.KaijuModeInvisibilityCloaks < 0)
        {
            SaveData.KaijuModeInvisibilityCloaks = 0;
        }

        SaveData.LoadTutorialValues();

        // A player who saw the rampage tutorial in an earlier launch counts as having completed it.
        SaveData.RampageTutorialComplete = SaveData.RampageTutorial;

        gameController?.SetUp(true);
        Runtime.Platform.KeepScreenOn = true;
        TQFirebaseManager.Create(TQRemoteConfigData.Instance);
        TQNotificationsManager.CancelAllNotifications();

        // An install that played before the flag existed counts as opened.
        if (SaveData.TotalPlays >= 1 && !SaveData.FirstOpen)
        {
            SaveData.FirstOpen = true;
        }

        MenuStack.Clear();
        PushMenu(menuMain);
        menuMain?.GoToModeSelect();

        var duration = GameData.IsDeviceAPotato || SaveData.TotalPlays <= 0 ? LongLoaderSeconds : LoaderSeconds;
        StartRoutine(IShowFakeLoader(duration, AfterLoader));
        StartRoutine(UnMute());
    }

    public void ShowFakeLoader(float duration, Action? finishAction) => StartRoutine(IShowFakeLoader(duration, finishAction));

    public IEnumerable<Wait?> IShowFakeLoader(float duration, Action? finishAction)
    {
        if (fakeLoader is not null)
        {
            fakeLoader.SceneObject.SetActive(true);
            fakeLoader.Load(duration);
            while (!fakeLoader.FinishedLoading)
            {
                yield return Wait.NextFrame;
            }

            fakeLoader.SceneObject.SetActive(false);
        }

        finishAction?.Invoke();
    }

    public IEnumerable<Wait?> UnMute()
    {
        yield return GameData.waitForSecondsThree;
        AudioManager.UnMuteAllGameSounds();
    }

    public void ResetGame()
    {
        gameController?.Restart();
        gameController?.ResetGameData();
        portalManager?.HidePortalObjects();
    }

    /// <summary>The start of every endless or ghost run and of a hero-mode run.</summary>
    public void StartGameEndless()
    {
        TQFirebaseManager.Analytics.LogPageView("InGame");
        loadingScreen?.RemoveText();
        SaveData.TotalPlays += 1;
        SaveData.HTTPTotalPlays += 1;
        var plays = SaveData.TotalPlays;
        if (plays % 5 == 0)
        {
            TQFirebaseManager.Analytics.LogEvent("Run", "Complete", plays.ToString(CultureInfo.InvariantCulture));
        }

        PushMenu(menuHud);
        if (plays < 2
            || !(SaveData.CompletedControlTutorial || SaveData.CompletedJoystickTutorial)
            || GameData.gameMode == GameMode.Kaiju)
        {
            portalManager?.HidePortalObjects();
        }
        else
        {
            portalManager?.SpawnPortals();
        }
    }

    public void StartGame()
    {
        gameController?.Restart();
        StartGameEndless();
    }

    public void EnterGameMode()
    {
        menuHud?.EnterGameMode();
        AudioManager.AmbientCityAudioEnable(true);
    }

    public void RestartGame(bool showMainMenu)
    {
        ClearToMainMenu(showMainMenu);
        gameController?.Restart();
        gameController?.ResetGameData();
        portalManager?.HidePortalObjects();
    }

    public void DisplayDeathMenu()
    {
        portalManager?.HidePortals();
        SaveData.SaveGameTime();

        // The run is settled here: write it to disk rather than trust a later focus loss.
        TQSaveUtility.SaveAll();
        PushMenu(menuDeath);
    }

    /// <summary>Freezes every animator under the game root, inactive objects included.</summary>
    public void StopAnimations() => SetAnimatorsEnabled(false);

    public void ResumeAnimations() => SetAnimatorsEnabled(true);

    private void SetAnimatorsEnabled(bool enabled)
    {
        if (gameRoot is null)
        {
            return;
        }

        gameRoot.GetComponentsInChildren(includeInactive: true, animators);
        for (var i = 0; i < animators.Count; i++)
        {
            animators[i].Enabled = enabled;
        }

        animators.Clear();
    }

    private void AfterLoader()
    {
        if (!SaveData.FirstOpen)
        {
            SaveData.FirstOpen = true;
            TQFirebaseManager.Analytics.LogEvent("first_open_manual", "first_open_manual", "first_open_manual");
            return;
        }

        // Rewards earned before a quit or a crash wait under the calendar, which shows them when it closes; a
        // vending prize drawn but not claimed comes over the saved eggs, which show when the machine is left.
        var dailyDue = DailyRewardDayChanged();
        var vendingDue = SaveData.HasPendingVending;
        MenuHatchCharacter.StackSavedRewards(!dailyDue && !vendingDue);
        if (vendingDue)
        {
            DisplayVendingMachineMenu(false);
        }

        if (dailyDue)
        {
            OverlayMenu(menuDailyReward);
        }
    }
}
