namespace PlonkyTown.Game.Foundation.Save;

/// <summary>One saved value as read (or last written) in this engine.</summary>
internal sealed class SavedSlot<T>
{
    /// <summary>Read from the store since the last forget; a write alone leaves the next read to the store.</summary>
    public bool Loaded;

    public T Value = default!;
}
