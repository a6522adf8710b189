namespace PlonkyTown.Game.Foundation.Services;

/// <summary>The stand-ins one engine uses, behind <see cref="ServiceStandIns"/>.</summary>
internal sealed class ServiceStandInSlots
{
    public IAnalyticsService? Analytics;

    public IRemoteConfigService? RemoteConfig;

    public ICrashReportService? CrashReports;

    public IAdvertService? Adverts;

    public IAdvertPresenter? AdvertPresenter;

    public IConsentService? Consent;

    public IConsentPresenter? ConsentPresenter;

    public IGameServicesProfile? GameServices;

    public IGameServicesPresenter? GameServicesPresenter;

    public INotificationService? Notifications;

    public INativeService? Native;
}
