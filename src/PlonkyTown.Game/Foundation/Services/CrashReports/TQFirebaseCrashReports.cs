using PlonkyTown.Game.Foundation.Services.Analytics;

namespace PlonkyTown.Game.Foundation.Services.CrashReports;

/// <summary>The crash-report facade: custom keys, and a report for every exception nothing caught.</summary>
public sealed class TQFirebaseCrashReports
{
    // Installed once per process; an exception that ends it is reported by the engine running on its thread
    // (the main thread, or a platform thread the engine started).
    private static int installed;

    internal TQFirebaseCrashReports(ICrashReportService service)
    {
        Service = service;
        if (Interlocked.Exchange(ref installed, 1) == 0)
        {
            AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
            {
                if (e.ExceptionObject is Exception exception
                    && GameSession.CurrentOrNull?.Find<TQFirebaseInterface>()?.CrashReports is { } reports)
                {
                    reports.Service.RecordFatal(exception);
                }
            };
        }
    }

    public ICrashReportService Service { get; }

    public void SetCustomKey(string key, string value) => Service.SetCustomKey(key, value);
}
