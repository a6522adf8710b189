// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation.Services;

public static class TQNotificationsManager
{
    public static readonly TQNotificationChannel defaultChannel = new("Default", "Default", "Default Channel");

    internal static List<(int Id, DateTime Time, string Title, string Text)> Scheduled { get; } = [];

    internal static int CancelCount { get; private set; }

    /// <summary>
    /// Counts the call even when nothing was scheduled.
    /// </summary>
    public static void CancelAllNotifications()
    {
        CancelCount++;
        Scheduled.Clear();
    }

    /// <summary>
    /// Entries are added as given: a repeated id makes a second entry, and a past time is kept.
    /// </summary>
    public static void ScheduleBasicNotification(int id, TQNotificationChannel channel, DateTime time, string title, string contents)
    {
        _ = channel;
        Scheduled.Add((id, time, title, contents));
    }

    internal static void ResetForTests()
    {
        CancelCount = 0;
        // Cleared directly, as CancelAllNotifications would raise the count just set to 0.
        Scheduled.Clear();
    }
}
