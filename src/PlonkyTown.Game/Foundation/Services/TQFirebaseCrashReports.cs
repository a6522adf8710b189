namespace PlonkyTown.Game.Foundation.Services;

/// <summary>The crash-report facade: custom keys, and a report for every exception nothing caught.</summary>
public sealed class TQFirebaseCrashReports
{
    // Exceptions that end the process can come from any thread; the handler is installed once per process.
    private static volatile ICrashReportService? active;
    private static int installed;

    internal TQFirebaseCrashReports(ICrashReportService service)
    {
        Service = service;
        active = service;
        if (Interlocked.Exchange(ref installed, 1) == 0)
        {
            AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
            {
                if (e.ExceptionObject is Exception exception)
                {
                    active?.RecordFatal(exception);
                }
            };
        }
    }

    public ICrashReportService Service { get; }

    public void SetCustomKey(string key, string value) => Service.SetCustomKey(key, value);
}
