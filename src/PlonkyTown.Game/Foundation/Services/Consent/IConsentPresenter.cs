namespace PlonkyTown.Game.Foundation.Services.Consent;

/// <summary>Puts the consent form on screen (main thread) and reports the player's answer.</summary>
public interface IConsentPresenter
{
    /// <summary><paramref name="answered"/> runs on the main thread with true for Accept, false for Decline.</summary>
    void Ask(Action<bool> answered);
}
