/*
 * Exercises the static wrappers for the main-thread queue, consent, notifications, store link,
 * installed apps and scene survival. The tests work against the headless engine that the base
 * fixture builds, and read results back from its log, data folder, store and recorded URLs. Time
 * moves only when a test runs frames, so an assertion placed before a frame sees work still
 * pending. A test that needs settings calls Start first, because Start disposes the engine and
 * puts a new one in its place.
 */
using System.Text.Json;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.Game.Foundation.Services.Native;
using PlonkyTown.Game.Foundation.Services.Notifications;

namespace PlonkyTown.GameTests.Services;

public sealed class PlatformWrapperTests : ServicesFixture
{
    [Fact]
    public void ThreadSafeActions_FromAnotherThread_RunOnTheMainThreadInOrder()
    {
        RuntimeUtility.Create();
        var ran = new List<(int N, int Thread)>();
        // A platform thread of this engine, as the service thread is.
        var worker = new Thread(() =>
        {
            // AddThreadSafeAction is static and takes no engine, so the thread first makes this
            // fixture's engine current.
            Runtime.MakeCurrent();
            for (var i = 0; i < 200; i++)
            {
                // A for loop has one i shared by its lambdas; without this copy the actions, which
                // run after the loop has ended, would record 200 instead of 0 to 199.
                var n = i;
                RuntimeUtility.AddThreadSafeAction(() => ran.Add((n, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        worker.Join();

        // Join has returned, so the actions are queued, yet none has run: they wait for the next
        // frame. That is also why a plain List needs no lock here.
        Assert.Empty(ran);
        Host.RunFrame();
        Assert.Equal(Enumerable.Range(0, 200), ran.Select(r => r.N));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void ThreadSafeAction_BeforeTheQueueExists_FailsWithItsLine()
    {
        var ran = false;
        // Create has not been called on this engine. The action is dropped and an error line is
        // logged; no exception reaches the caller.
        RuntimeUtility.AddThreadSafeAction(() => ran = true);
        Host.RunFrame();

        Assert.False(ran);
        Assert.Contains(LogLines.Errors, e => e.StartsWith("TQRuntimeUtility:: You must call PluginInterface.RuntimeUtility.Create()", StringComparison.Ordinal));
    }

    [Fact]
    public void Consent_NotRequired_AllowsAdvertsAtOnce()
    {
        Assert.True(TQConsentManagement.CanRequestAds());
        Assert.True(TQConsentManagement.CanUpdateConsentStatus());
        Assert.False(TQConsentManagement.ShouldShowConsentForm());
    }

    [Fact]
    public void Consent_Required_AsksOnce_IgnoresASecondShow_AndRemembersTheAnswer()
    {
        Start("""{ "services.consent": "required" }""");
        var presenter = new HeldConsentPresenter();
        ServiceStandIns.ConsentPresenter = presenter;
        var dismissed = new List<long>();
        TQConsentManagement.AddListenerOnConsentDismissed(() => dismissed.Add(Host.Frame));

        Assert.False(TQConsentManagement.CanUpdateConsentStatus());
        // With consent required, the status cannot be updated at first. The 0.6 seconds of frames
        // let it become ready, whereas the not-required case above is ready without a frame.
        RunSeconds(0.6f);
        Assert.True(TQConsentManagement.CanUpdateConsentStatus());
        Assert.True(TQConsentManagement.ShouldShowConsentForm());
        Assert.False(TQConsentManagement.CanRequestAds());

        TQConsentManagement.ShowConsentForm();
        TQConsentManagement.ShowConsentForm();
        Assert.True(TQConsentManagement.ConsentFormShowing);
        // The presenter still holds the first question, so the second ShowConsentForm must not ask
        // again.
        Assert.Equal(1, presenter.Asked);

        // The answer is given between frames and its listener runs in the next one, hence frame +
        // 1 below.
        presenter.Answer(accept: false);
        var frame = Host.Frame;
        Host.RunFrame();
        Assert.False(TQConsentManagement.ConsentFormShowing);
        Assert.Equal([frame + 1], dismissed);
        // A refusal is still an answer: adverts may be requested and the form is not due again.
        // The stored 0 is told apart from a missing key by the default of -1.
        Assert.True(TQConsentManagement.CanRequestAds());
        Assert.False(TQConsentManagement.ShouldShowConsentForm());
        Assert.Equal(0, Runtime.Store.GetInt(LocalConsentService.AnswerKey, -1));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Notifications_AreLedgered_OnlyWithPermission(bool permission, int scheduled)
    {
        Start($$"""{ "services.notifications.permission": {{(permission ? "true" : "false")}} }""");
        var now = Runtime.Time.Clock.Now;
        TQNotificationsManager.ScheduleBasicNotification(
            3, TQNotificationChannel.defaultChannel, now.AddHours(716), "Plonky Town", "Monthly Event ending soon!");
        TQNotificationsManager.CancelAllNotifications();

        // The ledger holds one JSON document per line, so each line is parsed by itself.
        var lines = File.ReadAllLines(Path.Combine(DataFolder, NotificationLedger.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var scheduledLines = lines.Where(l => l.GetProperty("action").GetString() == "scheduled").ToList();
        Assert.Equal(scheduled, scheduledLines.Count);
        // The cancellation is written last in both cases. Without permission, the ledger therefore
        // still exists and only the "scheduled" line is absent.
        Assert.Equal("cancelledAll", lines[^1].GetProperty("action").GetString());
        if (permission)
        {
            var line = scheduledLines[0];
            Assert.Equal(3, line.GetProperty("id").GetInt32());
            Assert.Equal("Default", line.GetProperty("channel").GetString());
            Assert.Equal("Monthly Event ending soon!", line.GetProperty("text").GetString());
            // 716 hours are 2,577,600 seconds; the comparison is rounded to one decimal place.
            Assert.Equal(716 * 3600.0, line.GetProperty("delaySeconds").GetDouble(), 1);
        }
        else
        {
            Assert.True(LogLines.Contains("TQNotificationsManager:: No permission"));
        }
    }

    [Theory]
    [InlineData("""{ "services.store.pageUrl": "https://example.org/plonky-town" }""", "https://example.org/plonky-town")]
    [InlineData("""{ "services.store.pageUrl": "file:///etc/passwd" }""", null)]
    [InlineData("{}", null)]
    public void OpenStoreToRate_OpensOnlyTheConfiguredWebPage(string settings, string? opened)
    {
        Start(settings);
        TQNativeManager.OpenStoreToRate();

        // A null case expects an empty list, so the file URL and the missing setting must open
        // nothing. The recorder belongs to the fixture and is handed to the engine made by Start.
        Assert.Equal(opened is null ? [] : [opened], UrlOpener.Opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void InstalledApps_ComeFromTheSettingsList()
    {
        Start("""{ "services.installedApps": ["com.example.sharkgame"] }""");

        Assert.True(TQNativeManager.CheckAppInstallation("com.example.sharkgame"));
        Assert.False(TQNativeManager.CheckAppInstallation("com.example.other"));
    }

    [Fact]
    public void Wrappers_SurviveSceneLoads_AndAreMadeOncePerEngine()
    {
        var analytics = TQFirebaseManager.Analytics;
        Runtime.Scenes.Register("Next", static _ => { });
        Runtime.Scenes.LoadScene("Next");
        Host.RunFrames(2);

        Assert.Same(analytics, TQFirebaseManager.Analytics);
        // Single fails on none as well as on two, so this catches both a wrapper lost with the old
        // scene and one made again.
        Assert.Single(Runtime.Scenes.FindComponents<TQFirebaseInterface>());
        Assert.Single(Runtime.Scenes.FindComponents<RuntimeUtility>());
    }

    /// <summary>
    /// Keeps the callback until the test calls Answer, which holds the form open for as long as a
    /// test needs. Answer must follow Ask, since there is no callback before it. A second Ask would
    /// replace the callback, and Asked would show it.
    /// </summary>
    private sealed class HeldConsentPresenter : IConsentPresenter
    {
        private Action<bool>? answered;

        public int Asked { get; private set; }

        public void Ask(Action<bool> answer)
        {
            Asked++;
            answered = answer;
        }

        public void Answer(bool accept) => answered!(accept);
    }
}
