/*
 * Sells level-ups for one stat of a monster and keeps that stat's price, button, icon and bar in
 * step with its level and the player's balances. SetUp ties the row to its menu, monster and stat
 * and hooks up the clicks and balance events. A click enters OnClick, which takes the payment and
 * hands over to ApplyUpgrade; that raises the level and redraws through PanelUpdate. While
 * CanVideoUpgrade is set, OnClick charges nothing and asks the host for the video instead. The
 * level is kept on the PlayerController and read afresh through GetUpgradeLevel, so the row holds
 * no copy of it.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// One stat row of the upgrade panel: its level bar, the price of the next level (DNA for levels 0 to 4, coins
/// for 5 and 6, nothing at the top level 7) or the video offer, and the buy and help buttons.
/// </summary>
public sealed partial class UpgradePanel
{
    /// <summary>Levels run from 0 to this.</summary>
    public const int MaxLevel = CharacterSaveData.MaxLevel;

    /// <summary>The last level paid in DNA; the levels above it cost coins.</summary>
    public const int LastDnaLevel = 4;

    /// <summary>
    /// One seventh, so the top level 7 fills the bar and level 3 fills about 0.43 of it; it has to
    /// change along with MaxLevel.
    /// </summary>
    public const float BarStep = 0.14285715f;

    /// <summary>
    /// The bar slide in progress, run by the host; it goes back to null when the slide reaches its
    /// end.
    /// </summary>
    public Routine? increaseBarFill;
    public Button? upgradeButton;
    public Button? helpButton;
    public Text? upgradeCostText;
    public Text? upgradeLevelText;
    public Image? upgradeBarFill;

    /// <summary>Shown when the button can be used.</summary>
    public Image? upgradeButtonFill;

    public Image? currencyIcon;
    public PlayerController? controller;
    public UpgradeType? upgradeType;
    public MenuCharacterSelect? host;

    /// <summary>Shown at the top level.</summary>
    public SceneObject? fullyUpgraded;

    /// <summary>Shown while the row offers the video upgrade.</summary>
    public SceneObject? adIcon;

    /// <summary>
    /// The three handlers are made once and reused, so a repeated SetUp removes and adds the same
    /// delegates.
    /// </summary>
    private Action? interactableHandler;
    private Action? clickHandler;
    private Action? helpHandler;

    /// <summary>This row's next level can be had for watching a video.</summary>
    public bool CanVideoUpgrade { get; set; }

    /// <summary>The monster's current level of this row's stat.</summary>
    public int GetUpgradeLevel => controller is null || upgradeType is not { } type ? 0 : LevelOf(controller, type);

    /// <summary>The price of this row's next level.</summary>
    public int GetUpgradeCost => upgradeType is { } type ? CostOf(type, GetUpgradeLevel) : 0;

    /// <summary>Levels above 4 are paid in coins.</summary>
    public static bool PaysInCoins(int level) => level > LastDnaLevel;

    /// <summary>
    /// Armour lands in the default arm, here as in CostOf and SetLevel; a new stat would share the
    /// defence level until it has an arm in all three.
    /// </summary>
    public static int LevelOf(PlayerController monster, UpgradeType type) => type switch
    {
        UpgradeType.Rampage => monster.RampageLevel,
        UpgradeType.Speed => monster.SpeedLevel,
        UpgradeType.Strength => monster.StrengthLevel,
        UpgradeType.Recovery => monster.RecoveryLevel,
        _ => monster.DefenceLevel,
    };

    /// <summary>Entry <paramref name="level"/> of the stat's cost list (its last entry, 0, is the top level's).</summary>
    public static int CostOf(UpgradeType type, int level)
    {
        var costs = type switch
        {
            UpgradeType.Rampage => GameData.RampageCost,
            UpgradeType.Speed => GameData.SpeedCost,
            UpgradeType.Strength => GameData.StrengthCost,
            UpgradeType.Recovery => GameData.RecoveryCost,
            _ => GameData.DefenceCost,
        };
        // The top level and any index outside the list cost 0 instead of throwing. That 0 does not
        // mean an upgrade is free, so callers also compare the level with MaxLevel.
        return level >= 0 && level < costs.Length && level < MaxLevel ? costs[level] : 0;
    }

    /// <summary>The balance the next level of a stat at <paramref name="level"/> is paid from.</summary>
    public static int BalanceFor(int level) => PaysInCoins(level) ? SaveData.Coins : SaveData.DNA;

    /// <summary>Below the top level and paid for by what the player holds.</summary>
    public static bool CanAfford(PlayerController monster, UpgradeType type)
    {
        var level = LevelOf(monster, type);
        // Without the level test, the top level's price of 0 would count as affordable with an
        // empty balance.
        return level < MaxLevel && BalanceFor(level) >= CostOf(type, level);
    }

    /// <summary>
    /// Swaps only the monster; texts, bar and button keep showing the old one until SetUp or
    /// PanelUpdate runs.
    /// </summary>
    public void ControllerSetUp(PlayerController template) => controller = template;

    public void SetUp(MenuCharacterSelect component, PlayerController template, UpgradeType type)
    {
        host = component;
        controller = template;
        upgradeType = type;

        clickHandler ??= OnClick;
        helpHandler ??= HelpOnClick;
        if (upgradeButton is not null)
        {
            // Cleared first because a row set up twice would otherwise run OnClick twice and
            // charge two levels for one press.
            upgradeButton.Click.RemoveAllListeners();
            upgradeButton.Click.AddListener(clickHandler);
        }

        if (helpButton is not null)
        {
            helpButton.Click.RemoveAllListeners();
            helpButton.Click.AddListener(helpHandler);
        }

        interactableHandler ??= UpdateInteractable;
        // Removing a handler that is not subscribed does nothing, so this order works on the first
        // SetUp and leaves a single subscription after later ones.
        SaveData.DNAUpdated -= interactableHandler;
        SaveData.CurrencyUpdated -= interactableHandler;
        SaveData.DNAUpdated += interactableHandler;
        SaveData.CurrencyUpdated += interactableHandler;

        // The normal price state is drawn first; the video offer below then overwrites its text,
        // icon and button state, so it must come last.
        ShowPrice();
        upgradeButton?.SceneObject.SetActive(GetUpgradeLevel < MaxLevel);
        adIcon?.SetActive(false);
        FillBar.Set(upgradeBarFill, GetUpgradeLevel * BarStep);
        UpdateInteractable();
        if (CanVideoUpgrade)
        {
            ShowVideoOffer();
        }
    }

    public void UpdateInteractable()
    {
        // A video offer needs no balance. Otherwise the level picks the purse: level 4 is checked
        // against DNA, level 5 against coins.
        var usable = CanVideoUpgrade || (GetUpgradeLevel < MaxLevel && BalanceFor(GetUpgradeLevel) >= GetUpgradeCost);
        if (upgradeButton is not null)
        {
            upgradeButton.Interactable = usable;
        }

        upgradeButtonFill?.SceneObject.SetActive(usable);
    }

    public void OnClick()
    {
        if (host is not null && host.m_Animating)
        {
            return;
        }

        if (CanVideoUpgrade)
        {
            // The offer flag stays set here; ApplyUpgrade clears it once the level has been
            // raised.
            host?.ShowUpgradeVideo();
            return;
        }

        var level = GetUpgradeLevel;
        if (controller is null || upgradeType is null || level >= MaxLevel)
        {
            return;
        }

        // Price and purse both follow the level before the raise, so going from 4 to 5 costs entry
        // 4 in DNA and going from 5 to 6 costs entry 5 in coins.
        var cost = GetUpgradeCost;
        if (BalanceFor(level) < cost)
        {
            Menus.TQMsgBox.Show("Monster Upgrades", "You don't have enough currency! Smash the city to earn more!", Menus.TQMsgBoxType.OK, true);
            return;
        }

        if (PaysInCoins(level))
        {
            SaveData.Coins -= cost;
        }
        else
        {
            SaveData.DNA -= cost;
        }

        ApplyUpgrade();
    }

    public void HelpOnClick()
    {
        // Help stays silent until the upgrade tutorial is completed.
        if (!SaveData.CompletedCharacterUpgradeTutorial || upgradeType is not { } type)
        {
            return;
        }

        var (title, text) = HelpText(type);
        Menus.TQMsgBox.Show(title, text, Menus.TQMsgBoxType.OK, true);
    }

    /// <summary>Raises the stat by one level (paid or watched), counts it for the daily tasks.</summary>
    public void ApplyUpgrade()
    {
        // Takes no payment and checks no balance, so the caller must have settled that; a row
        // without a monster or stat, or one at the top level, is left unchanged.
        if (controller is null || upgradeType is not { } type)
        {
            return;
        }

        var level = GetUpgradeLevel;
        if (level >= MaxLevel)
        {
            return;
        }

        SetLevel(controller, type, level + 1);
        Foundation.Services.Analytics.TQFirebaseManager.Analytics.LogEvent("Monster_Upgrades", controller.characterName, AnalyticsLabel(type));
        // The first Rampage upgrade completes the tutorial and lifts its masks; upgrading another
        // stat does not.
        if (type == UpgradeType.Rampage && !SaveData.CompletedCharacterUpgradeTutorial)
        {
            SaveData.CompletedCharacterUpgradeTutorial = true;
            host?.rampageUpgradeMask?.SetActive(false);
            host?.tutorialMask?.SetActive(false);
        }

        // Must be cleared before PanelUpdate, which leaves the price and ad icon alone while the
        // offer stands.
        CanVideoUpgrade = false;
        PanelUpdate();
        DailyTasks.Manager?.SetProgress(DailyTasks.TaskType.Upgrade, 1);
    }

    public void PanelUpdate()
    {
        if (controller is null || upgradeType is null)
        {
            return;
        }

        var level = GetUpgradeLevel;
        if (!CanVideoUpgrade)
        {
            adIcon?.SetActive(false);
            ShowPrice();
            UpdateInteractable();
        }

        upgradeButton?.SceneObject.SetActive(level < MaxLevel);
        fullyUpgraded?.SetActive(level >= MaxLevel);
        host?.SetMainStats(controller);
        if (host is not null)
        {
            // An older slide is stopped so that two do not write the fill at once; the new one
            // carries on from wherever the bar stands.
            host.StopRoutine(increaseBarFill);
            increaseBarFill = host.StartRoutine(IncreaseBarFill(level * BarStep));
        }
    }

    /// <summary>Slides the level bar to <paramref name="endFill"/> over a quarter of a second.</summary>
    public IEnumerable<Wait?> IncreaseBarFill(float endFill)
    {
        var start = upgradeBarFill?.FillAmount ?? 0f;
        var t = 0f;
        while (t < 1f)
        {
            // Four per second makes t reach 1 in a quarter second. The last step may overshoot,
            // say to 1.03, and the Min below makes the bar land exactly on endFill.
            t += Time.DeltaTime * 4f;
            FillBar.Set(upgradeBarFill, start + ((endFill - start) * MathF.Min(t, 1f)));
            yield return Wait.NextFrame;
        }

        increaseBarFill = null;
    }

    /// <summary>
    /// Changes only the look of the row; CanVideoUpgrade must already be set, or a press would go
    /// down the paying path.
    /// </summary>
    internal void ShowVideoOffer()
    {
        if (upgradeButton is not null)
        {
            upgradeButton.Interactable = true;
        }

        upgradeButtonFill?.SceneObject.SetActive(true);
        adIcon?.SetActive(true);
        DailyTaskPanel.SetText(upgradeCostText, "Watch Ad");
        if (currencyIcon is not null && host is not null)
        {
            currencyIcon.Sprite = host.videoSprite;
        }
    }

    private static void SetLevel(PlayerController monster, UpgradeType type, int level)
    {
        switch (type)
        {
            case UpgradeType.Rampage:
                monster.RampageLevel = level;
                break;
            case UpgradeType.Speed:
                monster.SpeedLevel = level;
                break;
            case UpgradeType.Strength:
                monster.StrengthLevel = level;
                break;
            case UpgradeType.Recovery:
                monster.RecoveryLevel = level;
                break;
            default:
                monster.DefenceLevel = level;
                break;
        }
    }

    /// <summary>
    /// At the top level this writes a price of 0 with the coin icon; SetUp and PanelUpdate hide the
    /// button there.
    /// </summary>
    private void ShowPrice()
    {
        var level = GetUpgradeLevel;
        DailyTaskPanel.SetText(upgradeCostText, GetUpgradeCost.ToString("N0", GameCulture.Culture));
        DailyTaskPanel.SetText(upgradeLevelText, string.Create(CultureInfo.InvariantCulture, $"Level {level}"));
        if (currencyIcon is not null && host is not null)
        {
            currencyIcon.Sprite = PaysInCoins(level) ? host.coinsSprite : host.dnaSprite;
        }

        fullyUpgraded?.SetActive(level >= MaxLevel);
    }
}
