using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;

namespace PlonkyTown.Game.Authoring.Sound;

/// <summary>
/// The game scene's sound player: the one-shot source on its own object, the city ambience and the hero-mode
/// music under "Loops" (what the hatch and gift screens silence), and the mode chooser's tune under the chooser.
/// </summary>
public static class AudioAuthoring
{
    public static AudioManager Build(Transform? chooserHolder)
    {
        var holder = new SceneObject("AudioManager");
        var main = holder.AddComponent<AudioSource>();
        main.PlayOnEnable = false;
        var audio = holder.AddComponent<AudioManager>();
        audio.mainAudioSource = main;
        GameSounds.Assign(audio);

        var loops = new SceneObject("Loops", holder.Transform);
        audio.gameRoot = loops;
        audio.ambientCitySource = Loop(loops.Transform, "CityAmbience", GameSounds.Clip(MusicLoops.CityAmbience), 0.7f, playing: false);
        audio.kaijuGameMusicSource = Loop(loops.Transform, "HeroModeMusic", audio.kaijuBackgroundMusic, 0.55f, playing: false);
        audio.modeSelectSource = Loop(chooserHolder ?? holder.Transform, "ModeChooserMusic", GameSounds.Clip(MusicLoops.ModeChooser), 0.5f, playing: true);
        return audio;
    }

    private static AudioSource Loop(Transform parent, string name, AudioClip? clip, float volume, bool playing)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Enabled = playing;
        return source;
    }
}
