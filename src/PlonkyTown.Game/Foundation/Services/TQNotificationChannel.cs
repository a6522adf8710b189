// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation.Services;

public sealed record TQNotificationChannel(string channelId, string channelName, string channelDescription);
