using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.GameTests.Foundation;

/// <summary>A headless engine, and with it a new game; each test owns one.</summary>
public abstract class FoundationFixture : IDisposable
{
    protected FoundationFixture()
    {
        Host = new HeadlessHost(new HeadlessOptions());
    }

    protected HeadlessHost Host { get; private set; }

    protected IKeyValueStore Store => Host.Store;

    protected MemoryLogSink LogLines => Host.LogLines;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Replaces the engine, as a new launch would: the game starts again on the new engine's store.</summary>
    protected HeadlessHost Relaunch(HeadlessOptions options)
    {
        Host.Dispose();
        Host = new HeadlessHost(options);
        return Host;
    }
}
