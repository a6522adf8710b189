namespace PlonkyTown.Game.Foundation;

// Stand-in holding only what the save record sends; the analytics wrapper is completed elsewhere.
public sealed class TQFirebaseAnalytics
{
    public void LogEvent(string category, string paramName, string paramValue)
    {
    }
}
