namespace PlonkyTown.Engine.Platform;

/// <summary>
/// Appends log lines to a file; the file is opened once and flushed per line so a crash loses nothing. Each line
/// goes to the end of the file as it is now, so another writer's lines are never written over.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly FileStream stream;
    private readonly StreamWriter writer;
    private readonly string path;
    private bool failed;

    public FileLogSink(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        if (failed)
        {
            return;
        }

        try
        {
            stream.Seek(0, SeekOrigin.End);
            writer.WriteLine($"[{level}] {message}");
        }
        catch (IOException e)
        {
            // A full disk must not stop the game over its own log: say so once on the console and stop writing.
            failed = true;
            Console.Error.WriteLine($"[Warning] Log:: cannot write {path} ({e.Message}); logging to the console only");
        }
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // Whatever was left in the buffer could not be written either.
        }
    }
}
