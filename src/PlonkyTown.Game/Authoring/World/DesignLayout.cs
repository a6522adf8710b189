/*
 * Computes where the pieces of one tile go, without creating any scene objects. Lay checks the
 * grid, then visits it row by row: a road cell becomes a road piece chosen from its neighbours,
 * and any other cell is looked up in the legend, which may give a plate, a building or a prop. Row
 * 0 is the north edge at +z and column 0 the west edge at -x, and the neighbour tests, yaws and
 * cell centres all depend on that. Choices that look random come from Variant, so the same design
 * gives the same layout each time.
 */
using System.Numerics;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Authoring.World;

/// <summary>
/// Turns a design's grid into its pieces: the base plate, one road piece per road cell chosen by which neighbours
/// it joins, a floor plate under each lot, then the buildings and the props. Also derives the road codes.
/// </summary>
public static class DesignLayout
{
    /// <summary>The road codes of the unrotated design: north, east, south, west.</summary>
    public static (int North, int East, int South, int West) Codes(TileDesign design, WorldLegend legend) => (
        legend.Code(design.Name, Direction.North, design.Exits(Direction.North)),
        legend.Code(design.Name, Direction.East, design.Exits(Direction.East)),
        legend.Code(design.Name, Direction.South, design.Exits(Direction.South)),
        legend.Code(design.Name, Direction.West, design.Exits(Direction.West)));

    public static List<PieceSpot> Lay(TileDesign design, WorldLegend legend)
    {
        // Must come first, since the loops below index the grid as a full square.
        Check(design);
        var ground = new List<PieceSpot> { new(PieceKind.Ground, legend.BasePlate, Vector3.Zero, 0f, Vector3.One) };
        var plates = new List<PieceSpot>();
        var buildings = new List<PieceSpot>();
        var props = new List<PieceSpot>();
        for (var row = 0; row < TileDesign.Cells; row++)
        {
            for (var column = 0; column < TileDesign.Cells; column++)
            {
                var centre = CellCentre(column, row);
                if (design.IsRoad(column, row))
                {
                    ground.Add(RoadPiece(design, legend, column, row, centre));
                    continue;
                }

                var variant = Variant(design.Name, column, row);
                var (kind, piece, plate) = legend.Lot(design.At(column, row), variant);
                if (plate is not null)
                {
                    // Plates lie 0.02 above the base plate and roads 0.04, so that flat pieces do
                    // not share one height and flicker.
                    plates.Add(new PieceSpot(PieceKind.Ground, plate, centre + new Vector3(0f, 0.02f, 0f), 0f, Vector3.One));
                }

                if (piece is null)
                {
                    continue;
                }

                // Tries south, east, west, then north, and the first road found wins, so a lot
                // between two roads faces the earlier one. Diagonal cells do not count.
                var yaw = FacingRoad(design, column, row);
                if (kind == PieceKind.Building)
                {
                    buildings.Add(new PieceSpot(kind, piece, centre, yaw, Vector3.One));
                }
                else
                {
                    props.Add(PropSpot(piece, centre, yaw, variant));
                }
            }
        }

        // The result is ordered base plate and roads, plates, buildings, props, and DesignTiles
        // creates the children in that order.
        ground.AddRange(plates);
        ground.AddRange(buildings);
        ground.AddRange(props);
        return ground;
    }

    /// <summary>
    /// The middle cell lies at the origin. Rows count southwards while z grows northwards, hence
    /// the swapped subtraction: one column right of the middle and two rows up gives x = +1 cell, z
    /// = +2 cells.
    /// </summary>
    public static Vector3 CellCentre(int column, int row) =>
        new((column - TileDesign.Middle) * TileDesign.Cell, 0f, (TileDesign.Middle - row) * TileDesign.Cell);

    /// <summary>A number that tells neighbouring lots of the same letter apart, the same on every machine.</summary>
    public static int Variant(string design, int column, int row)
    {
        // A hand-written hash, because string.GetHashCode differs between runs of the program.
        var hash = 17;
        for (var i = 0; i < design.Length; i++)
        {
            hash = unchecked((hash * 31) + design[i]);
        }

        // The remainder is taken before Abs, which keeps Abs away from int.MinValue, on which it
        // throws. The result lies in 0 to 1008, and PropSpot relies on it not being negative.
        return Math.Abs(unchecked((hash * 7) + (column * 13) + (row * 29)) % 1009);
    }

    private static PieceSpot PropSpot(string piece, Vector3 centre, float yaw, int variant)
    {
        // Trees stand a little off the cell centre and differ in size, so a row of them looks planted, not printed.
        if (piece is "Tree" or "Palm" or "OakTree")
        {
            // Different digits of the variant drive each value: 100 gives dx = (2 - 3) * 1.2 =
            // -1.2, dz = (0 - 3) * 1.2 = -3.6, size 0.85 and yaw 100. Offsets stay within 3.6
            // either way and sizes within 0.85 to 1.15. The yaw towards the road is ignored for
            // trees.
            var dx = ((variant % 7) - 3) * 1.2f;
            var dz = (((variant / 7) % 7) - 3) * 1.2f;
            var size = 0.85f + ((variant % 5) * 0.075f);
            return new PieceSpot(PieceKind.Prop, piece, centre + new Vector3(dx, 0f, dz), variant % 360, new Vector3(size, size, size));
        }

        return new PieceSpot(PieceKind.Prop, piece, centre, yaw, Vector3.One);
    }

    private static PieceSpot RoadPiece(TileDesign design, WorldLegend legend, int column, int row, Vector3 centre)
    {
        var last = TileDesign.Cells - 1;
        // A road cell on the tile's edge counts as joined to the outside, so roads run through to
        // the next tile. A cell in row 0 with road only to its south therefore has two joins and
        // becomes a straight piece.
        var n = row == 0 || design.IsRoad(column, row - 1);
        var s = row == last || design.IsRoad(column, row + 1);
        var e = column == last || design.IsRoad(column + 1, row);
        var w = column == 0 || design.IsRoad(column - 1, row);
        var count = (n ? 1 : 0) + (s ? 1 : 0) + (e ? 1 : 0) + (w ? 1 : 0);
        // Yaw 0 assumes how each piece is modelled: the T closed to the north, the straight
        // running east to west, the corner joining north and west, the end open to the north. Each
        // 90 degrees turns north to east. The two straight cases must stay ahead of the plain 2,
        // which takes whatever remains as a corner.
        var offset = legend.StraightPivotOffset;
        (string Name, float Yaw, Vector3 Pivot) piece = count switch
        {
            4 => (legend.CrossRoad, 0f, Vector3.Zero),
            3 => (legend.TJunction, !n ? 0f : !e ? 90f : !s ? 180f : 270f, Vector3.Zero),
            2 when e && w => (legend.StraightRoad, 0f, new Vector3(0f, 0f, offset)),
            2 when n && s => (legend.StraightRoad, 90f, new Vector3(offset, 0f, 0f)),
            2 => (legend.Corner, n && w ? 0f : n && e ? 90f : s && e ? 180f : 270f, Vector3.Zero),
            1 => (legend.RoadEnd, n ? 0f : e ? 90f : s ? 180f : 270f, Vector3.Zero),
            _ => throw new InvalidOperationException($"TileDesigns:: {design.Name}: the road at ({column}, {row}) joins nothing"),
        };
        return new PieceSpot(PieceKind.Ground, piece.Name, centre + piece.Pivot + new Vector3(0f, 0.04f, 0f), piece.Yaw, Vector3.One);
    }

    /// <summary>The yaw that turns a piece's front (+z) to the nearest road; south when no road is next to it.</summary>
    private static float FacingRoad(TileDesign design, int column, int row) =>
        design.IsRoad(column, row + 1) ? 180f
        : design.IsRoad(column + 1, row) ? 90f
        : design.IsRoad(column - 1, row) ? 270f
        : design.IsRoad(column, row - 1) ? 0f
        : 180f;

    /// <summary>
    /// Throws unless the grid is TileDesign.Cells square, naming the design and the offending row.
    /// </summary>
    private static void Check(TileDesign design)
    {
        if (design.Rows.Length != TileDesign.Cells)
        {
            throw new InvalidOperationException($"TileDesigns:: {design.Name}: {design.Rows.Length} rows, not {TileDesign.Cells}");
        }

        for (var row = 0; row < design.Rows.Length; row++)
        {
            if (design.Rows[row].Length != TileDesign.Cells)
            {
                throw new InvalidOperationException($"TileDesigns:: {design.Name}: row {row} is {design.Rows[row].Length} cells wide, not {TileDesign.Cells}");
            }
        }
    }
}
