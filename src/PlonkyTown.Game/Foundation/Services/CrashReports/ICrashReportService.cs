namespace PlonkyTown.Game.Foundation.Services.CrashReports;

/// <summary>The crash reporter beneath <see cref="TQFirebaseManager"/>. Callable from any thread.</summary>
public interface ICrashReportService
{
    void SetCustomKey(string key, string value);

    /// <summary>Records an exception nothing caught; answers where the report went, or null.</summary>
    string? RecordFatal(Exception exception);
}
