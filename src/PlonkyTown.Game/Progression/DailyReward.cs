using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Progression;

/// <summary>One day of the daily-reward calendar: its prize and the widgets that show it.</summary>
public sealed class DailyReward
{
    public int prizeAmount;
    public DailyRewardType prizeType;
    public Image? prizeImage;
    public Text? prizeAmountText;
    public SceneObject? currentDayHighlight;
    public SceneObject? dayCompleteTick;

    /// <summary>The part that pulses while this is today's prize (the calendar animates it).</summary>
    public Transform? currentDayAnimator;

    /// <summary>Draws the slot as a plain day: amount, icon, no highlight, no tick.</summary>
    public void SetUp(Sprite? icon)
    {
        if (prizeAmountText is not null)
        {
            prizeAmountText.Value = "x" + prizeAmount.ToString("N0", CultureInfo.InvariantCulture);
        }

        currentDayHighlight?.SetActive(false);
        dayCompleteTick?.SetActive(false);
        if (currentDayAnimator is not null)
        {
            currentDayAnimator.LocalScale = System.Numerics.Vector3.One;
        }

        if (prizeImage is not null && icon is not null)
        {
            prizeImage.Sprite = icon;
        }
    }
}
