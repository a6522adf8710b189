using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Progression;

public partial class MonthlyEvent
{
    /// <summary>One milestone's card: the score it needs, its tick, its holder and the rewards it pays.</summary>
    public sealed class MilestoneRewards
    {
        public Text? scoreNeededText;

        /// <summary>The tick shown once collected.</summary>
        public SceneObject? completeimage;
        public Image? rewardHolderImage;
        public Rewards[] rewards = [];

        /// <summary>Paid instead once every event dragon is owned.</summary>
        public Rewards[] alternateRewards = [];
        public bool hasAlternateRewards;
        public SceneObject? rewardHolder;
        public SceneObject? altRewardHolder;

        /// <summary>Beats while the milestone waits to be collected.</summary>
        public UiPulse? readyPulse;

        /// <summary>The list that is shown and paid: the alternate one once every dragon is owned.</summary>
        public Rewards[] InUse(bool useAlternateRewards) => hasAlternateRewards && useAlternateRewards ? alternateRewards : rewards;

        /// <summary>One reward of a milestone and the widgets that show it.</summary>
        public sealed class Rewards
        {
            public RewardTypes rewardType;
            public int rewardAmounts;
            public Text? rewardAmountText;
            public Image? rewardImage;
        }
    }
}
