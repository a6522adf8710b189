using System.Numerics;

namespace PlonkyTown.Game.Run.World;

/// <summary>A road junction of a tile: where it is and the directions a vehicle may leave it in.</summary>
public sealed partial class RoadInfo(Vector3 location)
{
    /// <summary>The junction centre; in the tile's own frame until the tile turns it and moves it into the world.</summary>
    public Vector3 location = location;

    public readonly List<Direction> availableDirections = new(4);

    /// <summary>
    /// Turns a junction built in the tile's frame by the tile's rotation, clockwise seen from above: at 90 the
    /// position (x, z) becomes (z, −x) and North becomes East. The turned ways are listed North, East, South, West
    /// by the way each came from, which is the order a random pick draws from; any angle but a quarter turn leaves
    /// the junction as it is.
    /// </summary>
    public void Rotate(float tileRotation)
    {
        var quarterTurns = QuarterTurns(tileRotation);
        if (quarterTurns <= 0)
        {
            return;
        }

        for (var turn = 0; turn < quarterTurns; turn++)
        {
            location = new Vector3(location.Z, location.Y, -location.X);
        }

        var hadNorth = Has(Direction.North);
        var hadEast = Has(Direction.East);
        var hadSouth = Has(Direction.South);
        var hadWest = Has(Direction.West);
        availableDirections.Clear();
        AddTurned(hadNorth, Direction.North, quarterTurns);
        AddTurned(hadEast, Direction.East, quarterTurns);
        AddTurned(hadSouth, Direction.South, quarterTurns);
        AddTurned(hadWest, Direction.West, quarterTurns);
    }

    private void AddTurned(bool had, Direction direction, int quarterTurns)
    {
        if (!had)
        {
            return;
        }

        for (var turn = 0; turn < quarterTurns; turn++)
        {
            direction = Clockwise(direction);
        }

        availableDirections.Add(direction);
    }

    public bool Has(Direction direction) => availableDirections.Contains(direction);

    /// <summary>A tile's rotation as quarter turns, or 0 for an angle that is not a quarter turn.</summary>
    public static int QuarterTurns(float tileRotation) => tileRotation switch
    {
        90f => 1,
        180f => 2,
        270f => 3,
        _ => 0,
    };

    public static Direction Clockwise(Direction direction) => direction switch
    {
        Direction.North => Direction.East,
        Direction.East => Direction.South,
        Direction.South => Direction.West,
        _ => Direction.North,
    };

    public static Direction Reverse(Direction direction) => direction switch
    {
        Direction.North => Direction.South,
        Direction.South => Direction.North,
        Direction.East => Direction.West,
        _ => Direction.East,
    };
}
