/*
 * Keeps a moment in UTC in the slot and the store, and converts to or from local time only at the
 * Value property. The first read goes through Load, which either moves the six old integers to the
 * new text or parses that text field by field. Format and Build are the two directions of the same
 * six-field layout, so they must change together.
 */
using System.Globalization;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// A date and time kept in UTC as "year:month:day:hour:minute:second" under the key + "Date"; older saves held
/// six integers under the key + "Year" … "Second", which the first read moves to the new text.
/// </summary>
public sealed class TQSaveDateTime
{
    private static readonly string[] OldParts = ["Year", "Month", "Day", "Hour", "Minute", "Second"];

    private readonly DateTime defaultVal;
    private readonly string key;

    public TQSaveDateTime(string key, DateTime? defaultVal = null)
    {
        this.key = key;
        // The missing default is only marked as UTC, not converted, so no time zone offset shifts
        // it.
        this.defaultVal = defaultVal is { } given ? GameClock.ToUtc(given) : DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    }

    /// <summary>Local time.</summary>
    public DateTime Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                Load();
            }

            return GameClock.ToLocal(slot.Value);
        }
        set
        {
            var slot = Slot;
            slot.Value = GameClock.ToUtc(value);
            TQSaveUtility.Store.SetString(key + "Date", Format(slot.Value));
        }
    }

    private SavedSlot<DateTime> Slot => TQSaveUtility.Slot<DateTime>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;

    /// <summary>
    /// Fields are not padded, so 5 March 2024 07:08:09 gives "2024:3:5:7:8:9"; fractions of a
    /// second are not stored.
    /// </summary>
    private static string Format(DateTime utc) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}:{4}:{5}", utc.Year, utc.Month, utc.Day, utc.Hour, utc.Minute, utc.Second);

    private static int[] Fields(DateTime time) => [time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second];

    private void Load()
    {
        var slot = Slot;
        var store = TQSaveUtility.Store;
        var fallback = Fields(defaultVal);
        var text = store.GetString(key + "Date", Format(defaultVal));
        // An old "Year" key wins over any new text. Its parts are deleted as they are read, so the
        // next load takes the text path.
        if (store.HasKey(key + "Year"))
        {
            var old = new int[6];
            for (var i = 0; i < 6; i++)
            {
                old[i] = store.GetInt(key + OldParts[i], fallback[i]);
                store.DeleteKey(key + OldParts[i]);
            }

            slot.Value = Build(old);
            store.SetString(key + "Date", Format(slot.Value));
            slot.Loaded = true;
            return;
        }

        if (text.Length == 0)
        {
            slot.Value = defaultVal;
        }
        else
        {
            var pieces = text.Split(':');
            var fields = new int[6];
            for (var i = 0; i < 6; i++)
            {
                // A missing or unreadable piece takes the same field of the default. With the
                // minimum date as default, "2024:5:x" gives 1 May 2024 00:00:00.
                fields[i] = i < pieces.Length && int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                    ? n
                    : fallback[i];
            }

            slot.Value = Build(fields);
        }

        slot.Loaded = true;
    }

    private static DateTime Build(int[] f) => new(f[0], f[1], f[2], f[3], f[4], f[5], DateTimeKind.Utc);
}
