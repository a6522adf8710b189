// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

public static class TQNotificationsManager
{
    public static List<(int Id, DateTime Time, string Title, string Text)> Scheduled { get; } = [];

    public static int CancelCount { get; private set; }

    public static void CancelAllNotifications()
    {
        // Counts calls rather than removed entries, so it rises even when nothing is scheduled.
        CancelCount++;
        Scheduled.Clear();
    }

    public static void ScheduleBasicNotification(int id, TQNotificationChannel channel, DateTime time, string title, string text)
    {
        _ = channel;
        // Entries stay in call order and a repeated id is not replaced: scheduling id 1 twice
        // leaves two entries.
        Scheduled.Add((id, time, title, text));
    }

    internal static void ResetForTests()
    {
        CancelCount = 0;
        Scheduled.Clear();
    }
}
