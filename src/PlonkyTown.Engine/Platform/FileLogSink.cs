namespace PlonkyTown.Engine.Platform;

/// <summary>Appends log lines to a file; the file is opened once and flushed per line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
    }

    public void Write(LogLevel level, string message) => writer.WriteLine($"[{level}] {message}");

    public void Dispose() => writer.Dispose();
}
