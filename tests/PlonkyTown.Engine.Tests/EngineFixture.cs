using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;

namespace PlonkyTown.EngineTests;

/// <summary>A headless engine with one empty, loaded scene; each test owns one and disposes it.</summary>
public class EngineFixture : IDisposable
{
    public EngineFixture()
    {
        Host = new HeadlessHost();
        Scene = Runtime.Scenes.CreateScene("Test");
    }

    public HeadlessHost Host { get; }

    public EngineRuntime Runtime => Host.Runtime;

    public Scene Scene { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
