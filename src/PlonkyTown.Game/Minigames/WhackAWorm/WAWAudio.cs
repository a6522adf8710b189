/*
 * Lets static callers play the scene's sounds: the component registers itself in the current
 * GameSession on Awake, and the static methods look it up there and play one of its clips through
 * its AudioSource. With no registered component, or no source, they do nothing.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Minigames.WhackAWorm;

/// <summary>The whack-a-worm's one-shots: the bursting earth, the worm's roar, a coin and the bonk of a hit.</summary>
public sealed class WAWAudio : Component
{
    public static WAWAudio? Manager { get => GameSession.Current.Find<WAWAudio>(); private set => GameSession.Current.Put(value); }

    public AudioSource? source;
    public AudioClip? explosion;
    public AudioClip? worm;
    public AudioClip? coin;
    public AudioClip? hit;

    public static void PlayExplosion() => Manager?.OneShot(Manager.explosion);

    public static void PlayWorm() => Manager?.OneShot(Manager.worm);

    public static void PlayCoin() => Manager?.OneShot(Manager.coin);

    public static void PlayHitWorm() => Manager?.OneShot(Manager.hit);

    protected override void Awake()
    {
        Manager = this;
        source ??= GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only while it still holds this component, so a late destroy does not
        // drop a newer one's registration.
        if (Manager == this)
        {
            Manager = null;
        }
    }

    private void OneShot(AudioClip? clip) => source?.PlayOneShot(clip);
}
