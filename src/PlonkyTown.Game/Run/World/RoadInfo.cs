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
    /// position (x, z) becomes (z, −x) and North becomes East.
    /// </summary>
    public void Rotate(float tileRotation)
    {
        var quarterTurns = QuarterTurns(tileRotation);
        for (var turn = 0; turn < quarterTurns; turn++)
        {
            location = new Vector3(location.Z, location.Y, -location.X);
            for (var i = 0; i < availableDirections.Count; i++)
            {
                availableDirections[i] = Clockwise(availableDirections[i]);
            }
        }
    }

    public bool Has(Direction direction) => availableDirections.Contains(direction);

    /// <summary>A tile's rotation as quarter turns; anything but 0, 90 and 180 counts as 270, as the level data does.</summary>
    public static int QuarterTurns(float tileRotation) => tileRotation switch
    {
        0f => 0,
        90f => 1,
        180f => 2,
        _ => 3,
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
