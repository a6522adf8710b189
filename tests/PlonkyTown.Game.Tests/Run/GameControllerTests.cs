/*
 * Tests the run controller through RunFixture, which builds a small roster, camera, hero template
 * and both world streamers and has already run one frame, so set-up is done when a test starts.
 * Tests act in one of two ways: Step calls the controller's update directly with a chosen frame
 * time, for exact arithmetic, while Host.RunFrame and RunSeconds let the engine's own loop run,
 * for recovery, the screenshot and delayed destruction. Input and results mostly pass through the
 * static GameData and SaveData. Choices such as the character or game mode are written first and
 * take effect on the next Restart.
 */
using System.Numerics;
using PlonkyTown.Game.Authoring.Monster;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run;
using PlonkyTown.Game.Run.Monster;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.Run;

public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host
    /// and a freshly set-up run.
    /// </summary>
    private readonly RunFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Tiles are 200 units wide. The negative rows fit dividing, cutting towards zero and then
    /// subtracting one: -199.9 gives 0 and then -1, while -200 gives -1 and then -2. An exact
    /// negative edge therefore belongs to the tile further out, where a plain floor would give -1.
    /// </summary>
    [Theory]
    [InlineData(199.9f, 0)]
    [InlineData(200f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-0.5f, -1)]
    [InlineData(-199.9f, -1)]
    [InlineData(-200f, -2)]
    [InlineData(-200.1f, -2)]
    public void TileCoordinate_NegativeSideRoundsAwayFromZero(float position, int tile) =>
        Assert.Equal(tile, GameController.TileCoordinate(position));

    [Fact]
    public void TileCentre_AndThePlayersTile()
    {
        // The centre is the tile number times 200 plus 100: -1 gives -100 and 2 gives 500. The
        // height stays 0 and the tile's y runs along world z.
        Assert.Equal(new Vector3(-100f, 0f, 500f), GameController.GetLocationFromTilePos(new TileLocation(-1, 2)));
        f.Monster.Transform.LocalPosition = new Vector3(-0.5f, 0f, 400f);
        var tile = f.Controller.GetUserTileLocation();
        Assert.Equal((-1, 2), (tile.x, tile.y));
    }

    [Fact]
    public void SetUp_PlacesTheMonsterAndParksTheHero()
    {
        Assert.Equal(f.Controller.Transform, f.Monster.Transform.Parent);
        // The monster is a child of the controller, so its start is compared in local coordinates.
        Assert.Equal(f.Controller.startPosition, f.Monster.Transform.LocalPosition);
        Assert.Equal(RosterTable.DefaultReferenceName, f.Monster.unlockReferenceName);
        Assert.Equal(f.Monster.HealthStat, GameData.playerHealth);
        Assert.Equal(f.Monster.HealthStat, GameData.playerMaxHealth);
        Assert.Equal(1f, GameData.threatLevel);
        // Outside the hero mode the hero still exists but waits far from the play area.
        Assert.Equal(new Vector3(-1000f, -1000f, 0f), f.Controller.playerAutoController!.Transform.LocalPosition);
        Assert.False(f.Controller.kaijuModeBarriers!.ActiveSelf);
        Assert.Same(f.Camera, f.Controller.MainCamera);
    }

    /// <summary>
    /// The match is case-sensitive, so "Golem" misses the "golem" entry and falls back to the first
    /// roster entry, just as an unknown name does.
    /// </summary>
    [Theory]
    [InlineData("unlockeddefault", CharacterIDs.LizardGreen)]
    [InlineData("golem", CharacterIDs.Golem)]
    [InlineData("Golem", CharacterIDs.LizardGreen)]
    [InlineData("nobody", CharacterIDs.LizardGreen)]
    public void Lookup_ByReferenceName_ExactElseTheFirst(string name, CharacterIDs expected) =>
        Assert.Equal(expected, f.Controller.GetCharacterPrefabForId(name).charID);

    [Fact]
    public void Lookup_ById_ElseTheFirst()
    {
        Assert.Equal(CharacterIDs.Ufo, f.Controller.GetCharacterPrefabForId(CharacterIDs.Ufo).charID);
        // Kong is a valid id but is not among the fixture's three monsters, so the lookup gives
        // the first one instead of null or an exception.
        Assert.Equal(CharacterIDs.LizardGreen, f.Controller.GetCharacterPrefabForId(CharacterIDs.Kong).charID);
    }

    [Fact]
    public void Threat_IsZeroOutOfGame_HeldWithinOneAndEightyInGame()
    {
        GameData.threatLevel = 12f;
        f.Step(inGame: false, 0.02f);
        Assert.Equal(0f, GameData.threatLevel);

        // The step out of game left the threat at 0, so this one shows the lower bound lifting it
        // straight to 1.
        f.Step(inGame: true, 0.02f);
        Assert.Equal(1f, GameData.threatLevel);

        GameData.threatLevel = 200f;
        f.Step(inGame: true, 0.02f);
        Assert.Equal(80f, GameData.threatLevel);
    }

    [Fact]
    public void Zoom_ClimbsFromThirtyAtFortyASecond_AndSettlesAtExactlyForty()
    {
        f.Controller.ResetGameData();
        Assert.Equal(30f, f.Camera.OrthographicSize);
        f.Step(true, 0.1f);
        // One step adds 40 * 0.1 = 4, so the size goes 30, 34, 38, 42. The limit is tested before
        // adding, which lets the third step pass 40; the fourth brings it back to exactly 40,
        // hence no rounding tolerance there.
        Assert.Equal(34f, f.Camera.OrthographicSize, 4);
        f.Step(true, 0.1f, times: 2);
        Assert.Equal(42f, f.Camera.OrthographicSize, 4);
        f.Step(true, 0.1f);
        Assert.Equal(40f, f.Camera.OrthographicSize);
        f.Step(true, 0.1f, times: 5);
        Assert.Equal(40f, f.Camera.OrthographicSize);
    }

    [Fact]
    public void Zoom_IsNotRaisedWhileDead()
    {
        f.Controller.ResetGameData();
        // Zero health is what the controller takes as dead; a living monster would have reached 34
        // after this step.
        GameData.playerHealth = 0f;
        f.Step(true, 0.1f);
        Assert.Equal(30f, f.Controller.cameraZoom);
    }

    [Fact]
    public void Alive_TheHolderFollowsTheMonster()
    {
        f.Monster.Transform.LocalPosition = new Vector3(150f, 0f, 300f);
        f.Step(true, 0.02f);
        // While the monster lives the holder is on it after a single step, with no easing; easing
        // belongs to the death sequence.
        Assert.Equal(new Vector3(150f, 0f, 300f), f.Holder.LocalPosition);
    }

    [Fact]
    public void Dead_TimeScaleFallsToHalf_CameraShrinksToAboutTwentyFive_HolderEasesToTheMonster()
    {
        f.Camera.OrthographicSize = 40f;
        f.Holder.Position = Vector3.Zero;
        f.Monster.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        GameData.playerHealth = 0f;
        var time = f.Host.Runtime.Time;

        // One 0.1 second step takes 0.1 off the time scale (1 per second), 2.5 off the camera size
        // (25 per second) and closes 30 of the 100 units to the monster. Step sets the frame time
        // itself, so the falling time scale does not shorten later steps.
        f.Step(true, 0.1f);
        Assert.Equal(0.9f, time.TimeScale, 5);
        Assert.Equal(37.5f, f.Camera.OrthographicSize, 4);
        Assert.Equal(30f, f.Holder.Position.X, 3);
        Assert.True(f.Controller.takenScreenShot);

        f.Step(true, 0.1f, times: 20);
        // The last step may carry a value past its limit by up to one step, so the ranges reach
        // 0.1 below 0.5 and 2.5 below 25. The holder only nears its target: closing 30 percent
        // each time leaves about 0.06 units after 21 steps, which rounds to 100.
        Assert.InRange(time.TimeScale, 0.4f, 0.5f);
        Assert.InRange(f.Camera.OrthographicSize, 22.5f, 25f);
        Assert.Equal(100f, f.Holder.Position.X, 0);
    }

    [Fact]
    public void Dead_TheScreenshotCameraIsOnForOneFrameAfterHalfASecond()
    {
        GameData.playerHealth = 0f;
        // This step starts the death sequence; the frames after it are run by the host so that the
        // delayed part can play out.
        f.Step(true, 0.02f);
        var shot = f.Controller.screenShotCamera!;
        Assert.False(shot.ActiveSelf);
        var seen = new List<bool>();
        for (var i = 0; i < 60; i++)
        {
            f.Host.RunFrame();
            seen.Add(shot.ActiveSelf);
        }

        // Exactly one sampled frame may have the camera on, so a camera left on or never switched
        // on both fail.
        Assert.Equal(1, seen.Count(s => s));
        Assert.True(f.Controller.NewspaperCamera!.ActiveSelf);
    }

    [Fact]
    public void HudTutorial_FreezesEverythingButTheMonstersTutorialStep()
    {
        f.Hud.inTutorial = true;
        // 0 lies below the in-game minimum of 1, so the threat would jump to 1 if the normal step
        // ran at all.
        GameData.threatLevel = 0f;
        GameData.sleepTimer = 0f;
        var size = f.Camera.OrthographicSize;
        f.Step(true, 0.5f, times: 4);
        Assert.Equal(0f, GameData.threatLevel);
        Assert.Equal(0f, GameData.sleepTimer);
        Assert.Equal(size, f.Camera.OrthographicSize);
    }

    [Fact]
    public void InGame_TimersRunOnlyWhilePlayingAndAlive()
    {
        GameData.playerState = PlayerState.Playing;
        f.Step(true, 0.25f, times: 4);
        // Four steps of 0.25 make 1 second on both timers. The paused second that follows must add
        // nothing.
        Assert.Equal(1f, GameData.sleepTimer, 4);
        Assert.Equal(1f, GameData.manhattanProjectTimer, 4);

        GameData.playerState = PlayerState.Paused;
        f.Step(true, 0.25f, times: 4);
        Assert.Equal(1f, GameData.sleepTimer, 4);
    }

    [Fact]
    public void Recovery_WaitsForTheCooldownThenAddsRecoveryOnceASecondUpToTheMaximum()
    {
        GameData.playerState = PlayerState.Playing;
        var max = GameData.playerMaxHealth;
        var step = f.Monster.RecoveryStat;
        // Starting two and a half steps short makes the last addition overshoot, so it also proves
        // the cap: the gap goes 2.5, 1.5, 0.5 and then 0, not -0.5.
        GameData.playerHealth = max - (2.5f * step);
        GameData.recoveryCooldown = 2f;

        // One second: still cooling down.
        f.Host.RunSeconds(1f);
        Assert.Equal(max - (2.5f * step), GameData.playerHealth);

        // At 2.2 seconds in all, the 2 second cooldown is over and just one addition has been
        // made.
        f.Host.RunSeconds(1.2f);
        Assert.Equal(max - (1.5f * step), GameData.playerHealth);
        f.Host.RunSeconds(1f);
        Assert.Equal(max - (0.5f * step), GameData.playerHealth);
        f.Host.RunSeconds(1f);
        Assert.Equal(max, GameData.playerHealth);
    }

    [Fact]
    public void Recovery_NothingWhileDeadOrNotPlaying()
    {
        // With no cooldown left, only the paused state, and later the zero health, can hold
        // recovery back. Each wait of 2.5 seconds is long enough for more than one addition.
        GameData.recoveryCooldown = 0f;
        GameData.playerState = PlayerState.Paused;
        GameData.playerHealth = 10f;
        f.Host.RunSeconds(2.5f);
        Assert.Equal(10f, GameData.playerHealth);

        GameData.playerState = PlayerState.Playing;
        GameData.playerHealth = 0f;
        f.Host.RunSeconds(2.5f);
        Assert.Equal(0f, GameData.playerHealth);
    }

    [Fact]
    public void Restart_BuildsANewMonsterAndResetsTheRun()
    {
        // The fixture's Monster property reads the controller's current monster each time, so the
        // old one must be kept before Restart replaces it.
        var old = f.Monster;
        f.Controller.takenScreenShot = true;
        GameData.rampageValue = 500;
        GameData.destroyedBuilding = true;
        f.Controller.NewspaperCamera!.SetActive(true);

        f.Controller.Restart();

        Assert.NotSame(old, f.Monster);
        Assert.False(f.Controller.takenScreenShot);
        Assert.Equal(0, GameData.rampageValue);
        Assert.False(GameData.destroyedBuilding);
        Assert.False(f.Controller.NewspaperCamera.ActiveSelf);
        // The camera's drawn size and the controller's zoom value are separate: after a restart
        // they stand at 35 and 30.
        Assert.Equal(35f, f.Camera.OrthographicSize);
        Assert.Equal(30f, f.Controller.cameraZoom);
        // Destruction is completed by the frame loop, so the old monster is checked only after a
        // frame has run.
        f.Host.RunFrame();
        Assert.True(old.IsDestroyed);
    }

    [Fact]
    public void SetUp_FantasyMonster_SwitchesToTheFantasyStreamer()
    {
        // The saved reference name picks the monster, and the golem's environment then decides
        // which streamer is active. Only one of the two may stay on.
        SaveData.CurrentCharacter = "golem";
        f.Controller.Restart();
        Assert.Same(f.Controller.fantasyManager, f.Controller.worldManager);
        Assert.True(f.Controller.fantasyManager!.SceneObject.ActiveSelf);
        Assert.False(f.Controller.cityManager!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(GameMode.Endless, true)]
    [InlineData(GameMode.Ghosts, false)]
    public void SetUp_CopiesCowsOnlyInTheEndlessMode(GameMode mode, bool copied)
    {
        // The saucer can spawn cows in both rows, so the game mode alone decides the result.
        SaveData.CurrentCharacter = "ufo";
        GameData.gameMode = mode;
        f.Controller.Restart();
        Assert.Equal(copied, GameData.CanSpawnCows);
    }

    [Fact]
    public void SetUp_HeroMode_ParksTheMonsterAndUsesTheHero()
    {
        GameData.gameMode = GameMode.Kaiju;
        f.Controller.Restart();
        var hero = f.Controller.playerAutoController!;
        // In hero mode the two swap places: the monster is parked 1000 units down, and the hero
        // stands at its start and supplies the maximum health.
        Assert.Equal(new Vector3(0f, -1000f, 0f), f.Monster.Transform.LocalPosition);
        Assert.Equal(f.Controller.playerAutoControllerStartPos, hero.Transform.LocalPosition);
        Assert.Equal(hero.MaxHealth, GameData.playerMaxHealth);
        Assert.True(f.Controller.kaijuModeBarriers!.ActiveSelf);
        Assert.False(f.Camera.Enabled);
        Assert.Same(hero.thirdPersonCamera, f.Controller.MainCamera);
        // The fixture builds this camera disabled, so set-up must have switched it on.
        Assert.True(hero.thirdPersonCamera!.Enabled);
        Assert.Equal(GameMode.Kaiju, f.Controller.PreparedMode);
    }

    [Fact]
    public void Resurrect_KeepsPositionHeadingAndInvincibility()
    {
        f.Monster.Transform.Position = new Vector3(320f, 0f, 640f);
        // The heading is set on the inner controller transform but read back from the rotation
        // field, so resurrection has to carry it from one to the other.
        f.Monster.GetControllerTransform().LocalRotation = Engine.Core.Transform.FromEuler(0f, 135f, 0f);
        f.Monster.invincibleTimer = 12.5f;
        GameData.playerState = PlayerState.Resurrection;
        f.Host.Runtime.Time.TimeScale = 0.5f;

        f.Controller.Resurrect();

        Assert.Equal(new Vector3(320f, 0f, 640f), f.Monster.Transform.Position);
        Assert.Equal(135f, f.Monster.rotation, 3);
        Assert.Equal(12.5f, f.Monster.invincibleTimer);
        Assert.Equal(PlayerState.Playing, GameData.playerState);
        Assert.Equal(1f, f.Host.Runtime.Time.TimeScale);
    }
}
