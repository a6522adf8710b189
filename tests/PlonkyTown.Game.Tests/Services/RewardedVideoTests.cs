using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;

namespace PlonkyTown.GameTests.Services;

public sealed class RewardedVideoTests : ServicesFixture
{
    private const float Watch = 5f;
    /// <summary>
    /// Entries are added as callbacks fire, so list order is call order, even for two entries with
    /// the same time.
    /// </summary>
    private readonly List<(double Time, string What)> timeline = [];

    /// <summary>
    /// The end times follow from load plus viewing time. A video that never loads fails after a
    /// wait of 4 seconds. In the delayed case, loading may already be under way when Show is
    /// called: between 1.2 and 2 seconds may remain, plus 5 of watching, so the end lies between
    /// 6.2 and 7.1.
    /// </summary>
    public static TheoryData<string, RewardedMode, float, float, bool, string, float, float> Timelines => new()
    {
        // case, mode, load seconds, presenter closes after, watched, handler, earliest end, latest end (seconds after Show)
        { "ready now", RewardedMode.Ready, 0f, Watch, true, "completion", Watch, Watch + 0.1f },
        { "ready after 2 s", RewardedMode.Delayed, 2f, Watch, true, "completion", 1.2f + Watch, 2f + Watch + 0.1f },
        { "never ready", RewardedMode.Never, 0f, Watch, true, "failure", 4f, 4.1f },
        { "offline", RewardedMode.Offline, 0f, Watch, true, "failure", 4f, 4.6f },
        { "closed early", RewardedMode.Ready, 0f, 1f, false, "failure", 1f, 1.1f },
        { "fails to show", RewardedMode.Fails, 0f, Watch, true, "failure", 0f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Show_RaisesTheBlocker_ThenRunsExactlyOneHandler_AndLowersIt(
        string name, RewardedMode mode, float loadSeconds, float closeAfter, bool watched, string handler, float earliest, float latest)
    {
        var shownAt = CreateAndShow(mode, loadSeconds, closeAfter, watched);
        // Twelve seconds outlast the slowest case, about 7.1, so a second handler or blocker
        // change would appear as a fourth entry.
        RunSeconds(12);

        Assert.True(timeline.Count == 3, $"{name}: {string.Join(", ", timeline)}");
        // The times must be equal, not just close: the blocker goes up inside Show, before another
        // frame moves the clock.
        Assert.Equal(("blocker up", shownAt), (timeline[0].What, timeline[0].Time));
        Assert.Equal(handler, timeline[1].What);
        Assert.Equal("blocker down", timeline[2].What);
        // The handler and the lowering of the blocker belong to the same frame, with the handler
        // first.
        Assert.Equal(timeline[1].Time, timeline[2].Time);
        var took = timeline[1].Time - shownAt;
        // The lower bound gives way by a millisecond for rounding in the summed frame times.
        Assert.True(took >= earliest - 1e-3 && took <= latest, $"{name}: ended {took:0.000} s after Show");
    }

    [Fact]
    public void Wait_CountsRealTime_WhileTheGameIsPaused()
    {
        var shownAt = CreateAndShow(RewardedMode.Never, 0f, Watch, true);
        // Game time stops here, after Show. The 4-second wait must still run out, or a paused
        // player would stay behind the blocker.
        Runtime.Time.TimeScale = 0f;
        RunSeconds(4.2f);

        Assert.Equal(["blocker up", "failure", "blocker down"], timeline.Select(t => t.What));
        Assert.InRange(timeline[1].Time - shownAt, 4f, 4.1f);
    }

    [Fact]
    public void SecondShowWhileOneIsUp_FailsAtOnce_AndLeavesTheBlockerUp()
    {
        CreateAndShow(RewardedMode.Ready, 0f, Watch, true);
        TQAdMobManager.Rewarded.Show("Revive", () => timeline.Add((Now, "second completion")), () => timeline.Add((Now, "second failure")));
        RunSeconds(6);

        // The second call gets only its own failure. There is no second "blocker up", and the
        // blocker comes down only after the first video completes.
        Assert.Equal(["blocker up", "second failure", "completion", "blocker down"], timeline.Select(t => t.What));
    }

    [Fact]
    public void WatchedVideo_RaisesOpeningClosingAndOnePaidImpression()
    {
        var events = new List<string>();
        TQAdMobManager.AddListenerAdvertOpening(() => events.Add("opening"));
        TQAdMobManager.AddListenerAdvertClosing(() => events.Add("closing"));
        TQAdMobManager.AddListenerOnPaidAdImpression(p => events.Add("paid " + p.adUnitId));
        CreateAndShow(RewardedMode.Ready, 0f, Watch, true);
        RunSeconds(6);

        Assert.Equal(["opening", "paid local-rewarded", "closing"], events);
        // Nothing here asks for another load, so the wrapper must fetch the next video by itself
        // after one has been shown.
        Host.RunUntil(() => TQAdMobManager.Rewarded.IsReady(), 60, "the next video loads");
    }

    [Fact]
    public void Interstitial_ShowsAFrameAfterTheBlocker_AndEndsThroughTheEvents()
    {
        var events = new List<string>();
        UseService(RewardedMode.Ready, 0f, 2f, true);
        TQAdMobManager.AddListenerAdvertBlocker(up => events.Add(up ? $"blocker up {Host.Frame}" : "blocker down"));
        TQAdMobManager.AddListenerAdvertClosing(() => events.Add("closing"));
        TQAdMobManager.Create([]);
        Host.RunUntil(() => TQAdMobManager.Interstitial.IsLoaded, 300, "interstitial loads");

        var frame = Host.Frame;
        TQAdMobManager.Interstitial.Show();
        // Show has raised the blocker in this frame, but the advert opens only in the next, so the
        // blocker is up first.
        Assert.False(TQAdMobManager.Interstitial.IsOpen);
        Host.RunFrame();
        Assert.True(TQAdMobManager.Interstitial.IsOpen);
        RunSeconds(2.5f);

        Assert.False(TQAdMobManager.Interstitial.IsOpen);
        Assert.Equal([$"blocker up {frame}", "closing", "blocker down"], events);
        Assert.False(TQAdMobManager.Banner.IsBannerShowing);
    }

    [Fact]
    public void SecondCreate_DoesNotStartTheServiceAgain()
    {
        var service = new CountingAdvertService();
        ServiceStandIns.Adverts = service;
        TQAdMobManager.Create([]);
        // The second call comes before a frame has run and the third a second later; neither may
        // initialise the service again.
        TQAdMobManager.Create([]);
        RunSeconds(1);
        TQAdMobManager.Create([]);

        Assert.Equal(1, service.Initialisations);
        Assert.Equal(TQAdMobCreationStatus.Created, TQAdMobManager.CreationStatus);
    }

    private double Now => Runtime.Time.UnscaledTime;

    private void UseService(RewardedMode mode, float loadSeconds, float closeAfter, bool watched)
    {
        var scheduler = ServiceScheduler.For(Runtime);
        ServiceStandIns.Adverts = new SimulatedAdvertService(scheduler, mode, loadSeconds, Watch, new TimedPresenter(scheduler, closeAfter, watched));
    }

    private double CreateAndShow(RewardedMode mode, float loadSeconds, float closeAfter, bool watched)
    {
        UseService(mode, loadSeconds, closeAfter, watched);
        TQAdMobManager.AddListenerAdvertBlocker(up => timeline.Add((Now, up ? "blocker up" : "blocker down")));
        TQAdMobManager.Create([]);
        Host.RunUntil(() => TQAdMobManager.CreationStatus == TQAdMobCreationStatus.Created, 120, "adverts created");
        Host.RunFrame();
        // Read after the last frame before Show, so it equals the time stamped on entries made
        // inside Show.
        var shownAt = Now;
        TQAdMobManager.Rewarded.Show("Revive", () => timeline.Add((Now, "completion")), () => timeline.Add((Now, "failure")));
        return shownAt;
    }

    /// <summary>A viewer who closes the advert after a set time, having watched it or not.</summary>
    private sealed class TimedPresenter(ServiceScheduler scheduler, float closeAfter, bool watched) : IAdvertPresenter
    {
        /// <summary>
        /// The close is queued for the main thread instead of being called from the timer, so it
        /// may arrive slightly after closeAfter. The 0.1 second margins in the table leave room for
        /// that.
        /// </summary>
        public void Present(AdvertKind kind, string placement, float watchSeconds, Action<bool> closed) =>
            scheduler.After(closeAfter, () => RuntimeUtility.AddThreadSafeAction(() => closed(watched)));
    }

    /// <summary>
    /// Counts initialisations and reports success at once. Load never answers, so with this service
    /// no advert becomes ready.
    /// </summary>
    private sealed class CountingAdvertService : IAdvertService
    {
        public int Initialisations { get; private set; }

        public bool HasNetwork => true;

        public void Initialize(bool canRequestAds, Action initialised)
        {
            Initialisations++;
            initialised();
        }

        public void Load(AdvertKind kind, Action<bool> answer)
        {
        }

        public void Show(AdvertKind kind, string placement, AdvertCallbacks callbacks)
        {
        }
    }
}
