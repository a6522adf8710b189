/*
 * Stops the vending machine at different moments of a prize, starts a new game from what had
 * reached the disk, and compares what was paid. MachineGame launches with chosen tokens and an
 * optional saved prize, Disk takes the stored state out of a running game, and Relaunch starts the
 * next game from it. The damaged-save tests skip the kill and launch straight with a bad saved
 * prize. An intact prize must come back ready to claim, while one that can't be valid is dropped
 * or cut to the machine's limit.
 */
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Progression;

using static PlonkyTown.GameTests.Progression.VendingGame;

namespace PlonkyTown.GameTests.Progression;

/// <summary>A vending prize across a kill and a new start: shown again, paid exactly once.</summary>
public sealed class VendingMachineRestartTests
{
    // A kill at each moment of a prize's way, then a new start from what was on disk: the prize is there exactly
    // once, the token stays spent, and after the claim nothing comes back.
    [Trait("Speed", "Slow")]
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Kill_MidPrize_TheNextStartShowsItAgainAndPaysItOnce(int stage)
    {
        // These outlive the first game: the prize it drew is compared with what the later games
        // show and pay.
        CountingStore onDisk;
        int amount;
        Reward kind;
        using (var first = MachineGame(tokens: 1, dna: 0))
        {
            var menu = first.Menus.menuVendingMachine!;
            first.Menus.DisplayVendingMachineMenu(false);
            first.Click(Insert);
            first.RunUntil(() => menu.Stage == stage, 600, "stage " + stage);
            (kind, amount) = (menu.machineReward!.rewardType, menu.machineReward.rewardAmount);
            // Taken before the first game is disposed, so a normal shutdown cannot add anything to
            // what the kill left behind.
            onDisk = Disk(first.Store);
        }

        // The balance of the prize's own kind before the claim, so the check works for whichever
        // kind was drawn.
        var before = Paid(onDisk, kind);
        using (var second = Relaunch(onDisk))
        {
            var menu = second.Menus.menuVendingMachine!;
            Assert.Same(menu, second.Menus.CurrentMenu);
            // Whatever the stage at the kill, the restart goes straight to stage 4 with the same
            // kind and amount, and takes no further token.
            Assert.Equal(4, menu.Stage);
            Assert.Equal((kind, amount), (menu.machineReward!.rewardType, menu.machineReward.rewardAmount));
            Assert.Equal(0, SaveData.Tokens);
            second.RunSeconds(1.2f);
            second.Click(Claim);
            // A second claim, sent directly to the handler, must pay nothing more.
            menu.ClaimPrizeOnClick();
            Assert.Equal(before + amount, Paid(second.Store, kind));
            onDisk = Disk(second.Store);
        }

        Assert.Equal(before + amount, Paid(onDisk, kind));
        // The third launch proves that the claim also removed the prize from the disk, not only
        // from memory.
        using var third = Relaunch(onDisk);
        Assert.NotSame(third.Menus.menuVendingMachine, third.Menus.CurrentMenu);
        Assert.Equal(before + amount, Paid(third.Store, kind));
    }

    [Fact]
    public void Kill_AfterADoubleUp_TheNextStartPaysTheDoubledPrizeWithNoSecondVideo()
    {
        CountingStore onDisk;
        using (var first = MachineGame(tokens: 0, dna: 0, pending: (Reward.Coins, 87, false), video: RewardedMode.Ready))
        {
            var menu = first.Menus.menuVendingMachine!;
            first.RunSeconds(0.7f);
            first.Click(DoubleUp);
            // The kill comes right after the doubling is recorded and before any claim.
            first.RunUntil(() => menu.prizeDoubled, 900, "the video pays");
            onDisk = Disk(first.Store);
        }

        using var second = Relaunch(onDisk);
        var again = second.Menus.menuVendingMachine!;
        // The label keeps the single amount and adds the mark; the claim pays 2 × 87 = 174.
        Assert.Equal("x87 Coins(x2)", again.prizeText!.Value);
        second.RunSeconds(1.2f);
        // In the first game this button could be clicked after 0.7 seconds. Its absence after 1.2
        // means it is withheld, not merely late.
        Assert.False(second.IsVisible(DoubleUp));
        second.Click(Claim);
        Assert.Equal(174, SaveData.Coins);
    }

    [Fact]
    public void ASavedPrizeOfUnknownKindIsDropped_TheMachineWaitsForAToken()
    {
        // 42 is cast to a kind the machine doesn't know. The prize is dropped, yet the machine
        // still opens at stage 1, ready for the token.
        using var game = MachineGame(tokens: 1, dna: 0, pending: ((Reward)42, 5, false));
        var menu = game.Menus.menuVendingMachine!;
        Assert.Same(menu, game.Menus.CurrentMenu);
        Assert.False(SaveData.HasPendingVending);
        Assert.Equal(1, menu.Stage);
        Assert.True(game.IsVisible(Insert));
    }

    /// <summary>
    /// Columns are the saved amount, whether it was doubled, the label shown (null when the prize
    /// is dropped) and the coins paid. The limit of 120 applies before doubling, so 5000 doubled
    /// pays 2 × 120 = 240.
    /// </summary>
    public static TheoryData<int, bool, string?, int> DamagedPrizes => new()
    {
        { -500, false, null, 0 },
        { 0, false, null, 0 },
        { int.MaxValue, false, "x120 Coins", 120 },
        { 5000, true, "x120 Coins(x2)", 240 },
    };

    // A saved amount is never paid as it stands: nothing or less is no prize, more than the machine gives is its most.
    [Theory]
    [MemberData(nameof(DamagedPrizes))]
    public void ASavedCoinPrizeOutOfRange_IsDroppedOrPaysTheMachinesMost(int saved, bool doubled, string? shown, int paid)
    {
        using var game = MachineGame(tokens: 1, dna: 0, pending: (Reward.Coins, saved, doubled));
        var menu = game.Menus.menuVendingMachine!;
        Assert.Same(menu, game.Menus.CurrentMenu);
        // A dropped prize leaves nothing to claim, so this branch checks the waiting machine and
        // the empty balance, then ends the test.
        if (shown is null)
        {
            Assert.False(SaveData.HasPendingVending);
            Assert.Equal(1, menu.Stage);
            Assert.True(game.IsVisible(Insert));
            Assert.Equal(0, SaveData.Coins);
            return;
        }

        Assert.Equal(shown, menu.prizeText!.Value);
        game.RunSeconds(1.2f);
        game.Click(Claim);
        Assert.Equal(paid, SaveData.Coins);
        Assert.False(SaveData.HasPendingVending);
    }
}
