/*
 * Runs the character-select screen, from opening it to equipping, playing or leaving. Show
 * refreshes the balances and buttons, selects the equipped monster through MonsterButtonClicked,
 * and lets ShowGuidance adjust the result for a new player. Selecting a monster only previews it;
 * EquipOnClick is what stores it in SaveData.CurrentCharacter. The tap handlers share m_Animating
 * and do nothing while it is true, and prevCharSelected remembers which roster button to reset on
 * the next selection.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Progression;

// Entering the screen, choosing, equipping, playing, the egg and the daily tasks, and leaving.
public sealed partial class MenuCharacterSelect
{
    /// <summary>
    /// The order matters: the equipped monster is settled before its button is looked up, and the
    /// guidance comes last because it overrides buttons set earlier.
    /// </summary>
    public override void Show()
    {
        var manager = NMenuManager.Instance;
        var run = manager?.gameController;

        // The guidance's first upgrade is made on Kong; only a Kong the player owns is equipped.
        if (!SaveData.CompletedCharacterUpgradeTutorial && run is not null)
        {
            var kong = run.GetCharacterPrefabForId(CharacterIDs.Kong);
            // The returned prefab's id is checked too, so a lookup that yields some other monster
            // equips nothing.
            if (kong.charID == CharacterIDs.Kong && SaveData.CharacterUnlocked(kong.unlockReferenceName))
            {
                // Until the upgrade guidance is done, this replaces the player's own choice each
                // time the screen opens.
                SaveData.CurrentCharacter = kong.unlockReferenceName;
            }
        }

        GameData.beenOnCharacterSelect = true;
        characterSelectCamera?.SceneObject.SetActive(true);
        upgradesPanel?.SetActive(false);
        WriteDna();
        WriteCoins();
        // With no DailyTasks manager the pattern fails and the badge is hidden.
        dailyTaskExclamationIcon?.SetActive(DailyTasks.Manager is { } tasks && tasks.IsATaskCompleteNotClaimed());

        var upgradeDone = SaveData.CompletedCharacterUpgradeTutorial;
        var hatchDone = SaveData.CompletedHatchCharacterTutorial;
        // Shown when a paid egg is affordable or the free one is next. A player short of EggCoins
        // therefore sees it only with the upgrade guidance done and the hatch guidance not.
        hatchCharacterButton?.SceneObject.SetActive(SaveData.Coins >= EggCoins || (upgradeDone && !hatchDone));
        hatchButtonStarburst?.SetActive(upgradeDone && !hatchDone);
        SetSecondaryEggButton();

        base.Show();

        heliodorCharactersHolder?.SetActive(true);
        UnlockHeroModeKaiju();
        // All buttons are reset here because MonsterButtonClicked resets just the one at
        // prevCharSelected.
        for (var i = 0; i < buttonArray.Length; i++)
        {
            buttonArray[i].Reset();
        }

        // An unknown saved name still selects the first button, so this is null only for an empty
        // roster.
        var selected = ButtonOf(SaveData.CurrentCharacter);
        if (selected is not null && selected.controller is { } template)
        {
            MonsterButtonClicked(selected);
            SetUpUpgradePanels(template, true);
            SetMainStats(template);
        }

        ShowOwnedDragonsOnly();
        hatchButtonCurrencyHolder?.SetActive(true);
        hatchButtonFreeHolder?.SetActive(false);
        // Runs after the price holder is shown above, since for the free egg it swaps that price
        // for the free mark.
        ShowGuidance(upgradeDone, hatchDone);
    }

    public override void Hide()
    {
        characterSelectCamera?.SceneObject.SetActive(false);

        // Leaving the screen: no slide to watch, and nothing may wait for one when it comes back.
        CloseUpgradePanelNow();
        base.Hide();
    }

    /// <summary>The back action: the run is rebuilt so a newly equipped monster stands in the city.</summary>
    public override void OnBackButtonPressed()
    {
        if (m_Animating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        manager?.gameController?.Restart();
        manager?.PopMenu(true);
    }

    /// <summary>Spins the preview and the starbursts.</summary>
    public override void MyUpdate()
    {
        // Unscaled time keeps the spin going when game time is slowed or stopped, and multiplying
        // by it makes the speed independent of the frame rate.
        var turn = PreviewTurnSpeed * Time.UnscaledDeltaTime;
        if (monsterHolder is not null)
        {
            monsterHolder.Rotate(new Vector3(0f, turn, 0f));
        }

        Spin(upgradeButtonStarburst, turn);
        Spin(hatchButtonStarburst, turn);
    }

    /// <summary>A roster button was tapped: it is selected and shown on the stage.</summary>
    public void MonsterButtonClicked(MonsterButton button)
    {
        if (m_Animating || button.controller is not { } template)
        {
            return;
        }

        // The range check covers a value that points at no button, such as -1. Resetting comes
        // before the ring is shown, so tapping the selected button again still ends with its ring
        // on.
        if (prevCharSelected >= 0 && prevCharSelected < buttonArray.Length)
        {
            buttonArray[prevCharSelected].Reset();
        }

        prevCharSelected = button.posInArray;
        button.selectedRing?.SceneObject.SetActive(true);
        SelectMonster(template);
        DailyTaskPanel.SetText(charNameText, template.characterName);
        // A monster without lines clears the text, so the previous monster's line does not stay.
        DailyTaskPanel.SetText(charLinesText, template.characterSelectLines.Length > 0 ? template.characterSelectLines[0] : string.Empty);
        SetMainStats(template);
        SetSecondaryEggButton();

        if (button.Owned)
        {
            // Before the first upgrade the player must hold at least TutorialUpgradeDna; once that
            // guidance is done the button is offered even at 0 DNA. The token guidance is required
            // in both cases.
            var upgradeOffered = SaveData.CompletedTokenTutorial
                && (SaveData.CompletedCharacterUpgradeTutorial || SaveData.DNA >= TutorialUpgradeDna);
            if (upgradeOffered)
            {
                upgradeButton?.SceneObject.SetActive(true);
                upgradeButtonStarburst?.SetActive(!RetentionSaveData.HasUpgraded);
            }
            else
            {
                upgradeButton?.SceneObject.SetActive(false);
                upgradeButtonStarburst?.SetActive(false);
            }

            // An owned monster gets exactly one of the two buttons: play if it is equipped, equip
            // if it is not.
            var equipped = template.unlockReferenceName == SaveData.CurrentCharacter;
            smashButton?.SceneObject.SetActive(equipped);
            equipButton?.SceneObject.SetActive(!equipped);
        }
        else
        {
            // A monster not owned can be looked at, but not played, equipped or upgraded.
            smashButton?.SceneObject.SetActive(false);
            equipButton?.SceneObject.SetActive(false);
            upgradeButton?.SceneObject.SetActive(false);
            upgradeButtonStarburst?.SetActive(false);
        }
    }

    public void SetMainStats(PlayerController template)
    {
        DailyTaskPanel.SetText(overallText, template.OverallStat.ToString(CultureInfo.InvariantCulture));
        DailyTaskPanel.SetText(healthText, template.HealthStat.ToString(CultureInfo.InvariantCulture));
        // Worked out from the balances at this moment, so it must be called again after DNA, coins
        // or a stat level change.
        upgradeExclamationIcon?.SetActive(CanUpgrade(template));
    }

    /// <summary>The next level of at least one stat can be paid with what the player holds (DNA or coins, as that level costs).</summary>
    public static bool CanUpgrade(PlayerController template)
    {
        // Counts from 0 up to and including Armour, so a stat numbered after Armour would be left
        // out of the badge.
        for (var i = 0; i <= (int)UpgradeType.Armour; i++)
        {
            if (UpgradePanel.CanAfford(template, (UpgradeType)i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The second egg button shows once both the upgrade and the egg guidance are done.</summary>
    public void SetSecondaryEggButton() =>
        hatchCharacterSecondaryButton?.SceneObject.SetActive(SaveData.CompletedCharacterUpgradeTutorial && SaveData.CompletedHatchCharacterTutorial);

    public void EquipOnClick()
    {
        if (m_Animating || SelectedTemplate is not { } template)
        {
            return;
        }

        AudioManager.PlayUIClick();
        // Ownership is not tested here; MonsterButtonClicked shows the equip button only for an
        // owned monster, and other callers must keep that rule.
        SaveData.CurrentCharacter = template.unlockReferenceName;
        // The two buttons are swapped by hand because the selection code does not run again after
        // equipping.
        smashButton?.SceneObject.SetActive(true);
        equipButton?.SceneObject.SetActive(false);
    }

    /// <summary>A run starts at once with the equipped monster.</summary>
    public void SmashOnClick()
    {
        if (m_Animating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        var manager = NMenuManager.Instance;
        // The run is restarted before it is started, so the monster just equipped is the one to be
        // played.
        manager?.RestartGame(false);
        manager?.StartGame();
        manager?.EnterGameMode();
    }

    public void ShowDailyTasks()
    {
        if (m_Animating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        NMenuManager.Instance?.DisplayDailyTaskMenu();
    }

    /// <summary>The first egg is free; every later one costs 100 coins.</summary>
    public void HatchCharOnClick()
    {
        if (m_Animating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        if (!SaveData.CompletedHatchCharacterTutorial)
        {
            // The flag is set before the egg is shown, so the free egg is given once. With 250
            // coins, the free egg leaves 250, the next two leave 150 and 50, and a further tap
            // gets the message.
            SaveData.CompletedHatchCharacterTutorial = true;
            MenuHatchCharacter.ShowEggs(1);
        }
        else if (SaveData.Coins >= EggCoins)
        {
            SaveData.Coins -= EggCoins;
            MenuHatchCharacter.ShowEggs(1);
        }
        else
        {
            // The button stays hidden until Show or the guidance decides again.
            hatchCharacterButton?.SceneObject.SetActive(false);
            TQMsgBox.Show("Hatch Character", "You don't have enough COINS to do this!", TQMsgBoxType.OK, true);
        }

        // Every outcome above ends here, so the guidance masks never outlast a tap on the egg.
        tutorialMask?.SetActive(false);
        hatchButtonMask?.SetActive(false);
    }

    /// <summary>The first roster button whose monster has this reference name; the first button when none has.</summary>
    public MonsterButton? ButtonOf(string referenceName)
    {
        for (var i = 0; i < buttonArray.Length; i++)
        {
            // A button without a template compares as null and is passed over for any real name.
            if (buttonArray[i].controller?.unlockReferenceName == referenceName)
            {
                return buttonArray[i];
            }
        }

        return buttonArray.Length > 0 ? buttonArray[0] : null;
    }

    /// <summary>
    /// Picks one of three stages for a player still being guided: the free egg once the upgrade is
    /// done, the first upgrade once it can be paid for, or no upgrade button at all. It relies on
    /// Show having set the normal state first, because it changes only what differs.
    /// </summary>
    private void ShowGuidance(bool upgradeDone, bool hatchDone)
    {
        // Hidden only while the guidance leads to the first upgrade.
        dailyTaskButton?.SceneObject.SetActive(true);
        if (upgradeDone && hatchDone)
        {
            return;
        }

        if (upgradeDone)
        {
            hatchCharacterButton?.SceneObject.SetActive(true);
            tutorialMask?.SetActive(true);
            hatchButtonMask?.SetActive(true);
            rampageUpgradeMask?.SetActive(false);
            upgradeButtonMask?.SetActive(false);
            hatchButtonFreeHolder?.SetActive(true);
            hatchButtonCurrencyHolder?.SetActive(false);
        }
        else if (SaveData.CompletedTokenTutorial && SaveData.DNA >= TutorialUpgradeDna)
        {
            // The egg and daily-task buttons are taken away so that they do not compete with the
            // upgrade.
            hatchCharacterButton?.SceneObject.SetActive(false);
            hatchButtonStarburst?.SetActive(false);
            dailyTaskButton?.SceneObject.SetActive(false);
            tutorialMask?.SetActive(true);
            upgradeButtonMask?.SetActive(true);
            rampageUpgradeMask?.SetActive(false);
            hatchButtonMask?.SetActive(false);
        }
        else
        {
            // Here upgradeOffered in MonsterButtonClicked is false as well, so tapping another
            // monster does not bring the button back.
            upgradeButton?.SceneObject.SetActive(false);
            upgradeButtonStarburst?.SetActive(false);
        }
    }

    /// <summary>
    /// The text does not follow the balance by itself; it changes only when this is called.
    /// </summary>
    private void WriteDna() => DailyTaskPanel.SetText(dnaAmountText, SaveData.DNA.ToString("N0", GameCulture.Culture));

    private void WriteCoins() => DailyTaskPanel.SetText(coinAmountText, SaveData.Coins.ToString("N0", GameCulture.Culture));

    private static void Spin(Engine.Core.SceneObject? starburst, float degrees)
    {
        // A missing or hidden starburst is skipped and keeps its angle; the minus sign turns it
        // the opposite way about its own axis.
        if (starburst is { ActiveInHierarchy: true })
        {
            starburst.Transform.Rotate(new Vector3(0f, 0f, -degrees));
        }
    }
}
