/*
 * Checks when the audio manager lets a sound start, how it mutes and restores looping sources, and
 * how a few game sounds are chosen or repeated. The constructor builds a live manager beside an
 * inactive menu manager and main menu, whose stack and panel the tests set by hand. Tests trigger
 * a sound, run a frame and count the clip's starts in the recording backend. The manager starts
 * muted, so tests that expect sound call PlayInARun or clear the flag first.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;
using PlonkyTown.GameTests.Services;

namespace PlonkyTown.GameTests.Audio;

public sealed class AudioManagerTests : ServicesFixture
{
    private readonly AudioManager audio;
    private readonly NMenuManager menus;
    private readonly MenuMain mainMenu;
    private readonly AudioClip coin = Clip("coin");
    private readonly AudioClip click = Clip("click");

    public AudioManagerTests()
    {
        Runtime.MakeCurrent();
        var manager = new SceneObject("AudioManager");
        manager.AddComponent<AudioSource>();
        audio = manager.AddComponent<AudioManager>();
        audio.uiClick = click;
        // Inactive: the gate reads the stack, and a live manager would run the game's start-up and frame.
        var menusObject = new SceneObject("Menus");
        menusObject.SetActive(false);
        menus = menusObject.AddComponent<NMenuManager>();
        // An inactive manager does not run its own start-up, so the shared instance is set by
        // hand.
        NMenuManager.Instance = menus;
        var mainMenuObject = new SceneObject("MainMenu");
        mainMenuObject.SetActive(false);
        mainMenu = mainMenuObject.AddComponent<MenuMain>();
        mainMenu.Panel = new SceneObject("MainMenuPanel");
        menus.menuMain = mainMenu;
    }

    /// <summary>
    /// The cast needs the fixture's runtime to use the recording backend; with another backend it
    /// would throw.
    /// </summary>
    private RecordingAudioBackend Backend => (RecordingAudioBackend)AudioSystem.Of(Runtime).Backend;

    /// <summary>
    /// PlaySound needs a menu on the stack and the main menu hidden, whereas a UI click ignores
    /// both. The override gets past the muted flag only: it helps neither when the main menu is
    /// showing nor when the listener's volume is 0.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, float, bool, bool> Gate => new()
    {
        // case, menu on the stack, main menu showing, muted, override, listener volume, PlaySound plays, PlayUIClick plays
        { "in a run", true, false, false, false, 1f, true, true },
        { "main menu showing", true, true, false, true, 1f, false, true },
        { "empty stack", false, false, false, false, 1f, false, true },
        { "muted", true, false, true, false, 1f, false, false },
        { "muted, overridden", true, false, true, true, 1f, true, true },
        { "listener silent", true, false, false, true, 0f, false, false },
    };

    [Theory]
    [MemberData(nameof(Gate))]
    public void SoundGate(string name, bool menuOnStack, bool mainMenuShowing, bool muted, bool overrideMute, float listener, bool plays, bool clickPlays)
    {
        if (menuOnStack)
        {
            menus.MenuStack.Push(mainMenu);
        }

        mainMenu.Panel!.SetActive(mainMenuShowing);
        AudioManager.muted = muted;
        AudioSystem.Of(Runtime).ListenerVolume = listener;

        audio.PlaySound(coin, overrideMute, 0.7f);
        AudioManager.PlayUIClick(overrideMute, 1f);
        Host.RunFrame();

        // Comparing two booleans lets one assertion cover both outcomes, and the case name in the
        // message tells which row failed.
        Assert.True(plays == (Backend.CountStarts(coin) == 1), $"{name}: PlaySound");
        Assert.True(clickPlays == (Backend.CountStarts(click) == 1), $"{name}: PlayUIClick");
    }

    [Fact]
    public void StartsMuted_UntilUnmuted()
    {
        Assert.True(AudioManager.muted);
        AudioManager.UnMuteAllGameSounds();
        Assert.False(AudioManager.muted);
    }

    /// <summary>
    /// The sources cover one playing, one already disabled, one marked DontMute, one on an inactive
    /// object and one outside the game root. Muting must reach the inactive one, and unmuting must
    /// not switch on the two that were off beforehand.
    /// </summary>
    [Fact]
    public void MuteAndUnmute_RestoreOnlyWhatWasPlaying_AndSpareDontMute()
    {
        var root = new SceneObject("GameRoot");
        audio.gameRoot = root;
        var engine = Looping("Engine", root.Transform);
        var disabled = Looping("Disabled", root.Transform);
        disabled.Enabled = false;
        var kept = Looping("Kept", root.Transform);
        kept.SceneObject.AddComponent<DontMute>();
        var hidden = Looping("Hidden", root.Transform);
        hidden.SceneObject.SetActive(false);
        audio.modeSelectSource = Looping("Chooser", null);
        audio.modeSelectSource.Enabled = false;

        AudioManager.MuteAllGameSounds();
        Assert.True(AudioManager.muted);
        Assert.Equal([false, false, true, false, false], new[] { engine, disabled, kept, hidden, audio.modeSelectSource }.Select(s => s.Enabled));

        // A second mute before the unmute adds the same sources again; the unmute enables them once.
        AudioManager.MuteAllGameSounds();
        AudioManager.UnMuteAllGameSounds();

        Assert.False(AudioManager.muted);
        // The list of muted sources is emptied by the unmute, so a later one cannot enable them
        // again.
        Assert.Empty(audio.mutedClips);
        Assert.Equal([true, false, true, true, false], new[] { engine, disabled, kept, hidden, audio.modeSelectSource }.Select(s => s.Enabled));
    }

    /// <summary>
    /// The source is destroyed between mute and unmute, after the manager has noted it for
    /// restoring. The unmute must pass over it, which shows in Enabled staying false.
    /// </summary>
    [Fact]
    public void Unmute_SkipsSourcesDestroyedMeanwhile()
    {
        var root = new SceneObject("GameRoot");
        audio.gameRoot = root;
        var doomed = Looping("Doomed", root.Transform);
        AudioManager.MuteAllGameSounds();
        SceneObject.Destroy(doomed.SceneObject);
        Host.RunFrame();

        AudioManager.UnMuteAllGameSounds();

        Assert.True(doomed.IsDestroyed);
        Assert.False(doomed.Enabled);
    }

    /// <summary>
    /// If the player has not muted, the listener drops to 0 and comes back to 1. If the player has,
    /// both calls leave the volume at 1; this case reads the saved setting, not AudioManager.muted.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 1f, 1f)]
    public void TempMute_LowersTheListener_UnlessThePlayerMuted(bool playerMuted, float duringAdvert, float after)
    {
        SaveData.Muted = playerMuted;
        AudioSystem.Of(Runtime).ListenerVolume = 1f;

        audio.TempMuteAudio();
        var during = AudioSystem.Of(Runtime).ListenerVolume;
        audio.TempUnMuteAudio();

        Assert.Equal((duringAdvert, after), (during, AudioSystem.Of(Runtime).ListenerVolume));
    }

    [Fact]
    public void AudioOnRepeat_PlaysAtEnable_ThenEachTimeTheIntervalIsPassed()
    {
        PlayInARun();
        GameData.deltaTime = 0.25f;
        var siren = new SceneObject("Siren");
        // The object stays inactive until the clip and interval are set, because the component
        // plays as soon as it is enabled.
        siren.SetActive(false);
        var repeat = siren.AddComponent<AudioOnRepeat>();
        repeat.clip = coin;
        repeat.interval = 1f;
        siren.SetActive(true);
        Host.RunFrame();
        Assert.Equal(1, Backend.CountStarts(coin));
        var playedAt = new List<float>();
        for (var frame = 1; frame <= 10; frame++)
        {
            var before = Backend.CountStarts(coin);
            Host.RunFrame();
            if (Backend.CountStarts(coin) > before)
            {
                // The frame run before the loop already counts 0.25, hence frame + 1. After frame
                // 3 the elapsed time is exactly 1 and nothing plays; frame 4 makes it 1.25 and
                // plays. The carried 0.25 then puts the next play at frame 8, which is 2.25.
                playedAt.Add((frame + 1) * 0.25f);
            }
        }

        // An elapsed time of exactly 1 does not play; the 0.25 over is carried to the next interval.
        Assert.Equal([1.25f, 2.25f], playedAt);
    }

    /// <summary>
    /// In Endless the attack sounds only while the player is playing; in Kaiju mode it sounds even
    /// when the player is dead.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, PlayerState.Paused, false)]
    [InlineData(GameMode.Endless, PlayerState.Playing, true)]
    [InlineData(GameMode.Kaiju, PlayerState.Dead, true)]
    public void PlayKaijuAttack_OnlyInTheHeroModeOrARun(GameMode mode, PlayerState state, bool plays)
    {
        PlayInARun();
        // With a single clip in the list, whichever entry is picked is the one being counted.
        audio.kaijuAttacks = [coin];
        GameData.gameMode = mode;
        GameData.playerState = state;

        audio.PlayKaijuAttack();
        Host.RunFrame();

        Assert.Equal(plays ? 1 : 0, Backend.CountStarts(coin));
    }

    /// <summary>
    /// The first clip is the occasional shout and the second the strike heard on each call. At one
    /// in four, 400 calls give about 100 shouts with a standard deviation near 8.7, so the range of
    /// 70 to 130 leaves about 3.5 deviations on each side for chance.
    /// </summary>
    [Fact]
    public void PowerAttackOne_ShoutsOneTimeInFour_AndAlwaysStrikes()
    {
        PlayInARun();
        var shout = Clip("shout");
        audio.heliodorPowerAttackOne = [shout, coin];
        for (var i = 0; i < 400; i++)
        {
            audio.PlayHeliodorPowerAttackOne();
        }

        Host.RunFrame();

        Assert.Equal(400, Backend.CountStarts(coin));
        Assert.InRange(Backend.CountStarts(shout), 70, 130);
    }

    /// <summary>
    /// The samples are all zero, because the tests count starts and do not look at the sound
    /// itself.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[800], 8000);

    /// <summary>
    /// A null parent puts the source outside the game root, as the mode chooser's is.
    /// </summary>
    private static AudioSource Looping(string name, Transform? parent)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.Loop = true;
        source.Clip = Clip(name);
        return source;
    }

    /// <summary>
    /// Sets the state in which PlaySound is let through: something on the menu stack, the main
    /// menu's panel hidden and the mute cleared.
    /// </summary>
    private void PlayInARun()
    {
        menus.MenuStack.Push(mainMenu);
        mainMenu.Panel!.SetActive(false);
        AudioManager.muted = false;
    }
}
