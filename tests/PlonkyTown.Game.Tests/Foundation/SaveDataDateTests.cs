/*
 * Checks that the dates in SaveData are stored as day-first text and read back the same under
 * other process cultures. The Dates table ties each store key to its property's getter and setter,
 * so the theories can pass plain strings and look up the accessors. WithCulture wraps the work
 * that must run under a given culture. Text that cannot be parsed gives a fallback that depends on
 * the key.
 */
using System.Globalization;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.GameTests.Foundation;

public sealed class SaveDataDateTests : FoundationFixture
{
    /// <summary>
    /// Day and month are both below 13, so swapping them would still parse, as 2 March, and show up
    /// as a wrong date instead of an error.
    /// </summary>
    private static readonly DateTime ThirdOfFebruary = new(2026, 2, 3, 10, 11, 12);

    /// <summary>
    /// Pairs three cultures with the six keys, which makes 18 rows.
    /// </summary>
    public static TheoryData<string, string> DatesUnderCultures
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var culture in new[] { "en-US", "de-DE", "en-GB" })
            {
                foreach (var key in Dates.Keys)
                {
                    rows.Add(culture, key);
                }
            }

            return rows;
        }
    }

    /// <summary>
    /// The property builds a new table at each access, but the delegates go to the static SaveData
    /// members, so they act on the current game.
    /// </summary>
    private static Dictionary<string, (Func<DateTime> Read, Action<DateTime> Write)> Dates => new()
    {
        ["DailyRewardStartDate"] = (() => SaveData.DailyRewardStartDate, d => SaveData.DailyRewardStartDate = d),
        ["DailyRewardLastOpen"] = (() => SaveData.DailyRewardLastOpen, d => SaveData.DailyRewardLastOpen = d),
        ["DailyTasksLastOpen"] = (() => SaveData.DailyTasksLastOpen, d => SaveData.DailyTasksLastOpen = d),
        ["MonthlyEventStartDate"] = (() => SaveData.MonthlyEventStartDate, d => SaveData.MonthlyEventStartDate = d),
        ["MonthlyEventBufferStartDate"] = (() => SaveData.MonthlyEventBufferStartDate, d => SaveData.MonthlyEventBufferStartDate = d),
        ["MonsterUpgradesLastVideoUpgrade"] = (() => SaveData.MonsterUpgradesLastVideoUpgrade, d => SaveData.MonsterUpgradesLastVideoUpgrade = d),
    };

    [Theory]
    [MemberData(nameof(DatesUnderCultures))]
    public void Date_IsStoredAsEnGbText_AndReadsBackTheSameDay_WhateverTheProcessCulture(string culture, string key)
    {
        var (read, write) = Dates[key];
        WithCulture(culture, () =>
        {
            write(ThirdOfFebruary);
            Assert.Equal("03/02/2026 10:11:12", Store.GetString(key));
            Assert.Equal(ThirdOfFebruary, read());

            // Each date has its own key: no other was written.
            Assert.All(Dates.Keys.Where(k => k != key), other => Assert.False(Store.HasKey(other), other));
        });
    }

    [Fact]
    public void Date_WrittenByAnEnGbSession_ReadsAsDayThenMonthUnderEnUs()
    {
        // Read month first, this would be 1 December; the expected value is 12 January.
        Store.SetString("DailyTasksLastOpen", "12/01/2026 18:00:00");
        WithCulture("en-US", () => Assert.Equal(new DateTime(2026, 1, 12, 18, 0, 0), SaveData.DailyTasksLastOpen));
    }

    /// <summary>
    /// The two monthly dates fall back to a fixed day, the three daily ones to today and the
    /// upgrade date to the minimum. 31/02 has the right shape but is no real day, so it falls back
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("MonthlyEventStartDate", "", "1806-06-06")]
    [InlineData("MonthlyEventBufferStartDate", "soon", "1806-06-06")]
    [InlineData("DailyRewardLastOpen", "not a date", "today")]
    [InlineData("DailyRewardStartDate", "31/02/2026 00:00:00", "today")]
    [InlineData("DailyTasksLastOpen", "", "today")]
    [InlineData("MonsterUpgradesLastVideoUpgrade", "x", "minimum")]
    public void Date_ThatDoesNotParse_ReadsItsOwnFallback(string key, string stored, string fallback)
    {
        Store.SetString(key, stored);
        var expected = fallback switch
        {
            "today" => Host.Clock.Now.Date,
            "minimum" => DateTime.MinValue,
            _ => DateTime.Parse(fallback, CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, Dates[key].Read());
    }

    private static void WithCulture(string name, Action action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            action();
        }
        finally
        {
            // Restored even when an assertion inside the action throws, so the culture does not
            // leak into later code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
