/*
 * Wires the hero panels' buttons and two shared events to the HUD's handlers, and decides what the
 * back key closes. StartHeroPanels does the wiring once per HUD; ShowHeroPanels then refreshes the
 * owned counts and, until the tutorial is completed, sets up its welcome. RankedUp and
 * KaijuConsumablesUpdated belong to no single HUD, so each handler checks IsPresent first and
 * unsubscribes itself once this HUD is gone. Both delegates are held in fields for that purpose.
 */
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

// The panels' start, show and back steps: their buttons, the rank table's and the consumables' events, and the
// back key, which closes the topmost panel before the hero HUD may pause.
public partial class HeroModeHud
{
    /// <summary>
    /// Holds the very delegate that was subscribed, for the later removal. Being non-null also
    /// marks the panels as started.
    /// </summary>
    private Action<KaijuRanks.RewardType, int, KaijuRanks.RewardType, int>? rankedUp;
    private Action? ownedUpdated;

    /// <summary>The back key over the hero mode: true when it closed one of the panels.</summary>
    public bool KaijuPanelsBack()
    {
        // The order of the branches is the order of closing: one press closes at most one panel,
        // so with the rank-up card over the shop the first press takes the card and the second the
        // shop.
        if (kaijuRankUpPanel is { ActiveSelf: true })
        {
            KaijuCloseRankUp();
        }
        else if (BossUnlockedPanelActive)
        {
            KaijuCloseBossUnlockedPanel();
        }
        else if (kaijuShopPanel is { ActiveSelf: true })
        {
            KaijuShopOpen(false);
        }
        else if (upgradesPanel is { ActiveSelf: true })
        {
            // Before the tutorial is completed the upgrades panel stays open, yet the method still
            // returns true, so the press counts as used and the lesson's purchase step can't be
            // skipped.
            if (SaveData.KaijuTutorialCompleted)
            {
                KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, false);
            }
        }
        else if (KaijuReviveScreenShowing())
        {
            KaijuCloseReviveScreen(false);
        }
        else
        {
            return false;
        }

        return true;
    }

    partial void StartHeroPanels()
    {
        // A second run would add every listener again, and one click on a buy button would then
        // buy twice.
        if (rankedUp is not null)
        {
            return;
        }

        rankedUp = OnRankedUp;
        ownedUpdated = OnConsumablesChanged;
        KaijuRanks.RankedUp += rankedUp;
        SaveData.KaijuConsumablesUpdated += ownedUpdated;

        // A button the scene doesn't have is skipped by the null check, and the rest are still
        // wired.
        upgradeButton?.Click.AddListener(() => KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true));
        upgradesCloseButton?.Click.AddListener(() => KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, false));
        upgradesAttackTabButton?.Click.AddListener(() => KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Attack, true));
        upgradesHealthTabButton?.Click.AddListener(() => KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Health, true));
        upgradesSpeedTabButton?.Click.AddListener(() => KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Speed, true));
        upgradesArmourTabButton?.Click.AddListener(() => KaijuUpgradesButtonOnClick(KaijuUpgradesTab.Armour, true));
        upgradesBuyAttackButton?.Click.AddListener(KaijuBuyAttackUpgrade);
        upgradesBuyHealthButton?.Click.AddListener(KaijuBuyHealthUpgrade);
        upgradesBuySpeedButton?.Click.AddListener(KaijuBuySpeedUpgrade);
        upgradesBuyArmourButton?.Click.AddListener(KaijuBuyArmourUpgrade);

        kaijuShopOpenButton?.Click.AddListener(() => KaijuShopOpen(true));
        kaijuShopCloseButton?.Click.AddListener(() => KaijuShopOpen(false));
        kaijuShopBuyReviveButton?.Click.AddListener(KaijuBuyRevive);
        kaijuShopBuyRampageButton?.Click.AddListener(KaijuBuyRampage);
        kaijuShopBuyRampageUltraButton?.Click.AddListener(KaijuBuyRampageUltra);
        kaijuShopBuyInvisibilityButton?.Click.AddListener(KaijuBuyInvisibility);

        kaijuReviveCloseButton?.Click.AddListener(() => KaijuCloseReviveScreen(false));
        kaijuReviveUseButton?.Click.AddListener(KaijuRevivePlayer);
        kaijuRankUpCloseButton?.Click.AddListener(KaijuCloseRankUp);
        kaijuBossUnlockedCloseButton?.Click.AddListener(KaijuCloseBossUnlockedPanel);

        kaijuTutorialTapToContinueButton?.Click.AddListener(KaijuTutorialContinueOnClick);
        kaijuTutorialRadarContinueButton?.Click.AddListener(KaijuRadarTutorialContinue);
        kaijuTutorialUpgradeStepOneMask?.Click.AddListener(KaijuTutorialOpenUpgrades);
        kaijuTutorialUpgradeStepTwoMask?.Click.AddListener(KaijuTutorialPurchaseUpgrades);
        kaijuTutorialPowerAttacksMask?.Click.AddListener(KaijuTutorialUsePowerAttack);

        // The turning lesson's prompts sit on the turn buttons: letting one go checks its ring.
        kaijuTurnLeftButton?.Up.AddListener(KaijuTurnRightTutorial);
        kaijuTurnRightButton?.Up.AddListener(KaijuTurnRightTutorialComplete);
        // The event reports only later changes, so the lines need this first fill.
        KaijuUpdateOwnedTexts();
    }

    partial void ShowHeroPanels()
    {
        KaijuUpdateOwnedTexts();
        if (!SaveData.KaijuTutorialCompleted)
        {
            PrepareKaijuTutorialWelcome();
        }
    }

    // A HUD of a scene that has gone stops listening the first time the session calls it.
    private void OnRankedUp(KaijuRanks.RewardType rewardOne, int rewardOneAmount, KaijuRanks.RewardType rewardTwo, int rewardTwoAmount)
    {
        if (!IsPresent)
        {
            // Taking the handler off during the event's own call is allowed: delegates are
            // immutable, so the list now being called doesn't change, and the next raise leaves
            // this HUD out.
            KaijuRanks.RankedUp -= rankedUp;
            return;
        }

        KaijuDisplayRankUp(rewardOne, rewardOneAmount, rewardTwo, rewardTwoAmount);
    }

    private void OnConsumablesChanged()
    {
        if (!IsPresent)
        {
            // Each event is dropped by its own handler, so a departed HUD stays subscribed to this
            // one until the consumables next change.
            SaveData.KaijuConsumablesUpdated -= ownedUpdated;
            return;
        }

        KaijuUpdateOwnedTexts();
    }
}
