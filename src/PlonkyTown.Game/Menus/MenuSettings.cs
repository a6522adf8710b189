/*
 * Shows the settings screen and turns its button presses into changes of saved preferences. Start
 * applies the sound and quality settings once and binds the buttons, while Show redraws the panel
 * each time the menu manager brings it up. A switch handler flips its value in SaveData and then
 * has GameSwitches apply it. The tutorial reset goes through a yes/no message box whose answer
 * comes back to a callback. Leaving pops this menu from the manager's stack.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Consent;
using PlonkyTown.Game.Foundation.Services.Notifications;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The settings menu: sound and quality (the pause menu's switches), the version, the tutorial reset, the consent
/// form, the privacy page and the in-house advert panel. Back returns to the menu below.
/// </summary>
public sealed class MenuSettings : NMenu
{
    public const string PageView = "Settings_Screen";
    public const string ResetTitle = "Reset Tutorial";
    public const string ResetText = "This will restart the gameplay tutorial for Endless. Are you sure?";
    public const string ConsentErrorTitle = "An Error Occurred";
    public const string ConsentErrorText = "Something went wrong opening the consent form, please try again later";

    public Sprite? radiobutton;
    public Sprite? radiobuttonPress;
    public Image? muteSprite;
    public Image? qualitySprite;
    public SceneObject? httpHouseAd;
    public Light? gameLight;
    public Text? version;

    public Button? buttonBack;
    public Button? buttonSound;
    public Button? buttonQuality;
    public Button? buttonNotifications;
    public Button? buttonTutorialReset;
    public Button? buttonUpdateConsent;
    public Button? buttonPrivacyPolicy;
    public Button? buttonShowHouseAd;

    /// <summary>One line under the rows, shown when the privacy page could not be opened.</summary>
    public Text? privacyNote;

    /// <summary>
    /// One delegate, built in the constructor and passed to the message box at each reset press.
    /// </summary>
    private readonly TQMsgBoxHandler resetAnswered;

    public MenuSettings() => resetAnswered = OnResetAnswered;

    /// <summary>
    /// Takes no value, so a caller that changes the setting must write SaveData.Muted first.
    /// </summary>
    public void SetSounds() => GameSwitches.SetSounds(muteSprite, radiobutton, radiobuttonPress);

    public void SetQuality() => GameSwitches.SetQuality(gameLight, qualitySprite, radiobutton, radiobuttonPress);

    /// <summary>
    /// Runs on a push and again when a menu above is popped with the one underneath shown, so
    /// everything here must bear repeating.
    /// </summary>
    public override void Show()
    {
        base.Show();
        TQFirebaseManager.Analytics.LogPageView(PageView);
        GameSwitches.ShowSwitch(muteSprite, SaveData.Muted, radiobutton, radiobuttonPress);
        GameSwitches.ShowSwitch(qualitySprite, SaveData.HighQuality, radiobutton, radiobuttonPress);
        // The button is visible only if consent could be updated at this moment; the press handler
        // asks again.
        buttonUpdateConsent?.SceneObject.SetActive(TQConsentManagement.CanUpdateConsentStatus());

        // The house advert is a panel of its own: settings open on the card, never on an advert left open.
        httpHouseAd?.SetActive(false);
        privacyNote?.SceneObject.SetActive(false);
    }

    /// <summary>The back key closes the house advert first, then the settings.</summary>
    public override void OnBackButtonPressed()
    {
        // The advert is a panel inside this menu, not an entry on the menu stack, so popping would
        // close the settings instead. While it is up, the key press is used up here.
        if (httpHouseAd is { ActiveSelf: true })
        {
            AudioManager.PlayUIClick();
            httpHouseAd.SetActive(false);
            return;
        }

        BackBtnOnClick();
    }

    public void MuteBtnOnClick()
    {
        AudioManager.PlayUIClick();
        SaveData.Muted = !SaveData.Muted;
        SetSounds();
    }

    public void QualityBtnOnClick()
    {
        AudioManager.PlayUIClick();
        SaveData.HighQuality = !SaveData.HighQuality;
        SetQuality();
    }

    public void BackBtnOnClick()
    {
        AudioManager.PlayUIClick();
        // True shows the menu underneath: with main and settings stacked, the pop hides settings
        // and shows main.
        NMenuManager.Instance?.PopMenu(true);
    }

    public void NotificationBtnOnClick()
    {
        AudioManager.PlayUIClick();
        TQNotificationsManager.RequestNotificationPermission();
    }

    public void ResetTutorialOnClick()
    {
        AudioManager.PlayUIClick();
        // Nothing is reset yet; the flags change only in the callback, once the player answers.
        TQMsgBox.Show(ResetTitle, ResetText, TQMsgBoxType.YES_NO, resetAnswered, false);
    }

    public void UpdateConsentOnClick()
    {
        AudioManager.PlayUIClick();
        // The answer may have changed since Show set the button's visibility, so a refusal here
        // ends in a message.
        if (TQConsentManagement.CanUpdateConsentStatus())
        {
            TQConsentManagement.ShowConsentForm();
        }
        else
        {
            TQMsgBox.Show(ConsentErrorTitle, ConsentErrorText, TQMsgBoxType.OK, false);
        }
    }

    public void PrivacyPolicyOnClick()
    {
        AudioManager.PlayUIClick();
        var opened = GameSwitches.OpenPrivacyPage();
        if (privacyNote is not null)
        {
            // A successful try also empties and hides the note, which clears the message of an
            // earlier failure.
            privacyNote.Value = opened ? string.Empty : GameSwitches.PrivacyPageNotOpened();
            privacyNote.SceneObject.SetActive(!opened);
        }
    }

    public void ShowHTTPAd()
    {
        AudioManager.PlayUIClick();
        httpHouseAd?.SetActive(true);
        TQFirebaseManager.Analytics.LogPageView("httpAd");
    }

    protected override void Start()
    {
        _ = GameSwitches.PrivacyPage; // a bad setting is told at start-up, not at the first press
        SetSounds();
        // Comes before SetQuality, so whatever the rule settles is in place when quality is
        // applied.
        GameSwitches.ApplyLowMemoryRule(qualitySprite, buttonQuality);
        SetQuality();
        buttonNotifications?.SceneObject.SetActive(false);
        if (version is not null)
        {
            version.Value = Runtime.Platform.AppVersion;
        }

        // Bound here rather than in Show, which repeats: a second mute listener would flip the
        // value twice per press and leave it unchanged.
        buttonBack?.Click.AddListener(BackBtnOnClick);
        buttonSound?.Click.AddListener(MuteBtnOnClick);
        buttonQuality?.Click.AddListener(QualityBtnOnClick);
        buttonNotifications?.Click.AddListener(NotificationBtnOnClick);
        buttonTutorialReset?.Click.AddListener(ResetTutorialOnClick);
        buttonUpdateConsent?.Click.AddListener(UpdateConsentOnClick);
        buttonPrivacyPolicy?.Click.AddListener(PrivacyPolicyOnClick);
        buttonShowHouseAd?.Click.AddListener(ShowHTTPAd);
    }

    private static void OnResetAnswered(TQMsgBoxResponse response)
    {
        if (response != TQMsgBoxResponse.YES)
        {
            return;
        }

        // False marks a tutorial as not yet done. With both completed flags false,
        // StartGameEndless hides the portals instead of spawning them, until one is set again.
        SaveData.DestroyBuildingTutorial = false;
        SaveData.DestroyBuildingTutorial2 = false;
        SaveData.RampageTutorial = false;
        SaveData.RearDamageTutorial = false;
        SaveData.CompletedControlTutorial = false;
        SaveData.CompletedJoystickTutorial = false;
        GameData.HitFromBehind = false;
        GameData.destroyedBuilding = false;
    }
}
