/*
 * Plays the monthly event through headless games: a thirty-day event, a 72-hour pause after it,
 * and four score milestones with their rewards. A test describes the stored state in a Saved
 * record, launches with Start, brings up the screen with Open, then clicks or moves the host clock
 * and runs frames before it asserts. Results are read from the static SaveData, which the running
 * game also writes, so launch, action, frames and assertion must keep that order. Restart cases
 * copy the store out of one game and launch a second from it. The countdown text and coin shares
 * are checked directly, without a game.
 */
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Authoring.Progression;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;
using static PlonkyTown.GameTests.Progression.EventGame;

namespace PlonkyTown.GameTests.Progression;

public sealed class MonthlyEventTests
{
    /// <summary>
    /// Launch time for the games below. Saved start and pause dates are written as offsets from it,
    /// so every expected countdown can be worked out by hand.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// The unit is the largest one with a whole step left, and the number is those whole steps plus
    /// one, padded to two digits. 59 min 59 s holds no whole hour, so it gives 59 + 1 = 60 minutes;
    /// half a second gives 0 + 1 = 01, so a running event doesn't show zero.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 30, 0, "03", "Days Left")]
    [InlineData(29, 5, 0, 0, "30", "Days Left")]
    [InlineData(1, 0, 0, 0, "02", "Days Left")]
    [InlineData(0, 23, 59, 0, "24", "Hours Left")]
    [InlineData(0, 1, 0, 0, "02", "Hours Left")]
    [InlineData(0, 0, 59, 59, "60", "Minutes Left")]
    [InlineData(0, 0, 1, 0, "02", "Minutes Left")]
    [InlineData(0, 0, 0, 45, "46", "Seconds Left")]
    [InlineData(0, 0, 0, 0.5, "01", "Seconds Left")]
    public void Countdown_ShowsTheLargestWholeUnitPlusOne(int days, int hours, int minutes, double seconds, string number, string unit)
    {
        // The seconds are added separately because this TimeSpan constructor takes whole numbers
        // and would not accept 0.5.
        var left = new TimeSpan(days, hours, minutes, 0) + TimeSpan.FromSeconds(seconds);
        Assert.Equal((number, unit), MonthlyEvent.CountdownText(left));
    }

    /// <summary>
    /// Launching must leave the event off; it is opening the screen that turns it on, stamps the
    /// start date and picks number 1.
    /// </summary>
    [Fact]
    public void FreshInstall_SettlesWithNoEvent_AndTheFirstOpeningStartsEventOne()
    {
        using var game = Start(Now);
        Assert.False(SaveData.MonthlyEventActive);
        Assert.False(SaveData.MonthlyEventInBuffer);
        // An unset date reads back as a year well before 2000, which is how these tests tell "no
        // date" from a real one.
        Assert.True(SaveData.MonthlyEventBufferStartDate.Year < 2000);

        var screen = Open(game);
        Assert.True(SaveData.MonthlyEventActive);
        Assert.Equal(1, SaveData.MonthlyEventNumber);
        Assert.Equal(game.Now, SaveData.MonthlyEventStartDate, TimeSpan.FromSeconds(1));
        Assert.Equal("Event 1 of 4", screen.eventNumberText!.Value);
        Assert.Equal("30", screen.timeRemainingNumberText!.Value);
        Assert.Equal("Days Left", screen.timeRemainingTextText!.Value);
        Assert.True(SaveData.HasSeenEventsPage);
        Assert.True(screen.noRewardText!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The pause has to begin where the thirty days ended, not when the game noticed. Otherwise a
    /// late launch would push the next event back.
    /// </summary>
    [Fact]
    public void RestartMidEvent_KeepsCounting_AndTheEndOfTheThirtyDaysStartsThePauseFromThatEnd()
    {
        // 27 days and 30 minutes have gone, so 2 days 23 h 30 min are left: two whole days plus
        // one gives "03".
        var start = Now.AddDays(-27).AddMinutes(-30);
        using var game = Start(Now, new Saved(Start: start, Score: 60_000_000));
        var screen = Open(game);
        Assert.True(SaveData.MonthlyEventActive);
        Assert.Equal(("03", "Days Left"), (screen.timeRemainingNumberText!.Value, screen.timeRemainingTextText!.Value));
        Assert.Equal("60M", screen.eventScoreText!.Value);

        // 720 hours are the thirty days. The clock lands five minutes past them, and the frames
        // that follow let the game notice the end.
        game.Host.Clock.Now = start.AddHours(720).AddMinutes(5);
        game.RunFrames(2);
        Assert.False(SaveData.MonthlyEventActive);
        Assert.True(SaveData.MonthlyEventInBuffer);
        Assert.Equal(start.AddHours(720), SaveData.MonthlyEventBufferStartDate);
        Assert.True(screen.bufferPanel!.ActiveSelf);
        // Five of the 72 hours' minutes are already used, leaving just under 2 days 23 h 55 min,
        // hence 02:23:54. The seconds are left open because the frames consume some time.
        Assert.StartsWith("EVENT HAS ENDED!\nThe next event will start in:\n02:23:54:", screen.eventEndedText!.Value, StringComparison.Ordinal);
        // 60 million points passed the 50 million milestone, and it was not collected during the
        // event, so the pause still offers it.
        Assert.True(game.IsVisible(CollectUnclaimed));
        Assert.All(screen.bufferDisableItems, item => Assert.False(item.ActiveSelf));
    }

    /// <summary>
    /// The end of the pause wipes score, collected flags and dates but keeps the count of events,
    /// which is why the next one is number 2.
    /// </summary>
    [Fact]
    public void RestartMidPause_ShowsThePause_ThenItsEndClearsTheEventAndTheNextOpeningStartsEventTwo()
    {
        // Thirty of the 72 hours are over, so 42 hours remain, or 1 day 18 h. The label shows
        // 01:17:59:5x because a few seconds may pass before it is read.
        var pause = Now.AddHours(-30);
        var saved = new Saved(Active: false, InBuffer: true, Start: pause.AddHours(-720), BufferStart: pause, Score: 250_000_000, Collected: "True,False,False,False");
        using var game = Start(Now, saved);
        var screen = Open(game);
        Assert.False(SaveData.MonthlyEventActive);
        Assert.True(screen.bufferPanel!.ActiveSelf);
        Assert.StartsWith("EVENT HAS ENDED!\nThe next event will start in:\n01:17:59:5", screen.eventEndedText!.Value, StringComparison.Ordinal);
        // The screen is closed before the clock jumps, so the pause has to end without the event
        // menu in front.
        game.Menus.PopMenu(true);

        game.Host.Clock.Now = pause.AddHours(72).AddSeconds(1);
        game.RunFrames(2);
        Assert.False(SaveData.MonthlyEventInBuffer);
        Assert.False(SaveData.MonthlyEventActive);
        Assert.Equal(0L, SaveData.MonthlyEventScore);
        Assert.Equal([false, false, false, false], SaveData.MonthlyEventRewardsCollected);
        Assert.True(SaveData.MonthlyEventBufferStartDate.Year < 2000);
        Assert.False(screen.bufferPanel.ActiveSelf);

        // As on a fresh install, the new event waits for the screen to be opened; the passing of
        // the pause alone left the event inactive.
        Open(game);
        Assert.True(SaveData.MonthlyEventActive);
        Assert.Equal("Event 2 of 4", screen.eventNumberText!.Value);
        Assert.Equal("0", screen.eventScoreText!.Value);
    }

    /// <summary>
    /// The start lies 800 hours back, while event and pause take 720 + 72 = 792. Both ends were
    /// missed, so one launch must step through the two of them and clear the score.
    /// </summary>
    [Fact]
    public void ClosedAcrossTheEventAndItsPause_TheNextStartSettlesWithNoEvent()
    {
        var saved = new Saved(Start: Now.AddHours(-720 - 80), Score: 70_000_000);
        using var game = Start(Now, saved);
        Assert.False(SaveData.MonthlyEventActive);
        Assert.False(SaveData.MonthlyEventInBuffer);
        Assert.Equal(0L, SaveData.MonthlyEventScore);
    }

    /// <summary>
    /// Taking the fourth milestone leaves nothing to play for, so the event closes early. Here the
    /// pause counts from the click, with 27 days still to run, and not from the thirty-day end.
    /// </summary>
    [Fact]
    public void CollectingTheLastMilestone_EndsTheEventAtOnce_WithAFullPauseAhead()
    {
        // The first three are marked collected so that index 3 is the one on offer and a single
        // click finishes the set.
        var saved = new Saved(Start: Now.AddDays(-3), Score: 1_000_000_000, Collected: "True,True,True,False");
        using var game = Start(Now, saved);
        var screen = Open(game);
        Assert.Equal(3, screen.GetRewardAvailable());

        game.Click(Collect);
        Assert.False(SaveData.MonthlyEventActive);
        Assert.True(SaveData.MonthlyEventInBuffer);
        Assert.True(SaveData.MonthlyEventStartDate.Year < 2000);
        Assert.Equal(game.Now, SaveData.MonthlyEventBufferStartDate, TimeSpan.FromSeconds(2));

        // The dragon's reveal comes first; back on the event screen the pause is up.
        Assert.Same(game.Menus.menuHatchPurchasedCharacter, game.Menus.CurrentMenu);
        game.Menus.PopMenu(true);
        game.RunFrames(2);
        Assert.Same(screen, game.Menus.CurrentMenu);
        Assert.True(screen.bufferPanel!.ActiveSelf);
        // The label is either the untouched 72 hours or up to twenty seconds less, since the
        // reveal and the frames before it use up some of the pause.
        Assert.Matches(@"\n(03:00:00:00|02:23:59:[45]\d)$", screen.eventEndedText!.Value);
        Assert.Equal(-1, screen.GetRewardAvailable());
        Assert.True(SaveData.MonthlyEventRewardsCollected[3]);
    }

    // (score) → the first milestone ready, and the next milestone's score and what it still needs.
    [Theory]
    [InlineData(49_999_999L, -1, "50M", "1")]
    [InlineData(50_000_000L, 0, "200M", "150M")]
    [InlineData(199_999_999L, 0, "200M", "1")]
    [InlineData(200_000_000L, 0, "500M", "300M")]
    [InlineData(1_000_000_000L, 0, "0", "0")]
    public void Milestones_BecomeReadyAtExactlyTheirScore(long score, int available, string next, string needed)
    {
        // GetRewardAvailable gives the lowest uncollected milestone that the score has reached, or
        // -1. At 200 million two are ready and it still says 0. The next milestone depends on
        // score alone: 199,999,999 needs 1 more for the second, exactly 200,000,000 already aims
        // at the third, and past the last both texts read "0".
        using var game = Start(Now, new Saved(Start: Now.AddDays(-1), Score: score));
        var screen = Open(game);
        Assert.Equal(available, screen.GetRewardAvailable());
        Assert.Equal(available >= 0, game.IsVisible(Collect));
        Assert.Equal(next, screen.nextMilestoneText!.Value);
        Assert.Equal(needed, screen.scoreRequiredText!.Value);
        Assert.Equal(available < 0, screen.noRewardText!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// 25 and 7 do not divide evenly among the flying icons, so a rounding loss would show up in
    /// the final balance.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(7)]
    [InlineData(500)]
    public void CoinFlights_PayExactlyTheMilestonesAmount(int amount)
    {
        using var game = Start(Now, new Saved(Start: Now.AddDays(-1), Score: 50_000_000));
        var screen = Open(game);
        // The amount is overwritten before the click because the payout reads it from the
        // milestone. The milestone's 3 juice stay as they are and are checked along with the
        // coins.
        screen.milestone0.rewards[0].rewardAmounts = amount;
        var coins = SaveData.Coins;
        var juice = SaveData.RampageJuices;

        game.Click(Collect);
        game.RunFrames(1);
        Assert.True(screen.blocker!.ActiveSelf);
        // Both conditions are needed: the animation may be over while juice is still owed, or the
        // other way round.
        game.RunUntil(() => !screen.Animating && SaveData.MonthlyEventPendingJuice == 0, 600, "the rewards land");
        game.RunFrames(2);

        Assert.Equal(coins + amount, SaveData.Coins);
        Assert.Equal(juice + 3, SaveData.RampageJuices);
        Assert.Equal(0, SaveData.MonthlyEventPendingCoins);
        // The blocker is up during the flight and must go down again, or the screen would stay
        // covered.
        Assert.False(screen.blocker.ActiveSelf);
    }

    /// <summary>
    /// Each icon carries amount / 10 rounded down and the last takes what is left. For 25 that is
    /// nine times 2 = 18, then 25 - 18 = 7; for 7 the first nine carry nothing.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 })]
    [InlineData(7, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 7 })]
    [InlineData(500, new[] { 50, 50, 50, 50, 50, 50, 50, 50, 50, 50 })]
    public void CoinShares_TheLastIconCarriesTheRest(int amount, int[] shares) =>
        Assert.Equal(shares, Enumerable.Range(0, MonthlyEvent.CoinIcons).Select(i => MonthlyEvent.CoinShare(amount, i)));

    // A kill at some moment after the collect; the restarted game is loaded with whatever the store held then.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    [InlineData(3f)]
    public void KilledWhileTheCoinsFly_TheRestartPaysTheMilestoneExactlyOnce(float killAfter)
    {
        // Declared outside the block because the balances from before the click and the copied
        // store must outlive the first game.
        int coins, juice;
        Action<Engine.Storage.IKeyValueStore> killed;
        using (var game = Start(Now, new Saved(Start: Now.AddDays(-1), Score: 60_000_000)))
        {
            Open(game);
            coins = SaveData.Coins;
            juice = SaveData.RampageJuices;
            game.Click(Collect);
            game.RunSeconds(killAfter);
            // Copied while the first game is still alive, so the snapshot holds the state at the
            // chosen moment and nothing that happens on disposal.
            killed = Copy(game.Store);
        }

        // No Saved record is given: the second game gets its state from the copy, including the
        // collected flag and whatever was still owed.
        using var restarted = Start(Now.AddMinutes(1), more: killed);
        var screen = Open(restarted);
        restarted.RunSeconds(4f);
        // The total is measured from before the click, so it comes to 500 coins and 3 juice
        // however much had landed before the kill. A lost remainder or a second payment would both
        // break it.
        Assert.Equal(coins + 500, SaveData.Coins);
        Assert.Equal(juice + 3, SaveData.RampageJuices);
        Assert.Equal(0, SaveData.MonthlyEventPendingCoins);
        Assert.Equal(0, SaveData.MonthlyEventPendingJuice);
        Assert.Equal(-1, screen.GetRewardAvailable());
        Assert.False(restarted.IsVisible(Collect));
    }

    /// <summary>
    /// Eggs are saved at the click, before the coins land, so a game closed during the flight still
    /// owes them. The hatch screen waits, and by the time it opens no coins are pending.
    /// </summary>
    [Fact]
    public void MilestoneEggs_AreSavedAsPendingAndHatchAfterTheCoins()
    {
        using var game = Start(Now, new Saved(Start: Now.AddDays(-1), Score: 200_000_000, Collected: "True,False,False,False"));
        var screen = Open(game);
        game.Click(Collect);
        Assert.Equal(1, SaveData.PendingEggs);
        Assert.Same(screen, game.Menus.CurrentMenu);

        game.RunUntil(() => game.Menus.CurrentMenu == game.Menus.menuHatchCharacter, 600, "the egg hatches after the coins");
        Assert.Equal(0, SaveData.MonthlyEventPendingCoins);
    }

    /// <summary>
    /// The cases leave a different position of the dragon list unowned each time, so a pick that
    /// ignored ownership would fail in some of them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void DragonEgg_AlwaysGivesTheLastUnownedDragon(int unowned)
    {
        using var game = Start(Now, new Saved(Start: Now.AddDays(-1), Score: 1_000_000_000, Collected: "True,True,True,False"));
        var dragons = game.Menus.menuMonthlyEvent!.dragonUnlockRefNames;
        // The other dragons are unlocked before the screen opens, leaving exactly one that the egg
        // may give.
        for (var i = 0; i < dragons.Length; i++)
        {
            if (i != unowned)
            {
                SaveData.UnlockCharacter(dragons[i]);
            }
        }

        var screen = Open(game);
        Assert.Equal(MonthlyEvent.DragonEggText, screen.milestone3.rewards[0].rewardAmountText!.Value);
        game.Click(Collect);
        game.RunFrames(2);

        Assert.True(SaveData.CharacterUnlocked(dragons[unowned]));
        Assert.Equal(4, SaveData.DragonsUnlocked);
        Assert.True(SaveData.AllDragonsUnlocked);
        // Exactly one reveal may be queued; a second entry would show a dragon that was not won.
        var reveal = Assert.Single(game.Menus.menuHatchPurchasedCharacter!.characterUnlockRefNameQueue);
        Assert.Equal(dragons[unowned], reveal.charID);
        Assert.True(reveal.isDragon);
    }

    /// <summary>
    /// With no dragon left to win, the fourth milestone swaps its reward holder for the alternate
    /// one, and the prize text must list what the click really pays.
    /// </summary>
    [Fact]
    public void WithEveryDragonOwned_TheGrandPrizeShowsAndPaysItsAlternateList()
    {
        using var game = Start(Now, new Saved(Start: Now.AddDays(-1), Score: 1_000_000_000, Collected: "True,True,True,False"));
        foreach (var dragon in game.Menus.menuMonthlyEvent!.dragonUnlockRefNames)
        {
            SaveData.UnlockCharacter(dragon);
        }

        // The count is set as well as the four unlocks, and before Open, since the screen chooses
        // the list to show when it opens.
        SaveData.DragonsUnlocked = 4;
        var screen = Open(game);
        Assert.True(screen.milestone3.altRewardHolder!.ActiveSelf);
        Assert.False(screen.milestone3.rewardHolder!.ActiveSelf);
        Assert.Equal("10000x Coins\n3x MonsterEgg\n", screen.prizesText!.Value);
        var coins = SaveData.Coins;

        game.Click(Collect);
        game.RunSeconds(2f);
        Assert.Equal(coins + 10000, SaveData.Coins);
        Assert.Equal(3, SaveData.PendingEggs);
    }

    /// <summary>
    /// Covers the fallback inside the dragon egg itself, reached when the milestone has no
    /// alternate list to replace the egg with.
    /// </summary>
    [Fact]
    public void WithEveryDragonOwnedAndNoAlternate_ADragonEggPaysCoinsJuiceAndTenEggs()
    {
        // The game is put in the pause so that the collect-all button does the paying. Three flags
        // are set, so the dragon egg is the only reward left.
        using var game = Start(Now, new Saved(Active: false, InBuffer: true, Start: Now.AddDays(-31), BufferStart: Now.AddHours(-2), Score: 1_000_000_000, Collected: "True,True,True,False"));
        var screen = game.Menus.menuMonthlyEvent!;
        foreach (var dragon in screen.dragonUnlockRefNames)
        {
            SaveData.UnlockCharacter(dragon);
        }

        screen.milestone3.hasAlternateRewards = false;
        Open(game);
        var (coins, juice) = (SaveData.Coins, SaveData.RampageJuices);
        // No frames are run after the click: collecting in the pause pays directly, without coin
        // flights.
        game.Click(CollectUnclaimed);

        Assert.Equal(coins + MonthlyEvent.AllDragonsCoins, SaveData.Coins);
        Assert.Equal(juice + MonthlyEvent.AllDragonsJuice, SaveData.RampageJuices);
        Assert.Equal(MonthlyEvent.AllDragonsEggs, SaveData.PendingEggs);
    }

    [Fact]
    public void DuringThePause_CollectAllPaysEveryReadyMilestoneAtOnce_AndTheStartButtonStaysAway()
    {
        // 600 million reaches the milestones at 50, 200 and 500 million but not the one at 1,000
        // million, so three of four are due.
        var saved = new Saved(Active: false, InBuffer: true, Start: Now.AddDays(-31), BufferStart: Now.AddHours(-20), Score: 600_000_000);
        using var game = Start(Now, saved);
        var screen = Open(game);
        var (coins, juice) = (SaveData.Coins, SaveData.RampageJuices);
        Assert.True(game.IsVisible(CollectUnclaimed));

        game.Click(CollectUnclaimed);
        // The three payments add up to 500 + 1500 + 3000 = 5000 coins, with 3 + 10 juice and 3
        // eggs.
        Assert.Equal(coins + 500 + 1500 + 3000, SaveData.Coins);
        Assert.Equal(juice + 3 + 10, SaveData.RampageJuices);
        Assert.Equal(3, SaveData.PendingEggs);
        Assert.Equal([true, true, true, false], SaveData.MonthlyEventRewardsCollected);
        Assert.True(SaveData.MonthlyEventInBuffer);
        Assert.False(game.IsVisible(CollectUnclaimed));

        // The handler is called directly because the button is hidden. It must refuse during the
        // pause, or the score would be reset early.
        screen.StartEventOnClick();
        Assert.False(SaveData.MonthlyEventActive);
        Assert.Equal(600_000_000L, SaveData.MonthlyEventScore);
    }

    [Fact]
    public void TheCheatButton_IsMadeOnlyWithTheDebugTools()
    {
        using var game = Start(Now);
        Assert.Null(game.Menus.menuMonthlyEvent!.cheatButton);
        // A separate canvas lets the layout be built with debug tools on, leaving the running
        // game's own screen untouched.
        var canvas = Widgets.Canvas("Probe");
        Assert.NotNull(MonthlyEventLayout.Build(canvas.Transform, debugTools: true).cheatButton);
    }

    [Fact]
    public void TheCheat_AddsTenMillionOrTellsTheCheaterOff_NeverBoth()
    {
        using var game = Start(Now, new Saved(Start: Now.AddDays(-1)));
        var screen = Open(game);
        // Counts the box on show plus those waiting. The boxes are never dismissed here, so each
        // telling-off raises this number by one.
        int Boxes() => (game.Box.CurrentMessage is null ? 0 : 1) + game.Box.QueuedCount;
        var (added, toldOff) = (0, 0);
        // A press can go either way, so many are needed to see both outcomes. Each is judged by
        // whether the box count grew: then the score must not move, otherwise it must gain exactly
        // 10 million.
        for (var press = 0; press < 60; press++)
        {
            var (score, boxes) = (SaveData.MonthlyEventScore, Boxes());
            screen.QuesselsCheatButtonOnClick();
            game.RunFrames(1);
            var gained = SaveData.MonthlyEventScore - score;
            if (Boxes() > boxes)
            {
                Assert.Equal(0L, gained);
                toldOff++;
            }
            else
            {
                Assert.Equal(10_000_000L, gained);
                added++;
            }
        }

        // Both outcomes must occur, with added points the more frequent.
        Assert.True(added > toldOff && toldOff > 0, $"{added} added, {toldOff} told off");
        Assert.Equal(("CHEATER", "Stop Cheating"), (game.Box.CurrentMessage!.Title, game.Box.CurrentMessage.Message));
        Assert.Equal(Utility.ToCompressed(SaveData.MonthlyEventScore), screen.eventScoreText!.Value);
    }

    // A running event whose start date was lost or damaged keeps its score and its ready milestone.
    [Theory]
    [InlineData("31/12/9999 00:00:00")]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("01/01/0001 00:00:00")]
    public void RunningEventWithADamagedStartDate_RunsOnWithItsScoreAndReadyMilestone(string startText)
    {
        using var game = Start(Now, new Saved(Score: 60_000_000), more: store =>
        {
            // The damaged text goes straight into the store, since a DateTime in the Saved record
            // could not hold unreadable text.
            store.SetString("MonthlyEventStartDate", startText);
            store.SetString("MonthlyEventRewardsReadyToCollect", "True,False,False,False");
        });
        var screen = Open(game);

        Assert.True(SaveData.MonthlyEventActive);
        Assert.Equal(60_000_000, SaveData.MonthlyEventScore);
        Assert.Equal(0, screen.GetRewardAvailable());
        Assert.Equal(Now, SaveData.MonthlyEventStartDate, TimeSpan.FromSeconds(1)); // its clock restarted at launch
        Assert.Equal(("30", "Days Left"), (screen.timeRemainingNumberText!.Value, screen.timeRemainingTextText!.Value));
        // Found exactly once although several frames may have run: the date is repaired at launch
        // and not reported again each frame.
        Assert.Equal(1, game.Host.LogLines.Count("MonthlyEvent:: the running event has no usable start date"));

        screen.CloseOnClick();
        Assert.NotSame(screen, game.Menus.CurrentMenu);
    }

    /// <summary>
    /// Owed amounts are settled at launch, without opening the event screen. More than the limit
    /// pays the limit, below zero pays nothing (1000 - 600 must not happen), and 300 coins with 3
    /// juice simply add up to 1300 and 5. The owed values are then zeroed so the next launch cannot
    /// pay again.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 0, 1000 + SaveData.MaxPendingEventCoins, 2)]
    [InlineData(-600, -5, 1000, 2)]
    [InlineData(300, 3, 1300, 5)]
    public void CoinsAndJuiceOwedFromALastRun_ArePaidBoundedAtStart(int coins, int juice, int coinsAfter, int juiceAfter)
    {
        using var game = Start(Now, more: store =>
        {
            store.SetInt("Coins", 1000);
            store.SetInt("RampageJuices", 2);
            store.SetInt("MonthlyEventPendingCoins", coins);
            store.SetInt("MonthlyEventPendingJuice", juice);
        });

        Assert.Equal(coinsAfter, SaveData.Coins);
        Assert.Equal(juiceAfter, SaveData.RampageJuices);
        Assert.Equal(0, SaveData.MonthlyEventPendingCoins);
        Assert.Equal(0, SaveData.MonthlyEventPendingJuice);
    }
}
