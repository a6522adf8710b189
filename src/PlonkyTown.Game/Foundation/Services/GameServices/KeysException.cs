namespace PlonkyTown.Game.Foundation.Services.GameServices;

/// <summary>The "Keys" resource is missing, not JSON, or holds a value that does not parse.</summary>
public sealed class KeysException : Exception
{
    public KeysException(string message)
        : base(message)
    {
    }

    public KeysException()
    {
    }

    public KeysException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
