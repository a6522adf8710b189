using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

/// <summary>
/// Civilian traffic: keeps to the right-hand lane, picks a random way on at each junction (never back), waits
/// behind the car in front for a while and gives way on a left turn.
/// </summary>
public sealed class NonHostileVehicle : Vehicle
{
    /// <summary>The longest a car waits behind a blocked car before it pushes on.</summary>
    public const float maxStuckTime = 4f;

    public const float postUnstickMaxTime = 2f;

    /// <summary>Where the waiting counter wraps.</summary>
    public const float StuckCycle = maxStuckTime + postUnstickMaxTime;

    public const float GiveWayStep = 0.3f;

    private static readonly WaitForSeconds GiveWay = new(GiveWayStep);

    public float stuckTime;
    public bool isVehicleInFront;

    /// <summary>Logs each junction choice, for chasing a car that goes the wrong way.</summary>
    public bool logslogs;

    public override void SetStartValues(RoadInfo spawnSpot, Tile startTile, List<Tile> tiles, Vector3 playerLocation)
    {
        var d = spawnSpot.GetStartDirection(playerLocation);
        SetYaw(YawOf(d));
        MoveSideways(CarWidth);
        currentDirection = d;
        targetJunction = GetTargetJunction(d, spawnSpot, startTile, tiles);
        previousJunction = null;
    }

    public override bool MyUpdate(List<Tile> tiles, Vector3 playerLocation, Transform? playerTransform)
    {
        if (targetJunction is null)
        {
            return false;
        }

        if (!hasExploded && ShouldExplode())
        {
            hasExploded = true;
            turning = false;
            Explode(playerLocation, false);
        }

        if (hasExploded)
        {
            return BurnWreck();
        }

        if (turning)
        {
            return true;
        }

        var dt = GameData.deltaTime;
        isVehicleInFront = IsVehicleInFront();
        if (!WaitOrDrive(dt))
        {
            return true;
        }

        MoveForward(speed * dt);
        if (HasReached(targetJunction))
        {
            var reached = targetJunction;
            prevDirection = currentDirection;
            currentDirection = reached.GetNewDirection(currentDirection);
            if (logslogs)
            {
                LogChoice(reached);
            }

            targetJunction = GetTargetJunction(currentDirection, reached, GetCurrentTile(tiles), tiles);
            if (currentDirection != prevDirection)
            {
                turning = true;
                StartRoutine(TurnCar(reached));
            }
        }

        return true;
    }

    /// <summary>
    /// The waiting counter runs all the time and wraps at <see cref="StuckCycle"/>: a blocked car waits until it
    /// passes <see cref="maxStuckTime"/> and then pushes on. False: wait this frame.
    /// </summary>
    public bool WaitOrDrive(float dt)
    {
        if (isVehicleInFront)
        {
            var pushOn = stuckTime > maxStuckTime;
            stuckTime += dt;
            return pushOn;
        }

        if (stuckTime < StuckCycle)
        {
            stuckTime += dt;
        }
        else
        {
            stuckTime = 0f;
        }

        return true;
    }

    /// <summary>Where a turn onto a new direction ends, and the yaw it ends at.</summary>
    public static (Vector3 End, float Yaw) TurnEnd(Vector3 junction, Direction direction) => direction switch
    {
        Direction.North => (junction + new Vector3(CarWidth, 0f, JunctionReach), 180f),
        Direction.South => (junction + new Vector3(-CarWidth, 0f, -JunctionReach), 0f),
        Direction.East => (junction + new Vector3(JunctionReach, 0f, -CarWidth), 270f),
        _ => (junction + new Vector3(-JunctionReach, 0f, CarWidth), 90f),
    };

    /// <summary>A left turn onto the direction from the one it was heading, with the curve's control point.</summary>
    public static bool IsLeftTurn(Direction from, Direction to, Vector3 junction, out Vector3 control)
    {
        (var leftFrom, control) = to switch
        {
            Direction.North => (Direction.East, junction + new Vector3(0f, 0f, -CarWidth)),
            Direction.South => (Direction.West, junction + new Vector3(0f, 0f, CarWidth)),
            Direction.East => (Direction.South, junction + new Vector3(-CarWidth, 0f, 0f)),
            _ => (Direction.North, junction + new Vector3(CarWidth, 0f, 0f)),
        };
        return from == leftFrom;
    }

    private IEnumerable<Wait?> TurnCar(RoadInfo prevJunction)
    {
        var j = prevJunction.location;
        var (end, endYaw) = TurnEnd(j, currentDirection);
        endYaw = Wrapped(endYaw, Transform.EulerAngles.Y);
        var left = IsLeftTurn(prevDirection, currentDirection, j, out var control);
        // The waiting counter runs on while it gives way, so a junction that never clears is left after a while.
        while (left && turning && stuckTime < StuckCycle && IsSomethingInIntersection(prevJunction))
        {
            yield return GiveWay;
            stuckTime += GiveWayStep;
        }

        var t = 0f;
        var start = Transform.Position;
        var startAngles = Transform.EulerAngles;
        var endAngles = new Vector3(0f, endYaw, 0f);
        while (turning && t < 1f)
        {
            // Blocked in the middle of a turn it waits as it would on the straight: at most until the counter passes 4.
            isVehicleInFront = IsVehicleInFront();
            if (WaitOrDrive(GameData.deltaTime))
            {
                t += GameData.deltaTime * speed / 10f;
            }

            var k = Math.Clamp(t, 0f, 1f);
            Transform.Position = left
                ? Vector3.Lerp(Vector3.Lerp(start, control, k), Vector3.Lerp(control, end, k), k)
                : Vector3.Lerp(start, end, k);
            Transform.Rotation = Transform.FromEuler(Vector3.Lerp(startAngles, endAngles, k));
            yield return Wait.NextFrame;
        }

        turning = false;
    }

    private void LogChoice(RoadInfo junction)
    {
        for (var i = 0; i < junction.availableDirections.Count; i++)
        {
            Log.Info(junction.availableDirections[i] + " AVAILABLE");
        }

        Log.Info(currentDirection + " CHOSEN");
    }
}
