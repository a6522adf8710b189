/*
 * Forwards each member to the PlatformState of the current EngineRuntime. Nothing is cached here,
 * so every access looks the runtime up again and follows a change of engine.
 */
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Platform;

/// <summary>The running engine's application state, for code that reads naturally.</summary>
public static class Application
{
    public static PlatformState State => EngineRuntime.Current.Platform;

    public static string Version => State.AppVersion;

    public static int SystemMemoryMegabytes => State.SystemMemoryMegabytes;

    public static bool OpenUrl(string address) => State.OpenUrl(address);

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
