namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// The data folder cannot be used (it is a file, cannot be made or written, or another copy of the game holds it).
/// The message is one line for the player; the executable prints it and exits with code 2.
/// </summary>
public sealed class DataFolderException : StartupException
{
    public DataFolderException(string message)
        : base(message)
    {
    }

    public DataFolderException()
    {
    }

    public DataFolderException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
