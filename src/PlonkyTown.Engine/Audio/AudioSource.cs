using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Audio;

/// <summary>
/// Plays clips from a scene object. Its own clip plays with <see cref="Play"/> (looping or not); any number of
/// one-shots overlap on top with <see cref="PlayOneShot"/>. Enabling a looping source, or one with
/// <see cref="PlayOnEnable"/> set, starts its clip, so switched-off music resumes when switched back on; disabling
/// or destroying it silences everything it plays. A disabled source plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    [SerializedField]
    private AudioClip? clip;

    [SerializedField]
    private bool loop;

    [SerializedField]
    private float volume = 1f;

    [SerializedField]
    private float pitch = 1f;

    [SerializedField]
    private bool playOnEnable = true;

    [SerializedField]
    private bool mute;

    private AudioSystem? system;
    private int mainVoice;
    private int oneShots;

    /// <summary>The source's own clip; changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }

            clip = value;
            StopMain();
        }
    }

    /// <summary>Whether <see cref="Play"/> loops the clip; takes effect at the next play.</summary>
    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>0 to 1; scales the clip and the one-shots, which the listener volume scales again.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
            if (clamped != volume)
            {
                volume = clamped;
                Refresh(volumeChanged: true, pitchChanged: false);
            }
        }
    }

    /// <summary>Playback speed and pitch together, 0.01 to 3; applies to one-shots too.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 3f) : pitch;
            if (clamped != pitch)
            {
                pitch = clamped;
                Refresh(volumeChanged: false, pitchChanged: true);
            }
        }
    }

    /// <summary>Silences the source while its voices keep running, so unmuting resumes them where they are.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute != value)
            {
                mute = value;
                Refresh(volumeChanged: true, pitchChanged: false);
            }
        }
    }

    /// <summary>Start the clip whenever the source becomes enabled (its object appears or the source is switched on); looping sources always do.</summary>
    public bool PlayOnEnable
    {
        get => playOnEnable;
        set => playOnEnable = value;
    }

    /// <summary>True while the source's own clip plays (one-shots not counted).</summary>
    public bool IsPlaying => mainVoice != 0;

    /// <summary>One-shots of this source sounding now.</summary>
    public int OneShotsPlaying => oneShots;

    private AudioSystem System => system ??= AudioSystem.Of(Runtime);

    /// <summary>Plays the clip from its start, restarting it if it already plays.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || clip is null)
        {
            Runtime.Log.Debug($"AudioSource:: '{Name}' {(clip is null ? "has no clip" : "is disabled")}; nothing played");
            return;
        }

        StopMain();
        mainVoice = System.Play(this, clip, 1f, loop, oneShot: false);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (mainVoice != 0 || oneShots > 0)
        {
            System.StopAll(this);
        }
    }

    /// <summary>Plays a clip once over whatever this source already plays; never loops.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || oneShot is null)
        {
            Runtime.Log.Debug($"AudioSource:: '{Name}' {(oneShot is null ? "got no clip" : "is disabled")}; one-shot not played");
            return;
        }

        var scale = float.IsFinite(volumeScale) ? MathF.Max(0f, volumeScale) : 1f;
        System.Play(this, oneShot, scale, loop: false, oneShot: true);
        oneShots++;
    }

    internal void VoiceGone(int voice)
    {
        if (voice == mainVoice)
        {
            mainVoice = 0;
        }
        else
        {
            oneShots--;
        }
    }

    protected override void OnEnable()
    {
        if ((playOnEnable || loop) && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (mainVoice != 0)
        {
            System.Stop(mainVoice);
        }
    }

    private void Refresh(bool volumeChanged, bool pitchChanged)
    {
        if (mainVoice != 0 || oneShots > 0)
        {
            System.Refresh(this, volumeChanged, pitchChanged);
        }
    }
}
