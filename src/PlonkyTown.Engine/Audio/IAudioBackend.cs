namespace PlonkyTown.Engine.Audio;

/// <summary>
/// Where the engine's voices sound. The engine decides what plays, for how long and how loud (source volume times
/// listener volume); a backend only makes it audible. Voice ids are the engine's, unique per engine. Called on the
/// main thread only.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing reaches a speaker (headless, or no audio device).</summary>
    bool IsAudible { get; }

    /// <summary>Readies a clip ahead of its first play, so the first play does not convert it mid-game.</summary>
    void Prepare(AudioClip clip);

    void Start(in VoiceStart voice);

    /// <summary>The voice's effective volume, 0 to 1, listener volume included.</summary>
    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Ends a voice: stopped by the game, or <paramref name="ended"/> when its clip ran out.</summary>
    void Stop(int voice, bool ended);

    /// <summary>Once a frame, after the engine has moved its voices on (streams are refilled here).</summary>
    void Update();
}
