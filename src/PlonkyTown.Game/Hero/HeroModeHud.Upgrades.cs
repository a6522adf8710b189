/*
 * Shows the hero's upgrade prices and figures, sells upgrades for saved rubies, and keeps the
 * affordability marks up to date. A purchase runs in a fixed order: take the price, raise the
 * matching count in SaveData, reread the hero's figures into the texts, set the marks again, play
 * the sound. Costs, stats and steps are read from the hero, while rubies and upgrade counts live
 * in SaveData. The marks are also refreshed by the HUD's other half, on its ruby event and
 * whenever it is shown in hero mode. Without a hero, nothing is sold and the texts keep their last
 * values.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

// The hero's upgrades panel: four tabs (attack, health, speed, armour), each with its stat, step and ruby cost,
// and the "!" marks that tell the player an upgrade is affordable. It runs the game at half speed while open.
public partial class HeroModeHud
{
    /// <summary>The hero stops getting faster here; the speed tab offers no more.</summary>
    public const float KaijuSpeedCap = 30f;

    /// <summary>The hero's armour percentage stops here; the armour tab offers no more.</summary>
    public const float KaijuArmourCap = 50f;

    public const float KaijuUpgradesTimeScale = 0.5f;

    /// <summary>
    /// Equal to 149 of 255 on each channel, a mid grey.
    /// </summary>
    public static readonly Color KaijuTabUnselected = new(0.5843138f, 0.5843138f, 0.5843138f, 1f);
    /// <summary>
    /// Equal to 43, 186 and 255 of 255, a bright blue.
    /// </summary>
    public static readonly Color KaijuTabSelected = new(0.1686275f, 0.7294118f, 1f, 1f);

    /// <summary>
    /// Widgets here may be null; the code below skips a missing one, so a HUD without some of them
    /// still works.
    /// </summary>
    public Button? upgradesCloseButton;
    public Button? upgradesAttackTabButton;
    public Button? upgradesHealthTabButton;
    public Button? upgradesSpeedTabButton;
    public Button? upgradesArmourTabButton;
    public Button? upgradesBuyAttackButton;
    public Button? upgradesBuyHealthButton;
    public Button? upgradesBuySpeedButton;
    public Button? upgradesBuyArmourButton;

    /// <summary>
    /// Besides being shown and hidden, the panel object is the key under which the slowed time is
    /// pushed and popped.
    /// </summary>
    public SceneObject? upgradesPanel;
    public SceneObject? upgradesAttackTab;
    public SceneObject? upgradesHealthTab;
    public SceneObject? upgradesSpeedTab;
    public SceneObject? upgradesArmourTab;

    /// <summary>On the HUD's upgrade button: some upgrade is affordable.</summary>
    public SceneObject? kaijuUpgradesButtonExclamation;

    public SceneObject? kaijuUpgradeAttackTabExclamation;
    public SceneObject? kaijuUpgradeHealthTabExclamation;
    public SceneObject? kaijuUpgradeSpeedTabExclamation;
    public SceneObject? kaijuUpgradeArmourTabExclamation;

    public Text? upgradesAttackCost;
    public Text? upgradesHealthCost;
    public Text? upgradesSpeedCost;
    public Text? upgradesArmourCost;
    public Text? upgradesAttackStat;
    public Text? upgradesHealthStat;
    public Text? upgradesSpeedStat;
    public Text? upgradesArmourStat;
    public Text? upgradesAttackStep;
    public Text? upgradesHealthStep;
    public Text? upgradesSpeedStep;
    public Text? upgradesArmourStep;

    /// <summary>
    /// A new tab needs a case in the switch of KaijuUpgradesButtonOnClick, and its page and tint
    /// must be reset in the lines before that switch.
    /// </summary>
    public enum KaijuUpgradesTab
    {
        Attack = 0,
        Health = 1,
        Speed = 2,
        Armour = 3,
    }

    /// <summary>The hero the upgrades apply to (the run controller creates him when asked).</summary>
    public PlayerAutoController? KaijuHero => hud?.RunController?.playerAutoController;

    /// <summary>The tab the upgrades panel shows.</summary>
    public KaijuUpgradesTab KaijuShownUpgradesTab { get; private set; }

    /// <summary>Opens the panel on a tab, switches tabs, or closes it.</summary>
    public void KaijuUpgradesButtonOnClick(KaijuUpgradesTab _tabToShow, bool _open)
    {
        UpdateUpgradeCosts();
        // Read before SetActive changes it; afterwards a tab switch could not be told from a real
        // opening, and the panel would spring open at each switch.
        var wasOpen = upgradesPanel is { ActiveSelf: true };
        upgradesPanel?.SetActive(_open);
        if (_open)
        {
            // The push is keyed by the panel, or by this HUD if there is none. The pop on closing
            // must name the same object to release this entry.
            KaijuTimeScale.Push(upgradesPanel ?? (object)this, KaijuUpgradesTimeScale);
            if (!wasOpen)
            {
                hud?.PopPanel(upgradesPanel);
            }
        }
        else
        {
            KaijuTimeScale.Pop(upgradesPanel ?? (object)this);
        }

        // Everything is switched off first, so the switch below only has to turn on one page,
        // whichever was showing before.
        upgradesAttackTab?.SetActive(false);
        upgradesHealthTab?.SetActive(false);
        upgradesSpeedTab?.SetActive(false);
        upgradesArmourTab?.SetActive(false);
        KaijuTintTab(upgradesAttackTabButton, false);
        KaijuTintTab(upgradesHealthTabButton, false);
        KaijuTintTab(upgradesSpeedTabButton, false);
        KaijuTintTab(upgradesArmourTabButton, false);

        // Closing runs through here as well, so the tab passed with a close becomes the shown one.
        KaijuShownUpgradesTab = _tabToShow;
        switch (_tabToShow)
        {
            case KaijuUpgradesTab.Attack:
                upgradesAttackTab?.SetActive(true);
                KaijuTintTab(upgradesAttackTabButton, true);
                break;
            case KaijuUpgradesTab.Health:
                upgradesHealthTab?.SetActive(true);
                KaijuTintTab(upgradesHealthTabButton, true);
                break;
            case KaijuUpgradesTab.Speed:
                upgradesSpeedTab?.SetActive(true);
                // Speed and armour have caps, so their buy buttons are weighed again each time the
                // tab is chosen; attack and health have no cap here.
                KaijuShowSpeedBuyButton();
                KaijuTintTab(upgradesSpeedTabButton, true);
                break;
            case KaijuUpgradesTab.Armour:
                upgradesArmourTab?.SetActive(true);
                KaijuShowArmourBuyButton();
                KaijuTintTab(upgradesArmourTabButton, true);
                break;
        }
    }

    public void UpdateUpgradeCosts()
    {
        if (KaijuHero is not { } hero)
        {
            return;
        }

        var attackCost = hero.AttackUpgradeCost;
        // Only attack has a free form: a cost of 0 reads "FREE", where the other three would print
        // the number.
        SetText(upgradesAttackCost, attackCost <= 0 ? "FREE" : KaijuN0(attackCost));
        SetText(upgradesAttackStat, KaijuN0(hero.AttackDamage));
        SetText(upgradesAttackStep, KaijuStepText(hero.AttackUpgradeStep));
        SetText(upgradesHealthCost, KaijuN0(hero.HealthUpgradeCost));
        SetText(upgradesHealthStat, KaijuN0(hero.MaxHealth));
        SetText(upgradesHealthStep, KaijuStepText(hero.HealthUpgradeStep));
        SetText(upgradesSpeedCost, KaijuN0(hero.SpeedUpgradeCost));
        // Two decimals, so that a small gain in speed stays visible; whole-number formatting would
        // show 12.25 as 12.
        SetText(upgradesSpeedStat, hero.Speed.ToString("N2", GameCulture.Culture));
        SetText(upgradesSpeedStep, KaijuStepText(hero.SpeedUpgradeStep));
        SetText(upgradesArmourCost, KaijuN0(hero.ArmourUpgradeCost));
        SetText(upgradesArmourStat, hero.Armour.ToString("N2", GameCulture.Culture));
        SetText(upgradesArmourStep, KaijuStepText(hero.ArmourUpgradeStep));
    }

    public void KaijuBuyAttackUpgrade()
    {
        // The hero is tested before the spending call, so no rubies are taken when there is nobody
        // to upgrade.
        if (KaijuHero is { } hero && KaijuSpendOnUpgrade(hero.AttackUpgradeCost))
        {
            SaveData.AttackUpgrades += 1;
            KaijuUpgradeBought();
        }
    }

    public void KaijuBuyHealthUpgrade()
    {
        if (KaijuHero is { } hero && KaijuSpendOnUpgrade(hero.HealthUpgradeCost))
        {
            SaveData.HealthUpgrades += 1;

            // The maximum grows by one step; the hero keeps the damage he has taken.
            hero.CurrentHealth += hero.HealthUpgradeStep;
            KaijuUpgradeBought();
        }
    }

    public void KaijuBuySpeedUpgrade()
    {
        if (KaijuHero is { } hero && KaijuSpendOnUpgrade(hero.SpeedUpgradeCost))
        {
            SaveData.SpeedUpgrades += 1;
            UpdateUpgradeCosts();
            // Must follow the raised count, since it reads the hero's speed again: once that reads
            // 30 or more, the button disappears and the tab offers no further purchase.
            KaijuShowSpeedBuyButton();
            KaijuSetUpgradesButtonExclamation();
            KaijuPlayPurchase();
        }
    }

    public void KaijuBuyArmourUpgrade()
    {
        if (KaijuHero is { } hero && KaijuSpendOnUpgrade(hero.ArmourUpgradeCost))
        {
            SaveData.ArmourUpgrades += 1;
            UpdateUpgradeCosts();
            // As with speed, weighed after the count is raised; at an armour of 50 or more the
            // button is hidden.
            KaijuShowArmourBuyButton();
            KaijuSetUpgradesButtonExclamation();
            KaijuPlayPurchase();
        }
    }

    /// <summary>The "!" on the upgrade button and on each tab; at every change of the rubies and each show.</summary>
    partial void KaijuSetUpgradesButtonExclamation()
    {
        kaijuUpgradesButtonExclamation?.SetActive(KaijuCanAffordUpgrade());
        kaijuUpgradeAttackTabExclamation?.SetActive(KaijuCanAffordAttackUpgrade());
        kaijuUpgradeHealthTabExclamation?.SetActive(KaijuCanAffordHealthUpgrade());
        // Stricter than the price test alone: at a speed of 30 this mark stays off however many
        // rubies there are.
        kaijuUpgradeSpeedTabExclamation?.SetActive(KaijuCanAffordSpeedUpgrade() && KaijuSpeedBelowCap());
        kaijuUpgradeArmourTabExclamation?.SetActive(KaijuCanAffordArmourUpgrade() && KaijuArmourBelowCap());
    }

    /// <summary>Any of the four is affordable; the caps are not considered here.</summary>
    public bool KaijuCanAffordUpgrade() =>
        KaijuCanAffordAttackUpgrade() || KaijuCanAffordHealthUpgrade() || KaijuCanAffordSpeedUpgrade() || KaijuCanAffordArmourUpgrade();

    /// <summary>
    /// Having exactly the price is enough, and a cost of 0 is affordable with no rubies. Without a
    /// hero the answer is false, which hides the mark.
    /// </summary>
    public bool KaijuCanAffordAttackUpgrade() => KaijuHero is { } hero && SaveData.Rubies >= hero.AttackUpgradeCost;

    public bool KaijuCanAffordHealthUpgrade() => KaijuHero is { } hero && SaveData.Rubies >= hero.HealthUpgradeCost;

    public bool KaijuCanAffordSpeedUpgrade() => KaijuHero is { } hero && SaveData.Rubies >= hero.SpeedUpgradeCost;

    public bool KaijuCanAffordArmourUpgrade() => KaijuHero is { } hero && SaveData.Rubies >= hero.ArmourUpgradeCost;

    private static string KaijuN0(float value) => value.ToString("N0", GameCulture.Culture);

    /// <summary>
    /// Plain formatting keeps the fraction: a step of 0.25 would be rounded to 0 by KaijuN0.
    /// </summary>
    private static string KaijuStepText(float step) => "+" + step.ToString(GameCulture.Culture);

    private static void KaijuTintTab(Button? tab, bool selected)
    {
        // A missing button or one without an Image gives no match, and nothing is tinted.
        if (tab?.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = selected ? KaijuTabSelected : KaijuTabUnselected;
        }
    }

    /// <summary>Takes the price from the saved rubies; false (and nothing taken) when they are too few.</summary>
    private static bool KaijuSpendOnUpgrade(int cost)
    {
        // Agrees with the affordability tests: 50 rubies buy an upgrade costing 50 and leave 0,
        // while 49 are refused.
        if (SaveData.Rubies < cost)
        {
            return false;
        }

        SaveData.Rubies -= cost;
        // One running total across the four kinds; the caller raises the count of its own kind
        // afterwards.
        SaveData.KaijuModeUpgradesBought += 1;
        return true;
    }

    private static void KaijuPlayPurchase() => AudioManager.Instance?.PlayKaijuShopPurchase();

    /// <summary>
    /// The comparison is strict, so exactly 30 counts as capped. No hero also gives false, which
    /// hides the buy button.
    /// </summary>
    private bool KaijuSpeedBelowCap() => KaijuHero is { } hero && hero.Speed < KaijuSpeedCap;

    private bool KaijuArmourBelowCap() => KaijuHero is { } hero && hero.Armour < KaijuArmourCap;

    private void KaijuShowSpeedBuyButton() => upgradesBuySpeedButton?.SceneObject.SetActive(KaijuSpeedBelowCap());

    private void KaijuShowArmourBuyButton() => upgradesBuyArmourButton?.SceneObject.SetActive(KaijuArmourBelowCap());

    /// <summary>
    /// The shared ending for attack and health; speed and armour repeat these steps themselves
    /// because they must also refresh a buy button.
    /// </summary>
    private void KaijuUpgradeBought()
    {
        UpdateUpgradeCosts();

        // The rubies' change came before the new level, so the marks are weighed again at the new costs.
        KaijuSetUpgradesButtonExclamation();
        KaijuPlayPurchase();
    }
}
