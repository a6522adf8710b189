namespace PlonkyTown.Engine.Platform;

/// <summary>Where log lines go: the console, a file in the data folder, a list in a test.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
