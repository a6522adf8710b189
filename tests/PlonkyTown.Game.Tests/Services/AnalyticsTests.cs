using System.Text.Json;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.CrashReports;

namespace PlonkyTown.GameTests.Services;

public sealed class AnalyticsTests : ServicesFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so records from one test do not
    /// reach another.
    /// </summary>
    private readonly MemoryAnalyticsSink sent = new();

    /// <summary>
    /// Callers run this before TQFirebaseManager.Create. The default of one second leaves frames in
    /// which set-up is still pending, so a test can log into the queue.
    /// </summary>
    private void UseMemoryAnalytics(float setUpSeconds = 1f, AnalyticsDependencyStatus status = AnalyticsDependencyStatus.Available) =>
        ServiceStandIns.Analytics = new LocalAnalyticsService(ServiceScheduler.For(Runtime), setUpSeconds, status, sent);

    [Fact]
    public void EventsBeforeSetUp_AreSentInOrderRightAfterIt_AndPageViewsAreLost()
    {
        UseMemoryAnalytics();
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));
        var analytics = TQFirebaseManager.Analytics;
        analytics.LogEvent("Run", "Complete", "5");
        analytics.LogPageView("MainMenu");
        analytics.LogEvent("Characters", "Character_Unlocked", "cowzilla");
        analytics.LogEvent("RequestVideo", "", "");
        // Ten frames end before the one-second set-up does, so the three events must still be
        // waiting and the sink empty.
        Host.RunFrames(10);
        Assert.False(TQFirebaseManager.SetUp);
        Assert.Empty(sent.Records);

        Host.RunUntil(() => TQFirebaseManager.SetUp, 120, "analytics set-up");
        // No frame runs between these calls and the assertion, so anything logged after set-up has
        // to reach the sink directly and not by way of a later flush.
        analytics.LogEvent("Minigame", "Bank_Smash_Mini_Game", "Score:_12");
        analytics.LogPageView("InGame");

        // The list is compared in order: three queued events, then the two later records. The
        // MainMenu page view is absent because page views do not queue. "RequestVideo:=" shows
        // that an empty parameter name and value are still sent as a parameter.
        Assert.Equal(
            [
                "Run:Complete=5", "Characters:Character_Unlocked=cowzilla", "RequestVideo:=",
                "Minigame:Bank_Smash_Mini_Game=Score:_12", "screen_view:screen_name=InGame",
            ],
            sent.EventLines);
        Assert.Equal(0, analytics.QueuedCount);
    }

    [Fact]
    public void QueueBeforeSetUp_KeepsTheNewestThousand_WithOneLogLine()
    {
        UseMemoryAnalytics();
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));
        // Logs 1005 events valued 0 to 1004 against a limit of 1000. The five oldest, 0 to 4, are
        // dropped, so the survivors run from 5 to 1004.
        for (var i = 0; i < TQFirebaseAnalytics.MaxQueuedEvents + 5; i++)
        {
            TQFirebaseManager.Analytics.LogEvent("Tap", "n", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Host.RunUntil(() => TQFirebaseManager.SetUp, 120, "analytics set-up");

        // Set-up sends records of its own, such as the Reference user property, so the tapped
        // events are picked out by name before counting.
        var values = sent.Records.Where(r => r.Name == "Tap").Select(r => (string)r["n"]!).ToList();
        Assert.Equal(TQFirebaseAnalytics.MaxQueuedEvents, values.Count);
        Assert.Equal("5", values[0]);
        Assert.Equal("1004", values[^1]);
        // Five events were dropped but only one line may be logged, which keeps a long wait from
        // flooding the log.
        Assert.Equal(1, LogLines.Count("dropping the oldest"));
    }

    [Fact]
    public void FailedDependencyCheck_LeavesSetUpOff_AndEventsWaiting()
    {
        UseMemoryAnalytics(status: AnalyticsDependencyStatus.UnavailableOther);
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));
        TQFirebaseManager.Analytics.LogEvent("Run", "Complete", "5");
        // Three seconds is well past the one-second set-up, so the failed answer has arrived by
        // now and the state below is final, not merely early.
        RunSeconds(3);

        Assert.False(TQFirebaseManager.SetUp);
        Assert.Empty(sent.Records);
        // The event stays in the queue after the failure; it is neither sent nor thrown away.
        Assert.Equal(1, TQFirebaseManager.Analytics.QueuedCount);
        Assert.True(LogLines.Contains("TQFirebaseManager:: Manager: Could not resolve all dependencies: UnavailableOther"));
    }

    [Fact]
    public void SetUp_SetsTheReferenceOnce_RunsDelayedActions_AndPaidImpressionsCarryTheirParameters()
    {
        UseMemoryAnalytics();
        var delayed = 0;
        // Registered before the manager is created, so the action has to be held until set-up
        // completes. The counter also catches a second run.
        TQFirebaseManager.AddDelayedAction(() => delayed++);
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));
        TQFirebaseManager.Analytics.LogPaidAdImpression("local", "unit-1", "USD", 0.25, 250000, 3);
        Host.RunUntil(() => TQFirebaseManager.SetUp, 120, "analytics set-up");

        var reference = Runtime.Store.GetString(TQFirebaseInterface.ReferenceIdKey);
        Assert.Matches("^[a-z0-9]{32}$", reference);
        // The value sent as a user property must be the very one saved in the store, or reports
        // could not be matched to the install.
        Assert.Contains(sent.Records, r => r.Kind == AnalyticsRecordKind.UserProperty && r.Name == "Reference" && (string)r["value"]! == reference);
        Assert.Equal(1, delayed);

        var paid = Assert.Single(sent.Records, r => r.Name == "paid_ad_impression");
        // Parameters come back as boxed objects, and a boxed int never equals a boxed long. The L
        // suffixes therefore check the type too: the precision passed as 3 has to arrive as a
        // long.
        Assert.Equal(250000L, paid["valuemicros"]);
        Assert.Equal(0.25, paid["value"]);
        Assert.Equal("USD", paid["currency"]);
        Assert.Equal(3L, paid["precision"]);
        Assert.Equal("unit-1", paid["adunitid"]);
        Assert.Equal("local", paid["network"]);
    }

    [Fact]
    public void SecondCreate_NeitherRestartsSetUpNorMakesASecondService()
    {
        // This service never answers the dependency check, so set-up stays pending throughout and
        // a repeated Create has every chance to start a second check.
        var counting = new CountingAnalytics();
        ServiceStandIns.Analytics = counting;
        var table = FakeTuningTable.Make(Runtime);
        TQFirebaseManager.Create(table);
        var first = TQFirebaseManager.Analytics;
        TQFirebaseManager.Create(table);
        // Frames run between the second and third Create, so the guard is tried both at once and
        // after the scene has been updated.
        Host.RunFrames(5);
        TQFirebaseManager.Create(table);

        Assert.Equal(1, counting.Checks);
        Assert.Same(first, TQFirebaseManager.Analytics);
        Assert.Single(Runtime.Scenes.FindComponents<TQFirebaseInterface>());
    }

    [Fact]
    public void DefaultService_WritesJsonLinesToTheAnalyticsLog()
    {
        Start("""{ "services.analytics.setUpSeconds": 0.5 }""");
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));
        TQFirebaseManager.Analytics.LogEvent("Run", "Complete", "10");
        Host.RunUntil(() => TQFirebaseManager.SetUp, 120, "analytics set-up");

        var lines = File.ReadAllLines(Path.Combine(DataFolder, JsonLinesAnalyticsSink.FileName));
        // Each line is a JSON document of its own. Single fails both when the event is missing and
        // when it was written twice.
        var run = lines.Select(l => JsonDocument.Parse(l).RootElement).Single(e => e.GetProperty("name").GetString() == "Run");
        Assert.Equal("event", run.GetProperty("kind").GetString());
        Assert.Equal("10", run.GetProperty("params").GetProperty("Complete").GetString());
    }

    [Fact]
    public void Reference_DiffersBetweenInstallsWithTheSameSeed()
    {
        string SetUpAFreshInstall()
        {
            Start("{}"); // a new engine on seed 1 with an empty store
            TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));
            Host.RunUntil(() => TQFirebaseManager.SetUp, 120, "analytics set-up");
            return Runtime.Store.GetString(TQFirebaseInterface.ReferenceIdKey);
        }

        var first = SetUpAFreshInstall();
        var second = SetUpAFreshInstall();

        Assert.Matches("^[a-z0-9]{32}$", first);
        // Both engines run on the same seed, so a reference drawn from the engine's seeded random
        // numbers would come out equal here.
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void SetUpTimeBeyondAMinute_IsHeldToAMinute_SoAnalyticsStillSetsUp()
    {
        Start("""{ "services.analytics.setUpSeconds": 1e308 }""");
        TQFirebaseManager.Create(FakeTuningTable.Make(Runtime));

        // The limit is 62 * 60 = 3720 frames, or 62 seconds at 60 frames a second: the one-minute
        // cap with two seconds to spare.
        Host.RunUntil(() => TQFirebaseManager.SetUp, 62 * 60, "analytics set-up within a minute");
        Assert.Equal(1, LogLines.Count("'services.analytics.setUpSeconds' is 1e308"));
    }

    [Fact]
    public void CrashReport_IsWrittenWithTheCustomKeys_ToTheFirstFreeFile()
    {
        var reporter = new LocalCrashReporter(Runtime.Platform.Files, Host.Clock, Runtime.Log);
        reporter.SetCustomKey("Reference", "abc");
        var first = reporter.RecordFatal(new InvalidOperationException("the city fell over"));
        // The second report must take the next number and leave the first file alone; the text
        // read below comes from the first.
        var second = reporter.RecordFatal(new InvalidOperationException("again"));

        Assert.Equal(Path.Combine(DataFolder, "CrashReports", "crash-0001.txt"), first);
        Assert.Equal(Path.Combine(DataFolder, "CrashReports", "crash-0002.txt"), second);
        var text = File.ReadAllText(first!);
        Assert.Contains("Reference: abc", text);
        Assert.Contains("the city fell over", text);
    }

    private sealed class CountingAnalytics : IAnalyticsService
    {
        public int Checks { get; private set; }

        /// <summary>
        /// Counts the call and drops the callback, so the caller is left waiting for an answer.
        /// </summary>
        public void CheckDependencies(Action<AnalyticsDependencyStatus> answer) => Checks++;

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
        {
        }

        public void SetUserProperty(string name, string value)
        {
        }
    }
}
