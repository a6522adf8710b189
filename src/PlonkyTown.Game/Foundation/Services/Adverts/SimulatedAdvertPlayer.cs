/*
 * Runs one simulated advert at a time, with the stored callback marking that one is showing. Begin
 * stores the callback and resets the screen, Update counts down and swaps the skip button for the
 * close button at zero, and both buttons lead to Close. Finish hides the screen and reports
 * whether the countdown had run out. The screen parts are optional, so the countdown also works
 * without them.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.Game.Foundation.Services.Adverts;

/// <summary>
/// The simulated advert drawn over the game: a countdown in real time, then a close button. Closing after the
/// countdown counts as watched (a rewarded video pays); the skip button closes it early, unwatched.
/// </summary>
public sealed class SimulatedAdvertPlayer : Component, IUpdatable
{
    public SceneObject? screen;
    public Text? countdownText;
    public Image? countdownFill;
    public Text? rewardText;
    public Button? closeButton;
    public Button? skipButton;

    /// <summary>Close by itself once watched, for runs nobody watches.</summary>
    public bool autoClose;

    private Action<bool>? closed;
    private float length;
    private int shownSecond = -1;

    public bool IsShowing => closed is not null;

    public AdvertKind Kind { get; private set; }

    /// <summary>Seconds until the advert counts as watched.</summary>
    public float Remaining { get; private set; }

    public void Begin(AdvertKind kind, float watchSeconds, Action<bool> onClosed)
    {
        // Ends the running advert first, so its caller still gets an answer before the callback is
        // replaced.
        if (closed is not null)
        {
            Finish();
        }

        Kind = kind;
        closed = onClosed;
        // The lower bound keeps ShowCountdown from dividing by zero.
        length = Math.Max(0.01f, watchSeconds);
        Remaining = watchSeconds;
        // No real second is -1, so the first ShowCountdown always writes its text.
        shownSecond = -1;
        screen?.SetActive(true);
        closeButton?.SceneObject.SetActive(false);
        skipButton?.SceneObject.SetActive(true);
        SetReward(kind == AdvertKind.Rewarded ? "Watch to the end for your reward!" : "Thanks for watching!");
        ShowCountdown();
    }

    /// <summary>Ends the advert: watched when the countdown is over.</summary>
    public void Close()
    {
        if (closed is not null)
        {
            Finish();
        }
    }

    public void Update()
    {
        // Stopping at zero makes the button swap and the automatic close below happen once per
        // advert.
        if (closed is null || Remaining <= 0f)
        {
            return;
        }

        // Unscaled time keeps the countdown going while game time is slowed or paused.
        Remaining -= Runtime.Time.UnscaledDeltaTime;
        ShowCountdown();
        if (Remaining > 0f)
        {
            return;
        }

        closeButton?.SceneObject.SetActive(true);
        skipButton?.SceneObject.SetActive(false);
        if (Kind == AdvertKind.Rewarded)
        {
            SetReward("<color=#FFE066>Reward earned!</color> Close to collect");
        }

        if (autoClose)
        {
            Finish();
        }
    }

    protected override void Awake()
    {
        closeButton?.Click.AddListener(Close);
        skipButton?.Click.AddListener(Close);
    }

    private void Finish()
    {
        var watched = Remaining <= 0f;
        var onClosed = closed!;
        // Cleared, and the screen hidden, before the callback runs, so the callback can call Begin
        // for another advert without ending this one twice or hiding the new one.
        closed = null;
        screen?.SetActive(false);
        onClosed(watched);
    }

    private void ShowCountdown()
    {
        var left = Math.Max(0f, Remaining);
        if (countdownFill is not null)
        {
            countdownFill.FillAmount = left / length;
        }

        // Rounds up, so 2.3 seconds left shows 3 and the text goes blank only at zero. The text is
        // rewritten only when the whole second changes.
        var second = (int)MathF.Ceiling(left);
        if (second != shownSecond && countdownText is not null)
        {
            shownSecond = second;
            countdownText.Value = second > 0 ? second.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    private void SetReward(string text)
    {
        if (rewardText is not null)
        {
            rewardText.Value = text;
        }
    }
}
