// Stand-in until the services branch lands.
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

public sealed class AudioManager : Component
{
    public static AudioManager? Instance { get; private set; }

    public static bool Muted { get; private set; } = true;

    public int TempMutes { get; private set; }

    public static void PlayUIClick()
    {
    }

    public static void KaijuGameMusicSetActive(bool active) => _ = active;

    public static void AmbientCityAudioEnable(bool enable) => _ = enable;

    public static void UnMuteAllGameSounds() => Muted = false;

    public void TempMuteAudio() => TempMutes++;

    public void TempUnMuteAudio() => TempMutes--;

    protected override void Awake() => Instance = this;
}
