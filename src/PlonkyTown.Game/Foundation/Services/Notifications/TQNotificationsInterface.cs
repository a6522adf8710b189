namespace PlonkyTown.Game.Foundation.Services.Notifications;

/// <summary>The component behind <see cref="TQNotificationsManager"/>.</summary>
public sealed class TQNotificationsInterface : ServiceComponent
{
    internal INotificationService Service { get; private set; } = null!;

    protected override void Awake()
    {
        var runtime = Engine;
        Service = ServiceStandIns.Notifications ?? new NotificationLedger(
            runtime.Platform.Files,
            ServiceSettings.Of(runtime).GetBool(ServiceSettings.NotificationPermission, true),
            runtime.Time.Clock,
            runtime.Log);
    }
}
