using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// The hero mode's half of the HUD in play, on the run HUD's object, which calls it from its own steps: its start-up
/// wiring, the turn buttons and the double-tap spin, the boss summon and the pause. The power and consumable buttons
/// are in HeroModeHud.Powers.cs, the counters, bars and kill drops in HeroModeHud.Counters.cs, the keyboard in
/// HeroModeHud.Keys.cs; the panels, shop and tutorial plug in through the partial hooks at the bottom.
/// </summary>
public partial class HeroModeHud : Component, IHeroModeHud
{
    /// <summary>Two clicks of one turn button closer than this spin the hero that way.</summary>
    public const double DoubleTapSeconds = 0.3;

    public Button? attackButtonOne;
    public Button? attackButtonTwo;
    public Button? attackButtonThree;
    public Button? summonBossButton;

    /// <summary>Opens the upgrades panel (bound by the panels' half).</summary>
    public Button? upgradeButton;

    /// <summary>Opens the consumables shop (bound by the panels' half).</summary>
    public Button? kaijuShopOpenButton;

    public Button? kaijuUseRampageButton;
    public Button? kaijuUseRampageUltraButton;
    public Button? kaijuUseInvisibilityButton;
    public Button? kaijuPauseButton;
    public Button? kaijuTurnLeftButton;
    public Button? kaijuTurnRightButton;

    public SceneObject? kaijuBossHealthBar;
    public SceneObject? kaijuGruntKillsWindow;

    /// <summary>The radar of kaiju near the hero.</summary>
    public KaijuRadar? kaijuRadar;

    public bool lastTapWasRight;

    /// <summary>When a turn button was last clicked without spinning; the minimum date-time after a spin.</summary>
    public DateTime lastLiftOff = DateTime.MinValue;

    private Action? rubiesUpdated;
    private Action? consumablesUpdated;
    private Action? rankFillUpdated;
    private Action? attackTwoUpdated;
    private Action? attackThreeUpdated;

    /// <summary>The run HUD on the same object, whose panel this half shows on.</summary>
    public IHeroHudHost? hud;

    /// <summary>True while the component and its object still exist.</summary>
    public bool IsPresent => SceneObject is not null && !IsDestroyed && !SceneObject.IsDestroyed;

    private static PlayerAutoController? TheHero => GameController.Instance?.playerAutoController;

    public virtual void KaijuBossUISetActive(bool _setActive) => summonBossButton?.SceneObject.SetActive(_setActive);

    /// <summary>The pause button and, once the tutorial is done, the back key.</summary>
    public void KaijuPauseOnClick()
    {
        if (TheHero is { IsDead: true })
        {
            return;
        }

        GameData.playerState = PlayerState.Paused;
        hud?.Pause();
    }

    public void KaijuTurnLeft() => TheHero?.TurnLeft();

    public void KaijuTurnRight() => TheHero?.TurnRight();

    public void KaijuStopTurn() => TheHero?.StopTurn();

    /// <summary>A click of a turn button: the second of a pair on one side within 0.3 s spins the hero that way.</summary>
    public void KaijuDoubleTap(bool _rightTap)
    {
        var now = Time.Now;
        if (lastLiftOff != DateTime.MinValue && lastLiftOff.AddSeconds(DoubleTapSeconds) > now && _rightTap == lastTapWasRight)
        {
            TheHero?.SpinAround(_rightTap);
            lastLiftOff = DateTime.MinValue;
            KaijuDoubleTapTutorialComplete();
        }
        else
        {
            lastLiftOff = now;
        }

        lastTapWasRight = _rightTap;
    }

    /// <summary>The boss's bar while a boss is out, else the kill window.</summary>
    public void KaijuShowBossHealthBar(bool _bossInPlay)
    {
        kaijuBossHealthBar?.SetActive(_bossInPlay);
        kaijuGruntKillsWindow?.SetActive(!_bossInPlay);
    }

    /// <summary>The boss comes out; his bar replaces the kill window.</summary>
    public void SummonKaijuBoss()
    {
        KaijuManager.Manager?.CreateKaijuBoss();
        summonBossButton?.SceneObject.SetActive(false);
        kaijuBossHealthBar?.SetActive(true);
        kaijuGruntKillsWindow?.SetActive(false);
    }

    void IHeroModeHud.KaijuShowReviveScreen() => KaijuShowReviveScreen();

    void IHeroModeHud.KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount) =>
        KaijuDisplayRankUp(rewardOne, rewardOneAmount, rewardTwo, rewardTwoAmount);

    /// <summary>Once, when the HUD is created.</summary>
    public void MyStart()
    {
        if (rubiesUpdated is not null)
        {
            return;
        }

        rubiesUpdated = OnRubiesUpdated;
        consumablesUpdated = UpdateConsumableAmounts;
        rankFillUpdated = UpdateRankBar;
        attackTwoUpdated = UpdateAttackButtonTwo;
        attackThreeUpdated = UpdateAttackButtonThree;
        GameSession.Current.Put<IHeroModeHud>(this);
        WriteRubies();
        SaveData.RubiesUpdated += rubiesUpdated;
        SaveData.KaijuConsumablesUpdated += consumablesUpdated;
        SaveData.KaijuModeXPUpdated += rankFillUpdated;
        SaveData.KaijuModeAttackTwoUpdated += attackTwoUpdated;
        SaveData.KaijuModeAttackThreeUpdated += attackThreeUpdated;

        kaijuPauseButton?.Click.AddListener(KaijuPauseOnClick);
        attackButtonOne?.Click.AddListener(AttackButtonOneOnClick);
        attackButtonTwo?.Click.AddListener(AttackButtonTwoOnClick);
        attackButtonThree?.Click.AddListener(AttackButtonThreeOnClick);
        summonBossButton?.Click.AddListener(SummonKaijuBoss);
        kaijuUseRampageButton?.Click.AddListener(KaijuUseRampage);
        kaijuUseRampageUltraButton?.Click.AddListener(KaijuUseRampageUltra);
        kaijuUseInvisibilityButton?.Click.AddListener(KaijuUseInvisibility);
        BindTurnButton(kaijuTurnLeftButton, right: false);
        BindTurnButton(kaijuTurnRightButton, right: true);
        StartHeroPanels();

        SetActive(attackOneCooldownText, false);
        SetActive(attackTwoCooldownText, false);
        SetActive(attackThreeCooldownText, false);
        kaijuUseRampageButton?.SceneObject.SetActive(false);
        kaijuUseRampageUltraButton?.SceneObject.SetActive(false);
        kaijuUseInvisibilityButton?.SceneObject.SetActive(false);
        SetFill(attackOneCooldownFill, 0f);
        SetFill(attackTwoCooldownFill, 0f);
        SetFill(attackThreeCooldownFill, 0f);
    }

    /// <summary>Each time the HUD is shown in the hero mode.</summary>
    public void MyShow()
    {
        UpdateRankBar();
        UpdateAttackButtonTwo();
        UpdateAttackButtonThree();
        KaijuSetUpgradesButtonExclamation();
        UpdateConsumableAmounts();
        StartHeroLoops();
        ShowHeroPanels();
    }

    /// <summary>When the HUD is destroyed.</summary>
    public void HudDestroyed()
    {
        SaveData.RubiesUpdated -= rubiesUpdated;
        SaveData.KaijuConsumablesUpdated -= consumablesUpdated;
        SaveData.KaijuModeXPUpdated -= rankFillUpdated;
        SaveData.KaijuModeAttackTwoUpdated -= attackTwoUpdated;
        SaveData.KaijuModeAttackThreeUpdated -= attackThreeUpdated;
        if (GameSession.Current.Find<IHeroModeHud>() == this)
        {
            GameSession.Current.Put<IHeroModeHud>(null);
        }
    }

    /// <summary>Each time the HUD is shown, in any mode.</summary>
    public void HudShown()
    {
        ShowBossWidgets();
        if (GameData.gameMode == GameMode.Kaiju)
        {
            MyShow();
        }
    }

    public void EnterHeroMode()
    {
        ShowBossWidgets();

        // No red flash for the health the hero starts with.
        kaijuHealthBarTimer = 1f;
    }

    /// <summary>The back key when no panel took it.</summary>
    public void BackInHeroMode()
    {
        if (!KaijuManager.TutorialPending)
        {
            KaijuPauseOnClick();
        }
    }

    // The panels' half (upgrades, shop, rank-up, revive, tutorial) fills these in.
    partial void StartHeroPanels();

    partial void ShowHeroPanels();

    partial void KaijuSetUpgradesButtonExclamation();

    partial void KaijuDoubleTapTutorialComplete();

    partial void KaijuShowReviveScreen();

    partial void KaijuDisplayRankUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount);

    private static void SetActive(SceneObject? thing, bool active) => thing?.SetActive(active);

    private static void SetActive(Text? text, bool active) => text?.SceneObject.SetActive(active);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private static void SetFill(Image? image, float fill)
    {
        if (image is not null)
        {
            image.FillAmount = fill;
        }
    }

    private void ShowBossWidgets()
    {
        KaijuBossUISetActive(GameData.KaijuBossReady);
        KaijuShowBossHealthBar(KaijuManager.Manager?.kaijuBossObject is not null);
    }

    /// <summary>Held, a turn button turns the hero; clicked, it counts toward a double tap.</summary>
    private void BindTurnButton(Button? button, bool right)
    {
        if (button is null)
        {
            return;
        }

        button.Down.AddListener(right ? KaijuTurnRight : KaijuTurnLeft);
        button.Up.AddListener(KaijuStopTurn);
        button.Click.AddListener(right ? () => KaijuDoubleTap(true) : () => KaijuDoubleTap(false));
    }

    private void WriteRubies() => SetText(rubiesText, Math.Max(SaveData.Rubies - rubiesInFlight, 0).ToString("N0", GameCulture.Culture));

    private void OnRubiesUpdated()
    {
        WriteRubies();
        KaijuSetUpgradesButtonExclamation();
    }

    private void UpdateRankBar()
    {
        if (kaijuRankBar is not null)
        {
            kaijuRankBar.Value = KaijuRanks.GetRankNormalizedFill;
        }
    }

    private void UpdateAttackButtonTwo() => attackButtonTwo?.SceneObject.SetActive(SaveData.KaijuModePowerAttackTwoUnlocked);

    private void UpdateAttackButtonThree() => attackButtonThree?.SceneObject.SetActive(SaveData.KaijuModePowerAttackThreeUnlocked);
}
