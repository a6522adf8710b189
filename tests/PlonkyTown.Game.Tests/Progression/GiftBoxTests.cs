/*
 * Drives the gift box screen in a running game and checks what it pays: the amount range for each
 * gift number, a single payout per tap, and one further payout for a watched video. Each test
 * starts from GiftGame, which seeds the saved gift count and the advert behaviour and then opens
 * the screen, so the gift on show is already counted. The payout tests seed two earlier gifts
 * because the third has a one-value range, 89 up to but excluding 90, which makes the coins
 * predictable.
 */
using System.Globalization;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Progression;

public sealed class GiftBoxTests
{
    private const string Screen = "Canvas/GiftBoxMenu/Panel";

    // Gift number (counting this one) → the coins it may pay, upper bound excluded.
    [Theory]
    [InlineData(1, 100, 120)]
    [InlineData(2, 100, 120)]
    [InlineData(3, 89, 90)]
    [InlineData(4, 50, 70)]
    [InlineData(7, 80, 100)]
    [InlineData(8, 70, 120)]
    [InlineData(100, 70, 120)]
    public void Show_CountsTheGiftAndDrawsItsAmountFromItsRange(int giftNumber, int lower, int upper)
    {
        // Opening the screen counts the gift, so the save starts one lower: for gift 3 the store
        // holds 2, and SaveData.GiftCount reads 3 once the menu is up.
        using var game = GiftGame(giftNumber - 1, RewardedMode.Never);
        var menu = game.Menus.menuGiftBox!;
        Assert.Equal((lower, upper), menu.RangeOf(giftNumber));
        Assert.Equal(giftNumber, SaveData.GiftCount);
        Assert.InRange(menu.prevAmount, lower, upper - 1);

        // Leaving without a tap keeps the count; the next gift is the next number.
        game.Menus.PopMenu(false);
        game.Menus.DisplayGiftBoxMenu();
        Assert.Equal(giftNumber + 1, SaveData.GiftCount);
    }

    [Fact]
    public void Tap_PaysOnceAndShowsTheAmountThenContinueWithoutAVideo()
    {
        using var game = GiftGame(2, RewardedMode.Never);
        var menu = game.Menus.menuGiftBox!;
        var coins = SaveData.Coins;
        game.Click(Screen + "/Stage/OpenGift");
        // The click has already opened this gift, so the direct second call must add nothing to
        // the 89 coins.
        menu.TouchAreaOnClick();
        Assert.Equal(coins + 89, SaveData.Coins);
        Assert.True(menu.giftBox!.coins.Count >= 89);
        game.RunSeconds(0.7f);
        Assert.True(game.IsVisible(Screen + "/Amount"));
        Assert.Equal("You Earned 89 Coins", menu.text!.Value);
        Assert.False(game.IsVisible(Screen + "/DoubleUp"));
        Assert.True(game.IsVisible(Screen + "/Resume"));

        game.Click(Screen + "/Resume");
        Assert.NotSame(menu, game.Menus.CurrentMenu);
        Assert.Equal(coins + 89, SaveData.Coins);
    }

    [Fact]
    public void DoubleUp_AWatchedVideoPaysTheAmountOnceMore_EvenWhenClickedTwice()
    {
        using var game = GiftGame(2, RewardedMode.Ready);
        NMenuManager.CreateAdverts();
        game.RunUntil(() => TQAdMobManager.Rewarded.IsReady(), 600, "a rewarded video loads");
        var menu = game.Menus.menuGiftBox!;
        var coins = SaveData.Coins;
        game.Click(Screen + "/Stage/OpenGift");
        game.RunSeconds(0.7f);
        Assert.True(game.IsVisible(Screen + "/DoubleUp"));

        game.Click(Screen + "/DoubleUp");
        // This call and the extra VideoWatched below imitate a double click and a repeated reward.
        // The total must still stop at 89 + 89 = 178 coins.
        menu.DoubleClick();
        game.RunSeconds(2f);
        menu.VideoWatched(RewardedVideoType.GiftDoubleRewards);

        Assert.Equal(coins + (2 * 89), SaveData.Coins);
        Assert.Equal("You Earned 89 Coins (x2)", menu.text!.Value);
        Assert.False(game.IsVisible(Screen + "/DoubleUp"));
        Assert.True(game.IsVisible(Screen + "/Resume"));
    }

    private static GameDriver GiftGame(int giftsSoFar, RewardedMode video)
    {
        var game = new GameDriver(
            saved: store =>
            {
                store.SetInt("TotalPlays", 4);
                store.SetInt("GiftCount", giftsSoFar);
                store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
            },
            services: runtime =>
            {
                var scheduler = ServiceScheduler.For(runtime);
                // The advert service is set inside this callback because it runs on the scheduler
                // of the runtime being set up.
                ServiceStandIns.Adverts = new SimulatedAdvertService(scheduler, video, 0f, 0.5f, new AutoAdvertPresenter(scheduler));
            });
        game.RunPastLoader();
        game.Menus.DisplayGiftBoxMenu();
        game.RunFrames(2);
        return game;
    }
}
