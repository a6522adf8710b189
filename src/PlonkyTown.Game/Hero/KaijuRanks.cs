using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Hero;

/// <summary>
/// Turns the hero mode's experience into a rank from 1 to 20, steps it up as experience is earned and pays each
/// rank's rewards. Reading <see cref="GetRank"/> is what steps: the hero-mode HUD reads it when its texts refresh.
/// </summary>
public static class KaijuRanks
{
    public enum RewardType
    {
        None = 0,
        Rubies = 1,
        PowerAttackTwo = 2,
        PowerAttackThree = 3,
        Revive = 4,
        Rampage = 5,
        RampageUltra = 6,
        InvisibilityCloak = 7,
    }

    public const int TopRank = 20;

    /// <summary>
    /// The highest rank whose rewards were paid. A save that lands exactly on a threshold loads one rank higher than
    /// play ever stepped into, so that rank is paid on load, and only once.
    /// </summary>
    private static readonly TQSaveInt rewardsPaidRank = new("KaijuRankRewardsPaid", 0, 0, TopRank);

    private static readonly Data[] dataList = BuildTable();

    private static KaijuRankState S => GameSession.Current.Get<KaijuRankState>();

    /// <summary>Raised on a rank-up with the new rank's two rewards and amounts; the hero-mode HUD shows its panel.</summary>
    public static event Action<RewardType, int, RewardType, int>? RankedUp { add => S.RankedUp += value; remove => S.RankedUp -= value; }

    public static IReadOnlyList<Data> DataList => dataList;

    /// <summary>The current rank (1..20); reading it may step one rank up and pay that rank's rewards.</summary>
    public static int GetRank
    {
        get
        {
            var state = S;
            if (state.getRankLoaded)
            {
                StepInPlay(state);
            }
            else
            {
                Load(state);
            }

            return state.trueRank;
        }
    }

    /// <summary>The 0-based row of the current rank, without stepping.</summary>
    public static int Rank => S.trueRank - 1;

    /// <summary>The fill of the HUD's rank bar within the current rank.</summary>
    public static float GetRankNormalizedFill
    {
        get
        {
            var rank = GetRank;
            if (rank >= TopRank)
            {
                return 1f;
            }

            var lower = rank >= 2 ? dataList[rank - 2].maxXP : 0;
            var upper = dataList[rank - 1].maxXP;
            return Math.Clamp((SaveData.KaijuModeXP - lower) / (float)(upper - lower), 0f, 1f);
        }
    }

    /// <summary>Experience starts again from nothing; the rank stays until the next launch reads it again.</summary>
    public static void ResetRank() => SaveData.KaijuModeXP = 0;

    private static void StepInPlay(KaijuRankState state)
    {
        var row = state.trueRank - 1;
        if (row >= dataList.Length - 1 || SaveData.KaijuModeXP <= dataList[row].maxXP)
        {
            return;
        }

        state.trueRank++;
        Pay(state, state.trueRank);
    }

    private static void Load(KaijuRankState state)
    {
        var xp = SaveData.KaijuModeXP;
        var rank = TopRank;
        for (var i = 0; i < dataList.Length; i++)
        {
            if (dataList[i].maxXP > xp)
            {
                rank = i + 1;
                break;
            }
        }

        state.trueRank = rank;
        state.getRankLoaded = true;

        // Experience exactly on the threshold below this rank: play never stepped into it, so it was never paid.
        var landedOnThreshold = rank >= 2 && xp == dataList[rank - 2].maxXP;
        if (landedOnThreshold && rewardsPaidRank.Value < rank)
        {
            Pay(state, rank);
        }
        else if (rewardsPaidRank.Value < rank)
        {
            rewardsPaidRank.Value = rank;
        }
    }

    private static void Pay(KaijuRankState state, int rank)
    {
        var data = dataList[rank - 1];
        state.RankedUp?.Invoke(data.rewardOne, data.rewardOneAmount, data.rewardTwo, data.rewardTwoAmount);
        data.onRankUp();
        if (rewardsPaidRank.Value < rank)
        {
            rewardsPaidRank.Value = rank;
        }

        // A rank and its rewards are worth keeping through a crash.
        TQSaveUtility.SaveAll();
    }

    /// <summary>One rank: its highest experience, the two rewards shown on the rank-up panel, and what it pays.</summary>
    public sealed record Data(int maxXP, RewardType rewardOne, int rewardOneAmount, RewardType rewardTwo, int rewardTwoAmount, Action onRankUp);

    private static Data[] BuildTable() =>
    [
        new(100, RewardType.None, 0, RewardType.None, 0, static () => { }),
        new(300, RewardType.Rubies, 10, RewardType.PowerAttackTwo, 0, static () =>
        {
            SaveData.KaijuModePowerAttackTwoUnlocked = true;
            SaveData.Rubies += 10;
        }),
        new(600, RewardType.Rubies, 10, RewardType.PowerAttackThree, 0, static () =>
        {
            SaveData.KaijuModePowerAttackThreeUnlocked = true;
            SaveData.Rubies += 10;
        }),
        new(1000, RewardType.Rubies, 10, RewardType.None, 0, static () => SaveData.Rubies += 10),
        new(1500, RewardType.Rubies, 20, RewardType.Revive, 1, static () =>
        {
            SaveData.Rubies += 20;
            SaveData.KaijuModeRevives += 1;
        }),
        new(2100, RewardType.Rubies, 20, RewardType.Rampage, 1, static () =>
        {
            SaveData.Rubies += 20;
            SaveData.KaijuModeRampages += 1;
        }),
        new(2800, RewardType.Revive, 1, RewardType.Rampage, 1, static () =>
        {
            SaveData.KaijuModeRevives += 1;
            SaveData.KaijuModeRampages += 1;
        }),
        new(3600, RewardType.Rubies, 30, RewardType.None, 0, static () => SaveData.Rubies += 30),
        new(4500, RewardType.Rubies, 10, RewardType.RampageUltra, 1, static () =>
        {
            SaveData.Rubies += 10;
            SaveData.KaijuModeRampageUltras += 1;
        }),
        new(5500, RewardType.RampageUltra, 1, RewardType.None, 0, static () => SaveData.KaijuModeRampageUltras += 1),
        new(6600, RewardType.Rubies, 25, RewardType.Rampage, 2, static () =>
        {
            SaveData.Rubies += 25;
            SaveData.KaijuModeRampages += 2;
        }),
        new(7800, RewardType.Revive, 3, RewardType.None, 0, static () => SaveData.KaijuModeRevives += 3),
        new(9100, RewardType.Rubies, 50, RewardType.None, 0, static () => SaveData.Rubies += 50),
        new(10500, RewardType.Rubies, 50, RewardType.InvisibilityCloak, 2, static () =>
        {
            SaveData.Rubies += 50;
            SaveData.KaijuModeInvisibilityCloaks += 2;
        }),
        new(12000, RewardType.Rampage, 2, RewardType.Rubies, 40, static () =>
        {
            SaveData.Rubies += 40;
            SaveData.KaijuModeRampages += 2;
        }),
        new(13600, RewardType.Rubies, 60, RewardType.None, 0, static () => SaveData.Rubies += 60),
        new(15300, RewardType.Rubies, 60, RewardType.Revive, 1, static () =>
        {
            SaveData.Rubies += 60;
            SaveData.KaijuModeRevives += 1;
        }),
        new(17100, RewardType.RampageUltra, 2, RewardType.InvisibilityCloak, 1, static () =>
        {
            SaveData.KaijuModeRampageUltras += 2;
            SaveData.KaijuModeInvisibilityCloaks += 1;
        }),
        new(19000, RewardType.Rubies, 50, RewardType.Revive, 1, static () =>
        {
            SaveData.Rubies += 50;
            SaveData.KaijuModeRevives += 1;
        }),
        new(21000, RewardType.Rubies, 150, RewardType.None, 0, static () => SaveData.Rubies += 150),
    ];

    internal sealed class KaijuRankState
    {
        public int trueRank = 1;
        public bool getRankLoaded;
        public Action<RewardType, int, RewardType, int>? RankedUp;
    }
}
