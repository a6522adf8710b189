using System.Globalization;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Progression;

// The event's clock: the countdown to the end of the thirty days, and the pause after it. Both run every frame
// from the game's start, so they only touch a text when what it shows changes.
public partial class MonthlyEvent
{
    public const string EventEndedFormat = "EVENT HAS ENDED!\nThe next event will start in:\n{0}:{1}:{2}:{3}";

    private const string TwoDigits = "##00";

    private static readonly string[] UnitTexts = ["Days Left", "Hours Left", "Minutes Left", "Seconds Left"];

    private int shownNumber = -1;

    /// <summary>Set when the screen opens, so a running pause draws its panel in that very frame.</summary>
    private bool pauseStale = true;
    private int shownUnit = -1;

    /// <summary>
    /// The largest whole unit of the time left and that count plus one, so the last part of a unit still counts:
    /// 2 days 30 minutes read "03 Days Left", 45 seconds "46 Seconds Left".
    /// </summary>
    public static (int Number, int Unit) CountdownOf(TimeSpan left) =>
        left.Days >= 1 ? (left.Days + 1, 0)
        : left.Hours >= 1 ? (left.Hours + 1, 1)
        : left.Minutes >= 1 ? (left.Minutes + 1, 2)
        : (left.Seconds + 1, 3);

    /// <summary>The two countdown texts for <paramref name="left"/>.</summary>
    public static (string Number, string Unit) CountdownText(TimeSpan left)
    {
        var (number, unit) = CountdownOf(left);
        return (number.ToString(TwoDigits, CultureInfo.InvariantCulture), UnitTexts[unit]);
    }

    /// <summary>The pause panel's text for <paramref name="left"/>: days, hours, minutes and seconds.</summary>
    public static string EventEndedText(TimeSpan left) => string.Format(
        CultureInfo.InvariantCulture,
        EventEndedFormat,
        left.Days.ToString(TwoDigits, CultureInfo.InvariantCulture),
        left.Hours.ToString(TwoDigits, CultureInfo.InvariantCulture),
        left.Minutes.ToString(TwoDigits, CultureInfo.InvariantCulture),
        left.Seconds.ToString(TwoDigits, CultureInfo.InvariantCulture));

    private IEnumerable<Wait?> ICountdown()
    {
        var left = endDate - Time.Now;
        while (left > TimeSpan.Zero)
        {
            var (number, unit) = CountdownOf(left);
            if (number != shownNumber || unit != shownUnit)
            {
                WriteCountdown(number, unit);
            }

            yield return null;
            left = endDate - Time.Now;
        }

        WriteCountdown(30, 0);
        if (SaveData.MonthlyEventActive)
        {
            // The thirty days have just run out (or ran out while the game was closed).
            SaveData.MonthlyEventActive = false;
            SaveData.MonthlyEventInBuffer = false;
            startBuffer = null;
        }

        if (startBuffer is not null)
        {
            yield break;
        }

        if (!SaveData.MonthlyEventInBuffer)
        {
            if (SaveData.MonthlyEventBufferStartDate.Year >= 2000)
            {
                yield break;
            }

            // The pause starts when the event ended, even if the game was closed then.
            SaveData.MonthlyEventBufferStartDate = endDate;
            BeginPauseFromSaved();
        }

        startBuffer = StartRoutine(IPause());
    }

    private IEnumerable<Wait?> IPause()
    {
        var shownSeconds = long.MinValue;
        var left = bufferEndDate - Time.Now;
        while (left > TimeSpan.Zero)
        {
            for (var i = 0; i < bufferDisableItems.Count; i++)
            {
                bufferDisableItems[i].SetActive(false);
            }

            // Drawn only while the screen is up: a run played during the pause pays nothing for it.
            var seconds = (long)left.TotalSeconds;
            if (PanelActive && (seconds != shownSeconds || pauseStale))
            {
                shownSeconds = seconds;
                pauseStale = false;
                bufferPanel?.SetActive(true);
                collectUnclaimedRewardButton?.SceneObject.SetActive(GetRewardAvailable() >= 0);
                if (eventEndedText is not null)
                {
                    eventEndedText.Value = EventEndedText(left);
                }
            }

            yield return null;
            left = bufferEndDate - Time.Now;
        }

        if (SaveData.MonthlyEventInBuffer)
        {
            ResetEvent();
        }

        SaveData.MonthlyEventInBuffer = false;
        bufferPanel?.SetActive(false);
        for (var i = 0; i < bufferDisableItems.Count; i++)
        {
            bufferDisableItems[i].SetActive(true);
        }

        SaveData.MonthlyEventBufferStartDate = SaveData.NoMonthlyEventDate;
        startBuffer = null;

        // The next event starts when the screen is next opened.
        SetCollectionWindow();
    }

    /// <summary>Reads the saved pause start back (as stored, to the second) and marks the pause as running.</summary>
    private void BeginPauseFromSaved()
    {
        bufferStartDate = SaveData.MonthlyEventBufferStartDate;
        bufferEndDate = bufferStartDate.AddHours(GameData.MonthlyEventBufferLength);
        SaveData.MonthlyEventInBuffer = true;
    }

    private void WriteCountdown(int number, int unit)
    {
        shownNumber = number;
        shownUnit = unit;
        if (timeRemainingNumberText is not null)
        {
            timeRemainingNumberText.Value = number.ToString(TwoDigits, CultureInfo.InvariantCulture);
        }

        if (timeRemainingTextText is not null)
        {
            timeRemainingTextText.Value = UnitTexts[unit];
        }
    }
}
