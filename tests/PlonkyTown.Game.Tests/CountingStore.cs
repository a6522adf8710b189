using PlonkyTown.Engine.Storage;

namespace PlonkyTown.GameTests;

/// <summary>An in-memory store that counts its flushes and keeps what the last one wrote (what a crash leaves).</summary>
public sealed class CountingStore : MemoryKeyValueStore
{
    public int Flushes { get; private set; }

    /// <summary>The values as of the last flush: a process killed now would start again from these.</summary>
    public MemoryKeyValueStore Flushed { get; private set; } = new();

    public override void Flush()
    {
        Flushes++;
        base.Flush();
        var copy = new MemoryKeyValueStore();
        CopyInto(this, copy);
        Flushed = copy;
    }

    /// <summary>Copies every value of a store, each as the kind it was stored as.</summary>
    public static void CopyInto(MemoryKeyValueStore from, IKeyValueStore to)
    {
        foreach (var key in from.Keys.ToArray())
        {
            if (from.GetInt(key, int.MinValue) != int.MinValue || from.GetInt(key, int.MaxValue) != int.MaxValue)
            {
                to.SetInt(key, from.GetInt(key));
            }
            else if (!float.IsNaN(from.GetFloat(key, float.NaN)))
            {
                to.SetFloat(key, from.GetFloat(key));
            }
            else
            {
                to.SetString(key, from.GetString(key));
            }
        }
    }
}
