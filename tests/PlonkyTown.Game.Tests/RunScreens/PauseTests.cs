/*
 * Checks the pause card: its career figures, task rows, sound and quality switches, and the
 * buttons that leave it. The constructor of PauseTests presses the HUD's pause button, so each of
 * its tests starts with the run paused. Tests that change the tasks or the game mode close and
 * show the card again before reading it. A second class starts the fixture as a low-memory device
 * and checks the quality that follows from it.
 */
using PlonkyTown.Engine.Audio;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.RunScreens;

public sealed class PauseTests : IDisposable
{
    private const string Card = RunScreensFixture.Pause;

    private readonly RunScreensFixture f = new();

    /// <summary>
    /// Goes through the HUD button, not ShowPause, so the run is paused the way a player would do
    /// it.
    /// </summary>
    public PauseTests() => f.HudMenu.PauseBtnOnClick();

    public void Dispose() => f.Dispose();

    private MenuPause Pause => f.Menus.menuPause!;

    /// <summary>
    /// Kaiju and bosses are added together and divided by the defeats, with zero defeats counted as
    /// one: (10 + 2) / 1 shows "12.0" and (9 + 1) / 4 shows "2.5". Below one the leading zero is
    /// dropped, so a half shows ".5".
    /// </summary>
    [Theory]
    [InlineData(10, 2, 0, "12.0")]
    [InlineData(1, 0, 2, ".5")]
    [InlineData(0, 0, 0, ".0")]
    [InlineData(7, 0, 1, "7.0")]
    [InlineData(9, 1, 4, "2.5")]
    public void KillDeathRatio_CountsAtLeastOneDefeat_WithNoLeadingZero(int kaiju, int bosses, int defeats, string shown) =>
        Assert.Equal(shown, MenuPause.KillDeathRatio(kaiju, bosses, defeats));

    [Fact]
    public void HeroMode_ShowsTheCareer_NotTheTasks()
    {
        // Leaves the card the constructor opened, so that the next ShowPause builds it for the new
        // game mode.
        f.Game.Press(Engine.Inputs.Key.Escape);
        GameData.gameMode = GameMode.Kaiju;
        SaveData.KaijuModeKaijuDefeated = 1234;
        SaveData.KaijuModeTimesDefeated = 2;
        f.Menus.ShowPause();

        Assert.True(f.Game.IsVisible(Card + "/Career/Stats/KaijuDefeated"));
        Assert.False(f.Game.IsVisible(Card + "/Tasks"));
        Assert.Equal("1,234", Pause.kaijuDefeatedAmount!.Value);
        // 1,234 kaiju over 2 defeats gives 617.0; unlike the count above, the ratio is checked to
        // one decimal.
        Assert.Equal("617.0", Pause.killDeathRatioAmount!.Value);
    }

    /// <summary>
    /// The bonus fills by a third for each claimed task and is marked done only at three. Its claim
    /// button stays hidden in all four cases, even when the row is complete.
    /// </summary>
    [Theory]
    [InlineData(0, "0/3", false)]
    [InlineData(1, "1/3", false)]
    [InlineData(2, "2/3", false)]
    [InlineData(3, "3/3", true)]
    public void BonusRow_CountsTheClaimedTasks(int claimed, string text, bool done)
    {
        f.Tasks.SetTasks(claimed);
        Reopen();

        var bonus = Pause.bonusTaskPanel!;
        Assert.Equal(text, bonus.taskCompletionText!.Value);
        Assert.Equal(claimed / 3f, bonus.completionFill!.FillAmount, 4);
        Assert.Equal(done, bonus.completedObject!.ActiveSelf);
        Assert.False(bonus.claimButton!.SceneObject.ActiveSelf);
        Assert.Equal(done, f.Game.IsVisible(Card + "/Tasks/Bonus/Done"));
    }

    /// <summary>
    /// The same panel is used again when the card reopens, so the done mark and the claimed flag
    /// from the finished set have to be cleared and not merely left unset.
    /// </summary>
    [Fact]
    public void BonusRow_ANewDaysTasks_ClearYesterdaysDoneMark()
    {
        f.Tasks.SetTasks(3);
        Reopen();
        Assert.True(Pause.bonusTaskPanel!.completedObject!.ActiveSelf);

        f.Tasks.SetTasks(0);
        Reopen();
        Assert.False(Pause.bonusTaskPanel!.claimed);
        Assert.False(Pause.bonusTaskPanel!.completedObject!.ActiveSelf);
    }

    /// <summary>
    /// Three rows stand for three states: claimed, which shows the done mark and no claim button;
    /// partly done, at 1/4 with a quarter of the bar; and finished but unclaimed, which shows the
    /// claim button.
    /// </summary>
    [Fact]
    public void TaskRows_ShowEachTasksProgressAndClaim()
    {
        f.Tasks.SetTasks(1);
        // Brings the third task up to its goal without claiming it.
        f.Tasks.Tasks[2].Progress = 4;
        Reopen();

        var rows = Pause.taskPanels;
        Assert.Equal("Rampage 4 time(s)", rows[0].taskDescriptionText!.Value);
        Assert.Equal("4/4", rows[0].taskCompletionText!.Value);
        Assert.True(rows[0].completedObject!.ActiveSelf);
        Assert.False(rows[0].claimButton!.SceneObject.ActiveSelf);
        Assert.Equal("1/4", rows[1].taskCompletionText!.Value);
        Assert.Equal(0.25f, rows[1].completionFill!.FillAmount, 4);
        Assert.True(rows[2].claimButton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Both menus show and change the one saved setting. Muting on the pause card must already be
    /// visible when the settings menu opens, and unmuting there must bring the listener's volume
    /// back to 1.
    /// </summary>
    [Fact]
    public void SoundSwitch_MutesTheListener_AndTheSettingsMenuAgrees()
    {
        Assert.False(SaveData.Muted);
        f.Game.Click(Card + "/Buttons/Sound");
        Assert.True(SaveData.Muted);
        Assert.Equal(0f, AudioListener.Volume);
        // The radiobutton sprite marks the muted state, here and in the settings menu.
        Assert.Same(Pause.radiobutton, Pause.muteSprite!.Sprite);

        var settings = f.Menus.menuSettings!;
        f.Menus.DisplaySettingsMenu();
        Assert.Same(settings.radiobutton, settings.muteSprite!.Sprite);
        f.Game.Click(RunScreensFixture.Settings + "/Card/Rows/Sound");
        Assert.False(SaveData.Muted);
        Assert.Equal(1f, AudioListener.Volume);
    }

    /// <summary>
    /// SetQuality applies the saved choice, so the flag is set first to give a known start at 60
    /// frames per second with hard shadows. The click then flips the saved choice and applies it,
    /// dropping to 30.
    /// </summary>
    [Fact]
    public void QualitySwitch_SetsFrameRateShadowsAndTheLevel_AndKeepsTheSunOn()
    {
        var light = f.Game.Run.gameLight!;
        SaveData.HighQuality = true;
        Pause.SetQuality();
        Assert.Equal(60, f.Game.Host.Runtime.Platform.TargetFrameRate);
        Assert.Equal(ShadowQuality.HardOnly, QualitySettings.Shadows);
        Assert.Equal("Good", QualitySettings.State.Current.Name);
        Assert.True(light.Enabled);
        Assert.Equal(LightShadows.Hard, light.Shadows);

        // Simple drops shadows, fog and half the particles, but an unlit scene would be all ambient: dark.
        f.Game.Click(Card + "/Buttons/Quality");
        Assert.False(SaveData.HighQuality);
        Assert.Equal(30, f.Game.Host.Runtime.Platform.TargetFrameRate);
        Assert.Equal(ShadowQuality.Disable, QualitySettings.Shadows);
        var simple = QualitySettings.State.Current;
        Assert.Equal("Simple", simple.Name);
        Assert.False(simple.Shadows || simple.Fog);
        Assert.True(simple.ParticleBudget < 1f);
        Assert.True(light.Enabled);
        Assert.Equal(LightShadows.None, light.Shadows);
    }

    /// <summary>
    /// Resuming has to restore the player state as well as the screen; a run left at Paused would
    /// show the HUD without playing.
    /// </summary>
    [Fact]
    public void ResumeButton_GoesBackToTheRun()
    {
        Assert.Equal(PlayerState.Paused, GameData.playerState);
        f.Game.Click(Card + "/Buttons/Resume");
        Assert.Same(f.HudMenu, f.Top);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
    }

    /// <summary>
    /// Going home abandons the run: the one-run task is left with no progress and the score is back
    /// at zero. The player lands on the mode chooser of the main menu.
    /// </summary>
    [Fact]
    public void HomeButton_EndsTheRunAtTheModeChooser()
    {
        var oneRun = f.Tasks.SetOneRunTask();
        f.Game.Click(Card + "/Buttons/Home");
        Assert.True(f.Menus.IsMainMenuShowing());
        Assert.True(f.Game.Main.InModeSelect);
        Assert.Equal(0, oneRun.Progress);
        Assert.Equal(0, GameData.score);
    }

    /// <summary>
    /// The platform's opener records the addresses it is given, so the test can check that exactly
    /// one was asked for. Leaving for the page must not resume the run behind it.
    /// </summary>
    [Fact]
    public void PrivacyButton_OpensTheGamesPage_AndTheRunStaysPaused()
    {
        f.Game.Click("Canvas/PauseMenu/Panel/Privacy");
        var opener = Assert.IsType<RecordingUrlOpener>(f.Game.Host.Runtime.Platform.UrlOpener);
        Assert.Equal("https://plonky.town/privacy", Assert.Single(opener.Opened).ToString());
        Assert.Same(Pause, f.Top);
        Assert.Equal(PlayerState.Paused, GameData.playerState);
    }

    /// <summary>
    /// Closes and shows the card again so that it is filled from the tasks just set.
    /// </summary>
    private void Reopen()
    {
        f.Menus.ResumeGame();
        f.Menus.ShowPause();
    }
}

public sealed class LowMemoryQualityTests : IDisposable
{
    private readonly RunScreensFixture f = new(lowMemory: true);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Nothing here touches the quality setting: the low-memory fixture alone has to lead to the
    /// saved low choice, 30 frames per second and the Simple level. The light still stays on.
    /// </summary>
    [Fact]
    public void LowMemoryDevice_PlaysInLowQuality_WithNoQualitySwitch()
    {
        f.HudMenu.PauseBtnOnClick();
        Assert.False(SaveData.HighQuality);
        Assert.Equal(30, f.Game.Host.Runtime.Platform.TargetFrameRate);
        Assert.True(f.Game.Run.gameLight!.Enabled);
        Assert.Equal("Simple", QualitySettings.State.Current.Name);
        Assert.False(f.Game.IsVisible(RunScreensFixture.Pause + "/Buttons/Quality"));
        // The sound button is visible, so the quality button is missing by itself and not because
        // the whole button row is hidden.
        Assert.True(f.Game.IsVisible(RunScreensFixture.Pause + "/Buttons/Sound"));
    }
}
