namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>One engine's game-sound switch behind <see cref="AudioManager.muted"/>.</summary>
internal sealed class AudioState
{
    /// <summary>True until the menu manager's start-up (or an enabler) unmutes.</summary>
    public bool muted = true;
}
