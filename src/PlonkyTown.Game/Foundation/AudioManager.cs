using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

// Stand-in holding only what the run state plays; the audio manager is completed elsewhere.
public class AudioManager : Component
{
    // The clip type arrives with the engine's audio; until then any clip object will do.
    public object? painSound;

    public static AudioManager? Instance { get; internal set; }

    public virtual void PlaySound(object? clip, bool overrideMute, float volume)
    {
    }
}
