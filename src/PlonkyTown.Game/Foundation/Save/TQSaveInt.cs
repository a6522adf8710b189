/*
 * Serves an int from the running engine's slot after the first read, and ResetIsLoaded makes the
 * next read ask the store again without touching what is stored.
 */
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>An int kept under one key, read from the store once and written through at once.</summary>
public sealed class TQSaveInt
{
    private readonly int defaultVal;
    private readonly string key;

    public TQSaveInt(string key, int defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
    }

    public int Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                slot.Value = TQSaveUtility.Store.GetInt(key, defaultVal);
                slot.Loaded = true;
            }

            return slot.Value;
        }
        set
        {
            // The write leaves Loaded alone, so a first read after it still goes to the store.
            var slot = Slot;
            slot.Value = value;
            TQSaveUtility.Store.SetInt(key, value);
        }
    }

    private SavedSlot<int> Slot => TQSaveUtility.Slot<int>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;
}
