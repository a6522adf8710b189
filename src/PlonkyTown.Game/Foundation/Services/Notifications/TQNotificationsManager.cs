/*
 * Passes notification calls to the service held by a component that is fetched on each use. Only
 * scheduling adds logic: it checks permission and turns a clock time into a delay.
 */
namespace PlonkyTown.Game.Foundation.Services.Notifications;

/// <summary>Local notifications.</summary>
public static class TQNotificationsManager
{
    public static void RequestNotificationPermission() => Interface.Service.RequestPermission();

    public static void CancelAllNotifications() => Interface.Service.CancelAll();

    /// <summary>Schedules a notification for <paramref name="time"/> (local); without permission nothing is scheduled.</summary>
    public static void ScheduleBasicNotification(int id, TQNotificationChannel channel, DateTime time, string title, string contents)
    {
        var notifications = Interface;
        if (!notifications.Service.HasPermission)
        {
            notifications.Engine.Log.Info($"TQNotificationsManager:: No permission to post notifications; notification {id} not scheduled");
            return;
        }

        // Subtracting ignores the kind of a DateTime, so time must be local like Clock.Now. At
        // 10:00, a time of 10:05 gives 300; a past time gives a negative delay, which is passed
        // on.
        var delay = (time - notifications.Engine.Time.Clock.Now).TotalSeconds;
        notifications.Service.Schedule(id, channel, title, contents, delay);
    }

    internal static TQNotificationsInterface Interface
    {
        get
        {
            RuntimeUtility.Create();
            return ServiceComponent.Ensure<TQNotificationsInterface>("TQNotificationsManager");
        }
    }
}
