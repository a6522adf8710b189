using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The run HUD: the top menu while a run is played, and the monster's input source (it polls the joystick and a
/// one-shot rampage request here). This file holds the shared members and the endless and ghost modes' buttons;
/// the per-frame step is in MenuHUD.Endless.cs. The hero mode's half is the <see cref="HeroModeHud"/> on the same
/// object, called from the hooks at the bottom.
/// </summary>
public partial class MenuHUD : NMenu
{
    public const float IdleSeconds = 120f;
    public const float DeathSeconds = 2f;
    public const float LowHealth = 25f;
    public const string SleepTitle = "Sleep Timer";
    public const string SleepText = "You were idle for too long, so the game has been paused";

    public Button? rampageBtn;
    public Button? buttonRampageJuice;
    public Button? buttonPause;
    public Button? buttonTutorialRampageJuice;
    public Button? buttonTutorialRearDamage;
    public Button? buttonTutorialDestroyBuildings;
    public Button? buttonTutorialJoystick;
    public Button? buttonRampage;

    public Text? scoreTxt;
    public Text? cowScore;
    public Text? pumpkinScore;
    public Text? rampageJuiceAmountText;
    public Text? coinsText;
    public Text? healthBarText;

    public Image? rageBar;
    public Image? monsterIcon;

    /// <summary>The rampage button's icon, pulsing red while the meter is full.</summary>
    public Image? flashIcon;

    public Image? healthBarFill;

    /// <summary>The threat stars in order; star i is lit while i &lt; trunc(threat / 2).</summary>
    public SceneObject[] threatStars = [];

    public SceneObject[] portalIcons = [];

    public SceneObject? damageBuildingsTutorial;
    public SceneObject? rampageTutorial;
    public SceneObject? rearDamageTutorial;
    public SceneObject? rampageJuiceTutorial;
    public SceneObject? rampageJuiceHolder;
    public SceneObject? scoreHolder;
    public SceneObject? gauge;

    /// <summary>The prompt that asks for a tap once a tutorial can be dismissed.</summary>
    public SceneObject? tapText;

    public SceneObject? rampageBtnGO;
    public SceneObject? pauseBtn;
    public SceneObject? endlessHUD;
    public SceneObject? kaijuHUD;
    public SceneObject? joystickHolder;
    public SceneObject? joystickTutorial;

    /// <summary>A HUD tutorial is showing; the run controller then runs only the monster's tutorial step.</summary>
    public bool inTutorial;

    /// <summary>The one-shot rampage request the monster polls.</summary>
    public bool startRampage;

    /// <summary>Turn buttons held (set by the controls tutorial).</summary>
    public bool leftDown;

    public bool rightDown;

    /// <summary>Counts down after a tutorial shows; it can be dismissed once this reaches 0.</summary>
    public float tutorialTime;

    /// <summary>Time spent at zero health.</summary>
    public float deathTime;

    public float inRampagePercentage;
    public float rampageColourPercentage;
    public int displayScore;
    public int scoreDifference;

    public ControlTutorial? controlsTut;
    public Slider? HealthBar;

    /// <summary>The health bar's warning pulse, on while health is low.</summary>
    public UiPulse? healthBarAnimator;

    public Joystick? joystick;

    /// <summary>The hero mode's half of the HUD.</summary>
    public HeroModeHud? heroHud;

    private readonly Action currencyUpdated;
    private PlayerController? character;
    private int shownHealth = -1;
    private int shownCows;
    private int shownPumpkins;
    private int shownJuices = -1;

    public MenuHUD() => currencyUpdated = WriteCoins;

    public GameController? gameController => NMenuManager.Instance?.gameController;

    /// <summary>Shows or hides the hero mode's summon-boss button.</summary>
    public virtual void KaijuBossUISetActive(bool _setActive) => heroHud?.KaijuBossUISetActive(_setActive);

    /// <summary>The hero mode's rank-up panel.</summary>
    public void KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount) =>
        ((IHeroModeHud?)heroHud)?.KaijuDisplayRankUp(rewardOne, rewardOneAmount, rewardTwo, rewardTwoAmount);

    /// <summary>The hero mode's pause.</summary>
    public void KaijuPauseOnClick() => heroHud?.KaijuPauseOnClick();

    /// <summary>The hero half's start, once when the HUD is created.</summary>
    public void MyStart() => heroHud?.MyStart();

    /// <summary>The hero half's show, each time the HUD is shown in the hero mode.</summary>
    public void MyShow() => heroHud?.MyShow();

    public override void Show()
    {
        base.Show();
        displayScore = 0;
        SetText(scoreTxt, "$0");
        SetText(cowScore, "0");
        SetText(pumpkinScore, "0");
        shownCows = 0;
        shownPumpkins = 0;
        KaijuBossUISetActive(GameData.KaijuBossReady);
        ShowHeroHalf();
    }

    public override void MyUpdate()
    {
        gameController?.MyUpdate(!GameData.InControlsTutorial);
        if (GameData.gameMode == GameMode.Kaiju)
        {
            HeroUpdate();
        }

        if (GameData.playerState == PlayerState.Playing && GameData.gameMode != GameMode.Kaiju)
        {
            EndlessUpdate();
        }
    }

    public override void OnBackButtonPressed()
    {
        if (GameData.gameMode == GameMode.Kaiju)
        {
            if (heroHud?.KaijuPanelsBack() != true)
            {
                BackInHeroMode();
            }

            return;
        }

        if (!GameData.InControlsTutorial && !inTutorial)
        {
            PauseBtnOnClick();
        }
    }

    /// <summary>Prepares the HUD for a run that starts now.</summary>
    public void EnterGameMode()
    {
        GameData.playerState = PlayerState.Playing;
        GameData.hasSeenDeathScreen = false;

        // The last run's death camera slowed time; the next run starts at normal speed.
        Runtime.Time.TimeScale = 1f;
        var hero = GameData.gameMode == GameMode.Kaiju;
        endlessHUD?.SetActive(!hero);
        kaijuHUD?.SetActive(hero);
        if (hero)
        {
            EnterHeroMode();
        }

        gauge?.SetActive(false);
        SetActive(cowScore, false);
        SetActive(scoreTxt, false);
        SetActive(pumpkinScore, false);
        pauseBtn?.SetActive(true);
        scoreHolder?.SetActive(true);
        rampageJuiceHolder?.SetActive(true);
        // After a tutorial reset the controls tutorial comes first; its end enters the run again.
        var controls = !hero && !SaveData.CompletedControlTutorial && controlsTut is not null && !GameData.InControlsTutorial;
        if (!hero && !controls && !SaveData.CompletedJoystickTutorial)
        {
            StartRoutine(WaitToShowJoytsickTutorial());
        }

        gauge?.SetActive(true);
        joystickHolder?.SetActive(true);
        joystick?.ResetLastDirection();

        var cows = GameData.gameMode == GameMode.Endless && GameData.CanSpawnCows;
        var ghosts = GameData.gameMode == GameMode.Ghosts;
        SetActive(cowScore, cows);
        SetActive(pumpkinScore, ghosts);
        SetActive(scoreTxt, !cows && !ghosts);
        if (controls)
        {
            controlsTut!.StartTutorial();
        }
    }

    /// <summary>The pause button, the idle check and the back key.</summary>
    public void PauseBtnOnClick() => TryPause();

    public void RampageBtnOnClick()
    {
        if (GameData.rampageValue >= GameData.rampageLimit && GameData.playerHealth > 0f)
        {
            startRampage = true;
            GameData.rampagesThisRun++;
            DailyTasks.Manager?.SetProgress(DailyTasks.TaskType.Rampage, 1);
        }

        GameData.sleepTimer = 0f;
    }

    /// <summary>Spends a rampage juice to fill the meter and start a rampage at once.</summary>
    public void FillRampageClick()
    {
        var limit = GameData.rampageLimit;
        if (SaveData.RampageJuices >= 1 && !GameData.inRampage && GameData.playerHealth > 0f && GameData.rampageValue < limit)
        {
            if (rampageJuiceTutorial is { ActiveInHierarchy: true })
            {
                EndTutorial();
            }

            GameData.rampageValue = limit == int.MaxValue ? limit : limit + 1;
            RampageBtnOnClick();

            // The save record reports the juice use to the daily tasks.
            SaveData.RampageJuices -= 1;
        }

        GameData.sleepTimer = 0f;
    }

    /// <summary>Polled by the monster once a frame; a request pending at zero health waits for the revive.</summary>
    public bool ShouldStartRampage()
    {
        if (startRampage && GameData.playerHealth > 0f)
        {
            startRampage = false;
            GameData.rampageValue = 0;
            return true;
        }

        return false;
    }

    /// <summary>Polled by the monster: the joystick while held, else the heading it was last left at.</summary>
    public Vector2 GetJoystickControl()
    {
        if (joystick is null)
        {
            return Joystick.DefaultLastDirection;
        }

        if (joystick.IsPointerDown)
        {
            GameData.sleepTimer = 0f;
            return joystick.Direction;
        }

        return joystick.LastDirection;
    }

    public bool IsLeftDown() => leftDown || Input.GetKey(Key.Left) || Input.GetKey(Key.A);

    public bool IsRightDown() => rightDown || Input.GetKey(Key.Right) || Input.GetKey(Key.D);

    public void LeftBtnOnDown() => SetTurn(ref leftDown, true);

    public void LeftBtnOnUp() => SetTurn(ref leftDown, false);

    public void RightBtnOnDown() => SetTurn(ref rightDown, true);

    public void RightBtnOnUp() => SetTurn(ref rightDown, false);

    public void CloseJoystickTutorial()
    {
        inTutorial = false;
        joystickTutorial?.SetActive(false);
        SaveData.CompletedJoystickTutorial = true;
    }

    public IEnumerable<Engine.Routines.Wait?> WaitToShowJoytsickTutorial()
    {
        yield return GameData.waitForSecondsPointFive;
        inTutorial = true;
        joystickTutorial?.SetActive(true);
    }

    /// <summary>Shows the monster's icon.</summary>
    public void SetCharacter(PlayerController monster) => character = monster;

    protected override void Start()
    {
        buttonPause?.Click.AddListener(PauseBtnOnClick);
        rampageBtn?.Click.AddListener(RampageBtnOnClick);
        buttonRampage?.Click.AddListener(RampageBtnOnClick);
        buttonRampageJuice?.Click.AddListener(FillRampageClick);
        buttonTutorialRearDamage?.Click.AddListener(EndTutorial);
        buttonTutorialDestroyBuildings?.Click.AddListener(EndTutorial);
        buttonTutorialRampageJuice?.Click.AddListener(EndTutorial);
        buttonTutorialJoystick?.Click.AddListener(CloseJoystickTutorial);
        StartHeroHalf();
        SaveData.CurrencyUpdated += currencyUpdated;
        WriteCoins();
    }

    protected override void OnDestroy()
    {
        SaveData.CurrencyUpdated -= currencyUpdated;
        DestroyHeroHalf();
    }

    protected override void OnDisable()
    {
        leftDown = false;
        rightDown = false;
    }

    /// <summary>Pauses when a pause is allowed now; false when the run goes on.</summary>
    internal bool TryPause()
    {
        if (GameData.playerHealth <= 0f || inTutorial || SaveData.TotalPlays < 3)
        {
            return false;
        }

        for (var i = 0; i < portalIcons.Length; i++)
        {
            portalIcons[i].SetActive(!portalIcons[i].ActiveSelf);
        }

        GameData.playerState = PlayerState.Paused;
        var manager = NMenuManager.Instance;
        manager?.StopAnimations();
        manager?.ShowPause();
        return true;
    }

    private static void SetTurn(ref bool flag, bool down)
    {
        flag = down;
        GameData.sleepTimer = 0f;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void SetActive(Text? text, bool active) => text?.SceneObject.SetActive(active);

    private void WriteCoins() => SetText(coinsText, SaveData.Coins.ToString("N0", GameCulture.Culture));

    // The hero mode's half; without one they do nothing.
    private void ShowHeroHalf() => heroHud?.HudShown();

    private void EnterHeroMode() => heroHud?.EnterHeroMode();

    private void StartHeroHalf() => MyStart();

    private void BackInHeroMode() => heroHud?.BackInHeroMode();

    private void DestroyHeroHalf() => heroHud?.HudDestroyed();

    private void HeroUpdate() => heroHud?.HeroUpdate();
}
