/*
 * Carries optional settings that the EngineRuntime constructor reads, replacing each null with a
 * default of its own, such as an in-memory store or scripted input.
 */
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
}
