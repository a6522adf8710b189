/*
 * Drives the settings screen from the main menu with clicks, keys and direct calls, and checks
 * what its rows change: saved tutorial flags, the opened page, the consent message and the house
 * advert. The tests open the screen with SettingsBtnOnClick and find its buttons by canvas path
 * under Rows or Box. One test leaves the screen out: it clears the controls flag itself and plays
 * the controls tutorial up to the start of the run.
 */
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.RunScreens;

public sealed class SettingsTests : IDisposable
{
    private const string Rows = RunScreensFixture.Settings + "/Card/Rows";
    private const string Box = RunScreensFixture.BoxButtons;

    /// <summary>
    /// These are store keys, as the test reads the raw store. The fixture sets four of them to 1;
    /// DestroyBuildingTutorial2 and CompletedControlTutorial are left for the test to set.
    /// </summary>
    private static readonly string[] ResetFlags =
        ["DestroyBuildingTutorial", "DestroyBuildingTutorial2", "RampageTutorial", "RearDamageTutorial", "CompletedControlTutorial", "CompletedJoystickTutorial"];

    /// <summary>
    /// No run is started, so a test begins at the main menu.
    /// </summary>
    private readonly RunScreensFixture f = new(startRun: false);

    public void Dispose() => f.Dispose();

    private MenuSettings Settings => f.Menus.menuSettings!;

    [Fact]
    public void FromTheMainMenu_BackAndEscapeReturnToIt()
    {
        f.Game.Main.SettingsBtnOnClick();
        Assert.Same(Settings, f.Top);
        Assert.Equal("1.0.0", Settings.version!.Value);
        f.Game.Click(RunScreensFixture.Settings + "/Back");
        Assert.True(f.Menus.IsMainMenuShowing());

        f.Game.Main.SettingsBtnOnClick();
        f.Game.Press(Key.Escape);
        Assert.True(f.Menus.IsMainMenuShowing());
        Assert.True(f.Game.Main.PanelActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TutorialReset_YesClearsExactlyItsSixFlagsAndTheTwoRunFlags_NoChangesNothing(bool yes)
    {
        // A flag that was never set would look cleared, so the two reset flags the fixture leaves
        // out are set here. RampageTutorialComplete is set for the opposite reason: the reset must
        // leave it alone.
        SaveData.DestroyBuildingTutorial2 = true;
        SaveData.CompletedControlTutorial = true;
        SaveData.RampageTutorialComplete = true;
        GameData.HitFromBehind = true;
        GameData.destroyedBuilding = true;
        f.Game.Main.SettingsBtnOnClick();
        f.Game.Click(Rows + "/ResetTutorial");
        f.Game.RunFrames(1);
        Assert.Equal("RESET TUTORIAL", f.Game.Box.TitleLabel!.Value);

        f.Game.Click(Box + (yes ? "/Yes" : "/No"));

        foreach (var flag in ResetFlags)
        {
            Assert.Equal(yes ? 0 : 1, f.Game.Store.GetInt(flag));
        }

        Assert.Equal(!yes, GameData.HitFromBehind);
        Assert.Equal(!yes, GameData.destroyedBuilding);
        // These two have names close to the reset flags but are not among the six, so they stay
        // set after Yes as well as after No.
        Assert.True(SaveData.RampageJuiceTutorial);
        Assert.True(SaveData.RampageTutorialComplete);
    }

    [Fact]
    public void AfterAReset_TheNextRunOpensWithTheControlsTutorial_WhoseEndStartsTheRun()
    {
        // Only this flag is cleared, by hand and not through the settings row; it is enough to
        // make StartEndless open the tutorial with the score and pause button hidden.
        SaveData.CompletedControlTutorial = false;
        f.Game.Main.StartEndless();
        f.Game.RunFrames(2);
        var tutorial = f.HudMenu.controlsTut!;
        Assert.True(GameData.InControlsTutorial);
        Assert.Equal(0, tutorial.tutorialIndex);
        Assert.False(f.Game.IsVisible(RunScreensFixture.Hud + "/ScoreHolder"));
        Assert.False(f.Game.IsVisible(RunScreensFixture.Hud + "/Pause"));

        // Starting a tutorial that is already under way must leave it at its first step.
        tutorial.StartTutorial();
        Assert.Equal(0, tutorial.tutorialIndex);

        f.Game.Hold("Canvas/HUD/Panel/ControlsTutorial/Left/Hold/Button");
        Assert.True(f.HudMenu.IsLeftDown());
        // A hold of 2.1 seconds completes the left step and moves the index from 0 to 1.
        f.Game.RunSeconds(2.1f);
        f.Game.Release();
        Assert.Equal(1, tutorial.tutorialIndex);
        // A left press that outlived its step would go on steering the monster.
        Assert.False(f.HudMenu.IsLeftDown());

        f.Game.Hold("Canvas/HUD/Panel/ControlsTutorial/Right/Hold/Button");
        f.Game.RunSeconds(2.1f);
        f.Game.Release();
        // The right step is the last: finishing it saves the flag, brings back the score and sets
        // the run playing, with no further call from the test.
        Assert.False(GameData.InControlsTutorial);
        Assert.True(SaveData.CompletedControlTutorial);
        Assert.True(f.Game.IsVisible(RunScreensFixture.Hud + "/ScoreHolder"));
        Assert.Equal(PlayerState.Playing, GameData.playerState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PrivacyPolicy_OpensTheGamesPage_OrSaysInOneLineThatNoBrowserCould(bool noBrowser)
    {
        // IsType returns the opener as the recording type and fails at once if the host uses
        // another, so no real browser is opened.
        var opener = Assert.IsType<RecordingUrlOpener>(f.Game.Host.Runtime.Platform.UrlOpener);
        opener.NoBrowser = noBrowser;
        f.Game.Main.SettingsBtnOnClick();
        f.Game.Click(Rows + "/Privacy");
        // The request is recorded once in both cases, even when NoBrowser makes the opening fail.
        Assert.Equal("https://plonky.town/privacy", Assert.Single(opener.Opened).ToString());

        const string note = RunScreensFixture.Settings + "/Card/PrivacyNote";
        Assert.Equal(noBrowser, f.Game.IsVisible(note));
        if (noBrowser)
        {
            Assert.Equal("No web browser could open it: the page is https://plonky.town/privacy", f.Game.Ui.GetText(note));
        }

        // Settings opened again start without the old note.
        f.Game.Press(Key.Escape);
        f.Game.Main.SettingsBtnOnClick();
        Assert.False(f.Game.IsVisible(note));
    }

    [Fact]
    public void Consent_ShownOnlyWhenItCanBeUpdated_AndTheNotificationsButtonNever()
    {
        f.Game.Main.SettingsBtnOnClick();
        Assert.False(f.Game.IsVisible(Rows + "/Notifications"));
        // The row must agree with what the consent service answers, so the test holds for either
        // answer.
        Assert.Equal(Game.Foundation.Services.Consent.TQConsentManagement.CanUpdateConsentStatus(), f.Game.IsVisible(Rows + "/Consent"));
        // The handler is called directly because its button may be hidden. When consent cannot be
        // updated, it has to answer with an error box, which is read one frame later.
        Settings.UpdateConsentOnClick();
        if (!Game.Foundation.Services.Consent.TQConsentManagement.CanUpdateConsentStatus())
        {
            f.Game.RunFrames(1);
            Assert.Equal("AN ERROR OCCURRED", f.Game.Box.TitleLabel!.Value);
        }
    }

    /// <summary>
    /// Close sits on the advert's own card, so the second click also needs the card to be showing.
    /// </summary>
    [Fact]
    public void HouseAdvert_OpensAndClosesItself()
    {
        f.Game.Main.SettingsBtnOnClick();
        f.Game.Click(Rows + "/MoreGames");
        Assert.True(f.Game.IsVisible(RunScreensFixture.Settings + "/HouseAd/Card"));
        f.Game.Click(RunScreensFixture.Settings + "/HouseAd/Card/Close");
        Assert.False(f.Game.IsVisible(RunScreensFixture.Settings + "/HouseAd/Card"));
    }
}
