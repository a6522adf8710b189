/*
 * Flies a helicopter in two phases chosen afresh each frame by its distance to the monster.
 * Outside range, MyUpdate leaves the movement to Approach; inside it, the helicopter slides
 * sideways while turning to face the monster, which bends its path into a circle, and shotTime
 * counts down to the next missile. SetStartHelicopterValues places it, since SetStartValues does
 * nothing for air units.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>Circles in from afar, then strafes sideways around the monster and fires a missile every few seconds.</summary>
public sealed class Helicopter : Vehicle
{
    public const float FlyingHeight = 20f;

    public SceneObject? rotor;
    public SceneObject? spawnPoint;
    public float turnSpeed = 4f;
    public float range = 40f;
    public float shotInterval = 2f;
    public float shotTime;
    public float rotationY;
    public Vector3 meHelicopterPos;
    public Vector3 targetRotation;
    public bool moveForward;
    public bool helicopterFrontLeft;
    public bool helicopterFrontRight;

    /// <summary>Air units ignore the roads.</summary>
    public override void SetStartValues(RoadInfo spawnSpot, Tile startTile, List<Tile> tiles, Vector3 playerLocation)
    {
    }

    public void SetStartHelicopterValues(Vector3 location, Vector3 playerLocation)
    {
        // The height of the given location is dropped: the helicopter starts at FlyingHeight
        // whatever the spawn point says.
        Transform.Position = new Vector3(location.X, FlyingHeight, location.Z);
        targetRotation = new Vector3(0f, BearingTo(playerLocation), 0f);
        Transform.Rotation = Transform.FromEuler(targetRotation);
    }

    public void RotateTowardsPlayer(Vector3 playerLocation) => RotateTowards(playerLocation, turnSpeed);

    public void ShootMissile(Vector3 playerLocation) =>
        ShootMissileFrom(spawnPoint?.Transform.Position ?? Transform.Position, playerLocation);

    public override bool MyUpdate(List<Tile> tiles, Vector3 playerLocation, Transform? playerTransform)
    {
        // Comes before the explosion test, so launches are still stepped each frame after the
        // helicopter has blown up.
        StepLaunches();
        if (hasExploded)
        {
            return true;
        }

        var dt = GameData.deltaTime;
        rotor?.Transform.Rotate(new Vector3(0f, RotorSpeed * dt, 0f));
        if (ShouldExplode())
        {
            Explode(playerLocation, false);
        }

        meHelicopterPos = Transform.Position;
        rotationY = Transform.EulerAngles.Y;
        // This distance includes height. At height 20 with range 40 and the monster at height 0,
        // the circling starts about 34.6 units away over the ground.
        if (Vector3.Distance(meHelicopterPos, playerLocation) < range)
        {
            // Something on the left stops the sideways move alone; turning and firing go on.
            if (!IsSomethingToLeft())
            {
                MoveSideways(speed * dt);
            }

            RotateTowardsPlayer(playerLocation);
            // The timer runs down in range only. It starts at 0, so the first missile leaves on
            // the first frame in range and the next one shotInterval seconds later.
            shotTime -= dt;
            if (shotTime <= 0f)
            {
                shotTime = shotInterval;
                ShootMissile(playerLocation);
            }

            return true;
        }

        moveForward = Approach(playerLocation, turnSpeed, out helicopterFrontLeft, out helicopterFrontRight);
        return true;
    }
}
