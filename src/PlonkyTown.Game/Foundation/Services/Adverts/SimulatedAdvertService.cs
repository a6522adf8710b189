/*
 * Plays the part of an advert network. The mode given to the constructor decides how a rewarded
 * load or show turns out, while an interstitial only cares whether that mode is Offline. Load
 * answers through the scheduler; Show hands the advert to the presenter and reports its opening,
 * payment, reward and close through the callbacks. Callers must move these answers to their own
 * thread, as TQRewarded and TQInterstitial do.
 */
namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>
/// Adverts made on this machine: loading takes the time the mode says, showing puts the simulated advert on
/// screen through the presenter, and every answer comes back on the service's thread as a real network's would.
/// </summary>
public sealed class SimulatedAdvertService : IAdvertService
{
    /// <summary>What one simulated impression "earns": a hundredth of a cent.</summary>
    public static readonly TQPaidAdImpressionData Impression = new(1, 100, 0.0001, "USD", string.Empty, "Plonky Town local adverts");

    private readonly ServiceScheduler scheduler;
    private readonly RewardedMode rewardedMode;
    private readonly float loadSeconds;
    private readonly float watchSeconds;
    private readonly IAdvertPresenter presenter;

    public SimulatedAdvertService(ServiceScheduler scheduler, RewardedMode rewardedMode, float loadSeconds, float watchSeconds, IAdvertPresenter presenter)
    {
        this.scheduler = scheduler;
        this.rewardedMode = rewardedMode;
        this.loadSeconds = loadSeconds;
        this.watchSeconds = watchSeconds;
        this.presenter = presenter;
    }

    public bool HasNetwork => rewardedMode != RewardedMode.Offline;

    public void Initialize(bool canRequestAds, Action initialised) => scheduler.After(0.25f, initialised);

    public void Load(AdvertKind kind, Action<bool> answer)
    {
        if (kind == AdvertKind.Interstitial)
        {
            scheduler.After(HasNetwork ? 1f : 0f, () => answer(HasNetwork));
            return;
        }

        switch (rewardedMode)
        {
            // The answer is never called, so TQRewarded stays in its InProgress stage and each of
            // its shows gives up after the four-second wait.
            case RewardedMode.Never:
                break;
            case RewardedMode.Offline:
                scheduler.After(0f, () => answer(false));
                break;
            case RewardedMode.Delayed:
                scheduler.After(loadSeconds, () => answer(true));
                break;
            // Ready and Fails both land here: Fails loads normally so that the failure comes from
            // Show.
            default:
                scheduler.After(0f, () => answer(true));
                break;
        }
    }

    public void Show(AdvertKind kind, string placement, AdvertCallbacks callbacks)
    {
        if (kind == AdvertKind.Rewarded && rewardedMode == RewardedMode.Fails)
        {
            // This is the only callback of a failed show; neither Opened nor Closed follows, so
            // the caller must clean up on it.
            scheduler.After(0f, () => callbacks.FailedToShow("Internal error: the advert could not be shown"));
            return;
        }

        var impression = Impression with { adUnitId = kind == AdvertKind.Rewarded ? "local-rewarded" : "local-interstitial" };
        presenter.Present(kind, placement, watchSeconds, watched => scheduler.After(0f, () =>
        {
            // The reward must come before Closed, because TQRewarded counts a request still
            // pending at the close as a failure. An interstitial never earns one, even when
            // watched to the end.
            if (watched && kind == AdvertKind.Rewarded)
            {
                callbacks.EarnedReward();
            }

            callbacks.Closed();
        }));
        scheduler.After(0f, () =>
        {
            callbacks.Opened();
            callbacks.PaidImpression(impression);
        });
    }
}
