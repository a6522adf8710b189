namespace PlonkyTown.Game.Progression;

/// <summary>One template of the daily-task table: what it counts, its candidate goals and its reward.</summary>
public sealed class DailyTaskLightweight(
    int taskID,
    int rewardAmount,
    int[] completionAmount,
    bool oneRun,
    DailyTasks.RewardType rewardType,
    DailyTasks.TaskType type)
{
    /// <summary>The template's id and its position in the table.</summary>
    public readonly int taskID = taskID;

    public readonly int rewardAmount = rewardAmount;

    /// <summary>The candidate goals, picked by index (a repeated goal is drawn more often).</summary>
    public readonly int[] completionAmount = completionAmount;

    /// <summary>Progress counts within one run only.</summary>
    public readonly bool oneRun = oneRun;

    public readonly DailyTasks.RewardType rewardType = rewardType;

    public readonly DailyTasks.TaskType type = type;
}
