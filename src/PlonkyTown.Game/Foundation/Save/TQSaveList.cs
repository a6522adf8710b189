/*
 * Caches a list in the running engine's slot and leaves the text form to TQSaveListText. The
 * getter returns the cached list itself, so adding to it changes memory only; assign the list back
 * to Value to save it.
 */
using System.Text;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>A list kept as its elements' texts joined by ",".</summary>
public sealed class TQSaveList<T>
{
    /// <summary>
    /// Reused between writes to spare allocations; Join clears it first.
    /// </summary>
    private readonly StringBuilder _builder = new();
    private readonly string key;

    public TQSaveList(string key)
    {
        this.key = key;
    }

    public List<T> Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                slot.Value = TQSaveListText.Parse<T>(key, TQSaveUtility.Store.GetString(key, string.Empty));
                slot.Loaded = true;
            }

            return slot.Value;
        }
        set
        {
            var slot = Slot;
            slot.Value = value ?? [];
            TQSaveUtility.Store.SetString(key, TQSaveListText.Join(_builder, slot.Value));
        }
    }

    private SavedSlot<List<T>> Slot => TQSaveUtility.Slot<List<T>>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;
}
