// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

public sealed record TQNotificationChannel(string channelId, string channelName, string channelDescription)
{
    public static readonly TQNotificationChannel defaultChannel = new("Default", "Default", "Default Channel");
}
