// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation;

/// <summary>
/// Records Create calls and passes simulated advert happenings to listeners. Its events are public,
/// but only this class can invoke or clear them, so other code sets them off through the Raise
/// methods.
/// </summary>
public static class TQAdMobManager
{
    public static event Action<TQPaidAdImpressionData>? PaidImpression;

    public static event Action<bool>? Blocker;

    public static event Action? Opening;

    public static event Action? Closing;

    public static int CreateCount { get; private set; }

    public static TQBanner Banner { get; } = new();

    /// <summary>
    /// Adding the same action twice makes it run twice for each impression.
    /// </summary>
    public static void AddListenerOnPaidAdImpression(Action<TQPaidAdImpressionData> action) => PaidImpression += action;

    public static void AddListenerAdvertBlocker(Action<bool> action) => Blocker += action;

    public static void AddListenerAdvertOpening(Action action) => Opening += action;

    public static void AddListenerAdvertClosing(Action action) => Closing += action;

    public static void Create(List<string> mediationUnits)
    {
        _ = mediationUnits;
        CreateCount++;
    }

    /// <summary>
    /// Listeners run in the order they were added, before this returns; an exception from one stops
    /// the later ones.
    /// </summary>
    internal static void RaisePaid(TQPaidAdImpressionData data) => PaidImpression?.Invoke(data);

    internal static void RaiseBlocker(bool active) => Blocker?.Invoke(active);

    internal static void RaiseOpening() => Opening?.Invoke();

    internal static void RaiseClosing() => Closing?.Invoke();

    /// <summary>
    /// Setting an event to null removes all its listeners at once, so none carries over into the
    /// next test.
    /// </summary>
    internal static void ResetForTests()
    {
        PaidImpression = null;
        Blocker = null;
        Opening = null;
        Closing = null;
        CreateCount = 0;
    }
}
