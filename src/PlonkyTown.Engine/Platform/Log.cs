using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Platform;

/// <summary>
/// The log of the running engine. Before any engine runs (or on a thread without one) lines go to the console.
/// Lines carry the writer's name and two colons, as in "DailyTasks:: saved".
/// </summary>
public static class Log
{
    private static readonly Logger Fallback = new(new ConsoleLogSink());

    public static Logger Current => EngineRuntime.CurrentOrNull?.Log ?? Fallback;

    public static void Debug(string message) => Current.Debug(message);

    public static void Info(string message) => Current.Info(message);

    public static void Warning(string message) => Current.Warning(message);

    public static void Error(string message) => Current.Error(message);

    public static void Exception(Exception exception, string? context = null) => Current.Exception(exception, context);
}
