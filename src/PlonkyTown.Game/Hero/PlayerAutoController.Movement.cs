/*
 * Moves the hero one step per frame for as long as he lives and the hero mode is on. Restart
 * starts MovementRoutine, which calls MovementStep; that turns him, casts two rays ahead, and then
 * either fights, stands still or walks. The order matters, because each early return keeps the
 * later stages from running in that frame. SpinRoutine runs beside it and holds the step off
 * through the spinning flag.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.Vehicles;

namespace PlonkyTown.Game.Hero;

// The per-frame walk: turning, the two path rays, fighting what stands in front, standing at obstacles.
public sealed partial class PlayerAutoController
{
    public const string ArenaWallTag = "AnimusWall";

    /// <summary>A turn reaches its full rate after 2/3 s of holding.</summary>
    private const float TurnRamp = 1.5f;

    private IEnumerable<Wait?> MovementRoutine()
    {
        // Once this loop ends it does not resume by itself; Restart has to start a new routine.
        while (!IsDead && GameData.gameMode == GameMode.Kaiju)
        {
            MovementStep();
            yield return null;
        }
    }

    internal void MovementStep()
    {
        var dt = GameData.deltaTime;
        // Runs ahead of every early return, so a stuck power attack still times out during a
        // pause, a boss cutscene or a spin.
        TimeOutPowerAttacks(dt);
        if (PlayingIntro)
        {
            return;
        }

        if (GameData.playerState == PlayerState.Paused || BossInIntro())
        {
            if (!AnyAttackAnimsPlaying(true))
            {
                PlayPlayerAnimation(AnimationState.Idle, false);
            }

            return;
        }

        if (spinning)
        {
            return;
        }

        // Turning comes before the power attack check, so he can still be steered while an attack
        // holds his feet, and the beam follows his facing. The rays below then use this frame's
        // heading.
        Turn(dt);
        if (AnyAttackAnimsPlaying(true))
        {
            return;
        }

        CastPathRays();
        var eastCollider = raycastNorthNorthEast?.Collider;
        var westCollider = raycastNorthNorthWest?.Collider;
        SmashPropInPath(eastCollider, westCollider);
        previousKaiju = nearestKaiju;
        // The east ray takes precedence when both touch a kaiju; the distances are not compared.
        // With no kaiju on either ray this becomes null, and a pending swing deals no damage.
        nearestKaiju = eastCollider?.GetComponentInParent<Kaiju>() ?? westCollider?.GetComponentInParent<Kaiju>();
        if (nearestKaiju is not null && Vector3.Distance(nearestKaiju.Transform.Position, Location) <= attackRange)
        {
            // A change of target, say from instanceID 7 to 9, restarts the attack with a new
            // random pick. Against the same kaiju the repeated call is ignored.
            forceNewAttackAnim = previousKaiju is not null && previousKaiju.instanceID != nearestKaiju.instanceID;
            PlayPlayerAnimation(AnimationState.Attacking, forceNewAttackAnim || currentAnimationState == AnimationState.Walking);
            nearestKaiju.GettingHit = true;
            return;
        }

        var vehicleAhead = eastCollider?.GetComponentInParent<Vehicle>() is not null || westCollider?.GetComponentInParent<Vehicle>() is not null;
        // A kaiju whose collider is touched but whose position lies beyond attackRange also ends
        // up here, so he waits in front of it.
        if (vehicleAhead || blockedPathNorthNorthEast || blockedPathNorthNorthWest)
        {
            if (eastCollider?.SceneObject.Tag == ArenaWallTag || westCollider?.SceneObject.Tag == ArenaWallTag)
            {
                Hud?.KaijuShowWorldBoundsMessage();
            }

            if (!AnyAttackAnimsPlaying(false))
            {
                PlayPlayerAnimation(AnimationState.Idle, false);
            }

            return;
        }

        Transform.Position += Transform.Forward * (Speed * dt);
        PlayPlayerAnimation(AnimationState.Walking, false);
    }

    private void Turn(float dt)
    {
        if (turnLeft || turnRight)
        {
            // Held for 0.2 s this reaches 0.3, so he turns at 30% of the full rate. Swapping sides
            // keeps the ramp; only a frame with neither side held resets it.
            timeTurning += dt * TurnRamp;
            var sign = turnLeft ? -1f : 1f;
            // Scaling by Speed keeps the walking arc equally tight at any speed. At Speed 4 and
            // turningSpeed 15 the full rate is 60 degrees a second.
            var degrees = sign * turningSpeed * MathF.Min(timeTurning, 1f) * dt * Speed;
            Transform.Rotate(Vector3.UnitY, degrees, Space.World);
            FillTurnTutorialRing(turnRight, dt);
        }
        else
        {
            timeTurning = 0f;
        }
    }

    private void CastPathRays()
    {
        // Cleared first so that a miss leaves null, not the hit of an earlier frame.
        raycastNorthNorthEast = null;
        raycastNorthNorthWest = null;
        var yaw = YawOnly(Transform.LocalRotation);
        directionVectorNorthNorthWest = Vector3.Transform(new Vector3(-0.75f, 0f, attackRange), yaw);
        directionVectorNorthNorthEast = Vector3.Transform(new Vector3(0.75f, 0f, attackRange), yaw);
        var origin = Location + new Vector3(0f, 0.1f, 0f);
        // With attackRange 5.5 each ray is 4 long and leans about 7.8 degrees off his heading,
        // ending roughly half a unit to its side. Changing attackRange alters both the reach and
        // the spread.
        var length = attackRange - 1.5f;
        const int mask = GameLayers.VehicleBuildingEnemyCollisionMask;
        blockedPathNorthNorthEast = Physics.Raycast(origin, Vector3.Normalize(directionVectorNorthNorthEast), out var east, length, mask);
        blockedPathNorthNorthWest = Physics.Raycast(origin, Vector3.Normalize(directionVectorNorthNorthWest), out var west, length, mask);
        if (blockedPathNorthNorthEast)
        {
            raycastNorthNorthEast = east;
        }

        if (blockedPathNorthNorthWest)
        {
            raycastNorthNorthWest = west;
        }
    }

    /// <summary>
    /// Drops pitch and roll so the path rays stay level. A forward of (1, 0, 0) gives Atan2(1, 0),
    /// a quarter turn about Y.
    /// </summary>
    private static Quaternion YawOnly(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var yaw = MathF.Atan2(forward.X, forward.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static bool BossInIntro() =>
        KaijuManager.Manager?.kaijuBossObject is { InCutscene: true };

    private IEnumerable<Wait?> SpinRoutine(bool spinRight)
    {
        var start = Transform.LocalEulerAngles;
        // The end angle is left unwrapped, so 270 goes to 450 and the interpolation keeps to the
        // requested side.
        var end = start + new Vector3(0f, spinRight ? 180f : -180f, 0f);
        var timer = 0f;
        while (timer < 1f)
        {
            // Four times game time makes the half turn last a quarter of a second; the clamp below
            // makes the last step land exactly on the end angle.
            timer += GameData.deltaTime * 4f;
            Transform.LocalEulerAngles = Vector3.Lerp(start, end, Math.Clamp(timer, 0f, 1f));
            yield return null;
        }

        // Until this is cleared MovementStep stays held and SpinAround ignores new requests.
        spinning = false;
    }
}
