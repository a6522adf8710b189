/*
 * Builds a run around one monster and one hero, and returns it to a fresh state between runs.
 * SetUp creates the monster, places both figures and sets the starting health; Restart tears
 * everything down and ends in SetUp, while Resurrect and ChangeCurrentMonster replace the monster
 * without a full restart. They share playerController, whose environment decides which streamer
 * worldManager returns, so the monster must exist before its world is switched on. The hero sits
 * behind a property that creates it on demand, so merely reading it can instantiate one.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Timing;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.Monster;

namespace PlonkyTown.Game.Run;

/// <summary>Building, tearing down and re-creating the run: set-up, restart, revive and change of monster.</summary>
public sealed partial class GameController
{
    /// <summary>The game camera's size at every restart (the eased zoom starts below it).</summary>
    public const float RestartCameraSize = 35f;

    /// <summary>
    /// The figure that the mode does not use is moved far away, not deactivated. The monster exists
    /// in hero mode too, because its environment picks the streamer.
    /// </summary>
    private static readonly Vector3 ParkedMonster = new(0f, -1000f, 0f);
    private static readonly Vector3 ParkedHero = new(-1000f, -1000f, 0f);

    /// <summary>Builds a run in place.</summary>
    public void SetUp(bool firstSetup)
    {
        // Does nothing after Restart, which has already destroyed the monster; on a direct call it
        // keeps the old instance from staying in the scene.
        DestroyMonster();
        CreateMonster();
        IRunMenus.Current?.Hud?.SetCharacter(playerController!);
        SetUpCoinMaterial();
        // Must precede the health write below: the playerHealth setter refuses to lower the value
        // during a rampage.
        GameData.inRampage = false;
        GameData.threatLevel = 1f;

        float health;
        float maxHealth;
        if (GameData.gameMode == GameMode.Kaiju)
        {
            if (!SaveData.KaijuTutorialCompleted)
            {
                Runtime.Time.TimeScale = 1f;
            }

            playerController!.Transform.LocalPosition = ParkedMonster;
            var theHero = playerAutoController;
            if (theHero is not null)
            {
                theHero.Transform.LocalPosition = playerAutoControllerStartPos;
            }

            // Without a hero the run starts at 1 of 1, so its health is still above zero.
            health = theHero?.CurrentHealth ?? 1f;
            maxHealth = theHero?.MaxHealth ?? 1f;
        }
        else
        {
            // Cows and Christmas trees are the endless city's: a ghost run after a cow run counts pumpkins.
            var endless = GameData.gameMode == GameMode.Endless;
            GameData.CanSpawnCows = endless && playerController!.CanSpawnCows;
            GameData.CanSpawnXmas = endless && playerController!.CanSpawnXmas;

            playerController!.restarting = true;
            playerController.Transform.LocalPosition = startPosition;
            var theHero = playerAutoController;
            // Reading the property has already created a hero if there was none, so it has to be
            // parked even in modes that never use it.
            if (theHero is not null)
            {
                theHero.Transform.LocalPosition = ParkedHero;
            }

            health = maxHealth = playerController.HealthStat;
        }

        GameData.playerHealth = health;
        GameData.playerMaxHealth = maxHealth;
        // Needs the new monster's environment, and activates the chosen streamer before its SetUp
        // runs.
        SetToCorrectWorld();
        worldManager?.SetUp(firstSetup);
        kaijuModeBarriers?.SetActive(GameData.gameMode == GameMode.Kaiju);
        PreparedMode = GameData.gameMode;
    }

    /// <summary>Tears the run down and builds it again.</summary>
    public void Restart()
    {
        // A run after a death must not inherit the death's slow motion, whoever else sets the time scale.
        Runtime.Time.TimeScale = 1f;
        takenScreenShot = false;
        GameData.destroyedBuilding = false;
        NewspaperCamera?.SetActive(false);
        GameData.rampageValue = 0;
        if (gameCamera is not null)
        {
            // Lasts until the next in-run MyUpdate with health left, which writes cameraZoom over
            // it.
            gameCamera.OrthographicSize = RestartCameraSize;
        }

        DestroyMonster();
        // In hero mode this also creates the replacement hero, so the camera chosen below is the
        // new one's.
        ResetPlayerAutoController();
        if (GameData.gameMode == GameMode.Kaiju)
        {
            UseHeroCamera();
        }
        else
        {
            if (gameCamera is not null)
            {
                gameCamera.Enabled = true;
            }

            if (kaijuCamera is not null)
            {
                kaijuCamera.Enabled = false;
            }

            if (hero?.thirdPersonCamera is { } heroCamera)
            {
                heroCamera.Enabled = false;
            }

            MainCamera = gameCamera;
        }

        worldManager?.Restart();
        FXManager.Instance?.ClearAllFX();
        SetUp(false);
    }

    /// <summary>Clears the per-run counters and the zoom.</summary>
    public void ResetGameData()
    {
        GameData.score = 0;
        GameData.cowScore = 0;
        GameData.pumpkinScore = 0;
        // Zero is below MinThreat; the first in-run step of MyUpdate lifts it to 1.
        GameData.threatLevel = 0f;
        GameData.revivesThisRun = 0;
        GameData.rampagesThisRun = 0;
        GameData.coinsCollectedThisRun = 0;
        GameData.manhattanProjectTimer = 0f;
        GameData.manhattanProjectStep = 0;
        GameData.sleepTimer = 0f;
        // At ZoomSpeed 40 the run then needs (40 - 30) / 40 = 0.25 seconds to reach MaxZoom.
        cameraZoom = 30f;
        GameData.KaijuGruntsKilledThisRun = 0;
        GameData.KaijuBossReady = false;
        GameData.KaijuBossFightInProgress = false;
        if (gameCamera is not null)
        {
            gameCamera.OrthographicSize = cameraZoom;
        }
    }

    /// <summary>Re-creates the monster where it died; the caller sets the health.</summary>
    public void Resurrect()
    {
        if (playerController is null)
        {
            return;
        }

        // Position, heading and invincibility live on the instance, so they are read before it is
        // destroyed and copied to its successor.
        var position = playerController.Transform.Position;
        var heading = playerController.GetControllerTransform().LocalRotation;
        var invincibleSince = playerController.invincibleTimer;
        GameData.playerState = PlayerState.Playing;
        // Has to come before DestroyMonster: without a monster worldManager falls back to the
        // city, and a fantasy run's cars would stay.
        worldManager?.vehicleManager?.ClearAllCars();
        DestroyMonster();
        CreateMonster();
        var monster = playerController!;
        monster.Transform.Position = position;
        monster.GetControllerTransform().LocalRotation = heading;
        // Keeps the monster's own yaw value in step with the restored heading.
        monster.rotation = Transform.EulerOf(heading).Y;
        monster.invincibleTimer = invincibleSince;
        Runtime.Time.TimeScale = 1f;
    }

    /// <summary>Replaces the monster by the selected character while the city stays.</summary>
    public void ChangeCurrentMonster()
    {
        // Read before the monster goes, because GetEnvironment answers City when there is none.
        var oldEnvironment = GetEnvironment();
        DestroyMonster();
        CreateMonster();
        var monster = playerController!;
        IRunMenus.Current?.Hud?.SetCharacter(monster);
        SetUpCoinMaterial();
        GameData.CanSpawnCows = monster.CanSpawnCows;
        GameData.CanSpawnXmas = monster.CanSpawnXmas;
        if (!monster.CanSpawnCows)
        {
            worldManager?.RemoveExistingCows();
        }

        // Both streamers restart, since the old and the new monster may belong to different ones.
        fantasyManager?.Restart();
        cityManager?.Restart();
        if (monster.environment != oldEnvironment)
        {
            SetToCorrectWorld();
        }

        worldManager?.SetUp(false);
        monster.Transform.Position = startPosition;
        GameData.playerHealth = monster.HealthStat;
        GameData.playerMaxHealth = monster.HealthStat;
        if (GameData.gameMode == GameMode.Ghosts)
        {
            worldManager?.RemoveNonHostileCars();
        }
    }

    /// <summary>Hero mode only: toggles between the arena camera and the hero's own.</summary>
    public void SwitchKaijuCamera()
    {
        if (gameCamera is not null)
        {
            gameCamera.Enabled = false;
        }

        var heroCamera = playerAutoController?.thirdPersonCamera;
        if (kaijuCamera is not null)
        {
            // Each camera flips its own flag, so the two alternate only if exactly one was on
            // before. With the hero's on and the arena's off, the call leaves the arena's on and
            // makes it MainCamera.
            kaijuCamera.Enabled = !kaijuCamera.Enabled;
        }

        if (heroCamera is not null)
        {
            heroCamera.Enabled = !heroCamera.Enabled;
        }

        MainCamera = kaijuCamera is { Enabled: true } ? kaijuCamera : heroCamera;
    }

    /// <summary>
    /// Call after CreateMonster: the doubler is read from the current monster, and with no monster
    /// the normal coin is shown.
    /// </summary>
    public void SetUpCoinMaterial()
    {
        var doubler = playerController is not null && playerController.hasCoinDoubler;
        GameData.CoinDoubler = doubler;
        coinMaterial?.SetTexture("_MainTex", doubler ? doubleCoin : normalCoin);
    }

    /// <summary>
    /// Switches both worlds off first, so that just the one matching the current monster ends up
    /// active.
    /// </summary>
    public void SetToCorrectWorld()
    {
        fantasyManager?.SceneObject.SetActive(false);
        cityManager?.SceneObject.SetActive(false);
        worldManager?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// An unknown saved character falls back to the roster's first template, so the roster must not
    /// be empty. The previous monster is not removed here; callers run DestroyMonster first.
    /// </summary>
    private void CreateMonster()
    {
        var template = GetCharacterPrefabForId(SaveData.CurrentCharacter);
        var monster = SceneObject.Instantiate(template, Transform);
        playerController = monster;
        monster.ResetShader(gameLight);
        monster.SetShaders();
    }

    /// <summary>
    /// Safe to repeat, as it returns when there is no monster. Afterwards worldManager means the
    /// city and, outside hero mode, playerLocation means startPosition until CreateMonster runs.
    /// </summary>
    private void DestroyMonster()
    {
        if (playerController is null)
        {
            return;
        }

        playerController.Reset();
        SceneObject.Destroy(playerController.SceneObject);
        playerController = null;
    }

    /// <summary>Destroys the hero; the next read of <see cref="playerAutoController"/> makes a fresh one.</summary>
    public void ResetPlayerAutoController()
    {
        var old = playerAutoController;
        if (old is not null)
        {
            SceneObject.Destroy(old.SceneObject);
        }

        hero = null;
        if (GameData.gameMode == GameMode.Kaiju)
        {
            // Reads the property again, which creates the new hero at once and moves MainCamera
            // off the destroyed hero's camera.
            UseHeroCamera();
        }
    }

    /// <summary>
    /// Makes the hero's camera the main one, creating the hero if needed; without a hero MainCamera
    /// becomes null.
    /// </summary>
    private void UseHeroCamera()
    {
        var heroCamera = playerAutoController?.thirdPersonCamera;
        if (gameCamera is not null)
        {
            gameCamera.Enabled = false;
        }

        if (heroCamera is not null)
        {
            heroCamera.Enabled = true;
        }

        MainCamera = heroCamera;
    }
}
