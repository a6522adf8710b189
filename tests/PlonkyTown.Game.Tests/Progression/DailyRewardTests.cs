/*
 * Checks the daily reward: the rule that keeps a streak alive, the day and prize that follow from
 * it, and the moment at which a claim is recorded. The date rule is tested as a plain function.
 * The other tests start a whole game through RewardGame with a fixed clock and a saved last
 * collection, then click Claim and let the prize land, since the payment and the streak are
 * written only then.
 */
using System.Globalization;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

public sealed class DailyRewardTests
{
    private const string Claim = "Canvas/DailyRewardMenu/Panel/Claim";

    /// <summary>
    /// The leap year decides the February rows: 1 March follows 28 February in 2026, but in 2028
    /// the 29th lies between them. A date after today also ends the streak.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04", "2026-03-04", true)]
    [InlineData("2026-03-04", "2026-03-05", true)]
    [InlineData("2026-03-04", "2026-03-06", false)]
    [InlineData("2026-03-31", "2026-04-01", true)]
    [InlineData("2026-02-28", "2026-03-01", true)]
    [InlineData("2028-02-28", "2028-03-01", false)]
    [InlineData("2026-12-31", "2027-01-01", true)]
    [InlineData("2026-03-05", "2026-04-05", false)]
    [InlineData("2026-03-05", "2026-03-04", false)]
    public void StreakContinues_ComparesWholeLocalDates(string lastOpen, string today, bool continues)
    {
        // Gives 23:54 on the last day against 00:01 today, so consecutive dates are just seven
        // minutes apart. Two dates a day apart can be nearly 48 hours apart too, hence the
        // comparison of dates and not of hours.
        var last = DateTime.Parse(lastOpen, CultureInfo.InvariantCulture).AddHours(23.9);
        var now = DateTime.Parse(today, CultureInfo.InvariantCulture).AddMinutes(1);
        Assert.Equal(continues, MenuDailyReward.StreakContinues(last, now));
        // The minimum date, as for a reward that was never opened, doesn't continue a streak.
        Assert.False(MenuDailyReward.StreakContinues(DateTime.MinValue, now));
    }

    // (last collection, streak so far, today) → the day shown and what a claim pays.
    [Theory]
    [InlineData("2026-03-04", 1, "2026-03-05", 2, "DNA", 100)]
    [InlineData("2026-03-04", 1, "2026-03-06", 1, "Coins", 100)]
    [InlineData("2026-03-31", 3, "2026-04-01", 4, "Coins", 200)]
    [InlineData("2026-02-28", 5, "2026-03-01", 6, "RampageJuices", 2)]
    [InlineData("2026-03-04", 15, "2026-03-05", 1, "Coins", 100)]
    [InlineData(null, 0, "2026-03-05", 1, "Coins", 100)]
    public void Claim_PaysTodaysSlotOnceAndMovesTheStreakOn(string? lastOpen, int streak, string today, int day, string currency, int amount)
    {
        var now = DateTime.Parse(today, CultureInfo.InvariantCulture).AddHours(10);
        using var game = RewardGame(now, lastOpen, streak);
        var menu = game.Menus.menuDailyReward!;
        Assert.Same(menu, game.Menus.CurrentMenu);
        Assert.Equal("Day " + day, menu.dayText!.Value);
        Assert.True(menu.rewardList[day - 1].currentDayHighlight!.ActiveSelf);
        // Ticks mark the days before today's: on day 4, indexes 0 to 2 are ticked and index 3 is
        // highlighted. A streak of 15 starts again at day 1, with no ticks.
        for (var i = 0; i < MenuDailyReward.DayCount; i++)
        {
            Assert.Equal(i < day - 1, menu.rewardList[i].dayCompleteTick!.ActiveSelf);
        }

        var before = Read(currency);
        game.Click(Claim);
        menu.ClaimOnClick(); // a second click that lands before the button hides
        // Nothing is paid while the prize is in flight, so two clicks leave the balance as it was;
        // after landing, exactly one amount has been added.
        Assert.Equal(before, Read(currency));
        game.RunSeconds(2f);

        Assert.Equal(before + amount, Read(currency));
        Assert.Equal(day, SaveData.DailyRewardDayCount);
        Assert.Equal(now.Date, SaveData.DailyRewardLastOpen.Date);
        Assert.NotSame(menu, game.Menus.CurrentMenu);
        Assert.True(game.Main.PanelActive);
    }

    /// <summary>
    /// A streak of 6 leads to day 7 with one egg, and 14 leads to day 15 with two. The second claim
    /// must not add eggs.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(14, 2)]
    public void EggDay_SavesTheEggsAndStacksOneHatchPerEgg(int streak, int eggs)
    {
        var now = new DateTime(2026, 3, 5, 10, 0, 0);
        using var game = RewardGame(now, "2026-03-04", streak);
        game.Click(Claim);
        game.Menus.menuDailyReward!.ClaimOnClick();
        game.RunFrames(2);

        Assert.Equal(eggs, SaveData.PendingEggs);
        Assert.Equal(streak + 1, SaveData.DailyRewardDayCount);
        Assert.Same(game.Menus.menuHatchCharacter, game.Menus.CurrentMenu);
    }

    [Fact]
    public void MidFlight_NothingIsMarkedCollectedBeforeThePrizeLands()
    {
        var now = new DateTime(2026, 3, 5, 10, 0, 0);
        using (var game = RewardGame(now, "2026-03-04", 1))
        {
            game.Click(Claim);
            // Stops while the prize is still flying, when the day count and date must still be the
            // old ones.
            game.RunSeconds(0.2f);
            Assert.Equal(1, SaveData.DailyRewardDayCount);
            Assert.Equal(new DateTime(2026, 3, 4), SaveData.DailyRewardLastOpen.Date);
        }
    }

    /// <summary>
    /// Any name other than the two listed reads the coins.
    /// </summary>
    private static int Read(string currency) => currency switch
    {
        "DNA" => SaveData.DNA,
        "RampageJuices" => SaveData.RampageJuices,
        _ => SaveData.Coins,
    };

    private static GameDriver RewardGame(DateTime now, string? lastOpen, int streak)
    {
        var game = new GameDriver(now, saved: (IKeyValueStore store) =>
        {
            store.SetInt("TotalPlays", 4);
            store.SetInt("DailyRewardDayCount", streak);
            // A null date leaves both date keys out of the save, as for a player who has never
            // collected.
            if (lastOpen is not null)
            {
                var last = DateTime.Parse(lastOpen, CultureInfo.InvariantCulture).AddHours(20);
                store.SetString("DailyRewardLastOpen", last.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
                // The start lies as many days back as the streak is long: one day before 4 March
                // gives 3 March.
                store.SetString("DailyRewardStartDate", last.AddDays(-streak).ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
            }
        });
        game.RunPastLoader();
        // Gives the reward menu time to open, as the tests expect it to be the current menu.
        game.RunFrames(2);
        return game;
    }
}
