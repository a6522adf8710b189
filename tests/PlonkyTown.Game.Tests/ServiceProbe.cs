using PlonkyTown.Game.Foundation.Services;

namespace PlonkyTown.GameTests;

/// <summary>What the game asked of the platform services, as tests read it.</summary>
internal static class ServiceProbe
{
    /// <summary>Events as "category|param|value", page views as "page|name".</summary>
    public static IReadOnlyList<string> Analytics => TQFirebaseManager.Analytics.Sent;

    public static IReadOnlyList<(int Id, DateTime Time, string Title, string Text)> Notifications => TQNotificationsManager.Scheduled;

    public static int NotificationCancels => TQNotificationsManager.CancelCount;

    public static int AdvertServiceCreations => TQAdMobManager.CreateCount;

    public static void ClearAnalytics() => TQFirebaseManager.Analytics.Sent.Clear();

    public static void Install(string appId) => TQNativeManager.Installed.Add(appId);

    public static void RaisePaidImpression(TQPaidAdImpressionData data) => TQAdMobManager.RaisePaid(data);

    public static void RaiseAdvertBlocker(bool active) => TQAdMobManager.RaiseBlocker(active);

    public static void Reset()
    {
        TQFirebaseManager.ResetForTests();
        TQNotificationsManager.ResetForTests();
        TQAdMobManager.ResetForTests();
        TQNativeManager.Installed.Clear();
    }
}
