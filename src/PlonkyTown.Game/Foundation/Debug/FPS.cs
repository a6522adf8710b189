/*
 * Measures frame rates from unscaled time, so slowing or pausing the game clock does not distort
 * them. Start resets the figures, wires the buttons and builds the colour prefixes; Update then
 * smooths the frame time, tracks the extremes and counts frames for the second and minute
 * averages. Each finished minute goes to MinuteSplit, which fills five splits in turn and averages
 * them. Labels are optional, as Write skips those not set.
 */
using System.Globalization;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Foundation.Debug;

/// <summary>
/// The developer's frame-rate overlay: the current, lowest and highest rates, a one-second average, one-minute
/// averages in five splits and their mean, a reset button and a god-mode switch.
/// </summary>
public sealed class FPS : Component, IUpdatable
{
    public const string preTextColour = "<color=#FFFFFFFF>";

    public Text? currentText;
    public Text? averageSecondsText;
    public Text? lowestText;
    public Text? highestText;
    public Text? averageMinutesText;
    public Text? minutesSplitOneText;
    public Text? minutesSplitTwoText;
    public Text? minutesSplitThreeText;
    public Text? minutesSplitFourText;
    public Text? minutesSplitFiveText;
    public Text? averageMinutesSplitsText;
    public Text? toggleGodModeButtonText;
    public Button? resetButton;
    public Button? toggleGodModeButton;
    public Color goodFPSColour = new(0f, 159f / 255f, 15f / 255f, 1f);
    public Color averageFPSColour = new(253f / 255f, 214f / 255f, 0f, 1f);
    public Color poorFPSColour = new(217f / 255f, 0f, 0f, 1f);

    /// <summary>
    /// Frames since the matching lastInterval time; a counter and its time must be reset together
    /// or the next average is wrong.
    /// </summary>
    public int framesCountedSeconds;
    public int framesCountedMinutes;
    /// <summary>
    /// Countdown of frames until the current-rate label is written again.
    /// </summary>
    public int dontUpdateTextEveryFrame;
    public int minuteSplitIndex;
    public float secAvgInterval = 1f;
    /// <summary>
    /// Smoothed frame time in seconds, not the length of the last frame.
    /// </summary>
    public float deltaTime;
    public float avgSeconds;
    public float avgMinutes;
    public float timeNow;
    public float currentFPS;
    public float highestFPS;
    public float lowestFPS;
    public float totalSplitsFPS;
    public float roundedMinuteFPS;
    public double lastIntervalSeconds;
    public double lastIntervalMinutes;

    /// <summary>
    /// These match the default colours above, and Start replaces them with prefixes made from the
    /// colour fields. Colours changed after Start have no effect on the text.
    /// </summary>
    private string goodPrefix = "<color=#009F0FFF>";
    private string averagePrefix = "<color=#FDD600FF>";
    private string poorPrefix = "<color=#D90000FF>";

    /// <summary>The colour prefix of a rate: good from 45, average above 30, poor otherwise.</summary>
    public string PrefixOf(float rate) => rate >= 45f ? goodPrefix : rate > 30f ? averagePrefix : poorPrefix;

    public void ResetOnClick()
    {
        lastIntervalSeconds = Now;
        lastIntervalMinutes = Now;
        framesCountedSeconds = 0;
        framesCountedMinutes = 0;
        minuteSplitIndex = 0;
        totalSplitsFPS = 0f;
        highestFPS = 0f;
        // Starts far above a real rate, so the next measured frame becomes the lowest.
        lowestFPS = 1000000f;
        Write(currentText, preTextColour + "FPS (CUR): --");
        Write(lowestText, preTextColour + "FPS (LOW): --");
        Write(highestText, preTextColour + "FPS (HIGH): --");
        Write(averageSecondsText, Format("{0}FPS (AVG {1}SEC): --", preTextColour, secAvgInterval));
        Write(averageMinutesText, preTextColour + "FPS (AVG LAST 1MIN): --");
        for (var i = 0; i < 5; i++)
        {
            Write(SplitText(i), preTextColour + "FPS (SPLIT" + (i + 1) + "): --");
        }

        Write(averageMinutesSplitsText, preTextColour + "FPS (AVG 5MINS): --");
    }

    public void ToggleGodMode()
    {
        GameData.IsInvincible = !GameData.IsInvincible;
        // The label names what the next click will do, so it reads "Off" while invincibility is
        // on.
        Write(toggleGodModeButtonText, "Toggle God " + (GameData.IsInvincible ? "Off" : "On"));
    }

    public void Update()
    {
        // Moves a tenth of the way to the new frame time, which steadies the reading: from 0.020
        // s, a 0.030 s frame gives 0.021 s, so the rate goes from 50 to 47.6.
        deltaTime += (Runtime.Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        // Avoids dividing by zero before any time has passed; such a frame is not counted in the
        // averages either.
        if (deltaTime <= 0f)
        {
            return;
        }

        currentFPS = Round(1f / deltaTime);
        var prefix = PrefixOf(currentFPS);
        if (dontUpdateTextEveryFrame <= 0)
        {
            Write(currentText, Format("{0}FPS (CUR): {1}", prefix, currentFPS));
            // The next five frames only count down, so the label changes on every sixth frame and
            // stays readable.
            dontUpdateTextEveryFrame = 5;
        }
        else
        {
            dontUpdateTextEveryFrame--;
        }

        if (currentFPS > highestFPS)
        {
            highestFPS = currentFPS;
            Write(highestText, Format("{0}FPS (HIGH): {1}", prefix, highestFPS));
        }

        if (currentFPS < lowestFPS)
        {
            lowestFPS = currentFPS;
            Write(lowestText, Format("{0}FPS (LOW): {1}", prefix, lowestFPS));
        }

        framesCountedSeconds++;
        framesCountedMinutes++;
        var now = Now;
        timeNow = (float)now;
        if (lastIntervalSeconds + secAvgInterval < now)
        {
            // Divides by the time that really passed, which is a little over the interval: 61
            // frames in 1.02 s give 59.8.
            avgSeconds = (float)(framesCountedSeconds / (now - lastIntervalSeconds));
            framesCountedSeconds = 0;
            lastIntervalSeconds = now;
            Write(averageSecondsText, Format("{0}FPS (AVG {1}SEC): {2}", PrefixOf(avgSeconds), secAvgInterval, Round(avgSeconds)));
        }

        if (now > lastIntervalMinutes + 60.0)
        {
            MinuteSplit(now);
        }
    }

    protected override void Start()
    {
        // Must come before the first Update, so that the averages are timed from now and lowestFPS
        // does not stay at 0.
        ResetOnClick();
        resetButton?.Click.AddListener(ResetOnClick);
        // Opening the overlay turns invincibility off, which keeps the flag in step with the label
        // below.
        GameData.IsInvincible = false;
        Write(toggleGodModeButtonText, "Toggle God On");
        toggleGodModeButton?.Click.AddListener(ToggleGodMode);
        goodPrefix = Prefix(goodFPSColour);
        averagePrefix = Prefix(averageFPSColour);
        poorPrefix = Prefix(poorFPSColour);
    }

    private double Now => Runtime.Time.UnscaledTime;

    private void MinuteSplit(double now)
    {
        avgMinutes = (float)(framesCountedMinutes / (now - lastIntervalMinutes));
        framesCountedMinutes = 0;
        lastIntervalMinutes = now;
        roundedMinuteFPS = Round(avgMinutes);
        var prefix = PrefixOf(roundedMinuteFPS);
        Write(averageMinutesText, Format("{0}FPS (AVG LAST 1MIN): {1}", prefix, roundedMinuteFPS));
        // Adds the unrounded average, so rounding errors do not build up in the five-minute mean.
        totalSplitsFPS += avgMinutes;
        // The split number is joined into the format string itself, index 0 showing as SPLIT1,
        // while {0} and {1} are filled afterwards.
        Write(SplitText(minuteSplitIndex), Format("{0}FPS (SPLIT" + (minuteSplitIndex + 1) + "): {1}", prefix, roundedMinuteFPS));
        minuteSplitIndex++;
        // After the fifth split the mean is written and the cycle restarts; old split labels stay
        // until their turn comes to be overwritten.
        if (minuteSplitIndex >= 5)
        {
            var average = Round(totalSplitsFPS / 5f);
            Write(averageMinutesSplitsText, Format("{0}FPS (AVG 5MINS): {1}", PrefixOf(average), average));
            minuteSplitIndex = 0;
            totalSplitsFPS = 0f;
        }
    }

    /// <summary>
    /// Expects 0 to 4; whatever else arrives falls to the fifth label.
    /// </summary>
    private Text? SplitText(int index) => index switch
    {
        0 => minutesSplitOneText,
        1 => minutesSplitTwoText,
        2 => minutesSplitThreeText,
        3 => minutesSplitFourText,
        _ => minutesSplitFiveText,
    };

    /// <summary>
    /// One decimal, with halves going outwards: 59.25 becomes 59.3, where .NET's default rounding
    /// would give 59.2.
    /// </summary>
    private static float Round(float value) => (float)Math.Round(value, 1, MidpointRounding.AwayFromZero);

    private static string Prefix(Color colour) =>
        "<color=#" + Hex(colour.R) + Hex(colour.G) + Hex(colour.B) + ">";

    /// <summary>
    /// Clamping keeps the result at two digits, as the colour tag needs: 159/255 becomes 159,
    /// written 9F.
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign whatever the player's locale.
    /// </summary>
    private static string Format(string format, object a, object b) => string.Format(CultureInfo.InvariantCulture, format, a, b);

    private static string Format(string format, object a, object b, object c) => string.Format(CultureInfo.InvariantCulture, format, a, b, c);

    private static void Write(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
