// Stand-in until the services branch lands.
namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// Keeps its listeners and counters in static state, so they last until ResetForTests. Create only
/// counts the call, and adverts are simulated by calling the Raise methods, which run the listeners
/// at once on the caller's thread.
/// </summary>
public static class TQAdMobManager
{
    private static event Action<TQPaidAdImpressionData>? PaidImpression;

    private static event Action<bool>? Blocker;

    private static event Action? Opening;

    private static event Action? Closing;

    public static TQBanner Banner { get; } = new();

    internal static int CreateCount { get; private set; }

    public static void Create(IReadOnlyList<string> mediationAdapters)
    {
        _ = mediationAdapters;
        CreateCount++;
    }

    public static void AddListenerAdvertBlocker(Action<bool> listener) => Blocker += listener;

    public static void AddListenerAdvertOpening(Action listener) => Opening += listener;

    public static void AddListenerAdvertClosing(Action listener) => Closing += listener;

    public static void AddListenerOnPaidAdImpression(Action<TQPaidAdImpressionData> listener) => PaidImpression += listener;

    /// <summary>
    /// With no listener the event is null, and the call does nothing.
    /// </summary>
    internal static void RaisePaid(TQPaidAdImpressionData data) => PaidImpression?.Invoke(data);

    internal static void RaiseBlocker(bool active) => Blocker?.Invoke(active);

    internal static void RaiseOpening() => Opening?.Invoke();

    internal static void RaiseClosing() => Closing?.Invoke();

    /// <summary>
    /// Listeners are dropped too, so a test must add its own again afterwards.
    /// </summary>
    internal static void ResetForTests()
    {
        PaidImpression = null;
        Blocker = null;
        Opening = null;
        Closing = null;
        CreateCount = 0;
        // Banner has no setter, so the shared instance stays and its flag is cleared in place.
        Banner.IsBannerShowing = false;
    }
}
