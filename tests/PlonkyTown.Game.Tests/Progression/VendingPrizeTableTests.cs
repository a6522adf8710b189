/*
 * Tests the table that turns a roll into a vending prize. RowOf picks a row by adding up the
 * chances until the sum passes the roll, and PrizeOf draws an amount within that row's range. The
 * row tests use a local copy of the chances, and the last test ties that copy to the default in
 * the game's remote config.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

public sealed class VendingPrizeTableTests
{
    /// <summary>
    /// The running sums are 35, 40, 45, 75, 80, 90, 95 and 100. A roll belongs to the first row
    /// whose sum is greater than it, so 34 is row 0 and 35 is row 1.
    /// </summary>
    private static readonly float[] DefaultChances = [35, 5, 5, 30, 5, 10, 5, 5];

    // Every row's first and last roll under the default chances; the last row takes the rest.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(34, 0)]
    [InlineData(35, 1)]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(44, 2)]
    [InlineData(45, 3)]
    [InlineData(74, 3)]
    [InlineData(75, 4)]
    [InlineData(79, 4)]
    [InlineData(80, 5)]
    [InlineData(89, 5)]
    [InlineData(90, 6)]
    [InlineData(94, 6)]
    [InlineData(95, 7)]
    [InlineData(99, 7)]
    public void Roll_FallsInTheRowOfItsRunningSum(int roll, int row)
    {
        Assert.Equal(row, VendingPrizeTable.RowOf(roll, DefaultChances));
    }

    [Fact]
    public void Roll_AShortOrHeavyChanceListStillNamesARow()
    {
        // A tuned list that ends early leaves the remaining rolls to the last row; an overfull one never reaches it.
        Assert.Equal(7, VendingPrizeTable.RowOf(60, [50f]));
        Assert.Equal(0, VendingPrizeTable.RowOf(49, [50f]));
        // With no chances at all, even roll 0 goes to the last row.
        Assert.Equal(7, VendingPrizeTable.RowOf(0, []));
        Assert.Equal(0, VendingPrizeTable.RowOf(99, [200f, 5f]));
    }

    [Fact]
    public void Amounts_AreDrawnFromTheWholeRangeOfTheirRow_BothEndsIncluded()
    {
        var random = new RandomSource(7);
        for (var row = 0; row < VendingPrizeTable.Rows.Length; row++)
        {
            var r = VendingPrizeTable.Rows[row];
            // The draws must be numerous enough to hit both ends of the widest range. Widening a
            // row a great deal may call for more of them.
            var seen = Enumerable.Range(0, 4000).Select(_ => VendingPrizeTable.PrizeOf(row, random)).ToArray();
            Assert.All(seen, p => Assert.Equal((r.Type, r.Text), (p.rewardType, p.rewardText)));
            Assert.Equal(r.MinAmount, seen.Min(p => p.rewardAmount));
            Assert.Equal(r.MaxAmount, seen.Max(p => p.rewardAmount));
        }
    }

    [Fact]
    public void TheTunedDefaultIsTheTableTheRollIsTestedWith()
    {
        using var game = new GameDriver();
        // If the tuned default changes, DefaultChances and the rolls listed above have to change
        // with it.
        Assert.Equal(DefaultChances, TQRemoteConfigData.VendingMachinePrizeChances);
    }
}
