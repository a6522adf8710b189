/*
 * Checks how hero mode experience turns into a rank, and when a rank's rewards are paid. Reading
 * GetRank is what does the work: the first read after a load places the rank from the saved
 * experience, and later reads move it up at most one step and pay for that step. The two follow
 * different threshold rules, so many tests read the rank once, just to settle it, before raising
 * the experience. The save tests relaunch the game over one shared store to check that a payment
 * is remembered.
 */
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.GameTests.Foundation;
using static PlonkyTown.Game.Hero.KaijuRanks;

namespace PlonkyTown.GameTests.Hero;

public sealed class KaijuRanksTests : FoundationFixture
{
    /// <summary>
    /// On a load the threshold itself belongs to the next rank: 99 is rank 1 and 100 is rank 2.
    /// Rank 20 is the top, however much experience there is.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(101, 2)]
    [InlineData(301, 3)]
    [InlineData(18999, 19)]
    [InlineData(20999, 20)]
    [InlineData(21000, 20)]
    [InlineData(50000, 20)]
    public void Loading_CountsExperienceOnAThresholdInTheNextRank(int xp, int rank)
    {
        SaveData.KaijuModeXP = xp;

        Assert.Equal(rank, GetRank);
    }

    [Fact]
    public void Play_StepsOnlyAboveTheRanksTop_AndPaysTheNewRank()
    {
        SaveData.KaijuModeXP = 50;
        // This read settles the rank as loaded. Without it, the read at 100 below would be the
        // first one and would give rank 2.
        Assert.Equal(1, GetRank);
        var shown = new List<(RewardType, int, RewardType, int)>();
        RankedUp += (a, an, b, bn) => shown.Add((a, an, b, bn));

        SaveData.KaijuModeXP = 100;
        Assert.Equal(1, GetRank);
        Assert.Empty(shown);

        SaveData.KaijuModeXP = 101;
        Assert.Equal(2, GetRank);
        Assert.Equal([(RewardType.Rubies, 10, RewardType.PowerAttackTwo, 0)], shown);
        Assert.True(SaveData.KaijuModePowerAttackTwoUnlocked);
        Assert.Equal(10, SaveData.Rubies);

        // A second read at the same experience neither steps nor pays again.
        Assert.Equal(2, GetRank);
        Assert.Single(shown);
    }

    [Fact]
    public void Play_TakesOneStepPerRead_AndNeverPassesTheTop()
    {
        SaveData.KaijuModeXP = 1;
        Assert.Equal(1, GetRank);

        SaveData.KaijuModeXP = 99_999;
        var seen = new List<int>();
        // The first 19 reads climb from rank 2 to 20 and the remaining 6 stay there, which makes
        // the 25.
        for (var i = 0; i < 25; i++)
        {
            seen.Add(GetRank);
        }

        Assert.Equal(Enumerable.Range(2, 19).Concat(Enumerable.Repeat(20, 6)), seen);
        Assert.Equal(1f, GetRankNormalizedFill);
        // Every rank's rubies, revives and consumables, rank 2 to 20, paid once each.
        Assert.Equal(10 + 10 + 10 + 20 + 20 + 30 + 10 + 25 + 50 + 50 + 40 + 60 + 60 + 50 + 150, SaveData.Rubies);
        Assert.Equal(1 + 1 + 3 + 1 + 1, SaveData.KaijuModeRevives);
        Assert.Equal(1 + 1 + 2 + 2, SaveData.KaijuModeRampages);
        Assert.Equal(1 + 1 + 2, SaveData.KaijuModeRampageUltras);
        Assert.Equal(2 + 1, SaveData.KaijuModeInvisibilityCloaks);
        Assert.True(SaveData.KaijuModePowerAttackThreeUnlocked);
    }

    /// <summary>
    /// Rank 2 runs from 100 to 300, so 200 is (200 - 100) / (300 - 100) = 0.5. The top rank has
    /// nothing left to fill and reads 1.
    /// </summary>
    [Theory]
    [InlineData(50, 0.5f)]
    [InlineData(200, 0.5f)]
    [InlineData(18050, 0.5f)]
    [InlineData(21000, 1f)]
    public void Fill_IsTheShareOfTheCurrentRank(int xp, float fill)
    {
        SaveData.KaijuModeXP = xp;

        Assert.Equal(fill, GetRankNormalizedFill, 4);
    }

    [Fact]
    public void ReachingRankTwelve_AddsThreeRevives()
    {
        SaveData.KaijuModeXP = 6000;
        Assert.Equal(11, GetRank);

        // The step to rank 12 has to happen in play, after the read at rank 11, because loading
        // above a threshold pays nothing.
        SaveData.KaijuModeXP = 6601;

        Assert.Equal(12, GetRank);
        Assert.Equal(3, SaveData.KaijuModeRevives);
    }

    [Fact]
    public void QuittingOnAThreshold_ReloadsIntoTheNextRankWithItsRewards_PaidOnce()
    {
        var store = new MemoryKeyValueStore();
        Relaunch(new HeadlessOptions { Store = store });
        SaveData.KaijuModeXP = 150;
        Assert.Equal(2, GetRank);
        // In play 300 is not yet above rank 2's top, so the game is saved with rank 3's reward
        // still unpaid.
        SaveData.KaijuModeXP = 300;
        Assert.Equal(2, GetRank);
        TQSaveUtility.SaveAll();
        var shown = new List<RewardType>();

        Relaunch(new HeadlessOptions { Store = store });
        // The handler must be attached before the first read, since that read raises the event.
        RankedUp += (a, _, b, _) => shown.AddRange([a, b]);
        Assert.Equal(3, GetRank);
        Assert.True(SaveData.KaijuModePowerAttackThreeUnlocked);
        // These ten rubies are rank 3's alone: rank 2 was reached by a load at 150, above its
        // threshold, and paid nothing.
        Assert.Equal(10, SaveData.Rubies);
        Assert.Equal([RewardType.Rubies, RewardType.PowerAttackThree], shown);
        TQSaveUtility.SaveAll();

        // The experience is still exactly 300, yet the rubies stay at 10, so the payment has
        // survived in the store.
        Relaunch(new HeadlessOptions { Store = store });
        Assert.Equal(3, GetRank);
        Assert.Equal(10, SaveData.Rubies);
    }

    [Fact]
    public void ALoadAboveAThreshold_PaysNothing_ItWasPaidInPlay()
    {
        SaveData.KaijuModeXP = 301;

        Assert.Equal(3, GetRank);
        Assert.Equal(0, SaveData.Rubies);
        Assert.False(SaveData.KaijuModePowerAttackThreeUnlocked);
    }

    [Fact]
    public void ResetRank_ClearsExperience_ButKeepsTheRankUntilTheNextLoad()
    {
        SaveData.KaijuModeXP = 700;
        Assert.Equal(4, GetRank);

        ResetRank();

        Assert.Equal(0, SaveData.KaijuModeXP);
        // Only the experience is cleared; the rank already settled in memory stays until a
        // relaunch places it anew.
        Assert.Equal(4, GetRank);
    }
}
