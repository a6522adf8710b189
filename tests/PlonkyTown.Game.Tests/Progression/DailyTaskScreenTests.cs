/*
 * Drives the daily task screen of the whole game from a prepared save and checks its rows, claims,
 * bonus token, countdown and midnight change. The constructor launches a game with three saved
 * tasks, and OpenFromMainMenu clicks through to the screen. Tests then act by clicks, by direct
 * handler calls or by moving the host's clock, and read the result from the visible UI and from
 * SaveData. A saved task reads type, target, progress, claimed, with ">" between tasks. The tasks
 * and the save are reached through statics, so only one game may run at a time.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

public sealed class DailyTaskScreenTests : IDisposable
{
    private const string Screen = "Canvas/DailyTaskMenu/Panel";
    private const string MainPanel = "Canvas/MainMenu/Panel";

    // 13: earn DNA for 100 coins (reached); 12: spend coins for 2000 DNA (claimed); 2: rampages for 500 DNA.
    private const string Saved = "13,12000,12000,False>12,150,150,True>2,25,9,False";

    /// <summary>
    /// Not readonly, because the restart test disposes this game and launches another in its place.
    /// </summary>
    private GameDriver game;

    public DailyTaskScreenTests() => game = Launch(Saved, HeadlessHost.DefaultStart);

    /// <summary>
    /// Read from the static on each use, so it follows a relaunch.
    /// </summary>
    private DailyTasks Tasks => DailyTasks.Manager!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TasksButton_OpensTheScreen_WithEachTasksRow_TheBonusRow_AndTheCountdown()
    {
        OpenFromMainMenu();

        // The first task is full but unclaimed, so it is the one that offers the claim button.
        Assert.Equal("Earn 12,000 DNA", game.Ui.GetText(Screen + "/Task0/Description"));
        Assert.Equal("12,000/12,000", game.Ui.GetText(Screen + "/Task0/Bar/Count"));
        Assert.Equal("100", game.Ui.GetText(Screen + "/Task0/Reward/Amount"));
        Assert.Same(GameIcons.Default.Coin, game.Ui.Get<Image>(Screen + "/Task0/Reward/Icon").Sprite);
        Assert.True(game.IsVisible(Screen + "/Task0/Claim"));

        // Claimed in the save, so it must come up with its done mark and without a button.
        Assert.True(game.IsVisible(Screen + "/Task1/Done"));
        Assert.False(game.IsVisible(Screen + "/Task1/Claim"));
        Assert.Same(GameIcons.Default.Dna, game.Ui.Get<Image>(Screen + "/Task1/Reward/Icon").Sprite);

        Assert.Equal("Rampage 25 time(s)", game.Ui.GetText(Screen + "/Task2/Description"));
        Assert.Equal("9/25", game.Ui.GetText(Screen + "/Task2/Bar/Count"));
        // 9 / 25 = 0.36, compared to four decimals.
        Assert.Equal(9f / 25f, game.Ui.GetFill(Screen + "/Task2/Bar/Fill Area/Fill"), 4);
        Assert.True(game.IsVisible(Screen + "/Task2/Pending"));
        Assert.False(game.IsVisible(Screen + "/Task2/Claim"));

        // The bonus counts claimed tasks and not full ones: the first is at its target but still
        // unclaimed, so only the second counts.
        Assert.Equal("1/3", game.Ui.GetText(Screen + "/Bonus/Bar/Count"));
        Assert.False(game.IsVisible(Screen + "/Bonus/Claim"));
        // The game's clock stands just past ten in the morning. The seconds are left out because
        // start-up and clicks use some of them.
        Assert.StartsWith("13:59:", game.Ui.GetText(Screen + "/Countdown/Time"), StringComparison.Ordinal);
    }

    [Fact]
    public void Claim_PaysTheReward_AndTurnsIntoTheDoneMark()
    {
        OpenFromMainMenu();
        game.Click(Screen + "/Task0/Claim");

        Assert.Equal(100, SaveData.Coins);
        Assert.True(game.IsVisible(Screen + "/Task0/Done"));
        Assert.False(game.IsVisible(Screen + "/Task0/Claim"));
        Assert.Equal("2/3", game.Ui.GetText(Screen + "/Bonus/Bar/Count"));
        // The claim reaches the saved string at once, with the last field of the first entry
        // turned to True.
        Assert.StartsWith("13,12000,12000,True>", SaveData.DailyTasksTasks, StringComparison.Ordinal);
    }

    [Fact]
    public void SameTaskClaimedFromThePauseRowAndFromThisScreen_PaysOnce()
    {
        // The pause menu has its own row for the same task, with its own button.
        var pauseRow = game.Menus.menuPause!.taskPanels[0];
        OpenFromMainMenu();

        pauseRow.claimButton!.Click.Invoke();
        // Calls the handler directly, since a click needs a visible button and the task is already
        // claimed. Three attempts in all must pay 100 once, not 300.
        game.Menus.menuDailyTask!.ClaimButtonOnClick(0);
        pauseRow.claimButton.Click.Invoke();

        Assert.Equal(100, SaveData.Coins);
        Assert.False(pauseRow.claimButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThirdClaim_OffersTheBonusToken_WhichPaysOnce_AndLeavesThePauseRowDone()
    {
        // A bare panel that never offers the claim and has only its done mark wired, so the test
        // can watch what the pause side shows.
        var pauseBonus = new BonusTaskPanel { offersClaim = false, completedObject = new SceneObject("PauseDone") };
        game.Menus.menuPause!.bonusTaskPanel = pauseBonus;
        // SetProgress adds to what is there: 9 + 16 = 25 just reaches the target, so the task can
        // be claimed.
        Tasks.SetProgress(DailyTasks.TaskType.Rampage, 16);
        OpenFromMainMenu();

        game.Click(Screen + "/Task0/Claim");
        game.Click(Screen + "/Task2/Claim");
        Assert.True(game.IsVisible(Screen + "/Bonus/Claim"));
        // The pause row counts as done once the three tasks are claimed, even though the token has
        // not been taken yet.
        Assert.True(pauseBonus.completedObject.ActiveSelf);

        game.Click(Screen + "/Bonus/Claim");
        Assert.Equal(1, SaveData.Tokens);
        Assert.True(game.IsVisible(Screen + "/Bonus/Done"));
        Assert.False(game.IsVisible(Screen + "/Bonus/Claim"));
        Assert.Equal("3/3", game.Ui.GetText(Screen + "/Bonus/Bar/Count"));
        // The button is gone by now, so the handler is called directly to show that a repeated
        // claim pays no second token.
        game.Menus.menuDailyTask!.bonusTaskPanel!.ClaimButtonOnClick();
        Assert.Equal(1, SaveData.Tokens);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AfterARestart_TheBonusRowIsAsItWasLeft(bool tokenTaken, bool offered)
    {
        // The old game must go first, as both would share the static save and task manager.
        game.Dispose();
        // All three tasks are saved as claimed, so only tokenTaken decides between the button and
        // the done mark.
        game = Launch("13,12000,12000,True>12,150,150,True>2,25,25,True", HeadlessHost.DefaultStart, tokenTaken);
        OpenFromMainMenu();

        Assert.Equal(offered, game.IsVisible(Screen + "/Bonus/Claim"));
        Assert.Equal(!offered, game.IsVisible(Screen + "/Bonus/Done"));
    }

    [Fact]
    public void MidnightWhileTheScreenIsOpen_DrawsThreeNewTasks_AndTheCountdownStartsAgain()
    {
        OpenFromMainMenu();
        // Starts 1.5 s before midnight and runs 3 s, so the day changes about halfway with the
        // screen still open.
        game.Host.Clock.Now = HeadlessHost.DefaultStart.Date.AddDays(1).AddSeconds(-1.5);
        game.RunSeconds(3f);

        Assert.All(Tasks.Tasks, t => Assert.Equal((0, false), (t.Progress, t.Completed)));
        // The new draw isn't known in advance, so the row is compared with the manager's own task.
        Assert.Equal(Tasks.Tasks[0].description, game.Ui.GetText(Screen + "/Task0/Description"));
        Assert.Equal("0/3", game.Ui.GetText(Screen + "/Bonus/Bar/Count"));
        Assert.StartsWith("23:59:", game.Ui.GetText(Screen + "/Countdown/Time"), StringComparison.Ordinal);
    }

    [Fact]
    public void ReturningAfterMidnight_ShowsNewTasks_AtOnce()
    {
        // Midnight passes before the screen is first opened. From 07:00 there are 17 hours left,
        // which reads 16:59 as soon as a second has gone.
        game.Host.Clock.Now = HeadlessHost.DefaultStart.Date.AddDays(1).AddHours(7);
        OpenFromMainMenu();

        Assert.All(Tasks.Tasks, t => Assert.Equal(0, t.Progress));
        Assert.StartsWith("16:59:", game.Ui.GetText(Screen + "/Countdown/Time"), StringComparison.Ordinal);
    }

    [Fact]
    public void ProgressMadeInARun_ShowsOnTheScreenAfterwards()
    {
        game.Click(MainPanel + "/ModeSelect/Heliodor/Endless");
        game.Click(MainPanel + "/OtherModes/Endless/Play");
        // Adds one rampage during the run, taking the saved 9 to 10.
        Tasks.SetProgress(DailyTasks.TaskType.Rampage, 1);
        // Ends the run and returns to the menus, where the screen is opened for the first time.
        game.Menus.RestartGame(true);
        OpenFromMainMenu();

        Assert.Equal("10/25", game.Ui.GetText(Screen + "/Task2/Bar/Count"));
    }

    [Fact]
    public void BackAndEscape_ReturnToTheMainMenu()
    {
        OpenFromMainMenu();
        game.Click(Screen + "/Back");
        Assert.True(game.Menus.IsMainMenuShowing());

        game.Click(MainPanel + "/OtherModes/Left/Tasks");
        game.Press(Key.Escape);
        Assert.True(game.Menus.IsMainMenuShowing());
        Assert.False(game.IsVisible(Screen));
    }

    /// <summary>
    /// The countdown is the time to the next midnight with fractions cut off: 12:00:00.7 leaves
    /// 11:59:59.3 and reads 11:59:59. Exactly at midnight a full day remains, shown as 24:00:00 and
    /// not as zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02 20:55:51", "03:04:09")]
    [InlineData("2026-03-02 23:59:59", "00:00:01")]
    [InlineData("2026-03-02 00:00:00", "24:00:00")]
    [InlineData("2026-03-02 12:00:00.7", "11:59:59")]
    public void Countdown_ReadsTheTimeLeftUntilLocalMidnight(string now, string expected) =>
        Assert.Equal(expected, MenuDailyTask.CountdownText(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Writes the save before the game starts. The daily reward is marked as opened on the start
    /// date so that its calendar doesn't cover the main menu; drawn is the date the tasks count as
    /// drawn on.
    /// </summary>
    private static GameDriver Launch(string tasks, DateTime drawn, bool bonusClaimed = false)
    {
        var driver = new GameDriver(saved: store =>
        {
            store.SetInt("TotalPlays", 4);
            store.SetString("DailyRewardLastOpen", TasksGame.DateText(HeadlessHost.DefaultStart));
            TasksGame.Saved(tasks, drawn, bonusClaimed)(store);
        });
        driver.RunPastLoader();
        return driver;
    }

    private void OpenFromMainMenu()
    {
        // The main menu may open on the mode choice, where the Tasks button can't be reached until
        // a mode is picked.
        if (game.Main.InModeSelect)
        {
            game.Click(MainPanel + "/ModeSelect/Heliodor/Endless");
        }

        game.Click(MainPanel + "/OtherModes/Left/Tasks");
        Assert.True(game.IsVisible(Screen));
    }
}
