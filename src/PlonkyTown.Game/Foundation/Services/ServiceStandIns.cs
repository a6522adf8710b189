using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.Game.Foundation.Services.CrashReports;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Foundation.Services.Native;
using PlonkyTown.Game.Foundation.Services.Notifications;
using PlonkyTown.Game.Foundation.Services.RemoteConfig;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// What stands in for each platform service. Left empty, each wrapper makes the local service its settings choose;
/// tests (and the authoring code, for the screens) put their own here before the wrapper's first use. Each engine
/// has its own slots.
/// </summary>
public static class ServiceStandIns
{
    public static IAnalyticsService? Analytics { get => Slots.Analytics; set => Slots.Analytics = value; }

    public static IRemoteConfigService? RemoteConfig { get => Slots.RemoteConfig; set => Slots.RemoteConfig = value; }

    public static ICrashReportService? CrashReports { get => Slots.CrashReports; set => Slots.CrashReports = value; }

    public static IAdvertService? Adverts { get => Slots.Adverts; set => Slots.Adverts = value; }

    /// <summary>Draws the simulated adverts; without one they are "watched" unseen.</summary>
    public static IAdvertPresenter? AdvertPresenter { get => Slots.AdvertPresenter; set => Slots.AdvertPresenter = value; }

    public static IConsentService? Consent { get => Slots.Consent; set => Slots.Consent = value; }

    /// <summary>Draws the consent form; without one the form is accepted unseen.</summary>
    public static IConsentPresenter? ConsentPresenter { get => Slots.ConsentPresenter; set => Slots.ConsentPresenter = value; }

    public static IGameServicesProfile? GameServices { get => Slots.GameServices; set => Slots.GameServices = value; }

    /// <summary>Draws the achievement and leaderboard lists; without one they go to the log.</summary>
    public static IGameServicesPresenter? GameServicesPresenter { get => Slots.GameServicesPresenter; set => Slots.GameServicesPresenter = value; }

    public static INotificationService? Notifications { get => Slots.Notifications; set => Slots.Notifications = value; }

    public static INativeService? Native { get => Slots.Native; set => Slots.Native = value; }

    private static ServiceStandInSlots Slots => GameSession.Current.Get<ServiceStandInSlots>();
}
