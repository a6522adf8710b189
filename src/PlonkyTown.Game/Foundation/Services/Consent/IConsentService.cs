namespace PlonkyTown.Game.Foundation.Services.Consent;

/// <summary>The user-consent service beneath <see cref="TQConsentManagement"/>. Its answers arrive on the service's thread.</summary>
public interface IConsentService
{
    /// <summary>This user's consent information has been obtained and can be acted on.</summary>
    bool InfoObtained { get; }

    /// <summary>This user must see the consent form.</summary>
    bool FormRequired { get; }

    bool CanRequestAds { get; }

    /// <summary>Asks for this user's consent information.</summary>
    void RequestInfoUpdate(Action done);

    /// <summary>Shows the form (main thread); <paramref name="closed"/> runs on the service's thread when it closes.</summary>
    void ShowForm(Action closed);
}
