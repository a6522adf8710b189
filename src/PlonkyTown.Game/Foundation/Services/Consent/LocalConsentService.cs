using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Game.Foundation.Services.Consent;

/// <summary>
/// Consent on this machine. By default no form is needed; when one is required, the first launch asks through the
/// presenter and the answer is remembered (either answer lets adverts be requested: a decline gets unpersonalised ones).
/// </summary>
public sealed class LocalConsentService : IConsentService
{
    /// <summary>The remembered answer: 1 accepted, 0 declined, absent not asked yet.</summary>
    public const string AnswerKey = "LocalConsentAnswer";

    private const float InfoSeconds = 0.5f;

    private readonly ServiceScheduler scheduler;
    private readonly IKeyValueStore store;
    private readonly bool required;
    private readonly IConsentPresenter presenter;
    private volatile bool infoObtained;
    private volatile bool answered;

    public LocalConsentService(ServiceScheduler scheduler, IKeyValueStore store, bool required, IConsentPresenter presenter)
    {
        this.scheduler = scheduler;
        this.store = store;
        this.required = required;
        this.presenter = presenter;
        answered = store.HasKey(AnswerKey);

        // Without a form to show, the status is known from the start.
        infoObtained = !required;
    }

    public bool InfoObtained => infoObtained;

    public bool FormRequired => required && infoObtained && !answered;

    public bool CanRequestAds => !required || answered;

    /// <summary>Whether the player accepted; null before any answer.</summary>
    public bool? Accepted => store.HasKey(AnswerKey) ? store.GetInt(AnswerKey) == 1 : null;

    public void RequestInfoUpdate(Action done) => scheduler.After(required ? InfoSeconds : 0f, () =>
    {
        infoObtained = true;
        done();
    });

    public void ShowForm(Action closed) => presenter.Ask(accept =>
    {
        store.SetInt(AnswerKey, accept ? 1 : 0);
        answered = true;
        scheduler.After(0f, closed);
    });
}
