using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.RunScreens;

/// <summary>Daily tasks that remember what the run reported.</summary>
public sealed class RecordingDailyTasks : DailyTasks
{
    public List<string> Reports { get; } = [];

    public int OneRunResets { get; private set; }

    public override void SetProgress(TaskType type, int amount) => Reports.Add($"{type}+{amount}");

    public override void ResetOneRunTasks() => OneRunResets++;

    /// <summary>Three tasks, the first <paramref name="claimed"/> of them claimed.</summary>
    public void SetTasks(int claimed)
    {
        Tasks.Clear();
        for (var i = 0; i < 3; i++)
        {
            Tasks.Add(new DailyTask(i, TaskType.Rampage, false, 4, RewardType.Coins, 50, i < claimed ? 4 : 1, i < claimed) { description = "Rampage 4 time(s)" });
        }
    }
}
