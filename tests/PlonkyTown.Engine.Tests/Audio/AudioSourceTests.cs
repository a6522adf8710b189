/*
 * Checks when an AudioSource starts, changes and ends voices, by reading what a recording backend
 * was told instead of listening to sound. MakeSource builds a configured source, the test acts on
 * it and runs host frames to let time pass, and Backend shows the playing voices and the events so
 * far. A source has at most one voice for its clip plus any number of overlapping one-shots, and
 * most rules differ between the two.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.EngineTests.Audio;

public class AudioSourceTests : EngineFixture
{
    /// <summary>
    /// Samples divided by rate give the length: 4410 / 44100 is 0.1 s, or 6 frames at 60 a second,
    /// and the shot's 2205 samples last 0.05 s, or 3 frames. The frame counts in the tests rest on
    /// these lengths.
    /// </summary>
    private readonly AudioClip tenthSecond = new("tenth", new float[4410], 44100);
    private readonly AudioClip shot = new("shot", new float[2205], 44100);

    /// <summary>
    /// Looked up on each use, so after a change of backend it gives the new one.
    /// </summary>
    private RecordingAudioBackend Backend => (RecordingAudioBackend)AudioSystem.Of(Runtime).Backend;

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Enable_StartsLoopingOrPlayOnEnableSources_DisableStopsThem(bool playOnEnable, bool loop, bool starts)
    {
        // Created disabled, so that enabling it below is the only thing that can start a voice.
        var source = MakeSource(tenthSecond, loop, playOnEnable, enabled: false);

        source.Enabled = true;
        Assert.Equal(starts, source.IsPlaying);
        Assert.Equal(starts ? 1 : 0, Backend.Playing.Count);

        source.PlayOneShot(shot);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(Backend.Playing);
        // Disabling stops the one-shot as well as the clip: two stops if the clip was started,
        // otherwise one.
        Assert.Equal(starts ? 2 : 1, Backend.Events.Count(e => e.Kind == AudioEventKind.Stop));

        source.SceneObject.SetActive(true);
        // Reactivating applies the same start rule again.
        Assert.Equal(starts, source.IsPlaying);
    }

    [Fact]
    public void Instantiate_TemplateWithClip_PlaysWithItsAuthoredSettings()
    {
        var template = SceneObject.CreateDetached("Siren");
        var authored = template.AddComponent<AudioSource>();
        authored.Clip = tenthSecond;
        authored.Loop = true;
        authored.Volume = 0.5f;
        authored.Pitch = 1.5f;
        // The detached template stays silent although it loops; only its clone in the scene
        // starts, and does so without a frame being run.
        Assert.Empty(Backend.Playing);

        var clone = SceneObject.Instantiate(template).GetComponent<AudioSource>()!;

        Assert.True(clone.IsPlaying);
        var voice = Assert.Single(Backend.Playing);
        Assert.Equal((tenthSecond, 0.5f, 1.5f, true, false), (voice.Clip, voice.Volume, voice.Pitch, voice.Loop, voice.OneShot));
    }

    /// <summary>
    /// Frames are the clip's 6 divided by pitch: 3 at double pitch, 12 at half. The last row stops
    /// game time and still expects 6, since sound runs on real time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 6)]
    [InlineData(2f, 1f, 3)]
    [InlineData(0.5f, 1f, 12)]
    [InlineData(1f, 0f, 6)]
    public void Play_NonLoopingClip_EndsAfterItsLengthInRealTimeAtPitch(float pitch, float timeScale, int frames)
    {
        Runtime.Time.TimeScale = timeScale;
        var source = MakeSource(tenthSecond, loop: false, playOnEnable: false);
        source.Pitch = pitch;
        Host.RunFrame();
        source.Play();

        // Checking one frame before the end and again at the end pins the length to the exact
        // frame.
        Host.RunFrames(frames - 1);
        Assert.True(source.IsPlaying);
        Host.RunFrame();
        Assert.False(source.IsPlaying);
        Assert.Empty(Backend.Playing);
        Assert.Equal(AudioEventKind.End, Backend.Events[^1].Kind);
    }

    [Fact]
    public void Play_LoopingClip_KeepsPlayingUntilStopped()
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: false);
        source.Play();
        Host.RunFrames(60);
        Assert.True(source.IsPlaying);
        Assert.Single(Backend.Playing);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(Backend.Playing);
    }

    [Fact]
    public void Play_WhilePlaying_RestartsTheClipOnANewVoice()
    {
        var source = MakeSource(tenthSecond, loop: false, playOnEnable: false);
        source.Play();
        Host.RunFrames(4);
        source.Play();
        // Nine frames have passed since the first Play, more than the clip's 6, but only 5 since
        // the second. Still playing therefore proves a restart, and the single voice proves the
        // old one was replaced.
        Host.RunFrames(5);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, Backend.CountStarts(tenthSecond));
        Assert.Single(Backend.Playing);
    }

    [Fact]
    public void PlayOneShot_Repeatedly_OverlapsAndEachEndsOnItsOwn()
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        source.Volume = 0.8f;
        source.PlayOneShot(shot, 0.5f);
        Host.RunFrame();
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.25f);

        Assert.Equal(3, source.OneShotsPlaying);
        // The clip's voice comes first, then the one-shots in starting order, each at its own
        // scale times the source's 0.8: 0.8 × 0.5 = 0.4 and 0.8 × 0.25 = 0.2.
        Assert.Equal([0.8f, 0.4f, 0.8f, 0.2f], Backend.Playing.Select(v => v.Volume));
        Assert.All(Backend.Playing.Skip(1), v => Assert.True(v.OneShot && !v.Loop));

        // The 0.05 s shot lasts three frames: the first ends a frame before the other two.
        Host.RunFrames(2);
        Assert.Equal(2, source.OneShotsPlaying);
        Host.RunFrame();
        Assert.Equal(0, source.OneShotsPlaying);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PlayAndPlayOneShot_OnDisabledSourceOrWithoutClip_PlayNothing()
    {
        var source = MakeSource(null, loop: false, playOnEnable: true);
        source.Play();
        source.PlayOneShot(null);
        // Giving an enabled source its clip does not start it, even with PlayOnEnable set.
        source.Clip = tenthSecond;
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(shot);

        Assert.Empty(Backend.Events);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_SilencesTheRunningVoicesWithoutStoppingThem_AndUnmuteRestoresThem()
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        source.Volume = 0.8f;
        source.Mute = true;
        // A one-shot played while muted still gets a voice, so it is heard at full volume if the
        // mute ends in time.
        source.PlayOneShot(shot);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, Backend.Playing.Count);
        Assert.All(Backend.Playing, v => Assert.False(v.IsAudible));

        source.Mute = false;
        Assert.Equal([0.8f, 0.8f], Backend.Playing.Select(v => v.Volume));
        // A single start shows that the clip went on underneath and was not restarted.
        Assert.Equal(1, Backend.CountStarts(tenthSecond));
    }

    [Fact]
    public void ListenerVolume_Zero_SilencesEverySourceInEveryScene_AndOneRestoresThem()
    {
        var music = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        music.Volume = 0.5f;
        var other = Runtime.Scenes.CreateScene("Other");
        // New objects go to the active scene, so the two sources end up in different scenes.
        Runtime.Scenes.SetActiveScene(other);
        var effects = MakeSource(null, loop: false, playOnEnable: false);
        effects.PlayOneShot(shot, 0.5f);

        AudioListener.Volume = 0f;
        effects.PlayOneShot(shot);
        Assert.Equal(3, Backend.Playing.Count);
        Assert.All(Backend.Playing, v => Assert.False(v.IsAudible));

        AudioListener.Volume = 1f;
        // The last one-shot began during the silence and still rises to its full 1, so voices keep
        // their own volume apart from the listener's.
        Assert.Equal([0.5f, 0.5f, 1f], Backend.Playing.Select(v => v.Volume));
    }

    /// <summary>
    /// Values are clamped to 0 to 1, and NaN leaves the earlier 0.5 in place.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    public void Volume_Changed_IsClampedAndReachesSoundingVoicesTimesListener(float set, float expected)
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        source.Volume = 0.5f;
        source.PlayOneShot(shot, 0.5f);
        AudioListener.Volume = 0.5f;

        source.Volume = set;

        Assert.Equal(expected, source.Volume);
        // The clip sounds at source × listener, the one-shot also at its own 0.5. Setting 2 clamps
        // to 1 and gives 0.5 and 0.25.
        Assert.Equal([expected * 0.5f, expected * 0.25f], Backend.Playing.Select(v => v.Volume));
    }

    [Fact]
    public void Pitch_Changed_ReachesTheClipAndItsOneShots()
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        source.PlayOneShot(shot);

        source.Pitch = 1.25f;

        Assert.All(Backend.Playing, v => Assert.Equal(1.25f, v.Pitch));
    }

    [Fact]
    public void Clip_ChangedWhilePlaying_StopsTheOldClipButNotOneShots()
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        source.PlayOneShot(shot);

        source.Clip = shot;

        // IsPlaying speaks for the clip's voice alone: it is false here while a one-shot sounds.
        Assert.False(source.IsPlaying);
        Assert.Equal(shot, Assert.Single(Backend.Playing).Clip);
    }

    [Fact]
    public void Destroy_SourceObject_SilencesItAtTheEndOfTheFrame()
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        source.PlayOneShot(shot);

        SceneObject.Destroy(source.SceneObject);
        // Destruction waits for the end of the frame, so both voices are still there just after
        // the call.
        Assert.Equal(2, Backend.Playing.Count);
        Host.RunFrame();

        Assert.Empty(Backend.Playing);
        Assert.Equal(0, AudioSystem.Of(Runtime).VoiceCount);
    }

    [Fact]
    public void UseBackend_WhileSounding_RestartsVoicesOnTheNewBackendAndDisposesTheOld()
    {
        var source = MakeSource(tenthSecond, loop: true, playOnEnable: true);
        // Kept in a variable because Backend returns the new one after the switch.
        var old = Backend;
        var next = new RecordingAudioBackend();

        AudioSystem.Of(Runtime).UseBackend(next);

        Assert.Empty(old.Playing);
        Assert.Equal(tenthSecond, Assert.Single(next.Playing).Clip);
        // Stopping through the same source must reach the voice that was restarted on the new
        // backend.
        source.Stop();
        Assert.Empty(next.Playing);
    }

    /// <summary>
    /// The source is disabled while it is set up, and Enabled is assigned last. Clip, loop and
    /// play-on-enable are thus all in place when enabling decides whether to start.
    /// </summary>
    private AudioSource MakeSource(AudioClip? clip, bool loop, bool playOnEnable, bool enabled = true)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Enabled = false;
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = playOnEnable;
        source.Enabled = enabled;
        return source;
    }
}
