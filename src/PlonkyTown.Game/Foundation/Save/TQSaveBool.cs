/*
 * Answers a flag from the running engine's slot, filling the slot from the store on the first
 * read, while a write goes to both.
 */
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>A flag kept as the integer 1 or 0; any other stored integer reads false.</summary>
public sealed class TQSaveBool
{
    private readonly bool defaultVal;
    private readonly string key;

    public TQSaveBool(string key, bool defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
    }

    public bool Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                // The default takes the same 1 or 0 form as a stored flag, so one comparison
                // serves both; a stored 2 gives false even when the default is true.
                slot.Value = TQSaveUtility.Store.GetInt(key, defaultVal ? 1 : 0) == 1;
                slot.Loaded = true;
            }

            return slot.Value;
        }
        set
        {
            var slot = Slot;
            slot.Value = value;
            TQSaveUtility.Store.SetInt(key, value ? 1 : 0);
        }
    }

    private SavedSlot<bool> Slot => TQSaveUtility.Slot<bool>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;
}
