/*
 * Keeps an object in the running engine's slot and turns it to and from JSON at the store. The
 * getter calls Load only while the slot is unloaded, and hands out the live object. Changing that
 * object's members alters memory only; assign it back to Value to save it.
 */
using System.Text.Json;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>A plain object kept as JSON text (its public fields and properties).</summary>
public sealed class TQSaveClass<T> where T : class, new()
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private readonly string key;

    public TQSaveClass(string key)
    {
        this.key = key;
    }

    public T Value
    {
        get
        {
            var slot = Slot;
            if (!slot.Loaded)
            {
                Load();
            }

            return slot.Value;
        }
        set
        {
            var slot = Slot;
            slot.Value = value ?? new T();
            TQSaveUtility.Store.SetString(key, JsonSerializer.Serialize(slot.Value, Options));
        }
    }

    private SavedSlot<T> Slot => TQSaveUtility.Slot<T>(this);

    public void ResetIsLoaded() => Slot.Loaded = false;

    private void Load()
    {
        var slot = Slot;
        slot.Value ??= new T();
        var text = TQSaveUtility.Store.GetString(key, string.Empty);
        // Marked before parsing, so text that fails to parse is tried and warned about once, not
        // on each read.
        slot.Loaded = true;
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            // JSON text "null" deserializes to null, and the object already in the slot is kept.
            slot.Value = JsonSerializer.Deserialize<T>(text, Options) ?? slot.Value;
        }
        catch (JsonException e)
        {
            Log.Warning($"TQSave:: {key} is not a {typeof(T).Name} ({e.Message}); keeping the default");
        }
    }
}
