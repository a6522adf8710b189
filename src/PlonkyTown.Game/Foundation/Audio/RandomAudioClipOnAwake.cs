using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>Plays one of its clips, chosen at random, whenever its object appears.</summary>
public sealed class RandomAudioClipOnAwake : Component
{
    public List<AudioClip> clips = [];
    public bool overrideMute;

    protected override void OnEnable()
    {
        if (clips.Count > 0)
        {
            AudioManager.Instance?.PlaySound(clips[Runtime.Random.Range(0, clips.Count)], overrideMute, 1f);
        }
    }
}
