using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// A tile design drawn as a 9 × 9 grid of 200/9-unit cells, north row first: '#' is road, letters are building
/// lots, small letters prop spots (each world's legend says which). Its road codes come from the grid's edges.
/// </summary>
public sealed record TileDesign(string Name, bool Start, TileData.TileArea Zone, string[] Rows)
{
    public const int Cells = 9;

    public const int Middle = 4;

    /// <summary>The side of one grid cell.</summary>
    public const float Cell = 200f / Cells;

    public bool IsRoad(int column, int row) =>
        column >= 0 && column < Cells && row >= 0 && row < Cells && Rows[row][column] == '#';

    public char At(int column, int row) => Rows[row][column];

    /// <summary>The columns (north and south edges) or rows (east and west edges) where a road leaves the tile.</summary>
    public List<int> Exits(Direction side)
    {
        var exits = new List<int>();
        for (var i = 0; i < Cells; i++)
        {
            var road = side switch
            {
                Direction.North => IsRoad(i, 0),
                Direction.South => IsRoad(i, Cells - 1),
                Direction.East => IsRoad(Cells - 1, i),
                _ => IsRoad(0, i),
            };
            if (road)
            {
                exits.Add(i);
            }
        }

        return exits;
    }
}
