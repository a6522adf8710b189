/*
 * Tests the daily tasks through a running game: how saved tasks load, when new ones are drawn, how
 * progress grows, and how claims and the bonus pay out. A test works on the TasksGame in the game
 * field, reached through the Tasks property, and checks the live tasks, the text left in SaveData,
 * or both. When it needs other saved tasks, it writes them to the store and restarts. A saved task
 * reads as template id, goal, progress and claimed flag, parted by commas, with ">" between tasks.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Progression.DailyTasks;

namespace PlonkyTown.GameTests.Progression;

public sealed class DailyTasksTests : IDisposable
{
    // 0: one-run damage for 50 coins; 4: upgrades for 400 DNA; 7: one-run juice for 1000 DNA; 12: coins spent for 2000 DNA.
    private const string Saved = "12,150,40,False>4,3,1,False>7,2,1,False";

    private static readonly DateTime Today = new(2026, 3, 5, 9, 30, 0);

    /// <summary>
    /// xUnit builds the class anew for each test case, so each one starts from this game. Tasks
    /// drawn eight hours before 9:30 date from 01:30 on the same day, so they are loaded and not
    /// replaced.
    /// </summary>
    private TasksGame game = new(Today, TasksGame.Saved(Saved, Today.AddHours(-8)));

    private DailyTasks Tasks => game.Tasks;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(TaskType.Damage, 20000000, false, "Cause 20,000,000 damage")]
    [InlineData(TaskType.Damage, 1000000, true, "Cause 1,000,000 damage in one run")]
    [InlineData(TaskType.CoinsCollect, 4, true, "Collect 4 coins in the city in one run")]
    [InlineData(TaskType.Upgrade, 1, false, "Upgrade any monster 1 time(s)")]
    [InlineData(TaskType.DnaCollect, 12000, false, "Earn 12,000 DNA")]
    [InlineData(TaskType.TokensUse, 3, false, "Use 3 Token(s)")]
    public void Description_PutsTheGoalInTheTypesText(TaskType type, int goal, bool oneRun, string expected) =>
        Assert.Equal(expected, DailyTask.Describe(type, goal, oneRun));

    /// <summary>
    /// Other tests look a template up with taskList[taskID], so an id out of step with its position
    /// would fetch the wrong goals and reward.
    /// </summary>
    [Fact]
    public void TemplateTable_HasSeventeenTemplatesInIdOrder_EachWithFiveGoals()
    {
        Assert.Equal(17, taskList.Count);
        for (var i = 0; i < taskList.Count; i++)
        {
            Assert.Equal(i, taskList[i].taskID);
            Assert.Equal(GoalsPerTemplate, taskList[i].completionAmount.Length);
        }
    }

    /// <summary>
    /// Progress above the goal is cut to it, 25,000,000 to 20,000,000. One-run progress is lost
    /// unless the goal was reached: of the two tasks from template 3, 3 of 3 stays and 2 of 3
    /// becomes 0. The flag is read in upper or lower case and written back as True or False, and a
    /// well-formed fourth task is dropped.
    /// </summary>
    [Theory]
    [InlineData("12,150,40,False>4,3,1,False>7,2,1,False", "12,150,40,False>4,3,1,False>7,2,0,False")]
    [InlineData("0,20000000,25000000,False>9,2,2,TRUE>16,1,0,false", "0,20000000,20000000,False>9,2,2,True>16,1,0,False")]
    [InlineData("3,3,3,False>3,3,2,False>5,6,6,True>1,1000000,4,False", "3,3,3,False>3,3,0,False>5,6,6,True")]
    public void SavedTasks_LoadCappedAtTheirGoals_OneRunProgressCleared_AndSaveBack(string stored, string savedBack)
    {
        Relaunch(stored, Today);

        Assert.True(Tasks.loadedTasks);
        Tasks.SaveTasks();
        Assert.Equal(savedBack, SaveData.DailyTasksTasks);
        // The reward is not part of the saved text, so loading has to take it from the template
        // again.
        Assert.Equal(taskList[Tasks.Tasks[0].taskID].rewardAmount, Tasks.Tasks[0].rewardAmount);
    }

    /// <summary>
    /// One bad entry rejects the whole text. The rows hold, in order: too few tasks, an id past the
    /// last template (16), progress that is no number, negative progress, a goal of zero, a flag
    /// that is no boolean, a missing field, and an empty entry after a trailing separator.
    /// </summary>
    [Theory]
    [InlineData("12,150,40,False>4,3,1,False")]
    [InlineData("17,150,40,False>4,3,1,False>7,2,1,False")]
    [InlineData("12,150,forty,False>4,3,1,False>7,2,1,False")]
    [InlineData("12,150,-1,False>4,3,1,False>7,2,1,False")]
    [InlineData("12,0,0,False>4,3,1,False>7,2,1,False")]
    [InlineData("12,150,40,Yes>4,3,1,False>7,2,1,False")]
    [InlineData("12,150,40>4,3,1,False>7,2,1,False")]
    [InlineData("12,150,40,False>4,3,1,False>7,2,1,False>")]
    public void UnreadableSavedTasks_DrawThreeNewOnes_WithOneLogLine(string stored)
    {
        Relaunch(stored, Today);

        Assert.False(Tasks.loadedTasks);
        Assert.Equal(3, Tasks.Tasks.Count);
        Assert.All(Tasks.Tasks, t => Assert.Equal((0, false), (t.Progress, t.Completed)));
        Assert.Equal(1, game.Host.LogLines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("DailyTasks::", StringComparison.Ordinal)));
        // The new draw is saved over the unreadable text, so the next start does not meet it
        // again.
        Assert.NotEqual(stored, SaveData.DailyTasksTasks);
    }

    /// <summary>
    /// Calendar dates decide, not elapsed time: two minutes across midnight lose the tasks, while
    /// almost 24 hours within one day keep them. The full date has to match, so the same day number
    /// in another month or year is not enough.
    /// </summary>
    [Theory]
    [InlineData("same day", "2026-03-05 00:00", "2026-03-05 23:59", true)]
    [InlineData("next day", "2026-03-04 23:59", "2026-03-05 00:01", false)]
    [InlineData("same day of the next month", "2026-02-05 12:00", "2026-03-05 12:00", false)]
    [InlineData("same day of the next year", "2025-03-05 12:00", "2026-03-05 12:00", false)]
    [InlineData("a date in the future", "2026-03-06 12:00", "2026-03-05 12:00", false)]
    public void AtStart_SavedTasksAreKeptOnlyOnTheLocalDateTheyWereDrawn(string name, string drawn, string start, bool kept)
    {
        // Dispose reaches just the game held in the field, so the one built by the initializer has
        // to be released before it is replaced.
        game.Dispose();
        var startAt = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture);
        game = new TasksGame(startAt, TasksGame.Saved(Saved, DateTime.Parse(drawn, System.Globalization.CultureInfo.InvariantCulture)));

        Assert.True(kept == Tasks.loadedTasks, name);
        // Newly drawn tasks start at 0, so a progress of 40 shows that the saved task survived.
        Assert.True(kept == (Tasks.Tasks[0].Progress == 40), name);
        Assert.Equal(startAt.Date, Tasks.TasksDate);
        Assert.Equal(startAt.Date, SaveData.DailyTasksLastOpen.Date);
    }

    [Fact]
    public void FreshStore_DrawsThreeTasks_FromTheTable_AndSavesThem()
    {
        game.Dispose();
        game = new TasksGame(Today);

        Assert.Equal(3, Tasks.Tasks.Count);
        // The ids drawn are not known beforehand, so each task is checked against the template its
        // own id points to.
        foreach (var task in Tasks.Tasks)
        {
            var template = taskList[task.taskID];
            Assert.Contains(task.completionAmount, template.completionAmount);
            Assert.Equal((template.type, template.oneRun, template.rewardType, template.rewardAmount), (task.type, task.oneRun, task.rewardType, task.rewardAmount));
        }

        Assert.Equal(Format(Tasks.Tasks), SaveData.DailyTasksTasks);
        Assert.True(game.Host.LogLines.Contains("DailyTasks:: Resetting Tasks Complete"));
    }

    [Fact]
    public void CheckForReset_KeepsTodaysTasks_AndDrawsNewOnesOnceTheLocalDateChanges()
    {
        // This is 23:59:58 on the day of the draw; the second check below runs five seconds later,
        // at 00:00:03 on the next day.
        game.Now = Today.Date.AddDays(1).AddSeconds(-2);
        Tasks.CheckForReset();
        Assert.Equal(40, Tasks.Tasks[0].Progress);

        game.Now = Today.Date.AddDays(1).AddSeconds(3);
        Tasks.CheckForReset();
        Assert.All(Tasks.Tasks, t => Assert.Equal(0, t.Progress));
        Assert.Equal(Today.Date.AddDays(1), SaveData.DailyTasksLastOpen.Date);
    }

    [Fact]
    public void SavingAfterMidnight_KeepsTheDayTheTasksWereDrawn_SoTheNextLaunchDrawsNewOnes()
    {
        // Losing focus at 00:05 triggers the save, with no call to CheckForReset before it. Were
        // the current date stored here, the start at 00:10 would take yesterday's tasks for
        // today's and keep them.
        game.Now = Today.Date.AddDays(1).AddMinutes(5);
        game.Host.Runtime.Platform.ReportFocus(false);
        game.Host.RunFrame();
        Assert.Equal(Today.Date, SaveData.DailyTasksLastOpen.Date);

        game.Relaunch(Today.Date.AddDays(1).AddMinutes(10));
        Assert.False(Tasks.loadedTasks);
        Assert.All(Tasks.Tasks, t => Assert.Equal(0, t.Progress));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus loss")]
    [InlineData("quit")]
    public void ProgressMadeInPlay_IsSavedWhenTheGameIsLeft(string how)
    {
        // SetProgress adds to the progress, 40 + 5 = 45, but in memory only: the saved text still
        // says 40 until the game is left.
        Tasks.SetProgress(TaskType.CoinsUse, 5);
        Assert.StartsWith("12,150,40,False>", SaveData.DailyTasksTasks, StringComparison.Ordinal);

        var platform = game.Host.Runtime.Platform;
        switch (how)
        {
            case "pause":
                platform.ReportPause(true);
                break;
            case "focus loss":
                platform.ReportFocus(false);
                break;
            default:
                platform.ReportQuit();
                break;
        }

        game.Host.RunFrame();
        Assert.StartsWith("12,150,45,False>", SaveData.DailyTasksTasks, StringComparison.Ordinal);
    }

    [Fact]
    public void SetProgress_AdvancesEveryTaskOfTheType_UpToItsGoal_ClaimedOnesIncluded()
    {
        Relaunch("3,3,0,False>3,5,0,False>5,6,6,True", Today);

        Tasks.SetProgress(TaskType.Rampage, 4);
        Tasks.SetProgress(TaskType.RampageJuiceUse, 4);
        Tasks.SetProgress(TaskType.Damage, int.MaxValue);

        // The goal caps each sum: 0 + 4 becomes 3 against a goal of 3 but stays 4 against a goal
        // of 5, and the claimed task remains at its full 6.
        Assert.Equal([3, 4, 6], Tasks.Tasks.Select(t => t.Progress));
        Assert.True(Tasks.Tasks[2].Completed);
    }

    [Fact]
    public void Spending_ReachesTheTasks_ThroughTheSaveRecord()
    {
        SaveData.Coins = 500;
        // The drop from 500 to 390 counts as 110 coins spent, just what the first task lacks: 40 +
        // 110 = 150.
        SaveData.Coins = 390;

        Assert.Equal(150, Tasks.Tasks[0].Progress);
        Assert.True(Tasks.IsATaskCompleteNotClaimed());
    }

    [Fact]
    public void ResetOneRunTasks_ClearsUnfinishedOneRunTasksOnly()
    {
        Relaunch("4,3,2,False>7,3,3,False>7,3,2,False", Today);
        // Loading has already cleared this unfinished one-run task to 0, so it gets progress again
        // here; otherwise the reset would have nothing to clear.
        Tasks.Tasks[2].Progress = 2;

        Tasks.ResetOneRunTasks();

        Assert.Equal([2, 3, 0], Tasks.Tasks.Select(t => t.Progress));
    }

    [Fact]
    public void Claim_PaysOnce_OnlyForAReachedTask()
    {
        // Tasks 0 and 1 have reached their goals and pay 2000 and 400 DNA. Task 2 stands below its
        // goal, and index 3 lies past the end, which Claim answers with false.
        Relaunch("12,150,150,False>4,3,3,False>11,4,1,False", Today);

        Assert.True(Tasks.Claim(0));
        Assert.False(Tasks.Claim(0));
        Assert.False(Tasks.Claim(2));
        Assert.False(Tasks.Claim(3));
        Assert.Equal((2000, 0), (SaveData.DNA, SaveData.Coins));
        // Claim saves at once. The third task shows 0 because its one-run progress was cleared on
        // loading.
        Assert.Equal("12,150,150,True>4,3,3,False>11,4,0,False", SaveData.DailyTasksTasks);
        Assert.True(Tasks.IsATaskCompleteNotClaimed());

        Assert.True(Tasks.Claim(1));
        Assert.False(Tasks.IsATaskCompleteNotClaimed());
        Assert.Equal(2400, SaveData.DNA);
    }

    [Fact]
    public void Bonus_IsPaidOnce_AfterAllThreeClaims()
    {
        // The third task has reached its goal but is not claimed, and that alone holds the bonus
        // back.
        Relaunch("12,150,150,True>4,3,3,True>11,4,4,False", Today);
        Assert.False(Tasks.ClaimBonus());

        Tasks.Claim(2);
        Assert.True(Tasks.BonusClaimable);
        Assert.True(Tasks.ClaimBonus());
        Assert.False(Tasks.ClaimBonus());
        Assert.Equal(1, SaveData.Tokens);
        Assert.False(Tasks.BonusClaimable);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Bonus_SurvivesARestart_AsItWasLeft(bool tokenTaken, bool offeredAfterRestart)
    {
        // The last argument stores whether the bonus was taken. The second start is on the same
        // day, so the three claimed tasks stay and the flag alone decides the offer.
        Relaunch("12,150,150,True>4,3,3,True>11,4,4,True", Today, tokenTaken);
        game.Relaunch(Today.AddHours(3));

        Assert.Equal(offeredAfterRestart, Tasks.BonusClaimable);
        Assert.Equal(tokenTaken, Tasks.BonusClaimed);
    }

    [Fact]
    public void Bonus_OfTheNewDay_CanBeClaimed_AfterAMidnightResetInTheSameSession()
    {
        Relaunch("12,150,150,True>4,3,3,True>11,4,4,True", Today);
        Tasks.ClaimBonus();

        // Midnight itself already belongs to the new day. The reset has to clear the bonus flag in
        // memory and in the save, or the second token could not be claimed.
        game.Now = Today.Date.AddDays(1);
        Tasks.CheckForReset();
        Assert.False(Tasks.BonusClaimed);
        Assert.False(SaveData.DailyTasksBonusClaimed);
        for (var i = 0; i < 3; i++)
        {
            // The goals of the new draw vary, so each task is filled to its own before it is
            // claimed.
            Tasks.Tasks[i].Progress = Tasks.Tasks[i].completionAmount;
            Tasks.Claim(i);
        }

        Assert.True(Tasks.ClaimBonus());
        Assert.Equal(2, SaveData.Tokens);
    }

    [Fact]
    public void SavingFewerThanThreeTasks_IsRefused_AndTheSavedValueStays()
    {
        Tasks.SaveTasks([FromTemplate(0, 20000000)]);

        Assert.Equal(Saved, SaveData.DailyTasksTasks);
        Assert.Contains("DailyTasks:: Trying to save less than 3 tasks not permitted!", game.Host.LogLines.Errors);
    }

    /// <summary>
    /// Writes the tasks into the current store and restarts on it. The time drawn is also the start
    /// time, so the dates match and the tasks are not thrown away for their age.
    /// </summary>
    private void Relaunch(string stored, DateTime drawn, bool bonusClaimed = false)
    {
        TasksGame.Saved(stored, drawn, bonusClaimed)(game.Store);
        game.Relaunch(drawn);
    }
}
