/*
 * Pins the rules behind GameData's static values: health writes, low-memory detection, boss
 * readiness, start values, upgrade costs and shared waits. The fixture gives each test a new
 * headless engine, and Relaunch swaps it when a test needs another machine or a fresh game. Since
 * a new engine starts from the start values, anything a test sets must be set after Relaunch. The
 * recorders at the end are installed through the static Instance members, so side effects can be
 * read as lists of calls.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Audio;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Foundation;

public sealed class GameDataTests : FoundationFixture
{
    /// <summary>
    /// Names the one protection a row switches on; the test turns it into three separate flags, so
    /// at most one is true and each is shown to be enough by itself.
    /// </summary>
    public enum Protection
    {
        None,
        Rampage,
        Invincible,
        GodMode,
    }

    /// <summary>
    /// Each row writes to a health of 50. With Rampage a fall to 40 leaves 50, but a rise to 60 is
    /// stored. Unprotected, 40 is stored with the pain sound, 0 and -5 are stored without it, and
    /// rewriting 50 is silent too.
    /// </summary>
    [Theory]
    [InlineData(Protection.Rampage, 40f, 50f, false)]
    [InlineData(Protection.Rampage, 60f, 60f, false)]
    [InlineData(Protection.Invincible, 10f, 50f, false)]
    [InlineData(Protection.GodMode, 0f, 50f, false)]
    [InlineData(Protection.None, 40f, 40f, true)]
    [InlineData(Protection.None, 0f, 0f, false)]
    [InlineData(Protection.None, -5f, -5f, false)]
    [InlineData(Protection.None, 50f, 50f, false)]
    [InlineData(Protection.None, 150f, 150f, false)]
    public void PlayerHealth_HealsAlways_AndHurtsOnlyUnprotected(Protection protection, float write, float stored, bool pain)
    {
        var audio = new RecordingAudio();
        AudioManager.Instance = audio;
        GameData.playerMaxHealth = 100f;
        // Health starts at 1, so this is a rise: it is stored and adds nothing to the recorder
        // that is already installed.
        GameData.playerHealth = 50f;
        GameData.inRampage = protection == Protection.Rampage;
        GameData.invincible = protection == Protection.Invincible;
        GameData.IsInvincible = protection == Protection.GodMode;

        GameData.playerHealth = write;

        // Rises are stored uncapped: the maximum is the caller's concern.
        Assert.Equal(stored, GameData.playerHealth);
        Assert.Equal(pain ? [(audio.painSound, false, 1f)] : [], audio.Played);
    }

    [Fact]
    public void PlayerHealth_Damage_WithNoAudioManager_IsStillStored()
    {
        // A new game has 1 health, so 0.5 is damage and reaches the point where the pain sound
        // would be played.
        GameData.playerHealth = 0.5f;
        Assert.Equal(0.5f, GameData.playerHealth);
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(601, false)]
    [InlineData(8192, false)]
    public void IsDeviceAPotato_BelowSixHundredAndOneMegabytes(int megabytes, bool potato)
    {
        Relaunch(new HeadlessOptions { Platform = new PlatformInfo { SystemMemoryMegabytes = megabytes } });
        Assert.Equal(potato, GameData.IsDeviceAPotato);
        Assert.Equal(megabytes, GameData.deviceMemory);
    }

    [Fact]
    public void IsDeviceAPotato_ReadsTheMemoryOnce_AndTheHostOverrideWins()
    {
        Relaunch(new HeadlessOptions { Platform = new PlatformInfo { SystemMemoryMegabytes = 512 } });
        Assert.True(GameData.IsDeviceAPotato);
        // The value already read from the platform is replaced here, and the answer follows it:
        // 4096 is above the limit of 600.
        GameData.deviceMemory = 4096;
        Assert.False(GameData.IsDeviceAPotato);

        // A new engine is a new game: it reads its own machine's memory.
        Relaunch(new HeadlessOptions { Platform = new PlatformInfo { SystemMemoryMegabytes = 4096 } });
        Assert.False(GameData.IsDeviceAPotato);

        // The memory is still 4096, which has just answered false, so only the override can turn
        // the answer to true.
        Host.Runtime.Platform.LowMemoryOverride = true;
        Assert.True(GameData.IsDeviceAPotato);
    }

    /// <summary>
    /// Levels 3 and 6 ready the boss at the second kill and level 4 does not. At level 3 a boss
    /// fight already in progress holds back both the flag and the button.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, true)]
    [InlineData(6, false, true, true)]
    [InlineData(4, false, false, false)]
    [InlineData(3, true, false, false)]
    public void SecondGruntKill_OnABossLevel_ReadiesTheBossAndShowsItsButton(int level, bool bossFight, bool ready, bool buttonShown)
    {
        var hud = new RecordingHud();
        NMenuManager.Instance = new NMenuManager { menuHud = hud };
        SaveData.KaijuModeLevel = level;
        GameData.KaijuBossFightInProgress = bossFight;

        // Assigning the count is what triggers the check. One kill is below the two that a new
        // game needs to summon the boss.
        GameData.KaijuGruntsKilledThisRun = 1;
        Assert.False(GameData.KaijuBossReady);
        GameData.KaijuGruntsKilledThisRun = 2;

        Assert.Equal(ready, GameData.KaijuBossReady);
        Assert.Equal(buttonShown ? [true] : [], hud.Calls);
    }

    [Fact]
    public void KaijuBossReady_SetDuringABossFight_HoldsTheFlagButShowsNoButton()
    {
        var hud = new RecordingHud();
        NMenuManager.Instance = new NMenuManager { menuHud = hud };
        GameData.KaijuBossFightInProgress = true;

        // Setting the flag directly differs from reaching it by kills: a fight in progress does
        // not block the flag, only the button.
        GameData.KaijuBossReady = true;

        Assert.True(GameData.KaijuBossReady);
        Assert.Empty(hud.Calls);
    }

    [Fact]
    public void KaijuBossReady_WithNoMenuManager_IsStillSet()
    {
        SaveData.KaijuModeLevel = 3;
        GameData.KaijuGruntsKilledThisRun = 2;
        Assert.True(GameData.KaijuBossReady);
    }

    [Fact]
    public void NewEngine_StartsFromTheStartValues()
    {
        // The values written here differ from the start values, so the assertions after the
        // relaunch can only pass if the state was really renewed.
        GameData.playerState = PlayerState.Playing;
        GameData.playerHealth = 80f;
        GameData.recoveryCooldown = 0f;
        GameData.KaijuGruntsToSummonBoss = 9;

        Relaunch(new HeadlessOptions());

        Assert.Equal(PlayerState.Dead, GameData.playerState);
        Assert.Equal(1f, GameData.playerHealth);
        Assert.Equal(2f, GameData.recoveryCooldown);
        Assert.Equal(2, GameData.KaijuGruntsToSummonBoss);
        Assert.Equal(GameMode.Endless, GameData.gameMode);
    }

    [Fact]
    public void UpgradeCosts_PassTheTuningTablesOn()
    {
        Assert.Equal([900, 1500, 2500, 3000, 5000, 200, 500, 0], GameData.DefenceCost);
        // Same instance, not merely equal numbers: the speed costs are the tuning table itself.
        Assert.Same(TQRemoteConfigData.SpeedUpgradeCost, GameData.SpeedCost);
    }

    [Fact]
    public void SharedWaits_StandStillAtTimeScaleZero_ExceptTheRealTimeOne()
    {
        Host.Runtime.Scenes.CreateScene("Test");
        var owner = new SceneObject("waits").AddComponent<WaitOwner>();
        // With scaled time stopped, 1.1 seconds of running finish only the one-second real-time
        // wait. At scale 1 the next 0.6 seconds cover the half-second wait, which had made no
        // progress before.
        Host.Runtime.Time.TimeScale = 0f;
        owner.StartRoutine(owner.After(GameData.waitForSecondsPointFive, "scaled"));
        owner.StartRoutine(owner.After(GameData.waitForSecondsRealtimeOne, "real"));

        Host.RunSeconds(1.1f);
        Assert.Equal(["real"], owner.Done);

        Host.Runtime.Time.TimeScale = 1f;
        Host.RunSeconds(0.6f);
        Assert.Equal(["real", "scaled"], owner.Done);
    }

    /// <summary>
    /// Records the arguments instead of playing. The constructor supplies a pain clip, so the test
    /// can compare the very clip that was passed.
    /// </summary>
    private sealed class RecordingAudio : AudioManager
    {
        public RecordingAudio() => painSound = new AudioClip("pain", [0f], 8000);

        public List<(AudioClip? Clip, bool OverrideMute, float Volume)> Played { get; } = [];

        public override void PlaySound(AudioClip? clip, bool overrideMute, float volume) => Played.Add((clip, overrideMute, volume));
    }

    /// <summary>
    /// Keeps each requested button state in order, so an empty list means the HUD was not asked at
    /// all.
    /// </summary>
    private sealed class RecordingHud : MenuHUD
    {
        public List<bool> Calls { get; } = [];

        public override void KaijuBossUISetActive(bool _setActive) => Calls.Add(_setActive);
    }

    private sealed class WaitOwner : Component
    {
        public List<string> Done { get; } = [];

        /// <summary>
        /// The name is added only when the routine resumes after its wait, so the order of Done is
        /// the order in which the waits ended.
        /// </summary>
        public IEnumerable<Wait?> After(Wait wait, string name)
        {
            yield return wait;
            Done.Add(name);
        }
    }
}
