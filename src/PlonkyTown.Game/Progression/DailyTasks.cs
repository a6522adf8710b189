using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Progression;

// Stand-in holding only what the save record reports to and the main menu asks; the daily tasks are completed elsewhere.
public class DailyTasks : Component
{
    public static DailyTasks? Manager;

    public enum TaskType
    {
        RampageJuiceUse = 3,
        RampageJuiceCollect = 4,
        CoinsCollect = 6,
        CoinsUse = 7,
        DnaUse = 9,
        TokensUse = 10,
    }

    public virtual void SetProgress(TaskType type, int amount)
    {
    }

    /// <summary>A task is complete and its reward not yet claimed (the main menu's notice).</summary>
    public virtual bool IsATaskCompleteNotClaimed() => false;
}
