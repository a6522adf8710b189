using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Progression;

// Stand-in holding only what the save record reports to; the daily tasks are completed elsewhere.
public class DailyTasks : Component
{
    public static DailyTasks? Manager;

    public enum TaskType
    {
        RampageJuiceUse = 3,
        CoinsUse = 7,
        DnaUse = 9,
        TokensUse = 10,
    }

    public virtual void SetProgress(TaskType type, int amount)
    {
    }
}
