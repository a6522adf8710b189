/*
 * Exercises DesktopAudio.Install against a HeadlessHost on both outcomes it can have: false, where
 * the engine keeps a RecordingAudioBackend, and true, where it gets a RaylibAudioBackend. The two
 * tests skip on opposite results, so a given machine checks just the one that fits it. Both play
 * clips through a source made by Speaker and then read the state of the backend or the source.
 */
using PlonkyTown.Desktop.Audio;
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Audio.Synth;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;

namespace PlonkyTown.DesktopTests.Audio;

/// <summary>The real device when the machine has one; otherwise the silent path CI machines take.</summary>
public sealed class DesktopAudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public DesktopAudioTests()
    {
        host.Runtime.Scenes.CreateScene("Audio");
    }

    [SkippableFact]
    public void Install_WithoutADevice_KeepsTheGameRunningSilentAndSaysSoOnce()
    {
        var installed = DesktopAudio.Install(host.Runtime);
        Skip.If(installed, "this machine has an audio device");

        var audio = AudioSystem.Of(host.Runtime);
        Assert.IsType<RecordingAudioBackend>(audio.Backend);
        Assert.False(audio.Backend.IsAudible);
        Assert.Equal(1, host.LogLines.Count("DesktopAudio::"));

        var source = Speaker(SampleRecipes.OneBarLoop.Render(), loop: true);
        source.PlayOneShot(SampleRecipes.Click.Render());
        host.RunFrames(30);
        Assert.True(source.IsPlaying);
    }

    [SkippableFact]
    public async Task Install_WithADevice_OverlapsOneShotsAndKeepsLoopsGoing()
    {
        var installed = DesktopAudio.Install(host.Runtime);
        Skip.IfNot(installed, "no audio device on this machine");

        var backend = Assert.IsType<RaylibAudioBackend>(AudioSystem.Of(host.Runtime).Backend);
        // A second install also returns true and must leave the first backend in place, because
        // the voice counts below are read from the instance captured before it.
        Assert.True(DesktopAudio.Install(host.Runtime));
        var loop = new AudioClip("short-loop", SampleRecipes.OneBarLoop.Render().Samples[..4410], 44100);
        var blip = SampleRecipes.Blip.Render();
        var music = Speaker(loop, loop: true);
        music.PlayOneShot(blip);
        music.PlayOneShot(blip, 0.5f);
        music.PlayOneShot(blip, 0.25f);

        // Four voices are the loop plus three overlapping one-shots; the loop is counted in both
        // figures.
        Assert.Equal(4, backend.VoiceCount);
        Assert.Equal(1, backend.LoopCount);

        // The one-shots end on the device (a dummy sink may start late); the 0.1 s loop plays on many times over.
        for (var waited = 0; waited < 60 && backend.VoiceCount > 1; waited++)
        {
            // Sixty waits of 50 ms give the device at least three seconds of real time before the
            // assertions decide.
            await Task.Delay(50);
            host.RunFrame();
        }

        Assert.Equal(1, backend.VoiceCount);
        Assert.True(music.IsPlaying);
        Assert.True(backend.IsVoicePlaying(1), "the loop, this engine's first voice, still streams");

        // Asks for eight one-shots more than the limit.
        for (var i = 0; i < RaylibAudioBackend.MaxSoundVoices + 8; i++)
        {
            music.PlayOneShot(blip);
        }

        // The extra one is the loop, which does not use up a one-shot voice.
        Assert.Equal(RaylibAudioBackend.MaxSoundVoices + 1, backend.VoiceCount);
        // Disabling the source must end its loop and its one-shots together.
        music.Enabled = false;
        Assert.Equal(0, backend.VoiceCount);
    }

    public void Dispose() => host.Dispose();

    private static AudioSource Speaker(AudioClip clip, bool loop)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Loop = loop;
        source.Clip = clip;
        source.Play();
        return source;
    }
}
