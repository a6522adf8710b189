namespace PlonkyTown.Game.Foundation.Services.Notifications;

/// <summary>A channel local notifications are posted on.</summary>
public sealed record TQNotificationChannel(string channelId, string channelName, string channelDescription)
{
    public static readonly TQNotificationChannel defaultChannel = new("Default", "Default", "Default Channel");
}
