using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Progression;

// Stand-in holding only what the save record, the menus and the run report to and ask; the daily tasks are completed elsewhere.
public class DailyTasks : Component
{
    public static DailyTasks? Manager;

    public enum TaskType
    {
        Damage = 0,
        Rampage = 1,
        Upgrade = 2,
        RampageJuiceUse = 3,
        RampageJuiceCollect = 4,
        Revive = 5,
        CoinsCollect = 6,
        CoinsUse = 7,
        DnaCollect = 8,
        DnaUse = 9,
        TokensUse = 10,
    }

    public enum RewardType
    {
        Coins = 0,
        Dna = 1,
    }

    /// <summary>The current tasks, three in normal operation.</summary>
    public List<DailyTask> Tasks { get; } = [];

    public virtual void SetProgress(TaskType type, int amount)
    {
    }

    /// <summary>Clears the progress of the tasks that count within one run.</summary>
    public virtual void ResetOneRunTasks()
    {
    }

    /// <summary>A task is complete and its reward not yet claimed (the main menu's notice).</summary>
    public virtual bool IsATaskCompleteNotClaimed() => false;

    /// <summary>One current task; progress never passes the goal.</summary>
    public sealed class DailyTask(int taskID, TaskType type, bool oneRun, int completionAmount, RewardType rewardType, int rewardAmount, int progress, bool completed)
    {
        private int progress = Math.Min(progress, completionAmount);

        public int taskID = taskID;
        public int rewardAmount = rewardAmount;
        public int completionAmount = completionAmount;
        public bool oneRun = oneRun;
        public string description = string.Empty;
        public RewardType rewardType = rewardType;
        public TaskType type = type;

        /// <summary>The reward has been claimed.</summary>
        public bool Completed { get; set; } = completed;

        public int Progress
        {
            get => progress;
            set => progress = Math.Min(value, completionAmount);
        }
    }
}
