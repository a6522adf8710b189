using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The player's three daily tasks: drawn from a fixed table each day, advanced by every part of the game through
/// <see cref="SetProgress"/>, claimed for coins or DNA, with a bonus token once all three are claimed.
/// </summary>
public partial class DailyTasks : Component, ISpendCounter
{
    /// <summary>Tasks drawn each day.</summary>
    public const int TaskCount = 3;

    public const int BonusTokens = 1;

    /// <summary>The game scene's daily tasks; becoming them also makes them count what the player spends.</summary>
    public static DailyTasks? Manager
    {
        get => GameSession.Current.Find<DailyTasks>();
        set
        {
            var session = GameSession.Current;
            session.Put(value);
            session.Put<ISpendCounter>(value);
        }
    }

    /// <summary>The current tasks, three in normal operation.</summary>
    public readonly List<DailyTask> Tasks = [];

    /// <summary>Set once saved tasks have been loaded since the game started.</summary>
    public bool loadedTasks;

    private PlatformState? platform;

    /// <summary>The local day the current tasks were drawn on.</summary>
    public DateTime TasksDate { get; private set; } = DateTime.MinValue;

    /// <summary>Today's bonus token has been taken.</summary>
    public bool BonusClaimed { get; private set; }

    /// <summary>How many of the current tasks have been claimed.</summary>
    public int ClaimedCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Tasks.Count; i++)
            {
                if (Tasks[i].Completed)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>All three tasks are claimed and the token is still waiting.</summary>
    public bool BonusClaimable => ClaimedCount >= TaskCount && !BonusClaimed;

    /// <summary>Adds to every current task of that type (claimed ones too; they stay at their goal).</summary>
    public virtual void SetProgress(TaskType type, int amount)
    {
        for (var i = 0; i < Tasks.Count; i++)
        {
            if (Tasks[i].type == type)
            {
                Tasks[i].Advance(amount);
            }
        }
    }

    /// <summary>One-run tasks that did not reach their goal start again from 0.</summary>
    public void ResetOneRunTasks()
    {
        for (var i = 0; i < Tasks.Count; i++)
        {
            var task = Tasks[i];
            if (task.oneRun && !task.GoalReached)
            {
                task.Progress = 0;
            }
        }
    }

    /// <summary>A task is complete and its reward not yet claimed (the badges of the main menu and character select).</summary>
    public virtual bool IsATaskCompleteNotClaimed()
    {
        for (var i = 0; i < Tasks.Count; i++)
        {
            if (Tasks[i].Claimable)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Keeps today's tasks, or draws new ones when the local date has changed since they were drawn.</summary>
    public void CheckForReset()
    {
        var today = Time.Now.Date;
        if (Tasks.Count >= TaskCount && TasksDate == today)
        {
            return;
        }

        if (!loadedTasks)
        {
            var drawn = SaveData.DailyTasksLastOpen;
            if (drawn != DateTime.MinValue && drawn.Date == today && LoadTasks())
            {
                return;
            }
        }

        ResetTasks();
    }

    /// <summary>Draws three new tasks (the same template may come twice), stamps them with today and saves them.</summary>
    public void ResetTasks()
    {
        Tasks.Clear();
        var random = Runtime.Random;
        for (var i = 0; i < TaskCount; i++)
        {
            var template = taskList[random.Range(0, taskList.Count)];
            Tasks.Add(FromTemplate(template.taskID, template.completionAmount[random.Range(0, GoalsPerTemplate)]));
        }

        BonusClaimed = false;
        TasksDate = Time.Now.Date;
        SaveData.DailyTasksLastOpen = TasksDate;
        Log.Info("DailyTasks:: Resetting Tasks Complete");
        SaveTasks();
    }

    /// <summary>
    /// Claims task <paramref name="index"/>: pays its reward, marks it and saves. Only a reached, unclaimed task
    /// pays, so a double click or a claim from two screens pays once.
    /// </summary>
    public bool Claim(int index)
    {
        if (index < 0 || index >= Tasks.Count || !Tasks[index].Claimable)
        {
            return false;
        }

        var task = Tasks[index];
        task.Completed = true;
        if (task.rewardType == RewardType.Dna)
        {
            SaveData.DNA += task.rewardAmount;
        }
        else
        {
            SaveData.Coins += task.rewardAmount;
        }

        SaveTasks();
        return true;
    }

    /// <summary>Pays the bonus token once all three tasks are claimed; once a day.</summary>
    public bool ClaimBonus()
    {
        if (!BonusClaimable)
        {
            return false;
        }

        BonusClaimed = true;
        SaveTasks();
        SaveData.Tokens += BonusTokens;
        return true;
    }

    void ISpendCounter.CountSpending(SpentCurrency currency, int amount) => SetProgress(
        currency switch
        {
            SpentCurrency.Coins => TaskType.CoinsUse,
            SpentCurrency.RampageJuices => TaskType.RampageJuiceUse,
            SpentCurrency.DNA => TaskType.DnaUse,
            _ => TaskType.TokensUse,
        },
        amount);

    protected override void Awake()
    {
        Manager = this;
        platform = Runtime.Platform;
        platform.PauseChanged += OnApplicationPause;
        platform.FocusChanged += OnApplicationFocus;
        platform.Quitting += OnApplicationQuit;
    }

    protected override void Start() => CheckForReset();

    protected override void OnDestroy()
    {
        if (platform is not null)
        {
            platform.PauseChanged -= OnApplicationPause;
            platform.FocusChanged -= OnApplicationFocus;
            platform.Quitting -= OnApplicationQuit;
            platform = null;
        }

        if (Manager == this)
        {
            Manager = null;
        }
    }

    // Progress made in play is kept at these save points (and at a claim or a new draw); the tasks keep the date they were drawn on.
    private void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveTasks();
        }
    }

    private void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            SaveTasks();
        }
    }

    // Closing the window is the desktop's way of leaving: the host writes the store right after.
    private void OnApplicationQuit() => SaveTasks();
}
