// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

public static class TQFirebaseManager
{
    public static TQAnalytics Analytics { get; } = new();

    public static void Create(TQRemoteConfigData? data) => _ = data;
}
