using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Progression;

/// <summary>
/// The bonus row: a token once all three tasks are claimed. Its state comes from the daily tasks (kept with them
/// in the save), so a restart or a new day shows it as it really is. Only the daily-task screen's row offers the
/// claim; the pause screen's row shows the done mark as soon as the three are claimed.
/// </summary>
public sealed class BonusTaskPanel
{
    public Text? taskCompletionText;
    public Button? claimButton;
    public Image? completionFill;
    public SceneObject? completedObject;

    /// <summary>The greyed claim, while fewer than three tasks are claimed.</summary>
    public SceneObject? pendingObject;

    /// <summary>This row pays the token (the daily-task screen's); false for the pause screen's.</summary>
    public bool offersClaim = true;

    /// <summary>All three tasks claimed and the token not yet taken.</summary>
    public bool completed;

    /// <summary>The token is taken (or, on a row that offers no claim, the three tasks are done).</summary>
    public bool claimed;

    /// <summary>The number of claimed tasks.</summary>
    public int tasksComplete;

    private DailyTasks? tasks;

    public void Update(DailyTasks? dailyTasks)
    {
        tasks = dailyTasks;
        tasksComplete = dailyTasks?.ClaimedCount ?? 0;
        var bonusTaken = dailyTasks is not null && dailyTasks.BonusClaimed;
        var allClaimed = tasksComplete >= DailyTasks.TaskCount;
        completed = allClaimed && !bonusTaken;
        claimed = bonusTaken || (allClaimed && !offersClaim);

        if (claimButton is not null)
        {
            claimButton.Click.RemoveAllListeners();
            claimButton.Click.AddListener(ClaimButtonOnClick);
            claimButton.SceneObject.SetActive(completed && !claimed);
        }

        completedObject?.SetActive(claimed);
        pendingObject?.SetActive(!allClaimed);
        FillBar.Set(completionFill, Math.Min(tasksComplete, DailyTasks.TaskCount) / (float)DailyTasks.TaskCount);

        DailyTaskPanel.SetText(taskCompletionText, string.Create(CultureInfo.InvariantCulture, $"{tasksComplete}/{DailyTasks.TaskCount}"));
    }

    public void ClaimButtonOnClick()
    {
        AudioManager.PlayUIClick();
        tasks?.ClaimBonus();
        Update(tasks);
    }
}
