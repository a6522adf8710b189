/*
 * Draws the event screen from the saved score and the saved ready and collected flags.
 * SetCollectionWindow works from the top down: score texts, bar and stars, then a card per
 * milestone through DrawMilestone, then the one action on offer. That action comes from
 * GetRewardAvailable, which first marks newly reached milestones ready in the save, so drawing can
 * also write. PrizesOf and AmountText are static and only turn rewards into text. Each scene
 * reference is checked for null, so a missing element is skipped.
 */
using System.Globalization;
using System.Text;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Progression;

// Drawing the screen from the saved event: score, bar, milestone cards and the one action on offer.
public partial class MonthlyEvent
{
    public const string DragonEggText = "Dragon Egg";

    /// <summary>Refreshes every part of the screen from the saved event.</summary>
    public void SetCollectionWindow()
    {
        var score = SaveData.MonthlyEventScore;
        var ready = SaveData.MonthlyEventRewardsReadyToCollect;
        var collected = SaveData.MonthlyEventRewardsCollected;
        if (eventScoreText is not null)
        {
            eventScoreText.Value = Utility.ToCompressed(score);
        }

        if (eventNumberText is not null)
        {
            eventNumberText.Value = string.Format(CultureInfo.InvariantCulture, "Event {0} of 4", SaveData.MonthlyEventNumber);
        }

        // The top milestone is a full bar, so 200,000,000 points fill 0.2 of it. The cast to
        // double matters: dividing one long by the other would give 0 until the last milestone.
        FillBar.Set(scoreBarFill, (float)((double)score / Milestones[MilestoneCount - 1]));

        // Becomes the index of the first milestone neither ready nor collected. It stays -1 when
        // none is left, and both texts below then show "0".
        var next = -1;
        for (var i = 0; i < milestoneStars.Length && i < MilestoneCount; i++)
        {
            if (milestoneStars[i] is { } star)
            {
                star.Sprite = score >= Milestones[i] ? starLit : starUnlit;
            }
        }

        for (var i = 0; i < milestones.Count && i < MilestoneCount; i++)
        {
            DrawMilestone(milestones[i], i, collected[i]);
            if (milestones[i].readyPulse is { } pulse)
            {
                pulse.Enabled = ready[i] && !collected[i];
            }

            if (next < 0 && !ready[i] && !collected[i])
            {
                next = i;
            }
        }

        if (nextMilestoneText is not null)
        {
            nextMilestoneText.Value = next < 0 ? "0" : Utility.ToCompressed(Milestones[next]);
        }

        if (scoreRequiredText is not null)
        {
            // With 120M points and the first milestone ready, the next is 200M and this shows the
            // missing 80M. The floor of 0 covers a score already past a milestone that is not yet
            // marked ready.
            scoreRequiredText.Value = next < 0 ? "0" : Utility.ToCompressed(Math.Max(0L, Milestones[next] - score));
        }

        // All four start hidden, so whatever an earlier draw showed is gone and the branches below
        // only need to switch things on. While the pause runs with nothing to collect, all four
        // stay hidden.
        noRewardText?.SceneObject.SetActive(false);
        prizesText?.SceneObject.SetActive(false);
        startEventButton?.SceneObject.SetActive(false);
        collectRewardButton?.SceneObject.SetActive(false);

        // Returns the lowest index, so with several rewards waiting they are offered in milestone
        // order.
        var available = GetRewardAvailable();
        if (available < 0)
        {
            if (SaveData.MonthlyEventActive)
            {
                noRewardText?.SceneObject.SetActive(true);
            }
            else if (!SaveData.MonthlyEventInBuffer)
            {
                // During the pause the next event cannot start: its end would clear the new event's score.
                startEventButton?.SceneObject.SetActive(true);
            }

            return;
        }

        collectRewardButton?.SceneObject.SetActive(true);
        if (prizesText is not null)
        {
            prizesText.SceneObject.SetActive(true);
            prizesText.Value = PrizesOf(milestones[available].InUse(useAlternateRewards));
        }
    }

    /// <summary>The prize lines of a reward list: "500x Coins", one a line.</summary>
    public static string PrizesOf(MilestoneRewards.Rewards[] rewards)
    {
        // Every line ends in a line break, the last one too, and an empty list gives an empty
        // string. Amounts are written in full here, whereas AmountText compresses them.
        var text = new StringBuilder();
        for (var i = 0; i < rewards.Length; i++)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}x {1}", rewards[i].rewardAmounts, rewards[i].rewardType).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The amount line of one reward: "Dragon Egg", or "x" and the compressed amount.</summary>
    public static string AmountText(MilestoneRewards.Rewards reward) =>
        reward.rewardType == RewardTypes.DragonEgg ? DragonEggText : "x" + Utility.ToCompressed(reward.rewardAmounts);

    private void DrawMilestone(MilestoneRewards milestone, int index, bool collected)
    {
        milestone.completeimage?.SetActive(collected);
        if (milestone.rewardHolderImage is not null)
        {
            milestone.rewardHolderImage.Sprite = collected ? rewardHolderGreen : rewardHolderRed;
        }

        if (milestone.scoreNeededText is not null)
        {
            milestone.scoreNeededText.Value = Utility.ToCompressed(Milestones[index]) + " Score";
        }

        var alternate = milestone.hasAlternateRewards && useAlternateRewards;
        if (milestone.rewardHolder is not null)
        {
            // The alternate holder is set first because the next line reads its state to show the
            // standard holder only when the other is off. Without an alternate holder the standard
            // one stays visible.
            milestone.altRewardHolder?.SetActive(alternate);
            milestone.rewardHolder.SetActive(milestone.altRewardHolder is not { ActiveSelf: true });
        }

        var list = milestone.InUse(useAlternateRewards);
        for (var i = 0; i < list.Length; i++)
        {
            var reward = list[i];
            var type = (int)reward.rewardType;
            // The enum's number is the index into the sprite list. A type beyond the end of the
            // list keeps the image it already has.
            if (reward.rewardImage is not null && type < rewardSprites.Length)
            {
                reward.rewardImage.Sprite = rewardSprites[type];
            }

            if (reward.rewardAmountText is not null)
            {
                reward.rewardAmountText.Value = AmountText(reward);
            }
        }
    }
}
