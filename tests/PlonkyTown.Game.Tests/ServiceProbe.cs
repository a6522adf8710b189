using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Foundation.Services.Native;
using PlonkyTown.Game.Foundation.Services.Notifications;

namespace PlonkyTown.GameTests;

/// <summary>
/// What the game asked of the platform services, as tests read it: the services' stand-ins replaced by recording
/// ones for the test's engine (analytics set up at once, no game services, notifications permitted, no apps installed).
/// Each engine has its own probe, kept in its session; the static members read the running engine's.
/// </summary>
internal sealed class ServiceProbe
{
    private readonly MemoryAnalyticsSink sink = new();
    private readonly RecordingNotifications ledger = new();
    private readonly RecordingNative nativeApps = new();

    /// <summary>Events as "category|param|value", page views as "page|name", paid impressions as "paid|network|unit|currency".</summary>
    public static IReadOnlyList<string> Analytics => [.. Current.sink.Records.Where(r => r.Kind == AnalyticsRecordKind.Event).Select(Line)];

    public static IReadOnlyList<(int Id, DateTime Time, string Title, string Text)> Notifications => Current.ledger.Scheduled;

    public static int NotificationCancels => Current.ledger.Cancels;

    private static ServiceProbe Current =>
        GameSession.Current.Find<ServiceProbe>() ?? throw new InvalidOperationException("ServiceProbe.Install was not called for this engine");

    /// <summary>Puts the recording stand-ins in place for this engine, before any wrapper is used.</summary>
    public static void Install(EngineRuntime runtime)
    {
        var probe = new ServiceProbe();
        probe.ledger.Clock = runtime.Time.Clock;
        var session = GameSession.For(runtime);
        session.Put(probe);
        var standIns = session.Get<ServiceStandInSlots>();
        standIns.Analytics = new LocalAnalyticsService(ServiceScheduler.For(runtime), 0f, AnalyticsDependencyStatus.Available, probe.sink);
        standIns.Notifications = probe.ledger;
        standIns.Native = probe.nativeApps;

        // No platform game services: the in-game loader is never stretched by a sign-in.
        standIns.GameServices = new LocalGameServicesProfile(ServiceScheduler.For(runtime), runtime.Store, GameServicesMode.Unsupported, 0f);
    }

    public static void ClearAnalytics() => Current.sink.Clear();

    public static void Install(string appId) => Current.nativeApps.Installed.Add(appId);

    public static void RaisePaidImpression(TQPaidAdImpressionData data) => TQAdMobManager.Interface.RaisePaidImpression(data);

    public static void RaiseAdvertBlocker(bool active) => TQAdMobManager.Interface.RaiseBlocker(active);

    private static string Line(AnalyticsRecord r)
    {
        if (r.Name == TQFirebaseAnalytics.PageViewEvent)
        {
            return "page|" + r[TQFirebaseAnalytics.PageNameParameter];
        }

        if (r.Name == TQFirebaseAnalytics.PaidImpressionEvent)
        {
            return $"paid|{r["network"]}|{r["adunitid"]}|{r["currency"]}";
        }

        return r.Parameters.Count == 1
            ? string.Create(CultureInfo.InvariantCulture, $"{r.Name}|{r.Parameters[0].Name}|{r.Parameters[0].Value}")
            : r.Name;
    }

    private sealed class RecordingNotifications : INotificationService
    {
        public Engine.Timing.IWallClock? Clock { get; set; }

        public List<(int Id, DateTime Time, string Title, string Text)> Scheduled { get; } = [];

        public int Cancels { get; set; }

        public bool HasPermission => true;

        public void RequestPermission()
        {
        }

        public void Schedule(int id, TQNotificationChannel channel, string title, string text, double delaySeconds) =>
            Scheduled.Add((id, Clock!.Now.AddSeconds(delaySeconds), title, text));

        public void CancelAll()
        {
            Cancels++;
            Scheduled.Clear();
        }
    }

    private sealed class RecordingNative : INativeService
    {
        public HashSet<string> Installed { get; } = [];

        public void OpenStoreToRate()
        {
        }

        public bool IsInstalled(string bundleId) => Installed.Contains(bundleId);
    }
}
