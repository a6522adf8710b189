using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Progression;

// Collecting milestones. A milestone is marked collected in the same step that saves everything it pays: coins and
// juice as pending (the flying icons pay them off as they land), eggs as pending eggs, a drawn dragon as owned and
// as a pending reveal. A game that stops mid-flight pays the rest of the coins and juice at its next start, and
// the hatch screens show the saved eggs and reveal then.
public partial class MonthlyEvent
{
    public const int CoinIcons = 10;
    public const float CoinGapSeconds = 0.1f;
    public const float CoinFlightSeconds = 0.3f;
    public const float JuiceGapSeconds = 0.3f;
    public const float JuiceFlightSeconds = 0.5f;
    public const float JuiceRise = 150f;

    /// <summary>What a dragon egg pays once every event dragon is owned.</summary>
    public const int AllDragonsCoins = 2000;
    public const int AllDragonsJuice = 15;
    public const int AllDragonsEggs = 10;

    private readonly WaitForRealSeconds coinGap = new(CoinGapSeconds);
    private readonly WaitForRealSeconds juiceGap = new(JuiceGapSeconds);

    /// <summary>Collects the first ready milestone; its rewards fly one after the other.</summary>
    public void CollectRewardOnClick()
    {
        AudioManager.PlayUIClick();
        var i = GetRewardAvailable();
        if (i < 0 || Animating)
        {
            return;
        }

        var payouts = Commit(i);
        StartRoutine(ICollect(payouts));
        if (i == MilestoneCount - 1)
        {
            EndEarly();
        }

        SetCollectionWindow();
        TQSaveUtility.SaveAll();
    }

    /// <summary>Collects every ready milestone at once, with no animation (the pause's and the unclaimed button).</summary>
    public void CollectUnclaimedRewardsOnClick()
    {
        AudioManager.PlayUIClick();
        collectUnclaimedRewardButton?.SceneObject.SetActive(false);
        for (var i = GetRewardAvailable(); i >= 0; i = GetRewardAvailable())
        {
            var payouts = Commit(i);
            PayPendingAtOnce();
            WriteCounters();
            for (var k = 0; k < payouts.Length; k++)
            {
                OpenEggs(payouts[k]);
            }
        }

        SetCollectionWindow();
        TQSaveUtility.SaveAll();
    }

    /// <summary>
    /// Draws an event dragon the player does not own, each with the same chance, and runs
    /// <paramref name="isUnlockedAction"/> with its index; with every dragon owned runs <paramref name="allUnlockedAction"/>.
    /// </summary>
    public void CheckDragonsUnlocked(ref int randomNumber, Action<int>? isUnlockedAction, Action? allUnlockedAction)
    {
        randomNumber = DrawUnownedDragon();
        if (randomNumber >= 0)
        {
            isUnlockedAction?.Invoke(randomNumber);
        }
        else
        {
            allUnlockedAction?.Invoke();
        }
    }

    /// <summary>Pays the coins and juice of collected milestones that had not landed when the game last stopped.</summary>
    private static void PayPendingAtOnce()
    {
        var coins = SaveData.MonthlyEventPendingCoins;
        var juice = SaveData.MonthlyEventPendingJuice;
        if (coins == 0 && juice == 0)
        {
            return;
        }

        SaveData.Coins += coins;
        SaveData.MonthlyEventPendingCoins = 0;
        SaveData.RampageJuices += juice;
        SaveData.MonthlyEventPendingJuice = 0;
        Log.Info($"MonthlyEvent:: paid {coins} coins and {juice} juice still owed from a collected milestone");
    }

    private static void PayCoins(int share)
    {
        var pay = Math.Min(share, SaveData.MonthlyEventPendingCoins);
        SaveData.Coins += pay;
        SaveData.MonthlyEventPendingCoins -= pay;
    }

    private static void PayJuice()
    {
        if (SaveData.MonthlyEventPendingJuice > 0)
        {
            SaveData.RampageJuices += 1;
            SaveData.MonthlyEventPendingJuice -= 1;
        }
    }

    /// <summary>The share of coin icon <paramref name="index"/> of ten: a tenth each, the last one the rest.</summary>
    public static int CoinShare(int amount, int index) =>
        index < CoinIcons - 1 ? amount / CoinIcons : amount - ((CoinIcons - 1) * (amount / CoinIcons));

    /// <summary>Saves milestone <paramref name="index"/>'s rewards as owed or owned and marks it collected.</summary>
    private Payout[] Commit(int index)
    {
        var milestone = milestones[index];
        var list = milestone.InUse(useAlternateRewards);
        var payouts = new Payout[list.Length];
        for (var k = 0; k < list.Length; k++)
        {
            var reward = list[k];
            string? dragon = null;
            switch (reward.rewardType)
            {
                case RewardTypes.Coins:
                    SaveData.MonthlyEventPendingCoins += reward.rewardAmounts;
                    break;
                case RewardTypes.RampageJuice:
                    SaveData.MonthlyEventPendingJuice += reward.rewardAmounts;
                    break;
                case RewardTypes.MonsterEgg:
                    SaveData.PendingEggs += reward.rewardAmounts;
                    break;
                case RewardTypes.DragonEgg:
                    dragon = DrawDragonPrize();
                    break;
            }

            payouts[k] = new Payout(reward, dragon);
        }

        milestone.completeimage?.SetActive(true);
        SaveData.SetMonthlyEventRewardsReadyToCollect(index, false);
        SaveData.SetMonthlyEventRewardsCollected(index, true);
        TQFirebaseManager.Analytics.LogEvent(
            "Events",
            string.Format(CultureInfo.InvariantCulture, "30Day{0}", SaveData.MonthlyEventNumber),
            string.Format(CultureInfo.InvariantCulture, "Level{0}", index + 1));
        return payouts;
    }

    /// <summary>
    /// An unowned dragon, owned and saved for its reveal from now on; with all four owned, coins, juice and ten eggs
    /// instead (null).
    /// </summary>
    private string? DrawDragonPrize()
    {
        var drawn = DrawUnownedDragon();
        if (drawn >= 0)
        {
            var name = dragonUnlockRefNames[drawn];
            SaveData.UnlockCharacter(name);
            SaveData.AddPendingReveal(name, true);
            RecountDragons();
            return name;
        }

        SaveData.Coins += AllDragonsCoins;
        SaveData.RampageJuices += AllDragonsJuice;
        SaveData.PendingEggs += AllDragonsEggs;
        return null;
    }

    private int DrawUnownedDragon()
    {
        Span<int> unowned = stackalloc int[dragonUnlockRefNames.Length];
        var count = 0;
        for (var i = 0; i < dragonUnlockRefNames.Length; i++)
        {
            if (!SaveData.CharacterUnlocked(dragonUnlockRefNames[i]))
            {
                unowned[count++] = i;
            }
        }

        return count == 0 ? -1 : unowned[Runtime.Random.Range(0, count)];
    }

    /// <summary>Milestone 3 ends the event at once: the pause starts now, whatever time was left.</summary>
    private void EndEarly()
    {
        SaveData.MonthlyEventStartDate = SaveData.NoMonthlyEventDate;
        startDate = SaveData.MonthlyEventStartDate;
        endDate = startDate.AddHours(1);
        SaveData.MonthlyEventActive = false;
        SaveData.MonthlyEventBufferStartDate = Time.Now;
        BeginPauseFromSaved();
        StopRoutine(startBuffer);
        startBuffer = StartRoutine(IPause());
    }

    /// <summary>Hatch screens for eggs, the reveal for a drawn dragon; coins and juice have nothing to open.</summary>
    private static void OpenEggs(Payout payout)
    {
        switch (payout.Reward.rewardType)
        {
            case RewardTypes.MonsterEgg:
                MenuHatchCharacter.StackScreens(payout.Reward.rewardAmounts);
                break;
            case RewardTypes.DragonEgg when payout.Dragon is { } dragon:
                MenuHatchPurchasedCharacter.ShowReveal(dragon, true);
                break;
            case RewardTypes.DragonEgg:
                MenuHatchCharacter.StackScreens(AllDragonsEggs);
                break;
        }
    }

    private IEnumerable<Wait?> ICollect(Payout[] payouts)
    {
        for (var k = 0; k < payouts.Length; k++)
        {
            while (Animating)
            {
                yield return null;
            }

            var reward = payouts[k].Reward;
            var from = reward.rewardImage?.Transform.Position ?? Vector3.Zero;
            switch (reward.rewardType)
            {
                case RewardTypes.Coins:
                    StartRoutine(ICoins(reward.rewardAmounts, from));
                    break;
                case RewardTypes.RampageJuice:
                    StartRoutine(IJuice(reward.rewardAmounts, from));
                    break;
                default:
                    OpenEggs(payouts[k]);
                    break;
            }
        }
    }

    private IEnumerable<Wait?> ICoins(int amount, Vector3 from)
    {
        runningAnimations++;
        for (var i = 0; i < CoinIcons; i++)
        {
            StartRoutine(ICoinFlight(CoinShare(amount, i), from));
            AudioManager.Instance?.PlaySound(AudioManager.Instance.coinSound, false, 1f);
            yield return coinGap;
        }

        runningAnimations--;
    }

    private IEnumerable<Wait?> ICoinFlight(int share, Vector3 from)
    {
        runningAnimations++;
        var copy = Copy(coinImage, from);
        var to = coinDestination?.Position ?? from;
        for (var t = 0f; t < CoinFlightSeconds && copy is not null; t += Time.UnscaledDeltaTime)
        {
            copy.Transform.Position = MenuDailyReward.Arc(from, to, t / CoinFlightSeconds);
            yield return null;
        }

        PayCoins(share);
        SceneObject.Destroy(copy?.SceneObject);
        runningAnimations--;
    }

    private IEnumerable<Wait?> IJuice(int amount, Vector3 from)
    {
        runningAnimations++;
        for (var i = 0; i < amount; i++)
        {
            StartRoutine(IJuiceFlight(from));
            AudioManager.Instance?.PlaySound(AudioManager.Instance.flap, false, 1f);
            yield return juiceGap;
        }

        runningAnimations--;
    }

    /// <summary>One juice can rises, grows to twice its size and fades out; then it is paid.</summary>
    private IEnumerable<Wait?> IJuiceFlight(Vector3 from)
    {
        runningAnimations++;
        var copy = Copy(juiceImage, from);
        var start = copy?.Transform.LocalPosition ?? Vector3.Zero;
        var end = start + new Vector3(0f, JuiceRise, 0f);
        for (var t = 0f; t < JuiceFlightSeconds && copy is not null; t += Time.UnscaledDeltaTime)
        {
            var k = t / JuiceFlightSeconds;
            copy.Transform.LocalPosition = Vector3.Lerp(start, end, k * (2f - k));
            copy.Transform.LocalScale = Vector3.One * (1f + k);
            copy.Color = Color.White with { A = Math.Clamp(1f - k, 0f, 1f) };
            yield return null;
        }

        PayJuice();
        WriteCounters();
        SceneObject.Destroy(copy?.SceneObject);
        runningAnimations--;
    }

    /// <summary>A shown copy of a flying icon's template, beside it, at <paramref name="at"/>.</summary>
    private static Image? Copy(Image? template, Vector3 at)
    {
        if (template is null)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(template.SceneObject, template.Transform.Parent);
        copy.SetActive(true);
        copy.Transform.Position = at;
        return copy.GetComponent<Image>();
    }

    /// <summary>A reward being paid, with the dragon drawn for it (null for anything else, or with every dragon owned).</summary>
    private readonly record struct Payout(MilestoneRewards.Rewards Reward, string? Dragon);
}
