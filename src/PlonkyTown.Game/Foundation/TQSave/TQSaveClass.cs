/*
 * Keeps one object in memory and its JSON text in the shared store. The first read parses the
 * text, assigning Value serialises the object back, and a reset raised through TQSaveUtility makes
 * the next read parse again.
 */
using System.Text.Json;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.TQSave;

/// <summary>A plain object kept as JSON text (its public fields and properties).</summary>
public sealed class TQSaveClass<T> where T : class, new()
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private readonly string key;
    private bool isLoaded;
    private T thisClass = new();

    public TQSaveClass(string key)
    {
        this.key = key;
        TQSaveUtility.Join(ResetIsLoaded);
    }

    public T Value
    {
        get
        {
            if (!isLoaded)
            {
                Load();
            }

            // Callers get the live object: a change to its fields does not reach the store until
            // Value is assigned.
            return thisClass;
        }
        set
        {
            thisClass = value ?? new T();
            TQSaveUtility.Store.SetString(key, JsonSerializer.Serialize(thisClass, Options));
        }
    }

    public void ResetIsLoaded() => isLoaded = false;

    private void Load()
    {
        var text = TQSaveUtility.Store.GetString(key, string.Empty);
        // Set before parsing, so unreadable text is parsed and logged once per load, not on every
        // read.
        isLoaded = true;
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            thisClass = JsonSerializer.Deserialize<T>(text, Options) ?? thisClass;
        }
        catch (JsonException e)
        {
            Log.Warning($"TQSave:: {key} is not a {typeof(T).Name} ({e.Message}); keeping the default");
        }
    }
}
