using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Storage;

/// <summary>A store that lives only as long as the process; tests use it, and the file store builds on it.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last flush.</summary>
    public bool IsDirty { get; protected set; }

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    internal Dictionary<string, StoredValue> Values => values;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <summary>NaN and infinity are refused (the old value stays): no save file can hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"KeyValueStore:: refused {value} for '{key}'; it keeps its old value");
            return;
        }

        Set(key, StoredValue.Of(value));
    }

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? string.Empty));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            IsDirty = true;
        }
    }

    public virtual void Flush() => IsDirty = false;

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
    }
}
