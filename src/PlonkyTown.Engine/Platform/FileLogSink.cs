namespace PlonkyTown.Engine.Platform;

/// <summary>
/// Appends log lines to a file; the file is opened once and flushed per line so a crash loses nothing. Each line
/// goes to the end of the file as it is now, so another writer's lines are never written over.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly FileStream stream;
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        stream.Seek(0, SeekOrigin.End);
        writer.WriteLine($"[{level}] {message}");
    }

    public void Dispose() => writer.Dispose();
}
