using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Menus;

/// <summary>The bonus row: a token for claiming all three daily tasks.</summary>
public sealed class BonusTaskPanel
{
    public Text? taskCompletionText;
    public Button? claimButton;
    public Image? completionFill;
    public SceneObject? completedObject;

    /// <summary>The bonus is ready to be claimed (set by the daily-task screen when the third task is claimed).</summary>
    public bool completed;

    /// <summary>The bonus counts as taken.</summary>
    public bool claimed;

    public int tasksComplete;

    public void Update(int tasksDone)
    {
        tasksComplete = tasksDone;

        // Derived from today's tasks every time, so a new day's tasks never inherit yesterday's done mark.
        claimed = !completed && tasksDone >= 3;
        claimButton?.Click.SetListener(ClaimButtonOnClick);
        completedObject?.SetActive(claimed);
        claimButton?.SceneObject.SetActive(completed && !claimed);
        if (completionFill is not null)
        {
            completionFill.FillAmount = tasksDone / 3f;
        }

        if (taskCompletionText is not null)
        {
            taskCompletionText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/3", tasksDone);
        }
    }

    public void ClaimButtonOnClick()
    {
        completed = false;
        Update(tasksComplete);
        claimed = true;
        completedObject?.SetActive(true);
        claimButton?.SceneObject.SetActive(false);
        SaveData.Tokens += 1;
    }
}
