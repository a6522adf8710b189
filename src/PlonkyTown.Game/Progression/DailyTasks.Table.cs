/*
 * Feeds the daily tasks their fixed data. ResetTasks picks a row and one of its goals at random,
 * and TryParse takes a row id and a goal from the save string; both hand them to FromTemplate,
 * which fills in the type, the one-run rule and the reward. Since those are not saved, editing a
 * row also changes tasks already saved with its id, and moving rows makes saved ids mean other
 * tasks.
 */
namespace PlonkyTown.Game.Progression;

// The fixed table: what a task can count, its description, and the seventeen templates tasks are drawn from.
public partial class DailyTasks
{
    /// <summary>
    /// SetProgress matches tasks by this value. Each member needs an entry in taskDescriptions,
    /// because Describe indexes the dictionary and a missing key throws.
    /// </summary>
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
        /// <summary>
        /// CountSpending also falls back to this for a currency that is not coins, Rampage Juice or
        /// DNA.
        /// </summary>
        TokensUse = 10,
    }

    /// <summary>
    /// Claim pays coins for anything but Dna, while DailyTaskPanel shows the DNA icon for anything
    /// but Coins, so a new member needs a case in both.
    /// </summary>
    public enum RewardType
    {
        Coins = 0,
        Dna = 1,
    }

    /// <summary>Every template has this many candidate goals.</summary>
    public const int GoalsPerTemplate = 5;

    /// <summary>Description of each task type; "#" stands for the goal.</summary>
    public static readonly IReadOnlyDictionary<TaskType, string> taskDescriptions = new Dictionary<TaskType, string>
    {
        [TaskType.Damage] = "Cause # damage",
        [TaskType.Rampage] = "Rampage # time(s)",
        [TaskType.Upgrade] = "Upgrade any monster # time(s)",
        [TaskType.RampageJuiceUse] = "Use Rampage Juice # time(s)",
        [TaskType.RampageJuiceCollect] = "Collect # Rampage Juice in the city",
        [TaskType.Revive] = "Revive # time(s)",
        [TaskType.CoinsCollect] = "Collect # coins in the city",
        [TaskType.CoinsUse] = "Spend # coins",
        [TaskType.DnaCollect] = "Earn # DNA",
        [TaskType.DnaUse] = "Spend # DNA",
        [TaskType.TokensUse] = "Use # Token(s)",
    };

    /// <summary>The templates in id order; a template's id is its index.</summary>
    public static readonly IReadOnlyList<DailyTaskLightweight> taskList =
    [
        new(0, 150, [20000000, 18000000, 24000000, 15000000, 17000000], false, RewardType.Coins, TaskType.Damage),
        new(1, 50, [1000000, 1500000, 2000000, 2500000, 3000000], true, RewardType.Coins, TaskType.Damage),
        new(2, 500, [20, 25, 15, 30, 40], false, RewardType.Dna, TaskType.Rampage),
        new(3, 25, [1, 2, 3, 4, 5], true, RewardType.Coins, TaskType.Rampage),
        new(4, 400, [1, 2, 3, 4, 5], false, RewardType.Dna, TaskType.Upgrade),
        new(5, 50, [5, 6, 8, 10, 12], false, RewardType.Coins, TaskType.RampageJuiceUse),
        new(6, 75, [5, 6, 8, 10, 12], false, RewardType.Coins, TaskType.RampageJuiceCollect),
        new(7, 1000, [1, 1, 2, 2, 3], true, RewardType.Dna, TaskType.RampageJuiceCollect),
        new(8, 2000, [5, 8, 10, 12, 15], false, RewardType.Dna, TaskType.Revive),
        new(9, 50, [1, 2, 3, 4, 5], true, RewardType.Coins, TaskType.Revive),
        new(10, 4000, [15, 20, 25, 30, 35], false, RewardType.Dna, TaskType.CoinsCollect),
        new(11, 25, [4, 6, 8, 10, 12], true, RewardType.Coins, TaskType.CoinsCollect),
        new(12, 2000, [100, 125, 150, 175, 200], false, RewardType.Dna, TaskType.CoinsUse),
        new(13, 100, [3000, 8000, 12000, 18000, 20000], false, RewardType.Coins, TaskType.DnaCollect),
        new(14, 50, [1000, 1500, 2000, 2500, 3000], true, RewardType.Coins, TaskType.DnaCollect),
        new(15, 150, [8000, 9000, 10000, 11000, 12000], false, RewardType.Coins, TaskType.DnaUse),
        new(16, 100, [1, 2, 3, 4, 5], false, RewardType.Coins, TaskType.TokensUse),
    ];

    /// <summary>A new task from template <paramref name="id"/> with the given goal and state.</summary>
    public static DailyTask FromTemplate(int id, int goal, int progress = 0, bool completed = false)
    {
        // The id is used directly as an index and throws when out of range; TryParse checks it
        // against the table first.
        var template = taskList[id];
        // The goal is not compared with the row's candidates, so a saved goal outlives a change to
        // them. Id 3 with goal 4 and progress 9 gives "Rampage 4 time(s) in one run" for 25 coins,
        // with the progress capped at 4.
        return new DailyTask(id, template.type, template.oneRun, goal, template.rewardType, template.rewardAmount, progress, completed);
    }
}
