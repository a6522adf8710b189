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

    private readonly HashSet<string> wrongKindReported = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, StoredKind.Int) is { } v ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, StoredKind.Float) is { } v ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, StoredKind.String) is { } v ? v.Text! : defaultValue;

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

    /// <summary>
    /// An entry read as another kind than it holds is damaged like any other: it reads as the default, and is
    /// reported once per key (the file store also keeps the file aside before a write can replace the entry).
    /// </summary>
    protected virtual void OnWrongKind(string key, string problem) =>
        Log.Warning($"KeyValueStore:: '{key}' {problem}; the key reads as its default");

    private StoredValue? Find(string key, StoredKind kind)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return null;
        }

        if (v.Kind == kind)
        {
            return v;
        }

        if (wrongKindReported.Add(key))
        {
            OnWrongKind(key, $"holds {KindName(v.Kind)} {Describe(v)}, not {KindName(kind)}");
        }

        return null;
    }

    private static string KindName(StoredKind kind) => kind switch
    {
        StoredKind.Int => "an int",
        StoredKind.Float => "a float",
        _ => "a string",
    };

    private static string Describe(StoredValue v) => v.Kind switch
    {
        StoredKind.Int => v.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        StoredKind.Float => v.Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => v.Text!.Length <= 40 ? $"'{v.Text}'" : $"'{v.Text[..40]}...'",
    };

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
