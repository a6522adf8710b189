using System.Numerics;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Run.World;

// Which way a vehicle leaves a junction: toward the monster for the military, at random for traffic.
public sealed partial class RoadInfo
{
    // The order in which equal best scores are settled.
    private static readonly Direction[] ChoiceOrder = [Direction.North, Direction.South, Direction.West, Direction.East];

    /// <summary>
    /// How well a way out leads to the player: 0 when the junction has no such way, 1 when the player lies behind
    /// it, 3 when the player lies mostly that way, else 2.
    /// </summary>
    public int Score(Direction direction, Vector3 playerLocation)
    {
        if (!Has(direction))
        {
            return 0;
        }

        var dx = playerLocation.X - location.X;
        var dz = playerLocation.Z - location.Z;
        var (behind, mostly) = direction switch
        {
            Direction.North => (dz < 0f, dz > MathF.Abs(dx)),
            Direction.South => (dz > 0f, -dz > MathF.Abs(dx)),
            Direction.East => (dx < 0f, dx > MathF.Abs(dz)),
            _ => (dx > 0f, -dx > MathF.Abs(dz)),
        };
        return behind ? 1 : mostly ? 3 : 2;
    }

    public Direction GetStartDirection(Vector3 playerLocation) =>
        Best(playerLocation, excluded: null) ?? AnyWay();

    /// <summary>Toward the player, never straight back while another way is open; North when no way scores.</summary>
    public Direction GetNewHostileDirection(Direction currentDirection, Vector3 playerLocation) =>
        Best(playerLocation, Reverse(currentDirection)) ?? Direction.North;

    /// <summary>Any way on but back; every junction offers at least two ways, so the draw ends.</summary>
    public Direction GetNewDirection(Direction currentDirection)
    {
        var back = Reverse(currentDirection);
        Direction pick;
        do
        {
            pick = AnyWay();
        }
        while (pick == back && availableDirections.Count > 1);

        return pick;
    }

    private Direction AnyWay() =>
        availableDirections.Count == 0 ? Direction.North : availableDirections[Rand.Range(0, availableDirections.Count)];

    private Direction? Best(Vector3 playerLocation, Direction? excluded)
    {
        Direction? best = null;
        var bestScore = 0;
        for (var i = 0; i < ChoiceOrder.Length; i++)
        {
            var direction = ChoiceOrder[i];
            var score = direction == excluded ? 0 : Score(direction, playerLocation);
            if (score > bestScore)
            {
                bestScore = score;
                best = direction;
            }
        }

        return best;
    }
}
