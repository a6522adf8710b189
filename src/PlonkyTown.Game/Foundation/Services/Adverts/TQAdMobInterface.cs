/*
 * Connects the advert units to one advertising service and passes their events on to the game's
 * listeners. Awake reads the settings and builds the service and the units, so it must run before
 * Create. Create starts the service once; its answer is moved to the main thread, where a routine
 * starts the enabled units in turn. While an advert runs, the units call the Raise methods, which
 * call the listeners in the order they were added.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.Services.Consent;

namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>The component behind <see cref="TQAdMobManager"/>: the units, the listeners and the creation.</summary>
public sealed class TQAdMobInterface : ServiceComponent
{
    /// <summary>
    /// Listeners are only ever added to these four lists, so each one, with all it captures, lives
    /// as long as this component.
    /// </summary>
    private readonly List<Action<bool>> blockerListeners = [];
    private readonly List<Action> openingListeners = [];
    private readonly List<Action> closingListeners = [];
    private readonly List<Action<TQPaidAdImpressionData>> paidListeners = [];
    private IAdvertService service = null!;
    private Logger log = null!;
    private bool rewardedEnabled;
    private bool interstitialEnabled;
    private bool bannerEnabled;

    public TQAdMobCreationStatus CreationStatus { get; private set; }

    public TQRewarded Rewarded { get; private set; } = null!;

    public TQInterstitial Interstitial { get; private set; } = null!;

    public TQBanner Banner { get; } = new();

    internal void Create(IReadOnlyList<string> mediationAdapters)
    {
        // Once per engine: a second call neither restarts the service nor makes a second one.
        if (CreationStatus != TQAdMobCreationStatus.NotCreated)
        {
            return;
        }

        _ = mediationAdapters;
        // Set before Initialize, so that a second call made while the service is still starting is
        // turned away by the check above.
        CreationStatus = TQAdMobCreationStatus.InProgress;
        // The service answers on its own thread, so the routine that creates the units is started
        // through the main thread's queue.
        service.Initialize(TQConsentManagement.CanRequestAds(), () => RuntimeUtility.AddThreadSafeAction(OnInitialised));
    }

    internal void AddBlockerListener(Action<bool> listener) => blockerListeners.Add(listener);

    internal void AddOpeningListener(Action listener) => openingListeners.Add(listener);

    internal void AddClosingListener(Action listener) => closingListeners.Add(listener);

    internal void AddPaidListener(Action<TQPaidAdImpressionData> listener) => paidListeners.Add(listener);

    internal void RaiseBlocker(bool up)
    {
        // Count is read again on each pass, so a listener may add another during the call; the new
        // one is called in the same round. A foreach would throw there.
        for (var i = 0; i < blockerListeners.Count; i++)
        {
            Call(blockerListeners[i], up);
        }
    }

    internal void RaiseOpening()
    {
        for (var i = 0; i < openingListeners.Count; i++)
        {
            Call(openingListeners[i]);
        }
    }

    internal void RaiseClosing()
    {
        for (var i = 0; i < closingListeners.Count; i++)
        {
            Call(closingListeners[i]);
        }
    }

    internal void RaisePaidImpression(TQPaidAdImpressionData data)
    {
        for (var i = 0; i < paidListeners.Count; i++)
        {
            Call(paidListeners[i], data);
        }
    }

    protected override void Awake()
    {
        var runtime = Engine;
        log = runtime.Log;
        var settings = ServiceSettings.Of(runtime);
        var scheduler = ServiceScheduler.For(runtime);
        rewardedEnabled = settings.GetBool(ServiceSettings.RewardedEnabled, true);
        interstitialEnabled = settings.GetBool(ServiceSettings.Interstitial, true);
        bannerEnabled = settings.GetBool(ServiceSettings.Banner, true);
        service = ServiceStandIns.Adverts ?? new SimulatedAdvertService(
            scheduler,
            ServiceSettings.Choice(
                runtime,
                ServiceSettings.Rewarded,
                ("ready", RewardedMode.Ready),
                ("delayed", RewardedMode.Delayed),
                ("never", RewardedMode.Never),
                ("fails", RewardedMode.Fails),
                ("offline", RewardedMode.Offline)),
            ServiceSettings.Seconds(runtime, ServiceSettings.RewardedLoadSeconds, 5f),
            ServiceSettings.Seconds(runtime, ServiceSettings.AdvertWatchSeconds, 5f),
            ServiceStandIns.AdvertPresenter ?? new AutoAdvertPresenter(scheduler));
        // Both units are built even when switched off, so callers never meet a null after Awake. A
        // switched-off unit just never gets its Create call and so never loads: a rewarded show
        // then waits and fails, and an interstitial show does nothing.
        Rewarded = new TQRewarded(this, service, log);
        Interstitial = new TQInterstitial(this, service, log);
    }

    private void OnInitialised() => StartRoutine(CreateUnits());

    private IEnumerable<Wait?> CreateUnits()
    {
        // Spaces out the starts: with rewarded and banner both on, the interstitial begins about
        // 0.4 seconds after the rewarded video.
        var pause = Wait.RealSeconds(0.2f);
        if (rewardedEnabled)
        {
            Rewarded.Create();
            yield return pause;
        }

        if (bannerEnabled)
        {
            log.Info("TQAdMob:: Banner: created; the local service serves no banners");
            yield return pause;
        }

        if (interstitialEnabled)
        {
            Interstitial.Create();
        }

        // Created means that the enabled units have begun loading, not that an advert is ready.
        CreationStatus = TQAdMobCreationStatus.Created;
        log.Info("TQAdMob:: Manager: Finished Creating");
    }

    private void Call(Action listener)
    {
        // Each listener has its own try, so one that throws is logged and the others still run.
        // The unit raising the event also carries on; otherwise a throwing closing listener would
        // keep TQInterstitial from lowering the blocker.
        try
        {
            listener();
        }
        catch (Exception e)
        {
            log.Exception(e, "TQAdMob:: listener");
        }
    }

    private void Call<T>(Action<T> listener, T argument)
    {
        try
        {
            listener(argument);
        }
        catch (Exception e)
        {
            log.Exception(e, "TQAdMob:: listener");
        }
    }
}
