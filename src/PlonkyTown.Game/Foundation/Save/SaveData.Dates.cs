using System.Globalization;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Game.Foundation.Save;

// Dates are kept as en-GB text ("dd/MM/yyyy HH:mm:ss") whatever the process culture, and each has its own
// fallback for text that is not a date.
public static partial class SaveData
{
    /// <summary>The text of 1 January of year 1, midnight: the stored default of the dates that have no event.</summary>
    private const string MinimumDateText = "01/01/0001 00:00:00";

    private static readonly DateTime NoEventDate = new(1806, 6, 6);

    public static DateTime MonthlyEventStartDate
    {
        get => ReadDate(monthlyEventStartDate, NoEventDate);
        set => WriteDate(monthlyEventStartDate, value);
    }

    public static DateTime MonthlyEventBufferStartDate
    {
        get => ReadDate(monthlyEventBufferStartDate, NoEventDate);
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

    private static DateTime ReadDate(TQSaveString entry, DateTime fallback) =>
        DateTime.TryParse(entry.Value, GameCulture.Culture, DateTimeStyles.None, out var date) ? date : fallback;

    private static void WriteDate(TQSaveString entry, DateTime value) =>
        entry.Value = value.ToString(GameCulture.DateFormat, GameCulture.Culture);
}
