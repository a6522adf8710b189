using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Engine.Core;

/// <summary>What a host hands the engine it runs.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 1;

    public IKeyValueStore? Store { get; init; }

    public IWallClock? Clock { get; init; }

    public Logger? Log { get; init; }

    public IInputSource? Input { get; init; }

    public PlatformInfo? Platform { get; init; }

    /// <summary>
    /// Stepped on a fixed clock with no window (tests, the headless run): what waits on another thread waits for
    /// as long as that takes, so a busy machine cannot change what happens in a frame.
    /// </summary>
    public bool Headless { get; init; }
}
