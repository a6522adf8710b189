using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Progression;

/// <summary>One task row (on the daily-task screen and on the pause screen): what to do, how far, the reward and the claim.</summary>
public sealed class DailyTaskPanel
{
    public Text? taskDescriptionText;
    public Text? rewardAmountText;

    /// <summary>"progress/goal".</summary>
    public Text? taskCompletionText;

    /// <summary>Shown while the task can be claimed.</summary>
    public Button? claimButton;

    public Image? rewardIcon;
    public Image? completionFill;

    /// <summary>The done mark, once claimed.</summary>
    public SceneObject? completedObject;

    /// <summary>The greyed claim, while the goal is not reached.</summary>
    public SceneObject? pendingObject;

    public Sprite? coinSprite;
    public Sprite? dnaSprite;

    public void Update(DailyTask task)
    {
        SetText(taskDescriptionText, task.description);
        SetText(rewardAmountText, task.rewardAmount.ToString("N0", GameCulture.Culture));
        SetText(taskCompletionText, Progress(task.Progress, task.completionAmount));
        FillBar.Set(completionFill, (float)task.Progress / task.completionAmount);

        claimButton?.SceneObject.SetActive(task.Claimable);
        completedObject?.SetActive(task.Completed);
        pendingObject?.SetActive(!task.GoalReached && !task.Completed);
        if (rewardIcon is not null)
        {
            rewardIcon.Sprite = task.rewardType == DailyTasks.RewardType.Coins ? coinSprite : dnaSprite;
        }
    }

    /// <summary>"1,250/3,000": progress and goal in the same grouped digits as the reward beside them.</summary>
    public static string Progress(int progress, int goal) =>
        string.Format(GameCulture.Culture, "{0:N0}/{1:N0}", progress, goal);

    internal static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
