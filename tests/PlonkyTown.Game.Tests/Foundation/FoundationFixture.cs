using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;

namespace PlonkyTown.GameTests.Foundation;

/// <summary>A headless engine with the foundation's statics reset onto its store; each test owns one.</summary>
public abstract class FoundationFixture : IDisposable
{
    protected FoundationFixture()
    {
        Host = StartHost(new HeadlessOptions());
    }

    protected HeadlessHost Host { get; private set; }

    protected IKeyValueStore Store => Host.Store;

    protected MemoryLogSink LogLines => Host.LogLines;

    public void Dispose()
    {
        Host.Dispose();
        ClearStandIns();
        FoundationState.ResetForTests();
        GC.SuppressFinalize(this);
    }

    /// <summary>Replaces the engine, as a new launch would; the statics keep what they cached unless reset.</summary>
    protected HeadlessHost Relaunch(HeadlessOptions options, bool reset = true)
    {
        Host.Dispose();
        Host = reset ? StartHost(options) : new HeadlessHost(options);
        return Host;
    }

    private static HeadlessHost StartHost(HeadlessOptions options)
    {
        var host = new HeadlessHost(options);
        ClearStandIns();
        FoundationState.ResetForTests();
        return host;
    }

    private static void ClearStandIns()
    {
        AudioManager.Instance = null;
        NMenuManager.Instance = null;
        DailyTasks.Manager = null;
    }
}
