/*
 * Caches a float in the running engine's slot, which is found by this object's identity, so two
 * objects made with the same key keep separate cached values.
 */
namespace PlonkyTown.Game.Foundation.Save;

/// <summary>A float kept under one key, read from the store once and written through at once.</summary>
public sealed class TQSaveFloat
{
    private readonly float defaultVal;
    private readonly string key;

    public TQSaveFloat(string key, float defaultVal)
    {
        this.key = key;
        this.defaultVal = defaultVal;
    }

    public float Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                slot.Value = TQSaveUtility.Store.GetFloat(key, defaultVal);
                // Set only after the store has answered, so if that read throws, the next one
                // tries again.
                slot.Loaded = true;
            }

            return slot.Value;
        }
        set
        {
            var slot = Slot;
            slot.Value = value;
            TQSaveUtility.Store.SetFloat(key, value);
        }
    }

    private SavedSlot<float> Slot => TQSaveUtility.Slot<float>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;
}
