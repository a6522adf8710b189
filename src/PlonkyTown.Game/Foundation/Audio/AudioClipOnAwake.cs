using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Foundation.Audio;

/// <summary>Plays a clip whenever its object appears, unless the main menu is showing.</summary>
public sealed class AudioClipOnAwake : Component
{
    public AudioClip? clip;
    public bool overrideMute;
    public float volume = 1f;

    protected override void OnEnable()
    {
        if (GameData.Menus?.MainMenuShowing == true)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(clip, overrideMute, volume);
    }
}
