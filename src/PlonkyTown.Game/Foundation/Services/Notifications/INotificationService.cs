/*
 * Sets what a notification backend must offer; callers check HasPermission themselves and give
 * delays in seconds from now.
 */
namespace PlonkyTown.Game.Foundation.Services.Notifications;

/// <summary>Local notifications beneath <see cref="TQNotificationsManager"/>.</summary>
public interface INotificationService
{
    bool HasPermission { get; }

    void RequestPermission();

    void Schedule(int id, TQNotificationChannel channel, string title, string text, double delaySeconds);

    void CancelAll();
}
