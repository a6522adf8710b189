namespace PlonkyTown.Game.Foundation.Services.Consent;

/// <summary>A consent form nobody sees: accepted at once. Used where there is no screen.</summary>
public sealed class AutoConsentPresenter : IConsentPresenter
{
    public void Ask(Action<bool> answered) => answered(true);
}
