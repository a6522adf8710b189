using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using Raylib_cs;

namespace PlonkyTown.Desktop.Audio;

/// <summary>
/// Gives an engine real sound. Call <see cref="Install"/> once after creating the engine; the device closes when
/// the engine is disposed (its audio system disposes the backend), before the window closes.
/// </summary>
public static class DesktopAudio
{
    /// <summary>
    /// Opens the audio device and plays the engine's voices through it. Without a device (as on CI machines) the
    /// engine keeps its silent recording backend, logs one line and the game runs on. Answers whether sound is on.
    /// Raylib's and ALSA's own messages are held back while the device is probed; raylib's trace level is then
    /// set to <paramref name="traceLevel"/> (the host's).
    /// </summary>
    public static bool Install(EngineRuntime runtime, TraceLogLevel traceLevel = TraceLogLevel.Warning)
    {
        var audio = AudioSystem.Of(runtime);
        if (audio.Backend is RaylibAudioBackend)
        {
            return true;
        }

        RaylibAudioBackend? backend;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaErrors.Mute(true);
        try
        {
            backend = RaylibAudioBackend.Open(runtime.Log);
        }
        finally
        {
            AlsaErrors.Mute(false);
            Raylib.SetTraceLogLevel(traceLevel);
        }

        if (backend is null)
        {
            runtime.Log.Warning("DesktopAudio:: no audio device could be opened; the game runs silent");
            return false;
        }

        audio.UseBackend(backend);
        return true;
    }
}
