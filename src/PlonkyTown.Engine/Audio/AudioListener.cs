using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Audio;

/// <summary>The running engine's listener, for code that reads naturally: <c>AudioListener.Volume = 0</c> silences everything.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Of(EngineRuntime.Current).ListenerVolume;
        set => AudioSystem.Of(EngineRuntime.Current).ListenerVolume = value;
    }
}
