using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>Plays its sound when an animation event calls <see cref="PlayClip"/>.</summary>
public sealed class PlayAudioOnAnim : Component
{
    public AudioClip? sound;

    public void PlayClip() => AudioManager.Instance?.PlaySound(sound, false, 1f);
}
