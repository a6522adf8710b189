using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Engine.Hosting;

public sealed class HeadlessOptions
{
    public int Seed { get; init; } = 1;

    public float StepSeconds { get; init; } = 1f / 60f;

    public DateTime? Start { get; init; }

    public IKeyValueStore? Store { get; init; }

    public PlatformInfo? Platform { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>Also print log lines to the console (useful when a test fails).</summary>
    public bool EchoLog { get; init; }

    /// <summary>More places the log goes (the executable's headless run adds its log file).</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];
}
