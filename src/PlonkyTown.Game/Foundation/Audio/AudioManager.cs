using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;

namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>
/// The game scene's one sound player. One-shots play on the main source under a common gate (a menu on the stack,
/// the main menu hidden, sound not muted, the listener audible); the hatch and gift screens silence the scene's
/// sources and restore them; adverts lower the listener volume; the looping music and ambience are switched here.
/// </summary>
public partial class AudioManager : Component
{
    /// <summary>Game sounds are silenced; true until the menu manager's start-up (or an enabler) unmutes.</summary>
    public static bool muted { get => GameSession.Current.Get<AudioState>().muted; set => GameSession.Current.Get<AudioState>().muted = value; }

    public SceneObject? gameRoot;

    public AudioSource? mainAudioSource;
    public AudioSource? kaijuGameMusicSource;
    public AudioSource? ambientCitySource;
    public AudioSource? modeSelectSource;

    /// <summary>The sources <see cref="MuteAllGameSounds"/> switched off.</summary>
    public readonly List<AudioSource> mutedClips = [];

    private readonly List<AudioSource> found = [];

    public static AudioManager? Instance { get => GameSession.Current.Find<AudioManager>(); internal set => GameSession.Current.Put(value); }

    /// <summary>The one-shot source: the one set, else the source on the manager's own object.</summary>
    public AudioSource? MainAudioSource => mainAudioSource ??= GetComponent<AudioSource>();

    /// <summary>Plays the interface click (no menu condition).</summary>
    public static void PlayUIClick(bool overrideMute = false, float volume = 1f) => Instance?.PlayClick(overrideMute, volume);

    /// <summary>Silences every sound source under the game root (but those marked <see cref="DontMute"/>) and the mode-chooser music.</summary>
    public static void MuteAllGameSounds()
    {
        Instance?.MuteSources();
        muted = true;
    }

    /// <summary>Switches back on what <see cref="MuteAllGameSounds"/> switched off.</summary>
    public static void UnMuteAllGameSounds()
    {
        Instance?.UnMuteSources();
        muted = false;
    }

    public static void AmbientCityAudioEnable(bool enable)
    {
        if (Instance?.ambientCitySource is { } source)
        {
            source.Enabled = enable;
        }
    }

    public static void KaijuGameMusicSetActive(bool active)
    {
        if (Instance?.kaijuGameMusicSource is { } source)
        {
            source.Enabled = active;
        }
    }

    /// <summary>Plays a clip once on the main source, if the gate is open.</summary>
    public virtual void PlaySound(AudioClip? clip, bool overrideMute, float volume)
    {
        if (clip is null || !MenusAllowSound() || (muted && !overrideMute) || !Audible)
        {
            return;
        }

        MainAudioSource?.PlayOneShot(clip, volume);
    }

    /// <summary>Silence while a full-screen advert plays, unless the player muted the game anyway.</summary>
    public void TempMuteAudio()
    {
        if (!SaveData.Muted)
        {
            AudioSystem.Of(Runtime).ListenerVolume = 0f;
        }
    }

    public void TempUnMuteAudio()
    {
        if (!SaveData.Muted)
        {
            AudioSystem.Of(Runtime).ListenerVolume = 1f;
        }
    }

    protected override void OnEnable() => Instance = this;

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private bool Audible => AudioSystem.Of(Runtime).ListenerVolume > 0f;

    private static bool MenusAllowSound() => GameData.Menus?.AllowsSound ?? false;

    private void PlayClick(bool overrideMute, float volume)
    {
        if ((muted && !overrideMute) || !Audible)
        {
            return;
        }

        MainAudioSource?.PlayOneShot(uiClick, volume);
    }

    private void MuteSources()
    {
        if (gameRoot is not null)
        {
            found.Clear();
            gameRoot.GetComponentsInChildren(includeInactive: true, found);
            for (var i = 0; i < found.Count; i++)
            {
                var source = found[i];
                if (source.GetComponent<DontMute>() is not null)
                {
                    continue;
                }

                if (source.Enabled)
                {
                    mutedClips.Add(source);
                }

                source.Enabled = false;
            }

            found.Clear();
        }

        // Only a chooser tune that was playing is remembered: a silent one must stay silent after the unmute.
        if (modeSelectSource is not null)
        {
            if (modeSelectSource.Enabled)
            {
                mutedClips.Add(modeSelectSource);
            }

            modeSelectSource.Enabled = false;
        }
    }

    private void UnMuteSources()
    {
        for (var i = 0; i < mutedClips.Count; i++)
        {
            var source = mutedClips[i];
            if (!source.IsDestroyed)
            {
                source.Enabled = true;
            }
        }

        mutedClips.Clear();
    }
}
