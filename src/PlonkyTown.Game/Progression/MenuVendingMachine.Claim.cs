using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The prize's way out: the double-up video, the claim, the machine's own DNA exchange, and the saved prize that a
/// quit or a crash before the claim brings back on the next start. Each pays once however often it is asked.
/// </summary>
public sealed partial class MenuVendingMachine
{
    private Action? videoWatched;
    private Action? videoFailed;

    /// <summary>Asks for the double-up video; once per prize, never while one runs.</summary>
    public void DoublePrizeOnClick()
    {
        if (doubling || prizeDoubled || Stage != 4 || machineReward is null)
        {
            return;
        }

        doubling = true;
        AudioManager.PlayUIClick();
        doubleUpButton?.SceneObject.SetActive(false);
        TQAdMobManager.Rewarded.Show(VideoPlacement, videoWatched, videoFailed);
    }

    /// <summary>The video paid out: the prize doubles, once, and the doubled prize is what is saved.</summary>
    public void VideoWatched()
    {
        if (!doubling || prizeDoubled || machineReward is null || baseMachineReward is null)
        {
            return;
        }

        var single = baseMachineReward.rewardAmount;
        if (prizeText is not null)
        {
            prizeText.Value = string.Format(GameCulture.Culture, "x{0} {1}(x2)", single, baseMachineReward.rewardText);
        }

        machineReward.rewardAmount = single * 2;
        doubling = false;
        prizeDoubled = true;
        SavePending();
    }

    public void VideoFailed()
    {
        if (!doubling)
        {
            return;
        }

        doubling = false;
        TQMsgBox.Show(VideoFailedTitle, VideoFailedText, TQMsgBoxType.OK, false);
    }

    /// <summary>Pays the prize on show, once: a second click finds nothing to pay.</summary>
    public void ClaimPrizeOnClick()
    {
        if (doubling || Stage != 4 || machineReward is not { } prize)
        {
            return;
        }

        AudioManager.PlayUIClick();
        machineReward = null;
        baseMachineReward = null;
        SaveData.ClearPendingVending();
        var guidance = Guidance;
        if (guidance)
        {
            // Written with the payment, so a crash after it cannot offer the guidance's token again.
            SaveData.CompletedTokenTutorial = true;
        }

        var egg = prize.rewardType == Reward.Egg;
        if (!egg)
        {
            Pay(prize);
            TQSaveUtility.SaveAll();
        }

        TQFirebaseManager.Analytics.LogEvent(AnalyticsCategory, "Claimed_Prize", prizeDoubled ? "Double_Prize_Claim" : "Single_Prize_Claim");
        DestroyPrize();
        StopRoutine(buttonsRoutine);
        buttonsRoutine = null;
        animating = false;
        prizeDoubled = false;
        if (egg)
        {
            // The eggs are saved with the cleared prize in one flush; their screens come over the machine,
            // which waits below, ready for the next token.
            StartStageOne();
            Hide();
            MenuHatchCharacter.ShowEggs(prize.rewardAmount);
        }
        else if (guidance)
        {
            Stage = 0;
            BackOnClick();
        }
        else
        {
            StartStageOne();
        }
    }

    /// <summary>The machine's own exchange: 750 DNA for one token, which goes in at once.</summary>
    public void TokenExchangeOnClick()
    {
        if (animating)
        {
            return;
        }

        AudioManager.PlayUIClick();
        if (SaveData.DNA < TokenDnaPrice)
        {
            TQMsgBox.Show(NotEnoughDnaTitle, NotEnoughDnaText, TQMsgBoxType.OK, false);
            return;
        }

        SaveData.DNA -= TokenDnaPrice;
        SaveData.Tokens += 1;
        StartStageTwo();
    }

    /// <summary>Pays a prize of coins, juice, DNA or revives into the save (eggs go through their hatching screens).</summary>
    public static void Pay(VendingMachineReward prize)
    {
        var amount = prize.rewardAmount;
        switch (prize.rewardType)
        {
            case Reward.Coins:
                SaveData.Coins += amount;
                break;
            case Reward.RampageJuice:
                SaveData.RampageJuices += amount;
                break;
            case Reward.Dna:
                SaveData.DNA += amount;
                break;
            case Reward.Revive:
                SaveData.Revives += amount;
                break;
            case Reward.SuperRevive:
                SaveData.SuperRevives += amount;
                break;
            case Reward.MaxRevive:
                SaveData.MaxRevives += amount;
                break;
        }
    }

    /// <summary>Writes the prize on show as the one waiting to be claimed, and flushes the store.</summary>
    private void SavePending()
    {
        if (machineReward is null)
        {
            return;
        }

        SaveData.PendingVendingType = (int)machineReward.rewardType;
        SaveData.PendingVendingAmount = machineReward.rewardAmount;
        SaveData.PendingVendingDoubled = prizeDoubled;
        TQSaveUtility.SaveAll();
    }

    /// <summary>The saved prize on show again, straight at the claim: the token that paid for it is long spent.</summary>
    private void ResumePendingPrize()
    {
        var type = SaveData.PendingVendingType;
        if (!Enum.IsDefined(typeof(Reward), type))
        {
            Runtime.Log.Warning($"VendingMachine:: a saved prize of unknown kind {type} is dropped");
            SaveData.ClearPendingVending();
            StartStageOne();
            return;
        }

        var kind = (Reward)type;
        var amount = SaveData.PendingVendingAmount;
        prizeDoubled = SaveData.PendingVendingDoubled;
        if (amount <= 0)
        {
            Runtime.Log.Warning($"VendingMachine:: a saved {kind} prize of {amount} is dropped");
            SaveData.ClearPendingVending();
            StartStageOne();
            return;
        }

        // No saved prize pays more than the machine's largest of its kind could.
        var most = VendingPrizeTable.MostOf(kind) * (prizeDoubled ? 2 : 1);
        if (amount > most)
        {
            Runtime.Log.Warning($"VendingMachine:: a saved {kind} prize of {amount} is more than the machine gives; paying {most}");
            amount = most;
            SaveData.PendingVendingAmount = amount;
        }

        var single = prizeDoubled ? amount / 2 : amount;
        var text = VendingPrizeTable.TextOf(kind);
        machineReward = new VendingMachineReward(kind, amount, text);
        baseMachineReward = machineReward;
        animating = true;
        doubling = false;
        uiStageOne?.SetActive(false);
        tokenObject?.SetActive(false);
        insertTokenObject?.SetActive(false);
        Stage = 3;
        SetPrize();
        PlaceCameraAtHome();
        Stage = 4;
        prizeDrop?.Drop();
        ShowPrizeStage(prizeDoubled
            ? string.Format(GameCulture.Culture, "x{0} {1}(x2)", single, text)
            : string.Format(GameCulture.Culture, "x{0} {1}", amount, text));
    }
}
