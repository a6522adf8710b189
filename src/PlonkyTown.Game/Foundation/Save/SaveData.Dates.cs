using System.Globalization;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation.Save;

// Dates are kept as en-GB text ("dd/MM/yyyy HH:mm:ss") whatever the process culture, and each has its own
// fallback for text that is not a date. A date more than a year ahead of the clock is damage (nothing the game
// writes is ahead of it, and one near the end of the calendar cannot have days added), and so is an event date
// before the game existed: both read as the fallback, with one log line.
public static partial class SaveData
{
    /// <summary>The text of 1 January of year 1, midnight: the stored default of the dates that have no event.</summary>
    private const string MinimumDateText = "01/01/0001 00:00:00";

    private static readonly DateTime NoEventDate = new(1806, 6, 6);

    /// <summary>
    /// The earliest event date that is not damage: the "no date" itself, which the game writes (and dates a month
    /// after it, for a pause that followed no event).
    /// </summary>
    private static readonly DateTime EarliestEventDate = NoEventDate;

    public static DateTime MonthlyEventStartDate
    {
        get => ReadDate(monthlyEventStartDate, NoEventDate, EarliestEventDate);
        set => WriteDate(monthlyEventStartDate, value);
    }

    public static DateTime MonthlyEventBufferStartDate
    {
        get => ReadDate(monthlyEventBufferStartDate, NoEventDate, EarliestEventDate);
        set => WriteDate(monthlyEventBufferStartDate, value);
    }

    public static DateTime DailyRewardStartDate
    {
        get => ReadDate(dailyRewardStartDate, Time.Now.Date);
        set => WriteDate(dailyRewardStartDate, value);
    }

    public static DateTime DailyRewardLastOpen
    {
        get => ReadDate(dailyRewardLastOpen, Time.Now.Date);
        set => WriteDate(dailyRewardLastOpen, value);
    }

    public static DateTime MonsterUpgradesLastVideoUpgrade
    {
        get => ReadDate(monsterUpgradesLastVideoUpgrade, DateTime.MinValue);
        set => WriteDate(monsterUpgradesLastVideoUpgrade, value);
    }

    public static DateTime DailyTasksLastOpen
    {
        get => ReadDate(dailyTasksLastOpen, Time.Now.Date);
        set => WriteDate(dailyTasksLastOpen, value);
    }

    private static DateTime ReadDate(TQSaveString entry, DateTime fallback) => ReadDate(entry, fallback, DateTime.MinValue);

    private static DateTime ReadDate(TQSaveString entry, DateTime fallback, DateTime earliest)
    {
        var text = entry.Value;
        if (text.Length == 0)
        {
            return fallback; // never written
        }

        var parsed = DateTime.TryParse(text, GameCulture.Culture, DateTimeStyles.None, out var date);
        if (parsed && date >= earliest && date <= Time.Now.AddYears(1))
        {
            return date;
        }

        if (S.badDates.Add(entry.Key + "=" + text))
        {
            var why = !parsed ? "is not a date" : date < earliest ? "is too early" : "is more than a year ahead";
            Log.Warning($"SaveData:: '{entry.Key}' '{text}' {why}; reading it as unset");
        }

        return fallback;
    }

    private static void WriteDate(TQSaveString entry, DateTime value) =>
        entry.Value = value.ToString(GameCulture.DateFormat, GameCulture.Culture);
}
