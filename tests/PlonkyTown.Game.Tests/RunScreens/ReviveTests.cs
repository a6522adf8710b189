/*
 * Checks what the player is offered when the monster dies, and what each answer does to items,
 * coins, health and the menus. The first class calls two static rules of MenuResurrection with
 * plain numbers: which offer wins, and what colour the clock has. The second plays a run through
 * RunScreensFixture: Die empties the health and waits for the HUD to leave the top, then a click,
 * a key or the clock leads back to the HUD or on to the run-over screen. Items and coins have to
 * be set before Die, since the offer is chosen from them.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.RunScreens;

public sealed class ReviveOfferTests
{
    /// <summary>
    /// Offers rank max, super, plain, coins. Max needs a maximum health of 300 (299 falls to the
    /// next row), super needs more than 130 (131 passes, 130 does not), and the coins must exceed
    /// the price of 200, so 200 gives None and 201 gives Coins.
    /// </summary>
    [Theory]
    [InlineData(300f, 1, 1, 1, 0, ReviveOffer.MaxRevive)]
    [InlineData(299f, 1, 0, 1, 0, ReviveOffer.Revive)]
    [InlineData(299f, 1, 1, 1, 0, ReviveOffer.SuperRevive)]
    [InlineData(200f, 0, 1, 0, 0, ReviveOffer.SuperRevive)]
    [InlineData(131f, 0, 1, 0, 0, ReviveOffer.SuperRevive)]
    [InlineData(130f, 0, 1, 0, 0, ReviveOffer.None)]
    [InlineData(130f, 0, 1, 0, 201, ReviveOffer.Coins)]
    [InlineData(130f, 0, 0, 0, 200, ReviveOffer.None)]
    [InlineData(300f, 0, 0, 1, 201, ReviveOffer.Revive)]
    public void BestOffer_TheFirstRowThatHolds(float maxHealth, int max, int super, int plain, int coins, ReviveOffer offer) =>
        Assert.Equal(offer, MenuResurrection.BestOffer(maxHealth, max, super, plain, coins, 200));

    /// <summary>
    /// 201 coins are enough at the price of 200 above, so None here shows that the price argument
    /// is compared, not a fixed amount.
    /// </summary>
    [Fact]
    public void BestOffer_NeverAsksMoreCoinsThanThePlayerHas() =>
        Assert.Equal(ReviveOffer.None, MenuResurrection.BestOffer(100f, 0, 0, 0, 201, 500));

    /// <summary>
    /// The input runs from 0 for a fresh clock to 1 when time is up; the middle row is the yellow
    /// where the two fades meet.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 0.92f, 0.016f)]
    [InlineData(1f, 1f, 0f, 0f)]
    public void Clock_GreenToYellowAtHalfTimeToRedAtTheEnd(float t, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), MenuResurrection.ClockColour(t));
}

/// <summary>
/// xUnit makes a new instance for each test case, so no game state is handed on through the field.
/// </summary>
public sealed class ReviveTests : IDisposable
{
    private const string Offers = RunScreensFixture.Revive + "/Offers";

    /// <summary>
    /// Not readonly, because Restart swaps in a game with another advert mode; read menus through
    /// it each time instead of keeping them.
    /// </summary>
    private RunScreensFixture f = new();

    public void Dispose() => f.Dispose();

    private MenuResurrection Offer => f.ReviveMenu;

    /// <summary>
    /// With one of each item held, the maximum health alone picks the offer. Max gives back the
    /// full 300, super gives 250, which is above that row's maximum of 200, and plain gives 100 of
    /// 120.
    /// </summary>
    [Theory]
    [InlineData(300f, "MaxRevive", 300f)]
    [InlineData(200f, "SuperRevive", 250f)]
    [InlineData(120f, "Revive", 100f)]
    public void ItemRevive_SpendsOneItem_AndBringsTheMonsterBackWithItsHealth(float maxHealth, string button, float health)
    {
        SaveData.MaxRevives = 1;
        SaveData.SuperRevives = 1;
        SaveData.Revives = 1;
        GameData.playerMaxHealth = maxHealth;
        f.Die();
        Assert.Same(Offer, f.Top);
        Assert.True(f.Game.IsVisible(Offers + "/" + button));
        // Just one of the four item and coin offers may show; the video offer is not counted.
        Assert.Equal(1, new[] { "MaxRevive", "SuperRevive", "Revive", "CoinRevive" }.Count(b => f.Game.IsVisible(Offers + "/" + b)));

        f.Game.Click(Offers + "/" + button);
        f.Game.RunUntil(() => f.Top == f.HudMenu, 10, "the revive returns to the run");

        Assert.Equal(health, GameData.playerHealth);
        // Three items were held, so a sum of 2 means that one was spent, whichever kind it was.
        Assert.Equal(2, SaveData.MaxRevives + SaveData.SuperRevives + SaveData.Revives);
        Assert.Equal(1, GameData.revivesThisRun);
        Assert.Contains("Revive+1", f.Tasks.Reports);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
        Assert.True(GameData.invincible);
        Assert.Equal(1f, f.Game.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Revive_IsSpentOnce_WhateverIsPressedAfterTheFirstPress()
    {
        SaveData.Coins = 1000;
        SaveData.Revives = 0;
        f.Die();
        // The handlers are called directly with no frame between them, as quick presses would
        // arrive before the menu closes. The first takes 200 coins, so 1000 becomes 800; a second
        // payment would leave 600.
        Offer.CoinRevive();
        Offer.CoinRevive();
        Offer.SkipRevive();
        f.Game.RunFrames(3);

        Assert.Equal(800, SaveData.Coins);
        Assert.Same(f.HudMenu, f.Top);
        // The top menu alone would not show one left underneath, so the depth is checked too.
        Assert.Equal(2, f.Menus.MenuStack.Count);
        Assert.Equal(1, GameData.revivesThisRun);
        Assert.Equal(GameData.playerMaxHealth / 2f, GameData.playerHealth);
    }

    /// <summary>
    /// The smallest purse that still buys, as the coins must exceed the price of 200.
    /// </summary>
    [Fact]
    public void CoinRevive_WithExactly201Coins_LeavesOne()
    {
        SaveData.Coins = 201;
        GameData.playerMaxHealth = 100f;
        f.Die();
        Assert.True(f.Game.IsVisible(Offers + "/CoinRevive"));
        f.Game.Click(Offers + "/CoinRevive");
        f.Game.RunFrames(2);
        Assert.Equal(1, SaveData.Coins);
        Assert.Equal(50f, GameData.playerHealth);
    }

    [Fact]
    public void Clock_DeclinesByItself_AfterFiveSecondsOfRealTime_EvenAtHalfSpeed()
    {
        SaveData.Revives = 1;
        f.Die();
        // A clock on scaled time would count only about 2.55 of the 5.1 seconds run below, and the
        // offer would still be open at the end.
        f.Game.Host.Runtime.Time.TimeScale = 0.5f;
        f.Game.RunSeconds(2.5f);
        // Half of five seconds is the yellow point; one decimal place allows for a frame that
        // lands just beside it.
        Assert.Equal(MenuResurrection.ClockYellow.G, Offer.countdownClockFill!.Color.G, 1);
        f.Game.RunSeconds(2.4f);
        Assert.Same(Offer, f.Top);

        // The runs add up to 4.9 seconds before this one and 5.1 after it, so they close in on the
        // limit from both sides.
        f.Game.RunSeconds(0.2f);
        Assert.Same(f.DeathMenu, f.Top);
        Assert.Equal(PlayerState.Dead, GameData.playerState);
        Assert.Equal(1, SaveData.Revives);
        Assert.Contains("Run|Revives|0", ServiceProbe.Analytics);
        Assert.Contains("Resurrection|Skipped|Did_NOT_Revive", ServiceProbe.Analytics);
    }

    [Fact]
    public void TapOnFree_AsTheClockRunsOut_DoesNotFallThroughToTheRunOverScreen()
    {
        Restart(RewardedMode.Ready);
        f.Die();
        // The point is taken while the button is on screen, since the tap is sent only as the
        // offer is about to close.
        var free = f.Game.Ui.ScreenPoint(Offers + "/VideoRevive");
        f.Game.RunUntil(() => Offer.countdownClockFill!.FillAmount <= 0f, 600, "the clock has run out");
        Assert.Same(Offer, f.Top);

        // The offer closes and the run-over screen opens in the frame the tap arrives.
        f.Game.Host.Input.PointerTap(free);
        f.Game.RunFrames(1);
        Assert.Same(f.DeathMenu, f.Top);
        f.Game.RunFrames(2);
        Assert.DoesNotContain(ServiceProbe.Analytics, line => line.StartsWith("RequestVideo", StringComparison.Ordinal));
        Assert.False(Offer.watchingVideo);
    }

    [Fact]
    public void BackKey_Declines()
    {
        SaveData.Revives = 1;
        f.Die();
        f.Game.Press(Key.Escape);
        Assert.Same(f.DeathMenu, f.Top);
    }

    [Fact]
    public void VideoRevive_HaltsTheClock_ThenRevivesWithHalfHealth()
    {
        Restart(RewardedMode.Ready);
        GameData.playerMaxHealth = 180f;
        f.Die();
        Assert.True(f.Game.IsVisible(Offers + "/VideoRevive"));
        Assert.False(f.Game.IsVisible(Offers + "/CoinRevive"));
        f.Game.Click(Offers + "/VideoRevive");
        Assert.True(Offer.watchingVideo);
        // Skipping must do nothing while the video plays, or the run would end before the reward
        // arrives.
        Offer.SkipRevive();
        Assert.Same(Offer, f.Top);

        f.Game.RunUntil(() => f.Top == f.HudMenu, 600, "the watched video revives");
        Assert.Equal(90f, GameData.playerHealth);
        Assert.Contains("Resurrection|Revived|Video_Revive", ServiceProbe.Analytics);
    }

    [Fact]
    public void FailedVideo_ShowsTheBox_EscapeAnswersOnlyTheBox_ThenTheClockRunsOn()
    {
        Restart(RewardedMode.Fails);
        f.Die();
        f.Game.Click(Offers + "/VideoRevive");
        f.Game.RunUntil(TQMsgBox.IsShowingDialog, 120, "the failure box shows");
        Assert.Equal("REVIVE VIDEO", f.Game.Box.TitleLabel!.Value);

        f.Game.Press(Key.Escape);
        Assert.False(TQMsgBox.IsShowingDialog());
        Assert.Same(Offer, f.Top);
        Assert.False(Offer.watchingVideo);

        // 400 frames are over six seconds at 60 a second, enough even for a clock that starts
        // again from full.
        f.Game.RunUntil(() => f.Top == f.DeathMenu, 400, "the clock runs on and declines");
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void VideoThatNeverReportsBack_IsGivenUp_SoTheClockCannotStayFrozen()
    {
        Restart(RewardedMode.Ready, videoNeverCloses: true);
        f.Die();
        f.Game.Click(Offers + "/VideoRevive");
        // Ten seconds is twice the clock's length, so an offer that is still open shows that the
        // video holds the clock.
        f.Game.RunSeconds(10f);
        Assert.Same(Offer, f.Top);

        // The limit is counted in frames at 60 a second: the video timeout, plus six seconds for
        // what is left of the five-second clock.
        f.Game.RunUntil(() => f.Top == f.DeathMenu, (int)((MenuResurrection.VideoTimeoutSeconds + 6f) * 60f), "the offer declines after the video is given up");
        // A report that comes after the offer has declined must not revive a run that is over.
        Offer.OnVideoWatched();
        Assert.Equal(0, GameData.revivesThisRun);
    }

    /// <summary>
    /// The old fixture goes first because its Dispose clears the static DailyTasks.Manager; done
    /// afterwards, it would take away the new fixture's tasks. Callers restart before they touch
    /// SaveData or GameData, so their values belong to the game under test.
    /// </summary>
    private void Restart(RewardedMode video, bool videoNeverCloses = false)
    {
        f.Dispose();
        f = new RunScreensFixture(video, videoNeverCloses: videoNeverCloses);
    }
}
