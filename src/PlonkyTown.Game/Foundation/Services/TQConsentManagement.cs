namespace PlonkyTown.Game.Foundation.Services;

/// <summary>User consent for adverts, and the consent form.</summary>
public static class TQConsentManagement
{
    private static TQConsentInterface? instance;

    // The one value written off the main thread: the service clears it as the form closes.
    private static volatile bool consentFormShowing;

    /// <summary>True from <see cref="ShowConsentForm"/> until the form has closed.</summary>
    public static bool ConsentFormShowing => consentFormShowing;

    public static bool CanRequestAds() => Interface.Service.CanRequestAds;

    public static bool ShouldShowConsentForm() => Interface.Service.FormRequired;

    public static bool CanUpdateConsentStatus() => Interface.Service.InfoObtained;

    /// <summary>Shows the form unless it is already showing.</summary>
    public static void ShowConsentForm()
    {
        var consent = Interface;
        if (consentFormShowing)
        {
            return;
        }

        consentFormShowing = true;
        consent.ShowForm();
    }

    /// <summary>The listener runs on the main thread each time the form closes.</summary>
    public static void AddListenerOnConsentDismissed(Action listener) => Interface.AddDismissedListener(listener);

    internal static TQConsentInterface Interface
    {
        get
        {
            RuntimeUtility.Create();
            return ServiceComponent.Ensure(ref instance, "TQConsentManagement");
        }
    }

    internal static void FormClosed() => consentFormShowing = false;

    internal static void ResetStatics() => consentFormShowing = false;
}
