using PlonkyTown.Engine.Storage;

namespace PlonkyTown.GameTests;

/// <summary>An in-memory store that counts its flushes.</summary>
public sealed class CountingStore : MemoryKeyValueStore
{
    public int Flushes { get; private set; }

    public override void Flush()
    {
        Flushes++;
        base.Flush();
    }
}
