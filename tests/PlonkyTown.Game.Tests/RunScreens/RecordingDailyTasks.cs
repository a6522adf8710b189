using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.RunScreens;

/// <summary>Daily tasks that remember what the run reported.</summary>
public sealed class RecordingDailyTasks : DailyTasks
{
    public List<string> Reports { get; } = [];

    public override void SetProgress(TaskType type, int amount)
    {
        Reports.Add($"{type}+{amount}");
        base.SetProgress(type, amount);
    }

    /// <summary>Three tasks, the first <paramref name="claimed"/> of them claimed.</summary>
    public void SetTasks(int claimed)
    {
        Tasks.Clear();
        for (var i = 0; i < 3; i++)
        {
            Tasks.Add(new DailyTask(i, TaskType.Rampage, false, 4, RewardType.Coins, 50, i < claimed ? 4 : 1, i < claimed));
        }
    }

    /// <summary>One unfinished one-run task, to see whether the run's end starts it again.</summary>
    public DailyTask SetOneRunTask()
    {
        Tasks.Clear();
        var task = new DailyTask(1, TaskType.Damage, true, 1_000_000, RewardType.Coins, 50, 5000);
        Tasks.Add(task);
        return task;
    }
}
