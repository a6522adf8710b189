using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

// Stand-in holding only what the run state, the menus and the advert listeners call; the audio manager is completed elsewhere.
public class AudioManager : Component
{
    // The clip type arrives with the engine's audio; until then any clip object will do.
    public object? painSound;

    public static AudioManager? Instance { get; internal set; }

    /// <summary>The audio manager starts muted; the menu manager unmutes it three seconds after start-up.</summary>
    public static bool GameSoundsMuted { get; private set; } = true;

    public int TempMutes { get; private set; }

    public static void PlayUIClick()
    {
    }

    public static void KaijuGameMusicSetActive(bool active) => _ = active;

    public static void AmbientCityAudioEnable(bool enable) => _ = enable;

    public static void UnMuteAllGameSounds() => GameSoundsMuted = false;

    public virtual void PlaySound(object? clip, bool overrideMute, float volume)
    {
    }

    public void TempMuteAudio() => TempMutes++;

    public void TempUnMuteAudio() => TempMutes--;

    internal static void ResetForTests() => GameSoundsMuted = true;
}
