namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>Adverts: the rewarded video, the interstitial, the banner, and the events of full-screen adverts.</summary>
public static class TQAdMobManager
{
    public static TQAdMobCreationStatus CreationStatus => Interface.CreationStatus;

    public static TQRewarded Rewarded => Interface.Rewarded;

    public static TQInterstitial Interstitial => Interface.Interstitial;

    public static TQBanner Banner => Interface.Banner;

    /// <summary>Starts the advertising service and then its units; later calls change nothing.</summary>
    public static void Create(IReadOnlyList<string> mediationAdapters) => Interface.Create(mediationAdapters);

    /// <summary>True when a full-screen advert is requested, false when it has finished, failed or closed.</summary>
    public static void AddListenerAdvertBlocker(Action<bool> listener) => Interface.AddBlockerListener(listener);

    public static void AddListenerAdvertOpening(Action listener) => Interface.AddOpeningListener(listener);

    public static void AddListenerAdvertClosing(Action listener) => Interface.AddClosingListener(listener);

    public static void AddListenerOnPaidAdImpression(Action<TQPaidAdImpressionData> listener) => Interface.AddPaidListener(listener);

    internal static TQAdMobInterface Interface
    {
        get
        {
            RuntimeUtility.Create();
            return ServiceComponent.Ensure<TQAdMobInterface>("TQAdMobManager");
        }
    }
}
