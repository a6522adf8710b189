/*
 * Runs a military unit through patrol, hunt and wreck. SetStartValues picks its direction and
 * first junction; after that MyUpdate works down a fixed order each frame: launches, explosion,
 * wreck, hunt, turn, patrol. Patrol drives from junction to junction and hands bends to the
 * TurnCar routine, with turning as the flag between them. Coming into range sets targetingPlayer,
 * and from the next frame Hunt either fires or charges.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>
/// A hostile road unit: patrols the roads toward the monster and, once it is in range, hunts it. A ranged unit
/// stands and fires; a rammer (or a ranged unit with no clear shot) charges and blows up on contact, hurting the
/// monster only from behind (always in the ghost mode).
/// </summary>
public sealed partial class MilitaryVehicle : Vehicle
{
    /// <summary>Speed gained per second while charging.</summary>
    public const float ChargeAcceleration = 10f;

    /// <summary>
    /// Serves both as the length of one wait and as the time TurnCar adds to stuckTime for it,
    /// which keeps the two in step.
    /// </summary>
    public const float GiveWayStep = 0.3f;

    /// <summary>Below this share of its range a ranged unit fires whatever stands in front of it.</summary>
    public const float PointBlankShare = 0.75f;

    private static readonly WaitForSeconds GiveWay = new(GiveWayStep);

    /// <summary>
    /// The speed at which a charge stops accelerating; patrolling uses speed instead.
    /// </summary>
    public float attackSpeed = 20f;
    public float turnSpeed = 1f;
    public float range = 45f;
    public float shotInterval = 2f;
    public float stuckTime;
    public float currentSpeed;
    public float shotTime;
    public float turnTime;
    public float distToPlayer;
    public bool canTurnOnSpot;
    public bool ranged = true;
    public bool isGhost;
    public bool shootsRockets;
    public bool targetingPlayer;
    public SceneObject? spawnPoint;
    public Vector3 mePos;
    public Vector3 targetRotation;

    /// <summary>
    /// Worked out at each read, so a change in tuning or in DefenceStat counts from the next shot.
    /// </summary>
    public static float missileDamage => (float)TQRemoteConfigData.EnemyMissileDamage * DefenceStat;

    public static float RocketDamage => (float)TQRemoteConfigData.EnemyRocketDamage * DefenceStat;

    public static float ramDamage => (float)TQRemoteConfigData.EnemyRamDamage * DefenceStat;

    /// <summary>Which hunting move a unit makes this frame.</summary>
    public static bool IsFiringPosition(bool ranged, float distToPlayer, float range, bool blockedAhead) =>
        ranged && distToPlayer < range && (distToPlayer < PointBlankShare * range || !blockedAhead);

    public override void SetStartValues(RoadInfo spawnSpot, Tile startTile, List<Tile> tiles, Vector3 playerLocation)
    {
        var d = spawnSpot.GetStartDirection(playerLocation);
        SetYaw(YawOf(d));
        // A ghost takes its speeds from the monster's SpeedStat: at 12 it patrols at 12 and gets
        // an attack speed of 11. Without a player controller the preset speeds stay.
        if (isGhost && gameController?.playerController is { } monster)
        {
            speed = monster.SpeedStat;
            attackSpeed = monster.SpeedStat - 1f;
        }

        // Set after the ghost's override, so a charge builds up from the speed the unit really
        // patrols at.
        currentSpeed = speed;
        targetingPlayer = false;
        currentDirection = d;
        targetJunction = GetTargetJunction(d, spawnSpot, startTile, tiles);
        SceneObject.Layer = GameLayers.HostileVehicleLayer;
    }

    public override bool MyUpdate(List<Tile> tiles, Vector3 playerLocation, Transform? playerTransform)
    {
        StepLaunches();
        // Tested ahead of everything but the launches: a unit with no junction to head for gets no
        // further step and reports false.
        if (targetJunction is null)
        {
            return false;
        }

        if (!hasExploded && ShouldExplode())
        {
            // Set at once so that this block runs a single time; clearing turning stops a TurnCar
            // routine that would otherwise go on moving the wreck.
            hasExploded = true;
            turning = false;
            Explode(playerLocation, false);
            if (!ranged)
            {
                Ram(playerTransform);
            }
        }

        if (hasExploded)
        {
            return BurnWreck();
        }

        var dt = GameData.deltaTime;
        mePos = Transform.Position;
        if (targetingPlayer)
        {
            Hunt(playerLocation, dt);
            return true;
        }

        if (turning)
        {
            return true;
        }

        // A ranged unit needs distance alone, while a rammer must also see the monster. With the
        // default range of 45, a rammer 30 units away behind cover keeps patrolling.
        if (Vector3.Distance(mePos, playerLocation) < range && (ranged || CanSeePlayer(playerLocation)))
        {
            targetingPlayer = true;
            SceneObject.Layer = GameLayers.NonHostileVehicleLayer;
        }

        // Patrol still runs on the frame that spots the monster; Hunt takes over on the next one.
        Patrol(tiles, playerLocation, dt);
        return true;
    }

    /// <summary>
    /// Without an effects manager nothing is fired, yet Hunt has already reset shotTime, so the
    /// next try comes a full interval later.
    /// </summary>
    public void ShootMissile(Vector3 playerLocation)
    {
        if (FXManager.Instance is not { } fx)
        {
            return;
        }

        var missile = fx.GetMissile();
        LaunchAfter(missile, LaunchDelay);
        missile.SetUpMissile(Muzzle, GetTarget(playerLocation), missileDamage);
    }

    public void ShootRocket(Vector3 playerLocation)
    {
        if (FXManager.Instance is not { } fx)
        {
            return;
        }

        var rocket = fx.GetRocket();
        LaunchAfter(rocket, LaunchDelay);
        rocket.SetUpRocket(Muzzle, GetTarget(playerLocation), range, RocketDamage);
    }

    private Vector3 Muzzle => spawnPoint?.Transform.Position ?? Transform.Position;

    // A rammer hurts only when it strikes the monster from behind, or anywhere in the ghost mode.
    private void Ram(Transform? playerTransform)
    {
        // Puts the unit's position into the monster's own frame, where a negative Z lies behind
        // it. With no monster transform the answer is false, which leaves the ghost mode as the
        // one way to do damage.
        var behind = playerTransform is not null && playerTransform.InverseTransformPoint(Transform.Position).Z < 0f;
        if (!behind && GameData.gameMode != GameMode.Ghosts)
        {
            return;
        }

        GameData.playerHealth -= ramDamage;
        GameData.lastCollisionPosition = Transform.Position;
        GameData.HitFromBehind = true;
        GameData.recoveryCooldown = 2f;
    }

    private void Hunt(Vector3 playerLocation, float dt)
    {
        distToPlayer = Vector3.Distance(mePos, playerLocation);
        // The look ahead matters only between 75 and 100 percent of range, so it is skipped
        // elsewhere. With range 45, a unit fires freely below 33.75, needs a clear front from
        // there up to 45, and charges beyond.
        var blocked = distToPlayer < range && distToPlayer >= PointBlankShare * range && IsSomethingInFront(false, 4f);
        if (IsFiringPosition(ranged, distToPlayer, range, blocked))
        {
            // Counts down only in a firing position, so a spell of charging pauses the reload.
            shotTime -= dt;
            if (shotTime <= 0f)
            {
                shotTime = shotInterval;
                if (shootsRockets)
                {
                    ShootRocket(playerLocation);
                }
                else
                {
                    ShootMissile(playerLocation);
                }
            }

            if (canTurnOnSpot)
            {
                targetRotation = new Vector3(0f, BearingTo(playerLocation), 0f);
                EaseAngles(targetRotation, turnSpeed);
            }

            return;
        }

        // Speed builds up even while the way is blocked. From 10 to an attack speed of 20 takes
        // one second.
        if (currentSpeed < attackSpeed)
        {
            currentSpeed += ChargeAcceleration * dt;
        }

        // When blocked, the unit neither turns nor moves, but waits for the way to clear.
        if (!IsSomethingInFront(true, 4f))
        {
            targetRotation = new Vector3(0f, BearingTo(playerLocation), 0f);
            EaseAngles(targetRotation, turnSpeed);
            MoveForward(currentSpeed * dt);
        }
    }

    private void Patrol(List<Tile> tiles, Vector3 playerLocation, float dt)
    {
        if (IsSomethingInFront(false, 4f))
        {
            stuckTime += dt;
            return;
        }

        stuckTime = 0f;
        MoveForward(speed * dt);
        if (targetJunction is not { } reached || !HasReached(reached))
        {
            return;
        }

        // The old direction is saved before it is overwritten, because TurnCar compares the two to
        // tell a left turn.
        prevDirection = currentDirection;
        currentDirection = reached.GetNewHostileDirection(currentDirection, playerLocation);
        targetJunction = GetTargetJunction(currentDirection, reached, GetCurrentTile(tiles), tiles);
        if (currentDirection != prevDirection)
        {
            // Must be set before the routine starts, since both loops in TurnCar end when it is
            // false. Going straight on needs no routine, and the unit simply keeps driving.
            turning = true;
            StartRoutine(TurnCar(reached));
        }
    }
}
