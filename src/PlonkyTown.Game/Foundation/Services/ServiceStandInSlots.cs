/*
 * Holds one engine session's replacements for the platform services and for the presenters that
 * draw their screens. The static properties of ServiceStandIns read and write these fields on the
 * instance they get from the current GameSession, so a value set under one session is not seen by
 * another. Each field starts null, which means nothing was put in its place.
 */
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.Game.Foundation.Services.CrashReports;
using PlonkyTown.Game.Foundation.Services.GameServices;
using PlonkyTown.Game.Foundation.Services.Native;
using PlonkyTown.Game.Foundation.Services.Notifications;
using PlonkyTown.Game.Foundation.Services.RemoteConfig;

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
