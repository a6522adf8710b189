/*
 * Drives the main menu through the whole game as a player would, by clicking paths, pressing keys
 * and reading what is visible. The constructor seeds a save and runs past the loader, so each test
 * begins at the mode chooser. From there the tests choose modes, start runs by button or held turn
 * key, answer the quit question and return from finished runs. Besides the screen they check the
 * shared state behind it: GameData, SaveData, the fog setting, and the mode and player the run has
 * prepared.
 */
using System.Globalization;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.GameTests.Menus;

public sealed class MainMenuTests : IDisposable
{
    private const string Panel = "Canvas/MainMenu/Panel";
    private const string Cards = Panel + "/ModeSelect/Heliodor";
    private const string BoxButtons = "MessageBoxCanvas/MessageBox/Panel/Scale";

    /// <summary>
    /// The callback fills the store for the new game. Four earlier plays give the play counter a
    /// known start, and the last daily reward is dated on the host's own first day, in the
    /// culture-independent format.
    /// </summary>
    private readonly GameDriver game = new(saved: store =>
    {
        store.SetInt("TotalPlays", 4);
        store.SetString("DailyRewardLastOpen", HeadlessHost.DefaultStart.ToString(GameCulture.DateFormat, CultureInfo.InvariantCulture));
    });

    public MainMenuTests() => game.RunPastLoader();

    public void Dispose() => game.Dispose();

    [Fact]
    public void StartsAtTheChooser_WithTheTitle()
    {
        Assert.True(game.IsVisible(Cards + "/Endless"));
        Assert.True(game.IsVisible(Cards + "/Ghosts"));
        Assert.True(game.IsVisible(Cards + "/Hero"));
        Assert.True(game.IsVisible(Panel + "/Title"));
        Assert.False(game.IsVisible(Panel + "/OtherModes"));
        // The classic play button must stay hidden while the chooser is up.
        Assert.False(game.IsVisible(Panel + "/ModeSelect/Classic/Play"));
    }

    [Theory]
    [InlineData("Endless", GameMode.Endless, "OtherModes/Endless/Play")]
    [InlineData("Ghosts", GameMode.Ghosts, "OtherModes/Ghosts/Play")]
    [InlineData("Hero", GameMode.Kaiju, "HeroMode/Play")]
    public void ChoosingAMode_OpensItsPanel_EscapeAndTheBackArrowReturnToTheChooser(string card, GameMode mode, string play)
    {
        Assert.False(game.IsVisible(Panel + "/Back"), "the chooser has no back arrow that leads nowhere");
        game.Click(Cards + "/" + card);
        // The mode is already set when the card is clicked, before Play is pressed.
        Assert.Equal(mode, GameData.gameMode);
        Assert.False(game.Main.InModeSelect);
        Assert.True(game.IsVisible(Panel + "/" + play));
        Assert.True(game.IsVisible(Panel + "/Back"));

        game.Press(Key.Escape);
        Assert.True(game.Main.InModeSelect);
        Assert.False(game.IsVisible(Panel + "/" + play));
        Assert.False(game.IsVisible(Panel + "/Back"));

        // The panel is opened a second time because Escape has already closed it, and the back
        // arrow needs its own trip.
        game.Click(Cards + "/" + card);
        game.Click(Panel + "/Back");
        Assert.True(game.Main.InModeSelect);
        Assert.True(game.Menus.IsMainMenuShowing());
    }

    [Fact]
    public void Escape_OnTheChooser_DoesNothing()
    {
        game.Press(Key.Escape);
        game.RunFrames(2);
        // Staying at the chooser is not enough: the checks below also rule out that Escape closed
        // the main menu or raised a message box.
        Assert.True(game.Main.InModeSelect);
        Assert.True(game.Menus.IsMainMenuShowing());
        Assert.False(TQMsgBox.IsShowingDialog());
    }

    [Fact]
    public void ChoosingEndless_BuildsAFreshRunBehindThePanel()
    {
        // The player object's identity stands for the run, so a different object after the click
        // means that it was rebuilt.
        var before = game.Run.playerController;
        game.Click(Cards + "/Endless");
        Assert.NotSame(before, game.Run.playerController);
    }

    [Fact]
    public void PlayInTheHeroMode_StartsTheLevelDirectorWithFog()
    {
        game.Click(Cards + "/Hero");
        game.Click(Panel + "/HeroMode/Play");
        Assert.True(game.Menus.PlayingGame());
        Assert.Equal(GameMode.Kaiju, game.Run.PreparedMode);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
        // The director begins fully faded, so the level is still covered on the frame in which
        // play starts.
        Assert.Equal(1f, KaijuManager.Manager!.FadeAlpha);
        Assert.True(RenderSettings.Fog);
        // The hero mode shows the world through the auto controller's own camera and not the run's
        // usual one.
        Assert.Same(game.Run.playerAutoController!.thirdPersonCamera, game.Run.MainCamera);
    }

    [Fact]
    public void ChoosingTheHeroMode_PausesThePlayer()
    {
        game.Click(Cards + "/Hero");
        // Opening the panel pauses the player; only Play sets him going.
        Assert.Equal(PlayerState.Paused, GameData.playerState);
        Assert.False(game.IsVisible(Panel + "/Title"));
    }

    [Fact]
    public void Play_StartsTheRun()
    {
        game.Click(Cards + "/Endless");
        game.Click(Panel + "/OtherModes/Endless/Play");
        Assert.True(game.Menus.PlayingGame());
        // The save was seeded with 4, so starting this run must have added exactly one.
        Assert.Equal(5, SaveData.TotalPlays);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
        Assert.True(game.IsVisible("Canvas/HUD/Panel/Safe/Endless/ScoreHolder/Score"));
        Assert.False(RenderSettings.Fog);
        Assert.False(game.IsVisible(Panel + "/Title"));
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.D)]
    [InlineData(Key.Left)]
    [InlineData(Key.Right)]
    public void HeldTurnKey_StartsAnEndlessRun(Key key)
    {
        // The key is held straight from the chooser with no card clicked, so Endless has to be
        // picked by the shortcut itself.
        game.HoldKey(key);
        Assert.True(game.Menus.PlayingGame());
        Assert.Equal(GameMode.Endless, GameData.gameMode);
    }

    [Fact]
    public void HeldTurnKey_AfterAHeroModeRun_ResetsTheRunFirst()
    {
        game.Click(Cards + "/Hero");
        game.Click(Panel + "/HeroMode/Play");
        Assert.True(game.Menus.PlayingGame());
        // Leaves the menu on the hero panel with the hero run still prepared and the player away
        // from the start. The next three checks confirm this, since without it the reset below
        // would prove nothing.
        game.Menus.RestartGame(true);
        Assert.True(game.IsVisible(Panel + "/HeroMode/Play"));
        Assert.Equal(GameMode.Kaiju, game.Run.PreparedMode);
        Assert.NotEqual(game.Run.startPosition, game.Run.playerController!.Transform.LocalPosition);

        game.HoldKey(Key.D);

        Assert.True(game.Menus.PlayingGame());
        // Mode, position and camera are checked together, because a shortcut that changed only the
        // mode would start an endless run from where the hero run left off.
        Assert.Equal(GameMode.Endless, game.Run.PreparedMode);
        Assert.Equal(game.Run.startPosition, game.Run.playerController!.Transform.LocalPosition);
        Assert.Same(game.Run.gameCamera, game.Run.MainCamera);
    }

    [Fact]
    public void HeldTurnKey_WhileAMessageBoxShows_StartsNothing()
    {
        TQMsgBox.Show("Hello", "A box", false);
        // One frame lets the box come up before the key goes down, and the frames after the key
        // give a late start time to show itself.
        game.RunFrames(1);
        game.HoldKey(Key.A);
        game.RunFrames(3);
        Assert.True(game.Menus.IsMainMenuShowing());
    }

    [Fact]
    public void HeldTurnKey_DuringTheControlsTutorial_StartsNothing()
    {
        // Only the flag is set and no tutorial screen is opened, so the flag alone must block the
        // shortcut.
        GameData.InControlsTutorial = true;
        game.HoldKey(Key.Right);
        game.RunFrames(3);
        Assert.True(game.Menus.IsMainMenuShowing());
    }

    [Fact]
    public void PoppingTheMainMenu_ShowsTheQuitQuestion_NoBringsTheMainMenuBack()
    {
        game.Menus.PopMenu(true);
        game.RunFrames(1);
        Assert.True(game.IsVisible(BoxButtons + "/Yes"));
        Assert.True(game.IsVisible(BoxButtons + "/No"));
        // A question shows Yes and No, and the single Ok button must be absent.
        Assert.False(game.IsVisible(BoxButtons + "/Ok"));
        Assert.Equal("QUIT", game.Ui.GetText(BoxButtons + "/Ribbon/Title"));

        game.Click(BoxButtons + "/No");
        Assert.False(TQMsgBox.IsShowingDialog());
        Assert.True(game.Menus.IsMainMenuShowing());
        // Checked beside the menu's return, because No must close the box without also asking the
        // platform to minimise.
        Assert.False(game.Host.Runtime.Platform.MinimiseRequested);
    }

    [Fact]
    public void PoppingTheMainMenu_YesSendsTheGameToTheBackground()
    {
        game.Menus.PopMenu(true);
        game.RunFrames(1);
        game.Click(BoxButtons + "/Yes");
        Assert.True(game.Host.Runtime.Platform.MinimiseRequested);
        // The main menu is put back on Yes too, so it is there when the player returns to the
        // game.
        Assert.True(game.Menus.IsMainMenuShowing());
    }

    [Fact]
    public void EscapeAnswersTheQuitQuestionNo()
    {
        game.Menus.PopMenu(true);
        game.RunFrames(1);
        // Escape has to act as No: the box closes, the menu stays and nothing is minimised.
        game.Press(Key.Escape);
        Assert.False(TQMsgBox.IsShowingDialog());
        Assert.False(game.Host.Runtime.Platform.MinimiseRequested);
        Assert.True(game.Menus.IsMainMenuShowing());
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(0, 749, false)]
    [InlineData(0, 750, true)]
    public void VendingNotice_TokensOrEnoughDna(int tokens, int dna, bool shown)
    {
        // Either currency is enough by itself. Three tokens show the notice with no DNA, while
        // without tokens 749 DNA is one short and 750 is just enough.
        SaveData.Tokens = tokens;
        SaveData.DNA = dna;
        // The menu is displayed again after both amounts are set, so the notice is judged on the
        // new values.
        game.Menus.DisplayMainMenu();
        Assert.Equal(shown, game.Main.vendingNotice!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ReturningFromAnEndlessRun_ReopensTheEndlessPanelOnAFreshCity_GhostsKeepTheirs()
    {
        game.Click(Cards + "/Endless");
        var monster = game.Run.playerController;
        game.Menus.DisplayMainMenu();
        Assert.True(game.IsVisible(Panel + "/OtherModes/Endless/Play"));
        // Returning from Endless must bring a new player object, while the Ghosts half below
        // expects the very same one.
        Assert.NotSame(monster, game.Run.playerController);

        game.Click(Panel + "/Back");
        game.Click(Cards + "/Ghosts");
        // Read again after Ghosts is chosen, so the comparison covers only the return to the menu
        // and not the change of mode.
        monster = game.Run.playerController;
        game.Menus.DisplayMainMenu();
        Assert.True(game.IsVisible(Panel + "/OtherModes/Ghosts/Play"));
        Assert.Same(monster, game.Run.playerController);
    }
}
