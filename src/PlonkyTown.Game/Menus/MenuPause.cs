/*
 * Runs the pause screen's switches, figures and two ways out. Start wires the buttons and applies
 * the saved sound and quality choices, and Show picks the half of the panel to display from
 * GameData.gameMode at each opening. A switch flips its flag in SaveData first and then lets
 * GameSwitches apply it, so the saved value decides both the effect and the picture. Resume wakes
 * the animators and continues the run, while GoHome clears the run and hands over to the mode
 * select. The coin text follows SaveData.CurrencyUpdated from Start until OnDestroy.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The pause menu over the frozen run: resume, home, the sound and quality switches, and either the hero mode's
/// career statistics or the three daily tasks with the bonus for all three.
/// </summary>
public sealed partial class MenuPause : NMenu
{
    public const string PageView = "Pause_Screen";

    /// <summary>
    /// Lives in the current GameSession rather than in a static field, so it follows the session;
    /// Awake registers the menu and OnDestroy withdraws it.
    /// </summary>
    public static MenuPause? Instance { get => GameSession.Current.Find<MenuPause>(); private set => GameSession.Current.Put(value); }

    public Sprite? radiobutton;
    public Sprite? radiobuttonPressed;
    public Image? muteSprite;
    public Image? qualitySprite;
    public Light? gameLight;

    public Button? buttonQuality;
    public Button? buttonResume;
    public Button? buttonMute;
    public Button? buttonHome;

    public SceneObject? kaijuModeHolder;
    public SceneObject? otherModeHolder;

    public Text? kaijuDefeatedAmount;
    public Text? bossesDefeatedAmount;
    public Text? timesDefeatedAmount;
    public Text? killDeathRatioAmount;
    public Text? timesRevivedAmount;
    public Text? rampagesUsedAmount;
    public Text? cloaksUsedAmount;
    public Text? upgradesBoughtAmount;
    public Text? ultraAttacksUsedAmount;
    public Text? coinsText;

    private readonly Action currencyUpdated;

    public MenuPause() => currencyUpdated = WriteCoins;

    /// <summary>Kills (grunts and bosses) per defeat, at least one defeat counted: "#.0", so 0.5 reads ".5".</summary>
    public static string KillDeathRatio(int kaiju, int bosses, int defeats)
    {
        // Zero defeats would divide by zero, so 0 and 1 both count as one. The cast keeps the
        // fraction: 30 and 4 kills over 5 defeats give 34 / 5, shown as "6.8", and no kills at all
        // read ".0".
        var d = defeats >= 2 ? defeats : 1;
        return ((float)(kaiju + bosses) / d).ToString("#.0", GameCulture.Culture);
    }

    public void SetSounds() => GameSwitches.SetSounds(muteSprite, radiobutton, radiobuttonPressed);

    public void SetQuality() => GameSwitches.SetQuality(gameLight, qualitySprite, radiobutton, radiobuttonPressed);

    public void MuteBtnOnClick()
    {
        AudioManager.PlayUIClick();
        SaveData.Muted = !SaveData.Muted;
        SetSounds();
    }

    public void QualityBtnOnClick()
    {
        AudioManager.PlayUIClick();
        SaveData.HighQuality = !SaveData.HighQuality;
        SetQuality();
    }

    public override void Show()
    {
        if (GameData.gameMode == GameMode.Kaiju)
        {
            kaijuModeHolder?.SetActive(true);
            otherModeHolder?.SetActive(false);
            ShowCareer();
        }
        else
        {
            kaijuModeHolder?.SetActive(false);
            otherModeHolder?.SetActive(true);
            // The daily-task screen refreshes the rows shown here, so it is asked before the menu
            // appears; without that screen the rows keep what they last showed.
            MenuDailyTask.Instance?.UpdatePanels();
            bonusTaskPanel?.Update(DailyTasks.Manager);
        }

        base.Show();
        TQFirebaseManager.Analytics.LogPageView(PageView);
        // Only the pictures are redrawn here. The settings menu flips the same two saved flags, so
        // this menu's pictures can be out of date when it opens again.
        GameSwitches.ShowSwitch(muteSprite, SaveData.Muted, radiobutton, radiobuttonPressed);
        GameSwitches.ShowSwitch(qualitySprite, SaveData.HighQuality, radiobutton, radiobuttonPressed);
    }

    public void ResumeBtnOnClick()
    {
        AudioManager.PlayUIClick();
        Resume();
    }

    public override void OnBackButtonPressed() => Resume();

    public void GoHome()
    {
        AudioManager.PlayUIClick();
        KaijuManager.Manager?.KaijuDestroyAllNoWin();
        DailyTasks.Manager?.ResetOneRunTasks();
        var manager = NMenuManager.Instance;
        // Animators switched off by StopAnimations need this call to move again; it comes before
        // RestartGame so that the restart meets running animators.
        manager?.ResumeAnimations();
        manager?.RestartGame(true);
        manager?.menuMain?.GoToModeSelect();
        AudioManager.AmbientCityAudioEnable(false);
    }

    public void PrivacyBtnOnClick()
    {
        AudioManager.PlayUIClick();
        GameSwitches.OpenPrivacyPage();
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        SetSounds();
        GameSwitches.ApplyLowMemoryRule(qualitySprite, buttonQuality);
        SetQuality();
        buttonHome?.Click.AddListener(GoHome);
        buttonResume?.Click.AddListener(ResumeBtnOnClick);
        buttonMute?.Click.AddListener(MuteBtnOnClick);
        buttonQuality?.Click.AddListener(QualityBtnOnClick);
        SaveData.CurrencyUpdated += currencyUpdated;
        WriteCoins();
    }

    protected override void OnDestroy()
    {
        // The event is static, so a handler left on it would keep the destroyed menu alive and go
        // on writing to its coin text.
        SaveData.CurrencyUpdated -= currencyUpdated;
        // Another pause menu may have registered itself since, and its entry must survive the end
        // of this one.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void Resume()
    {
        var manager = NMenuManager.Instance;
        manager?.ResumeAnimations();
        // The player counts as playing before ResumeGame runs, and the state is set even when
        // there is no menu manager.
        GameData.playerState = PlayerState.Playing;
        manager?.ResumeGame();
    }

    private static void Set(Text? text, int value)
    {
        if (text is not null)
        {
            text.Value = value.ToString("N0", GameCulture.Culture);
        }
    }

    private void ShowCareer()
    {
        Set(kaijuDefeatedAmount, SaveData.KaijuModeKaijuDefeated);
        Set(bossesDefeatedAmount, SaveData.KaijuModeBossesDefeated);
        Set(timesDefeatedAmount, SaveData.KaijuModeTimesDefeated);
        Set(timesRevivedAmount, SaveData.KaijuModeTimesRevived);
        Set(rampagesUsedAmount, SaveData.KaijuModeRampagesUsed);
        Set(cloaksUsedAmount, SaveData.KaijuModeCloaksUsed);
        Set(upgradesBoughtAmount, SaveData.KaijuModeUpgradesBought);
        Set(ultraAttacksUsedAmount, SaveData.KaijuModeUltraAttacksUsed);
        if (killDeathRatioAmount is not null)
        {
            killDeathRatioAmount.Value = KillDeathRatio(SaveData.KaijuModeKaijuDefeated, SaveData.KaijuModeBossesDefeated, SaveData.KaijuModeTimesDefeated);
        }
    }

    private void WriteCoins()
    {
        if (coinsText is not null)
        {
            coinsText.Value = SaveData.Coins.ToString("N0", GameCulture.Culture);
        }
    }
}
