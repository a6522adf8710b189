namespace PlonkyTown.Engine.Storage;

/// <summary>
/// The save file is there but cannot be read (no permission, not a regular file, a read error). It is neither
/// moved aside nor replaced: starting empty would write over the player's progress at the first save.
/// </summary>
public sealed class StoreUnreadableException : IOException
{
    public string FilePath { get; } = string.Empty;

    /// <summary>Why, in a few words: "permission denied", "it is not a regular file".</summary>
    public string Reason { get; } = string.Empty;

    public StoreUnreadableException(string path, string reason, Exception? inner = null)
        : base($"{path} cannot be read ({reason})", inner)
    {
        FilePath = path;
        Reason = reason;
    }

    public StoreUnreadableException(string message)
        : base(message)
    {
    }

    public StoreUnreadableException()
    {
    }

    public StoreUnreadableException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
