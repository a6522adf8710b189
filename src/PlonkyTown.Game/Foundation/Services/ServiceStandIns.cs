
namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// What stands in for each platform service. Left empty, each wrapper makes the local service its settings choose;
/// tests (and the authoring code, for the screens) put their own here before the wrapper's first use.
/// </summary>
public static class ServiceStandIns
{
    public static IAnalyticsService? Analytics { get; set; }

    public static IRemoteConfigService? RemoteConfig { get; set; }

    public static ICrashReportService? CrashReports { get; set; }

    public static IAdvertService? Adverts { get; set; }

    /// <summary>Draws the simulated adverts; without one they are "watched" unseen.</summary>
    public static IAdvertPresenter? AdvertPresenter { get; set; }

    public static IConsentService? Consent { get; set; }

    /// <summary>Draws the consent form; without one the form is accepted unseen.</summary>
    public static IConsentPresenter? ConsentPresenter { get; set; }

    public static IGameServicesProfile? GameServices { get; set; }

    /// <summary>Draws the achievement and leaderboard lists; without one they go to the log.</summary>
    public static IGameServicesPresenter? GameServicesPresenter { get; set; }

    public static INotificationService? Notifications { get; set; }

    public static INativeService? Native { get; set; }

    /// <summary>Back to the settings' choices.</summary>
    public static void Reset()
    {
        Analytics = null;
        RemoteConfig = null;
        CrashReports = null;
        Adverts = null;
        AdvertPresenter = null;
        Consent = null;
        ConsentPresenter = null;
        GameServices = null;
        GameServicesPresenter = null;
        Notifications = null;
        Native = null;
    }
}
