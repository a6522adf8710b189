namespace PlonkyTown.Game.Foundation;

// Stand-in holding only what the save record sends; the platform-service wrapper is completed elsewhere.
public static class TQFirebaseManager
{
    public static TQFirebaseAnalytics Analytics { get; } = new();
}
