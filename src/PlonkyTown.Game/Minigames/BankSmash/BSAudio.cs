using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Minigames.BankSmash;

/// <summary>
/// The bank smash's sounds. One-shots play on <see cref="source"/>, the alarm bells loop on <see cref="source2"/>,
/// and the siren fades in on a source of its own so the one-shots keep their full volume meanwhile.
/// </summary>
public sealed class BSAudio : Component
{
    public static BSAudio? Instance { get => GameSession.Current.Find<BSAudio>(); private set => GameSession.Current.Put(value); }

    public AudioSource? source;
    public AudioSource? source2;

    /// <summary>The siren's own looping source, added on wake like <see cref="source2"/>.</summary>
    public AudioSource? sirenSource;

    public AudioClip? smallExplosion;
    public AudioClip? bigExplosion;
    public AudioClip? coin;
    public AudioClip? cow;
    public AudioClip? siren;
    public AudioClip? hit;
    public AudioClip? alarmBells;
    public AudioClip? scream;

    /// <summary>Screams played this visit.</summary>
    public int screams;

    public static void PlaySmallExplosion() => Instance?.OneShot(Instance.smallExplosion);

    public static void PlayBigExplosion() => Instance?.OneShot(Instance.bigExplosion);

    public static void PlayCoin() => Instance?.OneShot(Instance.coin);

    public static void PlayCow() => Instance?.OneShot(Instance.cow);

    public static void PlayHit() => Instance?.OneShot(Instance.hit);

    /// <summary>Only the first scream of a visit is heard.</summary>
    public static void PlayScream()
    {
        if (Instance is not { } audio || audio.screams != 0)
        {
            return;
        }

        audio.OneShot(audio.scream);
        audio.screams++;
    }

    public static void PlayAlarmBells()
    {
        if (Instance?.source2 is { } bells)
        {
            bells.Clip = Instance.alarmBells;
            bells.Play();
        }
    }

    /// <summary>The siren rises from silence to full volume over the game's length.</summary>
    public static void PlaySirens(float gameLength)
    {
        if (Instance is not { sirenSource: { } sirens } audio)
        {
            return;
        }

        sirens.Clip = audio.siren;
        sirens.Volume = 0f;
        sirens.Play();
        audio.StartRoutine(audio.RaiseSirens(sirens, gameLength));
    }

    protected override void Awake()
    {
        Instance = this;
        source ??= GetComponent<AudioSource>();
        source2 = LoopingSource();
        sirenSource = LoopingSource();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private AudioSource LoopingSource()
    {
        var added = SceneObject.AddComponent<AudioSource>();
        added.PlayOnEnable = false;
        added.Loop = true;
        return added;
    }

    private void OneShot(AudioClip? clip) => source?.PlayOneShot(clip);

    private IEnumerable<Wait?> RaiseSirens(AudioSource sirens, float gameLength)
    {
        var elapsed = 0f;
        while (elapsed < gameLength)
        {
            elapsed += GameData.deltaTime;
            sirens.Volume = Math.Clamp(elapsed / gameLength, 0f, 1f);
            yield return Wait.NextFrame;
        }
    }
}
