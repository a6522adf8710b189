/*
 * Settles whether a fallen player goes on or the run ends. CanShowResurrectionMenu tells a caller
 * if there is anything to offer, and Show then resets the state, sets the buttons and starts
 * Countdown. Each accepted revive passes through BeginRevive, which stops the clock and locks the
 * buttons, and then starts IDoRevive, which restores health and closes the menu. SkipRevive is the
 * other way out and leads to the death menu. The flags watchingVideo and hasRevived are shared by
 * the clicks, the advert callbacks and the clock, and they decide which of these still counts.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Services.Adverts;
using PlonkyTown.Game.Foundation.Services.Analytics;
using PlonkyTown.Game.Progression;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// The revive offer: the best revive item the player owns, or a revive for coins, and a revive for a rewarded
/// video, against a five-second clock of real time. Declining, or letting the clock run out, ends the run.
/// </summary>
public sealed partial class MenuResurrection : NMenu
{
    public const string PageView = "Resurrection";
    public const string NoOfferLog = "Cannot show Resurrection Menu! Going straight to Death Menu!";
    public const string VideoFailedTitle = "Revive Video";
    public const string VideoFailedText = "No Video Currently Available";
    public const float ClockSeconds = 5f;

    /// <summary>A video that has not reported back in this much real time is given up, so the clock runs on.</summary>
    public const float VideoTimeoutSeconds = 45f;

    /// <summary>Above this many coins the coin revive is offered.</summary>
    public const int CoinOfferThreshold = 200;

    public static readonly Color ClockGreen = new(0f, 1f, 0f, 1f);
    public static readonly Color ClockYellow = new(1f, 0.92f, 0.016f, 1f);
    public static readonly Color ClockRed = new(1f, 0f, 0f, 1f);

    public SceneObject? window;
    public SceneObject? innerWindow;
    public SceneObject? resurrectionParticles;

    public Button? buttonCoinRevive;
    public Button? buttonVideoRevive;
    public Button? buttonSkipRevive;
    public Button? buttonReviveCan;
    public Button? buttonSuperReviveCan;
    public Button? buttonMaxReviveCan;

    public Image? countdownClockFill;
    public Text? reviveCanText;
    public Text? superReviveCanText;
    public Text? maxReviveCanText;

    public int coinsToRevive = 200;

    public Routine? countdown;

    /// <summary>A revive video is showing; every other action is refused meanwhile.</summary>
    public bool watchingVideo;

    /// <summary>A revive was chosen; the clock's end no longer declines.</summary>
    public bool hasRevived;

    private readonly Action videoWatched;
    private readonly Action videoFailed;
    private readonly TQMsgBoxHandler videoFailureAnswered;
    private float videoWaited;

    public MenuResurrection()
    {
        videoWatched = OnVideoWatched;
        videoFailed = OnVideoFailed;
        // Whatever the answer to the failure box, it only lifts the hold, and the clock goes on
        // from where it stood.
        videoFailureAnswered = _ => watchingVideo = false;
    }

    /// <summary>The item, coin or no offer for this balance and maximum health (the video is offered besides).</summary>
    public static ReviveOffer BestOffer(float maxHealth, int maxRevives, int superRevives, int revives, int coins, int coinPrice)
    {
        // Items are tried from strongest to weakest, and the stronger ones need a large enough
        // maximum health. With one of each item, a maximum of 300 gives the max revive, 200 the
        // super revive and 130 the plain one, since both limits are exclusive.
        if (maxRevives > 0 && maxHealth > 299f)
        {
            return ReviveOffer.MaxRevive;
        }

        if (superRevives > 0 && maxHealth > 130f)
        {
            return ReviveOffer.SuperRevive;
        }

        if (revives > 0)
        {
            return ReviveOffer.Revive;
        }

        // Never offer (or take) more coins than the player has.
        return coins > CoinOfferThreshold && coins >= coinPrice ? ReviveOffer.Coins : ReviveOffer.None;
    }

    /// <summary>The clock's colour at a fraction t of its time: green, to yellow at the half, to red at the end.</summary>
    public static Color ClockColour(float t) => t <= 0.5f
        ? Color.Lerp(ClockGreen, ClockYellow, 2f * t)
        : Color.Lerp(ClockYellow, ClockRed, 2f * (t - 0.5f));

    public bool CanShowResurrectionMenu()
    {
        // One way to revive is enough. With no usable item and 200 coins the offer is None,
        // because the coin limit is exclusive too, and the answer then rests on a rewarded video
        // being ready.
        if (CurrentOffer() != ReviveOffer.None || TQAdMobManager.Rewarded.IsReady())
        {
            return true;
        }

        Runtime.Log.Info(NoOfferLog);
        return false;
    }

    public override void Show()
    {
        window?.SetActive(true);
        // The same menu serves several falls in one run. A flag left over from the last revive
        // would make every button refuse and keep the clock's end from declining.
        hasRevived = false;
        watchingVideo = false;
        if (countdownClockFill is not null)
        {
            countdownClockFill.Color = ClockGreen;
            countdownClockFill.FillAmount = 1f;
        }

        SetReviveButtons();
        base.Show();
        TQFirebaseManager.Analytics.LogPageView(PageView);
        // The clock starts last, when the buttons are set and the menu is up; the handle is kept
        // so that BeginRevive can stop it.
        countdown = StartRoutine(Countdown());
    }

    public void SetReviveButtons()
    {
        // All four are hidden first because the switch shows at most one of them and, for None,
        // leaves them hidden. The buttons from an earlier fall would otherwise stay up.
        SetOffered(buttonMaxReviveCan, false);
        SetOffered(buttonSuperReviveCan, false);
        SetOffered(buttonReviveCan, false);
        SetOffered(buttonCoinRevive, false);
        switch (CurrentOffer())
        {
            case ReviveOffer.MaxRevive:
                Offer(buttonMaxReviveCan, maxReviveCanText, SaveData.MaxRevives);
                break;
            case ReviveOffer.SuperRevive:
                Offer(buttonSuperReviveCan, superReviveCanText, SaveData.SuperRevives);
                break;
            case ReviveOffer.Revive:
                Offer(buttonReviveCan, reviveCanText, SaveData.Revives);
                break;
            case ReviveOffer.Coins:
                SetOffered(buttonCoinRevive, true);
                break;
        }

        SetOffered(buttonVideoRevive, TQAdMobManager.Rewarded.IsReady());
        SetOffered(buttonSkipRevive, true);
    }

    public override void OnBackButtonPressed()
    {
        // While a message box is open, the back button must not also decline the revive behind it.
        if (!TQMsgBox.IsShowingDialog())
        {
            SkipRevive();
        }
    }

    public void ReviveCanOnClick() => UseItem(SaveData.Revives, 100f, ReviveOffer.Revive, "Revive_Can_Revive");

    public void SuperReviveCanOnClick() => UseItem(SaveData.SuperRevives, 250f, ReviveOffer.SuperRevive, "Super_Revive_Can_Revive");

    public void MaxReviveCanOnClick() => UseItem(SaveData.MaxRevives, GameData.playerMaxHealth, ReviveOffer.MaxRevive, "Max_Revive_Can_Revive");

    public void CoinRevive()
    {
        // The balance is checked again at the click, so the price taken below cannot push the
        // coins under zero.
        if (watchingVideo || hasRevived || SaveData.Coins < coinsToRevive)
        {
            return;
        }

        // Locking comes before paying, so a second click in the same moment is refused and cannot
        // be charged.
        BeginRevive();
        SaveData.Coins -= coinsToRevive;
        // A revive for coins or a video gives half of the maximum health, 150 out of 300, where
        // the items set amounts of their own.
        StartRoutine(IDoRevive(GameData.playerMaxHealth / 2f));
        TQFirebaseManager.Analytics.LogEvent("Resurrection", "Revived", "Coin_Revive");
    }

    public void VideoRevive()
    {
        if (watchingVideo || hasRevived)
        {
            return;
        }

        // The flag and the waiting time are set before the advert is asked for, because both
        // callbacks ignore a report that comes while watchingVideo is false.
        watchingVideo = true;
        videoWaited = 0f;
        TQAdMobManager.Rewarded.Show("Revive", videoWatched, videoFailed);
    }

    public void OnVideoWatched()
    {
        // A video that reports back after it was given up, or after another revive, pays nothing.
        if (!watchingVideo || hasRevived)
        {
            return;
        }

        // hasRevived is set before watchingVideo is cleared, so at no point between the two lines
        // would another action be accepted.
        BeginRevive();
        watchingVideo = false;
        StartRoutine(IDoRevive(GameData.playerMaxHealth / 2f));
        TQFirebaseManager.Analytics.LogEvent("Resurrection", "Revived", "Video_Revive");
    }

    public void OnVideoFailed()
    {
        // A failure reported after the time limit has already freed the clock is dropped, so no
        // box appears over a clock that is running.
        if (!watchingVideo)
        {
            return;
        }

        // Cleared here as well as by the box, so a box that cannot show never leaves the clock frozen.
        watchingVideo = false;
        if (TQMsgBox._Instance is not null)
        {
            // The hold goes back on while the box is open, so the player does not lose clock time
            // reading it; the answer clears it.
            watchingVideo = true;
            TQMsgBox.Show(VideoFailedTitle, VideoFailedText, TQMsgBoxType.OK, videoFailureAnswered, false);
        }
    }

    public void SkipRevive()
    {
        if (watchingVideo || hasRevived)
        {
            return;
        }

        // Declining does not set hasRevived, so a clock left running after a click on skip would
        // reach its end and decline a second time.
        StopAllRoutines();
        GameData.playerState = PlayerState.Dead;
        DailyTasks.Manager?.ResetOneRunTasks();
        var analytics = TQFirebaseManager.Analytics;
        analytics.LogEvent("Run", "Revives", GameData.revivesThisRun.ToString(CultureInfo.InvariantCulture));
        analytics.LogEvent("Run", "Rampages", GameData.rampagesThisRun.ToString(CultureInfo.InvariantCulture));
        // The death menu writes the save to disk as it opens, so the player state and the one-run
        // tasks are settled before it.
        NMenuManager.Instance?.DisplayDeathMenu();
        analytics.LogEvent("Resurrection", "Skipped", "Did_NOT_Revive");
    }

    public void DoRevive(float setHealth) => StartRoutine(IDoRevive(setHealth));

    public IEnumerable<Wait?> IDoRevive(float setHealth)
    {
        // Nothing changes until a frame has passed, so the caller finishes its payment and its
        // analytics event before the player is revived.
        yield return Wait.NextFrame;
        window?.SetActive(false);
        // Time must run again before play continues. The menu's own clock counts unscaled time and
        // so does not depend on this value.
        Runtime.Time.TimeScale = 1f;
        resurrectionParticles?.SetActive(true);
        var controller = NMenuManager.Instance?.gameController;
        if (controller?.playerController is { } monster)
        {
            monster.invincibleTimer = (float)Runtime.Time.ScaledTime;
        }

        // Health, invincibility and the revive count are in place before Resurrect runs, and the
        // menu is popped last, once the player is ready to play.
        GameData.invincible = true;
        GameData.playerHealth = setHealth;
        GameData.revivesThisRun++;
        DailyTasks.Manager?.SetProgress(DailyTasks.TaskType.Revive, 1);
        controller?.Resurrect();
        NMenuManager.Instance?.PopMenu(true);
    }

    public IEnumerable<Wait?> Countdown()
    {
        var t = 0f;
        while (t < 1f)
        {
            if (watchingVideo)
            {
                // The clock halts for the video, but never for ever.
                videoWaited += Runtime.Time.UnscaledDeltaTime;
                if (videoWaited >= VideoTimeoutSeconds)
                {
                    watchingVideo = false;
                }
            }
            else
            {
                // The floor keeps the clock moving even when a frame reports no elapsed time. At
                // 60 frames a second each step is about 0.0033, so some 300 frames make up the
                // five seconds.
                t += MathF.Max(Runtime.Time.UnscaledDeltaTime, 0.00001f) / ClockSeconds;
                if (countdownClockFill is not null)
                {
                    // At t = 0.25 the dial is three quarters full and its colour lies halfway from
                    // green to yellow.
                    countdownClockFill.FillAmount = 1f - t;
                    countdownClockFill.Color = ClockColour(t);
                }
            }

            yield return Wait.NextFrame;
        }

        // BeginRevive normally stops this routine; the check covers a revive chosen just as the
        // clock runs out.
        if (!hasRevived)
        {
            SkipRevive();
        }
    }

    protected override void Start()
    {
        buttonCoinRevive?.Click.AddListener(CoinRevive);
        buttonVideoRevive?.Click.AddListener(VideoRevive);
        buttonSkipRevive?.Click.AddListener(SkipRevive);
        buttonReviveCan?.Click.AddListener(ReviveCanOnClick);
        buttonSuperReviveCan?.Click.AddListener(SuperReviveCanOnClick);
        buttonMaxReviveCan?.Click.AddListener(MaxReviveCanOnClick);
    }

    /// <summary>
    /// Being static, it reads the coin price through the menu manager and falls back to 200 when
    /// the manager or its revive menu is missing.
    /// </summary>
    private static ReviveOffer CurrentOffer() =>
        BestOffer(GameData.playerMaxHealth, SaveData.MaxRevives, SaveData.SuperRevives, SaveData.Revives, SaveData.Coins, NMenuManager.Instance?.menuResurrection?.coinsToRevive ?? 200);

    private static void SetOffered(Button? button, bool offered)
    {
        if (button is null)
        {
            return;
        }

        button.SceneObject.SetActive(offered);
        // Clicks are enabled again even on a hidden button, which undoes the lock that BeginRevive
        // left from the previous revive.
        button.Interactable = true;
    }

    private static void Offer(Button? button, Text? count, int owned)
    {
        SetOffered(button, true);
        if (count is not null)
        {
            count.Value = "x" + owned.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void UseItem(int owned, float health, ReviveOffer item, string label)
    {
        // The count is read at the click, so an item that has run out since the buttons were set
        // is refused and never goes below zero.
        if (owned <= 0 || watchingVideo || hasRevived)
        {
            return;
        }

        BeginRevive();
        switch (item)
        {
            case ReviveOffer.MaxRevive:
                SaveData.MaxRevives -= 1;
                break;
            case ReviveOffer.SuperRevive:
                SaveData.SuperRevives -= 1;
                break;
            default:
                SaveData.Revives -= 1;
                break;
        }

        StartRoutine(IDoRevive(health));
        TQFirebaseManager.Analytics.LogEvent("Resurrection", "Revived", label);
    }

    /// <summary>A revive is spent once: the clock stops and every button stops answering.</summary>
    private void BeginRevive()
    {
        hasRevived = true;
        StopRoutine(countdown);
        countdown = null;
        Disable(buttonCoinRevive);
        Disable(buttonVideoRevive);
        Disable(buttonSkipRevive);
        Disable(buttonReviveCan);
        Disable(buttonSuperReviveCan);
        Disable(buttonMaxReviveCan);
    }

    private static void Disable(Button? button)
    {
        if (button is not null)
        {
            button.Interactable = false;
        }
    }
}
