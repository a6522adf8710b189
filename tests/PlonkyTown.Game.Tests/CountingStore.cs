using PlonkyTown.Engine.Storage;

namespace PlonkyTown.GameTests;

/// <summary>An in-memory store that counts its flushes and remembers what the last one wrote (what a crash keeps).</summary>
public sealed class CountingStore : MemoryKeyValueStore
{
    private readonly Dictionary<string, Action<IKeyValueStore>> flushed = new(StringComparer.Ordinal);

    public int Flushes { get; private set; }

    public override void Flush()
    {
        Flushes++;
        flushed.Clear();
        foreach (var key in Keys)
        {
            flushed[key] = Copier(key);
        }

        base.Flush();
    }

    /// <summary>Writes what the last flush held into <paramref name="store"/>: the save a killed process leaves behind.</summary>
    public void CopyFlushedTo(IKeyValueStore store)
    {
        foreach (var copy in flushed.Values)
        {
            copy(store);
        }
    }

    // The store answers the default for a key read as the wrong type, so two defaults tell the type apart.
    private Action<IKeyValueStore> Copier(string key)
    {
        if (GetInt(key, int.MinValue) != int.MinValue || GetInt(key, int.MaxValue) != int.MaxValue)
        {
            var value = GetInt(key);
            return store => store.SetInt(key, value);
        }

        if (!float.IsNaN(GetFloat(key, float.NaN)))
        {
            var value = GetFloat(key);
            return store => store.SetFloat(key, value);
        }

        var text = GetString(key);
        return store => store.SetString(key, text);
    }
}
