/*
 * Moves a military unit through a junction once Patrol has chosen a new direction. Patrol sets
 * turning and starts TurnCar, and MyUpdate does no patrolling while that flag stands. The routine
 * may give way first, then blends position and yaw from where the unit stands to the point TurnEnd
 * gives, and clears turning to hand movement back to Patrol. Clearing turning from outside, as an
 * explosion does, ends the routine early.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Vehicles;

// The military keep to the centre line: a turn slides straight from the junction's approach to its exit.
public sealed partial class MilitaryVehicle
{
    /// <summary>
    /// The end point lies JunctionReach from the junction's centre along the new direction, with no
    /// sideways offset: going east from (10, 0, 10) it is (10 + JunctionReach, 0, 10).
    /// </summary>
    public static (Vector3 End, float Yaw) TurnEnd(Vector3 junction, Direction direction) => direction switch
    {
        Direction.North => (junction + new Vector3(0f, 0f, JunctionReach), 180f),
        Direction.South => (junction + new Vector3(0f, 0f, -JunctionReach), 0f),
        Direction.East => (junction + new Vector3(JunctionReach, 0f, 0f), 270f),
        _ => (junction + new Vector3(-JunctionReach, 0f, 0f), 90f),
    };

    /// <summary>Turning onto the direction from this heading crosses the oncoming lane.</summary>
    public static bool IsLeftTurn(Direction from, Direction to) => (to, from) switch
    {
        (Direction.North, Direction.East) => true,
        (Direction.South, Direction.West) => true,
        (Direction.East, Direction.South) => true,
        (Direction.West, Direction.North) => true,
        _ => false,
    };

    private IEnumerable<Wait?> TurnCar(RoadInfo prevJunction)
    {
        var (end, endYaw) = TurnEnd(prevJunction.location, currentDirection);
        // The blend below works on plain numbers, so the end yaw must be near the current one:
        // from 350 to 0 it would otherwise swing back through 350 degrees instead of on through
        // 10.
        endYaw = Wrapped(endYaw, Transform.EulerAngles.Y);
        if (IsLeftTurn(prevDirection, currentDirection))
        {
            // Time spent giving way counts as blocked, for the spawner's rule on stuck units.
            while (turning && IsSomethingInIntersection(prevJunction))
            {
                yield return GiveWay;
                stuckTime += GiveWayStep;
            }
        }

        turnTime = 0f;
        // Taken after any giving way, so the slide begins where the unit really stands.
        var start = Transform.Position;
        var startAngles = Transform.EulerAngles;
        var endAngles = new Vector3(0f, endYaw, 0f);
        while (turning && turnTime < 1f)
        {
            if (!IsVehicleInFront())
            {
                stuckTime = 0f;
                // turnTime is the finished share of the turn, not seconds: at speed 10 a turn
                // takes one second, at speed 20 half a second. It stands still while a vehicle is
                // in front.
                turnTime += GameData.deltaTime * speed / 10f;
            }
            else
            {
                stuckTime += GameData.deltaTime;
            }

            // The last step can carry turnTime past 1; the clamp makes the unit stop exactly on
            // the end point.
            var k = Math.Clamp(turnTime, 0f, 1f);
            Transform.Position = Vector3.Lerp(start, end, k);
            Transform.Rotation = Transform.FromEuler(Vector3.Lerp(startAngles, endAngles, k));
            yield return Wait.NextFrame;
        }

        turning = false;
    }
}
