using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>Unmutes the game's sounds two frames after its first frame (scenes that have no menu manager to do it).</summary>
public sealed class AudioEnabler : Component
{
    protected override void Start() => StartRoutine(UnMuteSoon());

    private static IEnumerable<Wait?> UnMuteSoon()
    {
        yield return Wait.Frames(2);
        AudioManager.UnMuteAllGameSounds();
    }
}
