/*
 * Advances the run by one frame and handles what follows a death or a hit. MyUpdate settles
 * timers, threat and zoom first, then steps the world and effects, then the monster, and places
 * the camera last. Health decides who owns the camera: above zero the zoom and holder follow the
 * run, at zero UpdateDeathCamera takes over. Healing runs apart from this in a routine that shares
 * only GameData with it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Save;
using PlonkyTown.Game.Run.Fx;

namespace PlonkyTown.Game.Run;

/// <summary>The per-frame step of the run, the death camera and the health recovery.</summary>
public sealed partial class GameController
{
    public const float MinThreat = 1f;
    public const float MaxThreat = 80f;
    /// <summary>
    /// A run's zoom grows from 30 to this value, while a death shrinks the view from here to
    /// DeathCameraSize in (40 - 25) / 25 = 0.6 seconds.
    /// </summary>
    public const float MaxZoom = 40f;
    public const float ZoomSpeed = 40f;
    public const float DeathCameraSize = 25f;
    public const float DeathCameraShrink = 25f;
    public const float DeathCameraFollow = 3f;
    public const float DeathTimeScale = 0.5f;

    private static readonly Wait OneFrame = Wait.Frames(1);

    /// <summary>
    /// One step of the run: timers and threat, zoom, world and vehicles, effects, monster and camera. The main
    /// menu passes false (the city lives without a run), the HUD and the end-of-run screen true.
    /// </summary>
    public void MyUpdate(bool inGame)
    {
        GameData.InRun = inGame || GameData.InControlsTutorial;

        // A HUD tutorial freezes everything but the monster's own tutorial animation.
        var hud = IRunMenus.Current?.Hud;
        if (hud is not null && hud.InTutorial)
        {
            playerController?.TutorialUpdate();
            return;
        }

        var dt = GameData.deltaTime;
        if (inGame)
        {
            SaveData.GameTime += dt;
            // Both timers stand still after death, outside the Playing state and in hero mode,
            // while GameTime above still counts.
            if (GameData.playerHealth > 0f && GameData.playerState == PlayerState.Playing && GameData.gameMode != GameMode.Kaiju)
            {
                GameData.manhattanProjectTimer += dt;
                GameData.sleepTimer += dt;
            }

            // The menu branch leaves the threat at 0, so the first in-run step raises it here.
            if (GameData.threatLevel < MinThreat)
            {
                GameData.threatLevel = MinThreat;
            }

            // Stops at death, or this write would undo the shrinking done by UpdateDeathCamera.
            // cameraZoom keeps its value, so a revived run returns to its old zoom.
            if (GameData.playerHealth > 0f)
            {
                // May pass 40 for one frame before it settles.
                cameraZoom = cameraZoom < MaxZoom ? cameraZoom + (ZoomSpeed * dt) : MaxZoom;
                if (gameCamera is not null)
                {
                    gameCamera.OrthographicSize = cameraZoom;
                }
            }
        }
        else
        {
            // Runs on each menu frame, so a new run starts with zeroed counters and a zoom of 30.
            ResetGameData();
        }

        // Capped before the world's step, which therefore sees at most 80.
        if (GameData.threatLevel > MaxThreat)
        {
            GameData.threatLevel = MaxThreat;
        }

        worldManager?.MyUpdate(inGame || GameData.InControlsTutorial);
        FXManager.Instance?.MyUpdate(playerLocation);
        if (GameData.gameMode == GameMode.Kaiju)
        {
            // Hero mode ends the step here, so fades left from a monster run are dropped.
            occluders.Clear();
            return;
        }

        playerController?.MyUpdate(hud, gameLight);
        if (GameData.playerHealth > 0f)
        {
            if (cameraHolder is not null)
            {
                // Set after the monster's step, so the camera uses this frame's position.
                cameraHolder.LocalPosition = playerLocation;
            }
        }
        else
        {
            UpdateDeathCamera(dt);
        }

        FadeWhatHidesTheMonster(dt);
    }

    /// <summary>The buildings between the game camera and the monster turn see-through, so it is never lost behind a tower.</summary>
    private void FadeWhatHidesTheMonster(float dt)
    {
        if (gameCamera is null || playerController is null || !gameCamera.IsActiveAndEnabled || SceneObject.Scene is not { } scene)
        {
            occluders.Clear();
            return;
        }

        // The renderer list is gathered once per monster instance; a re-created monster is a
        // different reference and triggers a new search.
        if (monsterRenderersOf != playerController)
        {
            monsterRenderersOf = playerController;
            monsterRenderers.Clear();
            playerController.SceneObject.GetComponentsInChildren(false, monsterRenderers);
        }

        var box = default(Bounds);
        // The box starts from the first visible renderer. Growing it from the default would
        // stretch it back to the world's origin.
        var any = false;
        foreach (var renderer in monsterRenderers)
        {
            if (renderer.IsDestroyed || !renderer.Enabled || !renderer.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            box = any ? box.Encapsulate(renderer.Bounds) : renderer.Bounds;
            any = true;
        }

        var view = gameCamera.Transform;
        occluders.Step(scene, view.Forward, view.Right, any ? box : default, dt);
    }

    public void StartMonsterRecovery()
    {
        // Ends the running loop first, as two at once would heal twice per interval.
        StopRoutine(monsterRecoveryUpdate);
        monsterRecoveryUpdate = StartRoutine(MonsterRecovery());
    }

    private void UpdateDeathCamera(float dt)
    {
        // Takes the picture once, not on each frame of the death; Restart clears the flag.
        if (!takenScreenShot)
        {
            takenScreenShot = true;
            StartRoutine(TakeScreenShot());
        }

        var time = Runtime.Time;
        // With a steady dt of 0.02 the scale falls from 1 to 0.5 in about 25 steps, and may end
        // slightly below.
        if (time.TimeScale > DeathTimeScale)
        {
            time.TimeScale -= dt;
        }

        if (cameraHolder is not null)
        {
            // At a dt of 0.02 this closes 6% of the remaining gap; the clamp keeps a long frame
            // from overshooting the monster.
            cameraHolder.Position = Vector3.Lerp(cameraHolder.Position, playerLocation, Math.Clamp(DeathCameraFollow * dt, 0f, 1f));
        }

        if (gameCamera is not null && gameCamera.OrthographicSize > DeathCameraSize)
        {
            gameCamera.OrthographicSize -= DeathCameraShrink * dt;
        }
    }

    /// <summary>
    /// The screenshot camera is on for a single frame, while NewspaperCamera stays on until
    /// Restart.
    /// </summary>
    private IEnumerable<Wait?> TakeScreenShot()
    {
        yield return GameData.waitForSecondsPointFive;
        screenShotCamera?.SetActive(true);
        NewspaperCamera?.SetActive(true);
        yield return OneFrame;
        screenShotCamera?.SetActive(false);
    }

    private IEnumerable<Wait?> MonsterRecovery()
    {
        while (true)
        {
            // Counts down frame by frame without healing. A hit during the wait at the loop's end
            // starts counting only once that wait is over, so the pause can outlast the cooldown.
            if (GameData.recoveryCooldown > 0f)
            {
                GameData.recoveryCooldown -= GameData.deltaTime;
                yield return Wait.NextFrame;
                continue;
            }

            var health = GameData.playerHealth;
            // Zero health is excluded, so healing cannot revive the dead. At 95 of 100 with a
            // recovery of 10, health becomes 100.
            if (health > 0f && health < GameData.playerMaxHealth && GameData.playerState == PlayerState.Playing)
            {
                // The hero mode's branch raises the run state's health, not the hero's own.
                float step = GameData.gameMode == GameMode.Kaiju ? (playerAutoController?.RecoveryStat ?? 0) : (playerController?.RecoveryStat ?? 0);
                // One write, already clamped: the setter refuses a lowering clamp while invincible or rampaging.
                GameData.playerHealth = MathF.Min(health + step, GameData.playerMaxHealth);
            }

            yield return GameData.waitForSecondsOne;
        }
    }
}
