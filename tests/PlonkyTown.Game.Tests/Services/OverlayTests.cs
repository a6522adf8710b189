/*
 * Plays through the advert, consent and achievements overlays as a player would, with UiDriver
 * reading and clicking elements by path. Each test starts an engine, registers the foundation
 * authoring, opens an overlay through its manager and then lets simulated time pass. The result is
 * checked both on screen and in what the game is told, through callbacks, listeners or the store.
 */
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.Game.Foundation.Services.GameServices;

namespace PlonkyTown.GameTests.Services;

public sealed class OverlayTests : ServicesFixture
{
    private const string Screen = AdvertOverlay.CanvasName + "/Screen";

    /// <summary>
    /// Holds the callbacks in the order they ran, so comparing the whole list also catches a
    /// callback that ran twice or both running.
    /// </summary>
    private readonly List<string> outcome = [];

    [Fact]
    public void Advert_CanOnlyBeClosedWithItsReward_AfterTheCountdown()
    {
        var ui = ShowRewarded("""{ "services.ads.watchSeconds": 3 }""");
        Assert.True(ui.IsVisible(Screen));
        Assert.False(ui.IsVisible(Screen + "/Close"));
        Assert.Equal("3", ui.GetText(Screen + "/Countdown/Seconds"));

        // Slightly more than the three-second countdown. Close then takes the place of Skip, but
        // the reward is not reported until the player closes the advert.
        RunSeconds(3.1f);
        Assert.True(ui.IsVisible(Screen + "/Close"));
        Assert.False(ui.IsVisible(Screen + "/Skip"));
        Assert.Empty(outcome);

        ui.Click(Screen + "/Close");
        Host.RunFrames(2);
        Assert.False(ui.IsVisible(Screen));
        Assert.Equal(["completion"], outcome);
    }

    [Fact]
    public void Advert_SkippedEarly_IsAFailure()
    {
        var ui = ShowRewarded("""{ "services.ads.watchSeconds": 5 }""");
        // One second of five has passed, so only Skip is on offer and using it counts as a
        // failure.
        RunSeconds(1f);

        ui.Click(Screen + "/Skip");
        Host.RunFrames(2);

        Assert.Equal(["failure"], outcome);
        Assert.False(ui.IsVisible(Screen));
    }

    [Fact]
    public void Advert_ClosesItself_WhenTold()
    {
        ShowRewarded("""{ "services.ads.watchSeconds": 2, "services.ads.autoClose": true }""");
        // Passes the two-second countdown without a click, so the completion can only come from
        // the autoClose setting.
        RunSeconds(2.2f);

        Assert.Equal(["completion"], outcome);
    }

    [Fact]
    public void ConsentForm_DeclineIsRemembered_AndTheDismissedListenersRun()
    {
        Start("""{ "services.consent": "required" }""");
        FoundationAuthoring.Register();
        var dismissed = 0;
        TQConsentManagement.AddListenerOnConsentDismissed(() => dismissed++);
        RunSeconds(0.6f);
        TQConsentManagement.ShowConsentForm();
        var ui = new UiDriver(Host);
        Host.RunFrame();
        Assert.True(ui.IsVisible(ConsentOverlay.CanvasName + "/Screen/Panel/Decline"));

        ui.Click(ConsentOverlay.CanvasName + "/Screen/Panel/Decline");
        Host.RunFrames(2);

        Assert.False(ui.IsVisible(ConsentOverlay.CanvasName + "/Screen"));
        Assert.False(TQConsentManagement.ConsentFormShowing);
        Assert.Equal(1, dismissed);
        // Declining is saved as 0. The fallback of -1 keeps a missing answer from passing as a
        // decline.
        Assert.Equal(0, Runtime.Store.GetInt(LocalConsentService.AnswerKey, -1));
        Assert.False(TQConsentManagement.ShouldShowConsentForm());
    }

    [Fact]
    public void Achievements_OpenAfterSigningIn_APageAtATime()
    {
        FoundationAuthoring.Register();
        TQAchievementManager.LoadAchievements();
        TQGameServicesManager.Create([.. TQAchievementManager.AchievementList], []);
        TQGameServicesManager.ShowAchievements();
        var ui = new UiDriver(Host);
        const string panel = GameServicesOverlay.CanvasName + "/Screen/Panel";
        // The request was made before sign-in finished, so the panel must not exist yet; it opens
        // by itself once the sign-in succeeds.
        Assert.Null(ui.TryFind(panel));

        RunSeconds(1.1f);
        // Rounds up so that a part-filled last page counts: 10 entries at 4 rows a page would give
        // (10 + 3) / 4 = 3.
        var pages = (TQAchievementManager.AchievementList.Count + GameServicesOverlay.RowsPerPage - 1) / GameServicesOverlay.RowsPerPage;
        Assert.Equal($"ACHIEVEMENTS  0/{TQAchievementManager.AchievementList.Count}", ui.GetText(panel + "/Ribbon/Title"));
        Assert.Equal("Loose Change", ui.GetText(panel + "/Rows/Row0/Title"));
        Assert.Equal($"1 / {pages}", ui.GetText(panel + "/Page"));
        Assert.False(ui.IsVisible(panel + "/Previous"));

        ui.Click(panel + "/Next");
        Assert.Equal($"2 / {pages}", ui.GetText(panel + "/Page"));
        // Lists count from zero, so the entry at index RowsPerPage is the first one on the second
        // page.
        Assert.Equal(TQAchievementManager.AchievementList[GameServicesOverlay.RowsPerPage].name, ui.GetText(panel + "/Rows/Row0/Title"));

        ui.Click(panel + "/Close");
        Assert.False(ui.IsVisible(panel));
    }

    private UiDriver ShowRewarded(string settings)
    {
        Start(settings);
        FoundationAuthoring.Register();
        TQAdMobManager.Create([]);
        // Show is called only after a video has loaded, and loading takes some frames.
        Host.RunUntil(() => TQAdMobManager.Rewarded.IsReady(), 120, "a video loads");
        TQAdMobManager.Rewarded.Show("Revive", () => outcome.Add("completion"), () => outcome.Add("failure"));
        // Lets the overlay appear before the caller starts to read it.
        Host.RunFrame();
        return new UiDriver(Host);
    }
}
