// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation.Services;

public static class TQFirebaseManager
{
    public static TQFirebaseAnalytics Analytics { get; } = new();

    public static int CreateCount { get; private set; }

    /// <summary>
    /// The table is ignored; only the number of calls is kept.
    /// </summary>
    public static void Create(TQRemoteConfigDataBase data)
    {
        _ = data;
        CreateCount++;
    }

    internal static void ResetForTests()
    {
        CreateCount = 0;
        // Analytics is one lasting instance, so its list is emptied in place for whoever holds it.
        Analytics.Sent.Clear();
    }
}
