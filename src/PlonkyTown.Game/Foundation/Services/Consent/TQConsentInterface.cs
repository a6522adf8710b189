using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services.Consent;

/// <summary>The component behind <see cref="TQConsentManagement"/>: the service and the dismissed listeners.</summary>
public sealed class TQConsentInterface : ServiceComponent
{
    private readonly List<Action> dismissedListeners = [];
    private Logger log = null!;

    // The one value written off the main thread: the service clears it as the form closes.
    private volatile bool formShowing;

    internal IConsentService Service { get; private set; } = null!;

    /// <summary>True from <see cref="TQConsentManagement.ShowConsentForm"/> until the form has closed.</summary>
    internal bool FormShowing { get => formShowing; set => formShowing = value; }

    internal void AddDismissedListener(Action listener) => dismissedListeners.Add(listener);

    internal void ShowForm() => Service.ShowForm(OnFormClosed);

    protected override void Awake()
    {
        var runtime = Engine;
        log = runtime.Log;
        var required = ServiceSettings.Choice(runtime, ServiceSettings.Consent, ("notRequired", false), ("required", true));
        Service = ServiceStandIns.Consent ?? new LocalConsentService(
            ServiceScheduler.For(runtime), runtime.Store, required, ServiceStandIns.ConsentPresenter ?? new AutoConsentPresenter());
        Service.RequestInfoUpdate(static () => { });
    }

    // On the service's thread.
    private void OnFormClosed()
    {
        formShowing = false;
        log.Info("TQConsentManagement:: AndroidCallback: ConsentFormClosed");
        RuntimeUtility.AddThreadSafeAction(RaiseDismissed);
    }

    private void RaiseDismissed()
    {
        for (var i = 0; i < dismissedListeners.Count; i++)
        {
            try
            {
                dismissedListeners[i]();
            }
            catch (Exception e)
            {
                log.Exception(e, "TQConsentManagement:: dismissed listener");
            }
        }
    }
}
