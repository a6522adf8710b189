/*
 * Copies one daily task into its row of widgets, skipping those not assigned; Update has to be
 * called again whenever the task's progress or completed state changes, as nothing here watches
 * it.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.Game.Menus;

/// <summary>One daily-task row: description, reward, progress, and the claim button the daily-task screen binds.</summary>
public sealed class DailyTaskPanel
{
    public Text? taskDescriptionText;
    public Text? rewardAmountText;
    public Text? taskCompletionText;
    public Button? claimButton;
    public Image? rewardIcon;
    public Image? completionFill;
    public SceneObject? completedObject;
    public DailyTasks.DailyTask? task;

    public void Update(DailyTasks.DailyTask shown)
    {
        task = shown;
        var culture = GameCulture.Culture;
        if (taskDescriptionText is not null)
        {
            taskDescriptionText.Value = shown.description;
        }

        if (rewardAmountText is not null)
        {
            rewardAmountText.Value = shown.rewardAmount.ToString("N0", culture);
        }

        if (taskCompletionText is not null)
        {
            taskCompletionText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown.Progress, shown.completionAmount);
        }

        if (completionFill is not null)
        {
            // The cast comes before the division, which would otherwise drop the fraction: 3 of 5
            // fills 0.6, not 0.
            completionFill.FillAmount = (float)shown.Progress / shown.completionAmount;
        }

        // The row has three states: unfinished shows neither object, finished but unclaimed shows
        // the button, and Completed shows only the done mark.
        claimButton?.SceneObject.SetActive(shown.Progress >= shown.completionAmount && !shown.Completed);
        completedObject?.SetActive(shown.Completed);
        var screen = MenuDailyTask.Instance;
        // The sprites belong to the daily-task screen, so without an instance of it the icon keeps
        // its current sprite. A reward type other than Coins gets the DNA sprite.
        if (rewardIcon is not null && screen is not null)
        {
            rewardIcon.Sprite = shown.rewardType == DailyTasks.RewardType.Coins ? screen.coinSprite : screen.DnaSprite;
        }
    }
}
