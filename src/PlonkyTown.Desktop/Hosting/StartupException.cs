namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// The game cannot start as asked (an unusable data folder or save file, an unknown scene, a window too large).
/// The message is one line for the player; the executable prints it and exits with code 2.
/// </summary>
public class StartupException : Exception
{
    public const int ExitCode = 2;

    public StartupException(string message)
        : base(message)
    {
    }

    public StartupException()
    {
    }

    public StartupException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
