/*
 * Flies a plane through approach, attack and fly-by. MyUpdate steers with Approach until the
 * monster is within range over the ground, then calls Attack, which acts by shotType. Bomb and
 * nuke planes then set inFlyByCooldown, and while its countdown runs MyUpdate only flies them
 * straight ahead; when it ends, a nuke plane explodes and a bomb plane may approach again. Bombs
 * come from a routine that runs beside MyUpdate and shares the countdown with it.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Foundation.Tuning;
using PlonkyTown.Game.Run.Fx;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>
/// A plane on an attack pass: it flies in, strafes sideways over the monster and, by its kind, turns to fire
/// missiles, lays a carpet of bombs or drops the nuke, then flies straight on for a while. The nuke plane blows
/// itself up at the end of its pass.
/// </summary>
public sealed class PlaneVehicle : Vehicle
{
    /// <summary>What a plane drops.</summary>
    public enum PlaneShotType
    {
        None = 0,
        Missile = 1,
        CarpetBomb = 2,
        Nuke = 3,
    }

    /// <summary>Seconds of straight flight after an attack.</summary>
    public const float flyByCooldownTime = 4f;

    public const float LowHeight = 20f;

    public const float AttackHeight = 40f;

    /// <summary>
    /// Seconds between two bombs of a carpet; with the default six bombs the drop takes about 0.6
    /// seconds.
    /// </summary>
    public const float BombGap = 0.1f;

    private static readonly WaitForSeconds BombWait = new(BombGap);

    public PlaneShotType shotType;
    public SceneObject? rotor;
    public SceneObject? spawnPoint;
    public float turnSpeed = 4f;
    public float range = 40f;
    public float shotInterval = 2f;
    public float shotTime;
    public float flyByCooldownCountdown;
    public int carpetBombs = 6;
    public bool inFlyByCooldown;
    public Vector3 playerLocation;

    public static float nukeDamage => (float)TQRemoteConfigData.EnemyNukeDamage;

    private Vector3 Muzzle => spawnPoint?.Transform.Position ?? Transform.Position;

    /// <summary>Air units ignore the roads.</summary>
    public override void SetStartValues(RoadInfo spawnSpot, Tile startTile, List<Tile> tiles, Vector3 playerLocation)
    {
    }

    /// <summary>
    /// shotType must be set before this call, because it decides the height: a plane without a
    /// weapon flies at LowHeight, the others at AttackHeight.
    /// </summary>
    public void SetStartPlaneValues(Vector3 location, Vector3 playerLocation)
    {
        var height = shotType == PlaneShotType.None ? LowHeight : AttackHeight;
        Transform.Position = new Vector3(location.X, height, location.Z);
        SetYaw(BearingTo(playerLocation));
    }

    public void RotateTowardsPlayer(Vector3 playerLocation) => RotateTowards(playerLocation, turnSpeed);

    public void ShootMissile(Vector3 playerLocation) => ShootMissileFrom(Muzzle, playerLocation);

    public void DropNuke(Vector3 playerLocation)
    {
        if (FXManager.Instance is not { } fx)
        {
            return;
        }

        var nuke = fx.GetNuke();
        LaunchAfter(nuke, LaunchDelay);
        nuke.SetUpNuke(Muzzle, GetTarget(playerLocation), range, nukeDamage);
    }

    public void UnloadCarpet() => StartRoutine(IUnloadCarpet());

    /// <summary>
    /// Releases one bomb with no launch delay. X and Z are shifted by separate random draws, so the
    /// bombs of a carpet do not land in a straight line.
    /// </summary>
    public void DropBomb(Vector3 location)
    {
        if (FXManager.Instance is not { } fx)
        {
            return;
        }

        var bomb = fx.GetBomb();
        LaunchAfter(bomb, 0f);
        bomb.SetUpBomb(Muzzle, location + new Vector3(Rand.Range(-2, 2), 0f, Rand.Range(-2, 2)), AirMissileDamage);
    }

    public override bool MyUpdate(List<Tile> tiles, Vector3 playerLocation, Transform? playerTransform)
    {
        // Kept in a field of the same name, which the parameter hides throughout this method;
        // hence the this.
        this.playerLocation = playerLocation;
        StepLaunches();
        if (hasExploded)
        {
            return true;
        }

        var dt = GameData.deltaTime;
        rotor?.Transform.Rotate(new Vector3(0f, 0f, RotorSpeed * dt));
        if (ShouldExplode())
        {
            Explode(playerLocation, false);

            // Any plane's crash counts against the nuke planes, whatever it carried.
            VehicleManager.nukePlaneCount--;
        }

        // Returning early keeps Attack from running during the fly-by, so a bomb or nuke plane
        // drops its load once per pass.
        if (inFlyByCooldown)
        {
            if (flyByCooldownCountdown > 0f)
            {
                flyByCooldownCountdown -= dt;
                MoveForward(speed * dt);
                return true;
            }

            inFlyByCooldown = false;
            if (shotType == PlaneShotType.Nuke)
            {
                Explode(playerLocation, false);
                VehicleManager.nukePlaneCount--;
            }
        }

        var p = Transform.Position;
        // Height is left out on purpose of range: at AttackHeight 40 above a monster at height 0,
        // the full distance is at least 40 and would never fall below the default range of 40.
        var ground = new Vector2(p.X - playerLocation.X, p.Z - playerLocation.Z);
        if (ground.Length() < range)
        {
            Attack(playerLocation, dt);
            return true;
        }

        Approach(playerLocation, turnSpeed, out _, out _);
        return true;
    }

    private void Attack(Vector3 playerLocation, float dt)
    {
        if (!IsSomethingToLeft())
        {
            MoveSideways(speed * dt);
        }

        switch (shotType)
        {
            case PlaneShotType.Nuke:
                // Countdown and flag go together: the flag sends the next frame into the fly-by,
                // and the countdown says how long it lasts.
                flyByCooldownCountdown = flyByCooldownTime;
                inFlyByCooldown = true;
                DropNuke(playerLocation);
                break;
            case PlaneShotType.CarpetBomb:
                flyByCooldownCountdown = flyByCooldownTime;
                inFlyByCooldown = true;
                UnloadCarpet();
                break;
            // Starts no fly-by, so a missile plane keeps strafing, turning and firing for as long
            // as it stays in range.
            case PlaneShotType.Missile:
                RotateTowardsPlayer(playerLocation);
                break;
            default:
                break;
        }

        // The timer runs for whichever kind is attacking, but only a missile plane fires on it;
        // bombs and the nuke are released in the switch above.
        shotTime -= dt;
        if (shotTime <= 0f)
        {
            shotTime = shotInterval;
            if (shotType == PlaneShotType.Missile)
            {
                ShootMissile(playerLocation);
            }
        }
    }

    private IEnumerable<Wait?> IUnloadCarpet()
    {
        for (var i = 0; i < carpetBombs; i++)
        {
            // Read anew for each bomb, so the carpet follows the plane's path; the target height
            // is 0, below the plane.
            var p = Transform.Position;
            DropBomb(new Vector3(p.X, 0f, p.Z));
            yield return BombWait;
        }

        // Starts the fly-by afresh after the last bomb, so the four seconds count from the end of
        // the drop: with six bombs about 4.6 seconds in all. With carpetBombs at 0 this is all the
        // routine does.
        flyByCooldownCountdown = flyByCooldownTime;
        inFlyByCooldown = true;
    }
}
