using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.Services;

namespace PlonkyTown.GameTests;

/// <summary>
/// What the game asked of the platform services, as tests read it: the services' stand-ins replaced by recording
/// ones for the test's engine (analytics set up at once, no game services, notifications permitted, no apps installed).
/// </summary>
internal static class ServiceProbe
{
    private static readonly MemoryAnalyticsSink Sink = new();
    private static readonly RecordingNotifications Ledger = new();
    private static readonly RecordingNative NativeApps = new();

    /// <summary>Events as "category|param|value", page views as "page|name", paid impressions as "paid|network|unit|currency".</summary>
    public static IReadOnlyList<string> Analytics => [.. Sink.Records.Where(r => r.Kind == AnalyticsRecordKind.Event).Select(Line)];

    public static IReadOnlyList<(int Id, DateTime Time, string Title, string Text)> Notifications => Ledger.Scheduled;

    public static int NotificationCancels => Ledger.Cancels;

    /// <summary>Puts the recording stand-ins in place for this engine, before any wrapper is used.</summary>
    public static void Install(EngineRuntime runtime)
    {
        Sink.Clear();
        Ledger.Clock = runtime.Time.Clock;
        Ledger.Scheduled.Clear();
        Ledger.Cancels = 0;
        NativeApps.Installed.Clear();
        ServiceStandIns.Analytics = new LocalAnalyticsService(ServiceScheduler.For(runtime), 0f, AnalyticsDependencyStatus.Available, Sink);
        ServiceStandIns.Notifications = Ledger;
        ServiceStandIns.Native = NativeApps;

        // No platform game services: the in-game loader is never stretched by a sign-in.
        ServiceStandIns.GameServices = new LocalGameServicesProfile(ServiceScheduler.For(runtime), runtime.Store, GameServicesMode.Unsupported, 0f);
    }

    public static void ClearAnalytics() => Sink.Clear();

    public static void Install(string appId) => NativeApps.Installed.Add(appId);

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
