/*
 * Pairs a key with a default and finds its remembered text in the session by object identity. Two
 * objects made with the same key therefore have separate slots, and one that has loaded does not
 * see the other's writes.
 */
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>A text kept under one key, read from the store once and written through at once.</summary>
public sealed class TQSaveString
{
    private readonly string defaultVal;
    private readonly string key;

    public TQSaveString(string key, string defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
    }

    public string Key => key;

    public string Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                slot.Value = TQSaveUtility.Store.GetString(key, defaultVal);
                slot.Loaded = true;
            }

            return slot.Value;
        }
        set
        {
            var slot = Slot;
            // Null is stored as empty text, so a write never leaves null in the slot.
            slot.Value = value ?? string.Empty;
            TQSaveUtility.Store.SetString(key, slot.Value);
        }
    }

    private SavedSlot<string> Slot => TQSaveUtility.Slot<string>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;
}
