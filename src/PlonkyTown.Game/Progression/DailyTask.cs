using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Progression;

/// <summary>One of the player's current daily tasks: a goal drawn from a template, the progress towards it, and whether it was claimed.</summary>
public sealed class DailyTask
{
    public const string OneRunSuffix = " in one run";

    public readonly int taskID;
    public readonly int rewardAmount;

    /// <summary>The goal chosen for this task.</summary>
    public readonly int completionAmount;

    public readonly bool oneRun;

    /// <summary>Built once when the task is made.</summary>
    public readonly string description;

    public readonly DailyTasks.RewardType rewardType;
    public readonly DailyTasks.TaskType type;

    private int progress;

    public DailyTask(
        int id,
        DailyTasks.TaskType type,
        bool oneRun,
        int goal,
        DailyTasks.RewardType rewardType,
        int rewardAmount,
        int progress = 0,
        bool completed = false)
    {
        taskID = id;
        this.type = type;
        this.oneRun = oneRun;
        completionAmount = goal;
        this.rewardType = rewardType;
        this.rewardAmount = rewardAmount;
        Progress = progress;
        Completed = completed;
        description = Describe(type, goal, oneRun);
    }

    /// <summary>True once the reward has been claimed.</summary>
    public bool Completed { get; set; }

    /// <summary>Never above the goal, never below 0.</summary>
    public int Progress
    {
        get => progress;
        set => progress = Math.Clamp(value, 0, completionAmount);
    }

    public bool GoalReached => progress >= completionAmount;

    /// <summary>Reached and not yet claimed.</summary>
    public bool Claimable => GoalReached && !Completed;

    /// <summary>Adds to the progress without overflowing on huge reports (a run's score).</summary>
    public void Advance(int amount) => Progress = (int)Math.Clamp((long)progress + amount, 0L, completionAmount);

    /// <summary>The type's text with every "#" replaced by the goal ("N0"), and the one-run suffix.</summary>
    public static string Describe(DailyTasks.TaskType type, int goal, bool oneRun)
    {
        var text = DailyTasks.taskDescriptions[type].Replace("#", goal.ToString("N0", GameCulture.Culture), StringComparison.Ordinal);
        return oneRun ? text + OneRunSuffix : text;
    }
}
