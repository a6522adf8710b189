/*
 * Runs the main menu up to the moment a run starts. Start wires the buttons to the methods here
 * and sets up the arena picture, while Show refreshes the notices and reopens the panel of the
 * current mode when the chooser is not up. A Choose method stores the mode and swaps panels; the
 * matching Start method then begins and enters the run through NMenuManager. MyUpdate adds a
 * shortcut from a turn input into an endless run. GameData.gameMode links these steps, and
 * SelectMonster's copy in monsterObject is what the ghost mode's walk animation plays on.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Native;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Foundation.Services;

namespace PlonkyTown.Game.Menus;

/// <summary>What the main menu does: its show, its per-frame step, the chooser and the mode starts.</summary>
public partial class MenuMain
{
    public override void Show()
    {
        // With at most one play the flag is set ahead of the early return below, so a fresh
        // install records it too.
        if (!SaveData.ShownWhatsNew && SaveData.TotalPlays <= 1)
        {
            SaveData.ShownWhatsNew = true;
        }

        base.Show();

        // On a fresh install the chooser shows exactly as the start-up left it.
        if (SaveData.TotalPlays <= 0 && !TQAdMobManager.Banner.IsBannerShowing)
        {
            return;
        }

        TQFirebaseManager.Analytics.LogPageView("MainMenu");
        var manager = NMenuManager.Instance;
        buttonEvents?.SceneObject.SetActive(SaveData.HasSeenEventsPage);
        // A reward value of 0 still lights the notice; a negative one, or a missing manager or
        // event menu, hides it.
        eventNotice?.SceneObject.SetActive(manager?.menuMonthlyEvent is { } monthly && monthly.GetRewardAvailable() >= 0);
        vendingNotice?.SceneObject.SetActive(SaveData.Tokens > 0 || SaveData.DNA >= VendingNoticeDna);
        dailyTaskNotice?.SceneObject.SetActive(DailyTasks.Manager is { } tasks && tasks.IsATaskCompleteNotClaimed());

        // At most one hatch menu is stacked per show: quorl is considered only when jawz is
        // missing, already unlocked or its app is not found. The flag in the last branch waits for
        // a show that stacks neither.
        if (jawz is not null && !SaveData.CharacterUnlocked(jawz.unlockReferenceName) && TQNativeManager.CheckAppInstallation(firstOtherAppId))
        {
            manager?.StackHatchPurchasedCharacterMenu(true, jawz.unlockReferenceName, false);
        }
        else if (quorl is not null && !SaveData.CharacterUnlocked(quorl.unlockReferenceName) && TQNativeManager.CheckAppInstallation(secondOtherAppId))
        {
            manager?.StackHatchPurchasedCharacterMenu(true, quorl.unlockReferenceName, false);
        }
        else if (!SaveData.ShownWhatsNew)
        {
            SaveData.ShownWhatsNew = true;
        }

        // Returning with a mode's panel open runs its Choose method again, so the click sounds
        // and, for endless, the game is reset once more. A mode other than Kaiju or Ghosts falls
        // back to endless.
        if (!InModeSelect)
        {
            switch (GameData.gameMode)
            {
                case GameMode.Kaiju:
                    ChooseKaijuMode();
                    break;
                case GameMode.Ghosts:
                    ChooseGhostsMode();
                    break;
                default:
                    ChooseEndlessMode();
                    break;
            }
        }

        ShowBackArrow();
    }

    public override void MyUpdate()
    {
        // The controller is stepped before the checks, so it still gets its update while a dialog
        // or the controls tutorial makes the rest of this method return.
        gameController?.MyUpdate(false);
        if (GameData.InControlsTutorial || TQMsgBox.IsShowingDialog())
        {
            return;
        }

        // These read A, D and the left and right arrow keys as well as the HUD's held turn flags,
        // and the open panel is not checked, so a turn starts an endless run from the chooser too.
        if (hud is not null && (hud.IsLeftDown() || hud.IsRightDown()))
        {
            // A city prepared for the hero or ghost mode is not an endless run: build a fresh one first.
            if (gameController is not null && gameController.PreparedMode != GameMode.Endless)
            {
                GameData.gameMode = GameMode.Endless;
                NMenuManager.Instance?.ResetGame();
            }

            StartEndless();
        }
    }

    /// <summary>The back key never leaves the main menu: from a mode's panel it returns to the chooser.</summary>
    public override void OnBackButtonPressed()
    {
        if (TQMsgBox.IsShowingDialog() || InModeSelect)
        {
            return;
        }

        GoToModeSelect();
    }

    /// <summary>
    /// Undoes the music and the hidden title that ChooseKaijuMode sets. GameData.gameMode is left
    /// at the last choice, and the arrow is refreshed only after the holders are switched.
    /// </summary>
    public void GoToModeSelect()
    {
        SetChooserLayout();
        AudioManager.PlayUIClick();
        AudioManager.KaijuGameMusicSetActive(false);
        loadingScreenTitleText?.SetActive(true);
        modeSelectHolder?.SetActive(true);
        otherModesHolder?.SetActive(false);
        kaijuModeHolder?.SetActive(false);
        ShowBackArrow();
    }

    /// <summary>The back arrow leads from a mode's panel to the chooser; on the chooser itself it has nowhere to go.</summary>
    private void ShowBackArrow() => buttonGoToModeChooser?.SceneObject.SetActive(!InModeSelect);

    /// <summary>
    /// Endless and ghosts share otherModesHolder, so both methods set the two inner holders to
    /// leave one showing. Of the Choose methods only this one resets the game, and it stores the
    /// mode first, as the shortcut in MyUpdate does.
    /// </summary>
    public void ChooseEndlessMode()
    {
        AudioManager.PlayUIClick();
        GameData.gameMode = GameMode.Endless;
        modeSelectHolder?.SetActive(false);
        otherModesHolder?.SetActive(true);
        endlessModeHolder?.SetActive(true);
        ghostsModeHolder?.SetActive(false);
        kaijuModeHolder?.SetActive(false);
        ShowBackArrow();
        NMenuManager.Instance?.ResetGame();
    }

    public void ChooseGhostsMode()
    {
        AudioManager.PlayUIClick();
        GameData.gameMode = GameMode.Ghosts;
        modeSelectHolder?.SetActive(false);
        otherModesHolder?.SetActive(true);
        ghostsModeHolder?.SetActive(true);
        endlessModeHolder?.SetActive(false);
        kaijuModeHolder?.SetActive(false);
        ShowBackArrow();
        PlayMonsterWalking();
    }

    public void ChooseKaijuMode()
    {
        AudioManager.PlayUIClick();
        loadingScreenTitleText?.SetActive(false);
        // StartKaiju sets the state back to Playing when the run begins.
        GameData.playerState = PlayerState.Paused;
        AudioManager.KaijuGameMusicSetActive(true);
        GameData.gameMode = GameMode.Kaiju;
        modeSelectHolder?.SetActive(false);
        otherModesHolder?.SetActive(false);
        kaijuModeHolder?.SetActive(true);
        ShowBackArrow();
    }

    /// <summary>
    /// Sets the mode itself because MyUpdate also calls it, without a press on the endless button.
    /// The mode must be in place before the run is entered, since MenuHUD.EnterGameMode picks the
    /// endless or hero HUD by it.
    /// </summary>
    public void StartEndless()
    {
        GameData.gameMode = GameMode.Endless;
        var manager = NMenuManager.Instance;
        manager?.StartGameEndless();
        manager?.EnterGameMode();
        SetFog(false);
    }

    public void StartGhosts()
    {
        GameData.gameMode = GameMode.Ghosts;
        var manager = NMenuManager.Instance;
        manager?.StartGame();
        manager?.EnterGameMode();
        SetFog(false);
    }

    /// <summary>
    /// The run is started and entered through the menu manager first; only then is the fade set to
    /// 1 and the hero manager's own game started. The auto controller and the cows are handled
    /// last, and each is skipped when its owner is missing.
    /// </summary>
    public void StartKaiju()
    {
        GameData.playerState = PlayerState.Playing;
        GameData.gameMode = GameMode.Kaiju;
        var manager = NMenuManager.Instance;
        manager?.StartGame();
        manager?.EnterGameMode();
        KaijuManager.Manager?.SetFadeAlpha(1f);
        KaijuManager.Manager?.StartGame();
        gameController?.playerAutoController?.Restart();
        gameController?.worldManager?.RemoveExistingCows();
        SetFog(true);
    }

    public void GoToEvents()
    {
        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        // The argument is read only when the manager exists, because the null-conditional call
        // skips its arguments too.
        manager?.PushMenu(manager.menuMonthlyEvent);
    }

    public void SettingsBtnOnClick()
    {
        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        manager?.PushMenu(manager.menuSettings);
    }

    public void CharacterBtnOnClick()
    {
        AudioManager.PlayUIClick();
        NMenuManager.Instance?.DisplayCharacterSelectMenu();
    }

    public void VendingMachineOnClick()
    {
        AudioManager.PlayUIClick();
        NMenuManager.Instance?.DisplayVendingMachineMenu(false);
    }

    public void DailyTaskOnClick()
    {
        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        manager?.PushMenu(manager.menuDailyTask);
    }

    /// <summary>Puts a copy of the current monster on a stage, on the character-select figures' layer.</summary>
    public void SelectMonster(SceneObject holder)
    {
        if (monsterObject is not null)
        {
            SceneObject.Destroy(monsterObject);
        }

        var current = gameController?.playerController;
        if (current is null)
        {
            monsterObject = null;
            return;
        }

        var copy = SceneObject.Instantiate(current.SceneObject, holder.Transform);
        // The copy carries the run monster's own position, turn and scale, so they are reset to
        // sit exactly on the holder.
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        SetLayerRecursively(copy, GameLayers.CharacterSelectLayer);
        monsterObject = copy;
    }

    /// <summary>
    /// Sets the object itself, then descends into each child, since a layer set on a parent does
    /// not reach its children. A root with two children that have one child each takes five calls.
    /// </summary>
    public static void SetLayerRecursively(SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        var t = sceneObject.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            SetLayerRecursively(t.GetChild(i).SceneObject, layer);
        }
    }

    protected override void Start()
    {
        buttonChooseKaijuMode?.Click.AddListener(ChooseKaijuMode);
        buttonChooseEndlessMode?.Click.AddListener(ChooseEndlessMode);
        buttonChooseEndlessModeLarge?.Click.AddListener(ChooseEndlessMode);
        buttonChooseGhostsMode?.Click.AddListener(ChooseGhostsMode);
        buttonGoToModeChooser?.Click.AddListener(GoToModeSelect);
        buttonEndless?.Click.AddListener(StartEndless);
        buttonGhosts?.Click.AddListener(StartGhosts);
        buttonKaiju?.Click.AddListener(StartKaiju);
        buttonEvents?.Click.AddListener(GoToEvents);
        buttonSettings?.Click.AddListener(SettingsBtnOnClick);
        buttonSettingModeSelect?.Click.AddListener(SettingsBtnOnClick);
        buttonCharacters?.Click.AddListener(CharacterBtnOnClick);
        buttonVendingMachine?.Click.AddListener(VendingMachineOnClick);
        buttonDailyTask?.Click.AddListener(DailyTaskOnClick);

        // One texture serves as the camera's target and the image's source, so it is created
        // before either is assigned and before the routine switches the camera on.
        HeliodorBackgroundRenderTex = new RenderTexture(RenderTextureSize, RenderTextureSize) { Name = RenderTextureName };
        if (kaijuModeRenderCamera is not null)
        {
            kaijuModeRenderCamera.TargetTexture = HeliodorBackgroundRenderTex;
        }

        if (kaijuModeRenderImage is not null)
        {
            kaijuModeRenderImage.Texture = HeliodorBackgroundRenderTex;
        }

        StartRoutine(IGrabRenderTexture());
        SetChooserLayout();
    }

    /// <summary>Renders the hero-mode arena for two seconds; the texture keeps the last picture.</summary>
    private IEnumerable<Wait?> IGrabRenderTexture()
    {
        kaijuModeRenderCamera?.SceneObject.SetActive(true);
        yield return GameData.waitForSecondsTwo;
        kaijuModeRenderCamera?.SceneObject.SetActive(false);
    }

    /// <summary>The hero mode is always offered.</summary>
    private void SetChooserLayout()
    {
        modeSelectHeliodorSplitHolder?.SetActive(true);
        modeSelectClassicHolder?.SetActive(false);
    }

    /// <summary>
    /// Inactive children are searched too, so a hidden animator is still found. A monster without
    /// the walking state keeps its current animation.
    /// </summary>
    private void PlayMonsterWalking()
    {
        var animator = monsterObject?.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is not null && animator.HasState(WalkingState))
        {
            animator.Play(WalkingState);
        }
    }

    /// <summary>
    /// The setting is shared by the whole program, so the endless and ghost starts clear it;
    /// otherwise fog from an earlier hero run would remain.
    /// </summary>
    private static void SetFog(bool on) => RenderSettings.Fog = on;
}
