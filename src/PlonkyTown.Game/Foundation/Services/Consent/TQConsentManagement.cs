namespace PlonkyTown.Game.Foundation.Services.Consent;

/// <summary>User consent for adverts, and the consent form.</summary>
public static class TQConsentManagement
{
    /// <summary>True from <see cref="ShowConsentForm"/> until the form has closed.</summary>
    public static bool ConsentFormShowing => GameSession.Current.Find<TQConsentInterface>()?.FormShowing ?? false;

    public static bool CanRequestAds() => Interface.Service.CanRequestAds;

    public static bool ShouldShowConsentForm() => Interface.Service.FormRequired;

    public static bool CanUpdateConsentStatus() => Interface.Service.InfoObtained;

    /// <summary>Shows the form unless it is already showing.</summary>
    public static void ShowConsentForm()
    {
        var consent = Interface;
        if (consent.FormShowing)
        {
            return;
        }

        consent.FormShowing = true;
        consent.ShowForm();
    }

    /// <summary>The listener runs on the main thread each time the form closes.</summary>
    public static void AddListenerOnConsentDismissed(Action listener) => Interface.AddDismissedListener(listener);

    internal static TQConsentInterface Interface
    {
        get
        {
            RuntimeUtility.Create();
            return ServiceComponent.Ensure<TQConsentInterface>("TQConsentManagement");
        }
    }
}
