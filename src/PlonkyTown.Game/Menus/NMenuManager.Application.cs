/*
 * Ties the game to what happens outside it. SubscribeApplicationEvents hooks the platform's pause
 * and focus events, and its counterpart unhooks them. A pause schedules the reminders and the
 * return cancels them, both through SetUpNotifications, while losing focus saves the game.
 * CreateAdverts connects the advertising service to analytics, the blocker and the audio through
 * static listeners that look up the current instance when they are called.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Foundation.Services.Notifications;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The application's callbacks: notifications while in the background, the flush on focus loss, and the
/// advertising listeners that the boot loader registers.
/// </summary>
public sealed partial class NMenuManager
{
    public const string NotificationTitle = "Plonky Town";
    public const int GiftNotificationId = 0;
    public const int EventEndingNotificationId = 3;
    public const int EventReadyNotificationId = 4;

    /// <summary>Four hours before the event's 720 hours are over.</summary>
    public const double EventEndingHours = GameData.MonthlyEventLength - 4.0;

    /// <summary>The event's 720 hours plus its 72-hour pause.</summary>
    public const double EventReadyHours = GameData.MonthlyEventLength + GameData.MonthlyEventBufferLength;

    public static readonly string[] GiftTexts = ["Come get your Free Gift!", "Open your Free Gift!", "Your Free Gift is ready!"];

    /// <summary>
    /// The platform that was subscribed to, kept so that the handlers are removed from that same
    /// object; null while nothing is subscribed.
    /// </summary>
    private PlatformState? platform;

    /// <summary>Whether the advertising listeners are registered; lives for the engine, as the advertising service does.</summary>
    public static bool hasCreatedAds
    {
        get => GameSession.Current.Get<NMenuManagerState>().hasCreatedAds;
        private set => GameSession.Current.Get<NMenuManagerState>().hasCreatedAds = value;
    }

    public void SetUpNotifications(bool set)
    {
        // False means the player is back in the game, where reminders for an absent player are no
        // longer wanted.
        if (!set)
        {
            TQNotificationsManager.CancelAllNotifications();
            return;
        }

        var channel = TQNotificationChannel.defaultChannel;
        if (SaveData.GiftCount > 2)
        {
            // The 3 is the length of GiftTexts, so the two must be changed together.
            var text = GiftTexts[Runtime.Random.Range(0, 3)];
            TQNotificationsManager.ScheduleBasicNotification(GiftNotificationId, channel, RetentionSaveData.GetNextGiftTime(), NotificationTitle, text);
        }

        if (SaveData.MonthlyEventActive)
        {
            // Both times count from the start of the event: the ending notice comes after 720 - 4
            // = 716 hours, or 29 days and 20 hours, and the ready notice after 720 + 72 = 792
            // hours, or 33 days.
            var start = SaveData.MonthlyEventStartDate;
            TQNotificationsManager.ScheduleBasicNotification(EventEndingNotificationId, channel, start.AddHours(EventEndingHours), NotificationTitle, "Monthly Event ending soon!");
            TQNotificationsManager.ScheduleBasicNotification(EventReadyNotificationId, channel, start.AddHours(EventReadyHours), NotificationTitle, "Monthly Event ready to start!");
        }
    }

    /// <summary>Registers the advertising listeners once per engine and creates the service on every call.</summary>
    public static void CreateAdverts()
    {
        // Listeners add up, so registering them again would report one paid impression twice.
        if (!hasCreatedAds)
        {
            TQAdMobManager.AddListenerOnPaidAdImpression(static data =>
                TQFirebaseManager.Analytics.LogPaidAdImpression(data.adSource, data.adUnitId, data.currency, data.value, data.valueMicros, data.precision));
            // The instance is looked up at the time of the call, so the listener still reaches the
            // right manager after a scene has been rebuilt.
            TQAdMobManager.AddListenerAdvertBlocker(static active => Instance?.advertBlocker?.SetActive(active));
            TQAdMobManager.AddListenerAdvertOpening(static () => AudioManager.Instance?.TempMuteAudio());
            TQAdMobManager.AddListenerAdvertClosing(static () => AudioManager.Instance?.TempUnMuteAudio());
            hasCreatedAds = true;
        }

        TQAdMobManager.Create([]);
    }

    /// <summary>With the blocker up both game cameras stop drawing; without it the current mode's camera draws again.</summary>
    public void SetAdvertBlockerActive(bool active)
    {
        if (active)
        {
            SetEnabled(normalGameCamera, false);
            SetEnabled(kaijuGameCamera, false);
        }
        else
        {
            // Only one camera is switched back on, since the two belong to different modes; the
            // other stays off.
            SetEnabled(GameData.gameMode == GameMode.Kaiju ? kaijuGameCamera : normalGameCamera, true);
        }

        advertBlocker?.SetActive(active);
    }

    private static void SetEnabled(Engine.Rendering.Camera? camera, bool enabled)
    {
        if (camera is not null)
        {
            camera.Enabled = enabled;
        }
    }

    private void OnApplicationPause(bool paused) => SetUpNotifications(paused);

    private void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            // A mobile system may end an app in the background without further notice, so progress
            // is written as soon as focus goes.
            TQSaveUtility.SaveAll();
        }
    }

    private void SubscribeApplicationEvents()
    {
        platform = Runtime.Platform;
        platform.PauseChanged += OnApplicationPause;
        platform.FocusChanged += OnApplicationFocus;
    }

    private void UnsubscribeApplicationEvents()
    {
        // Clearing the field makes a second call do nothing, as does a call before any
        // subscription.
        if (platform is not null)
        {
            platform.PauseChanged -= OnApplicationPause;
            platform.FocusChanged -= OnApplicationFocus;
            platform = null;
        }
    }
}
