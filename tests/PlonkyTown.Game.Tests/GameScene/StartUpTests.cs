/*
 * Checks what a player meets between launch and the main menu: loader time, first-open event,
 * daily reward, repaired save values and muted sounds. Saved values are seeded through
 * GameDriver's callback, which runs before the game is registered and its scene loaded, so
 * start-up reads them as an earlier session's save. The clock starts at a fixed date, which keeps
 * the reward cases independent of the day the tests run.
 */
using System.Globalization;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.GameTests.GameScene;

public sealed class StartUpTests
{
    /// <summary>
    /// Ten in the morning leaves room for a reward opened earlier the same day, at 7:00.
    /// </summary>
    private static readonly DateTime Today = new(2026, 4, 5, 10, 0, 0);

    /// <summary>How the last daily reward was opened, relative to today (10:00 on 5 April).</summary>
    public enum LastOpen
    {
        Never,
        EarlierToday,
        Yesterday,
        /// <summary>
        /// 5 March: a check on the day number alone would take it for today and withhold the
        /// reward.
        /// </summary>
        SameDayLastMonth,
        /// <summary>
        /// 5 April 2025: day and month both match today, so only the year tells them apart.
        /// </summary>
        SameDayLastYear,
    }

    /// <summary>Plays so far, FirstOpen, low memory, last reward → loader seconds, first-open event, reward shown.</summary>
    [Theory]
    [InlineData(0, false, false, LastOpen.Never, 6f, true, false)]
    [InlineData(0, true, false, LastOpen.Yesterday, 6f, false, true)]
    [InlineData(3, false, false, LastOpen.Yesterday, 3f, false, true)]
    [InlineData(3, true, true, LastOpen.Yesterday, 6f, false, true)]
    [InlineData(3, true, false, LastOpen.EarlierToday, 3f, false, false)]
    [InlineData(3, true, false, LastOpen.SameDayLastMonth, 3f, false, true)]
    [InlineData(3, true, false, LastOpen.SameDayLastYear, 3f, false, true)]
    [InlineData(3, true, false, LastOpen.Never, 3f, false, true)]
    public void StartUp_LoaderTimeFirstOpenEventAndDailyReward(
        int plays, bool firstOpen, bool lowMemory, LastOpen lastOpen, float loaderSeconds, bool firstOpenEvent, bool reward)
    {
        // The rows expect the long loader for zero plays or low memory, and the event only for
        // zero plays with FirstOpen unset. The reward stays away when already opened today, or
        // when a player with no plays has never opened one.
        using var game = new GameDriver(Today, lowMemory, store =>
        {
            store.SetInt("TotalPlays", plays);
            store.SetInt("FirstOpen", firstOpen ? 1 : 0);
            if (lastOpen != LastOpen.Never)
            {
                // Never leaves the key out altogether. Other cases use the game's own format and
                // the invariant culture, so the machine's locale cannot change the text.
                store.SetString("DailyRewardLastOpen", LastOpenDate(lastOpen).ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
            }
        });

        Assert.True(game.Main.InModeSelect);
        Assert.True(game.Menus.FakeLoaderActive());
        // The driver's constructor has already run one frame, which the sum below adds back. For a
        // 3 second loader the accepted range is 3.35 to 3.65 seconds.
        var frames = game.RunPastLoader();

        // The loader adds half a second of its own once analytics is set up and no sign-in runs.
        Assert.InRange(game.Seconds(frames + 1), loaderSeconds + 0.5f - 0.15f, loaderSeconds + 0.5f + 0.15f);
        Assert.Equal(firstOpenEvent, ServiceProbe.Analytics.Contains("first_open_manual|first_open_manual|first_open_manual"));
        // Holds even for the row with three plays and FirstOpen unset, where no event is expected.
        Assert.True(SaveData.FirstOpen);
        Assert.Equal(reward, game.Menus.CurrentMenu == game.Menus.menuDailyReward);
        // The main panel stays active even when the daily reward is the current menu.
        Assert.True(game.Main.PanelActive);
    }

    [Fact]
    public void StartUp_PreparesTheSavedState()
    {
        using var game = new GameDriver(Today, saved: store =>
        {
            store.SetInt("KaijuModeRevives", -2);
            store.SetInt("KaijuModeRampages", -1);
            store.SetInt("KaijuModeRampageUltras", 4);
            store.SetInt("KaijuModeInvisibilityCloaks", -9);
            store.SetInt("RampageTutorial", 1);

            // Past the hero lessons, or the mode's first frame would clear its consumables anyway.
            store.SetInt("KaijuTutorialCompleted", 1);
        });

        // Negative counts are raised to zero, while the valid count of 4 is left alone.
        Assert.Equal((0, 0, 4, 0), (SaveData.KaijuModeRevives, SaveData.KaijuModeRampages, SaveData.KaijuModeRampageUltras, SaveData.KaijuModeInvisibilityCloaks));
        Assert.True(SaveData.RampageTutorialComplete);
        Assert.True(game.Host.Runtime.Platform.KeepScreenOn);
        Assert.True(game.Menus.IsMainMenuShowing());
        Assert.NotNull(game.Run.playerController);
    }

    [Fact]
    public void StartUp_GameSoundsStayMutedForThreeSeconds()
    {
        using var game = new GameDriver(Today);
        // The two checks straddle the limit, at about 2.9 and 3.1 seconds after start-up.
        game.RunSeconds(2.9f);
        Assert.True(AudioManager.muted);
        game.RunSeconds(0.2f);
        Assert.False(AudioManager.muted);
    }

    /// <summary>
    /// Never has no date and throws; the caller skips it before asking.
    /// </summary>
    private static DateTime LastOpenDate(LastOpen lastOpen) => lastOpen switch
    {
        LastOpen.EarlierToday => Today.Date.AddHours(7),
        LastOpen.Yesterday => Today.AddDays(-1),
        LastOpen.SameDayLastMonth => Today.AddMonths(-1),
        LastOpen.SameDayLastYear => Today.AddYears(-1),
        _ => throw new ArgumentOutOfRangeException(nameof(lastOpen)),
    };
}
