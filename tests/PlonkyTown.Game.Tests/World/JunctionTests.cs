/*
 * Checks how road pieces in a level become a tile's junctions, and how those junctions turn and
 * are looked up. The tile tests write a one-design level as text, let WorldFixture load it, and
 * have Place set up a tile from a chosen loader record, so the streamer's own choice of tiles
 * plays no part. Results are compared in world units, where tile (0, 0) has its centre at (100,
 * 100). The pumpkin and RoadInfo tests call their code directly and need no world.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.World;
using static PlonkyTown.GameTests.World.LevelText;
using D = PlonkyTown.Game.Run.World.Direction;

namespace PlonkyTown.GameTests.World;

public sealed class JunctionTests
{
    /// <summary>
    /// Each piece sits at Z 50, so a junction in the middle of its piece lands at (100, 150).
    /// SmallRoad's junction lies 10 away from its piece's origin and that offset turns with the
    /// piece: (0, -10) at yaw 0 gives z 140, and a quarter turn makes it (-10, 0), giving x 90. The
    /// order of the directions matters, because they are compared as lists.
    /// </summary>
    public static TheoryData<string, float, D[], float, float> Pieces => new()
    {
        // piece, its Y angle, the directions out, where the junction lands in tile (0, 0) at rotation 0
        { "CrossRoad", 90f, [D.North, D.South, D.East, D.West], 100f, 150f },
        { "TJunction", 0f, [D.East, D.South, D.West], 100f, 150f },
        { "TJunction", 90f, [D.North, D.West, D.South], 100f, 150f },
        { "TJunction", 180f, [D.North, D.West, D.East], 100f, 150f },
        { "TJunction", 270f, [D.North, D.South, D.East], 100f, 150f },
        { "Corner", 0f, [D.North, D.West], 100f, 150f },
        { "Corner", 90f, [D.North, D.East], 100f, 150f },
        { "Corner", 180f, [D.South, D.East], 100f, 150f },
        { "Corner", 270f, [D.South, D.West], 100f, 150f },
        { "SmallRoad", 0f, [D.East, D.West], 100f, 140f },
        { "SmallRoad", 180f, [D.East, D.West], 100f, 160f },
        { "SmallRoad", 90f, [D.North, D.South], 90f, 150f },
        { "SmallRoad", 270f, [D.North, D.South], 110f, 150f },
        { "FantasyRoad", 0f, [D.East, D.West], 100f, 150f },
        { "FantasyCorner", 180f, [D.South, D.East], 100f, 150f },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void RoadPiece_GivesAJunction_WithItsDirections_AndTheCityStraightOffset(string piece, float yaw, D[] directions, float x, float z)
    {
        // The name's prefix picks the world, and with it which of the two level files the text
        // stands in for.
        using var f = new WorldFixture(fantasy: piece.StartsWith("Fantasy", StringComparison.Ordinal), level: Level(new Design("One", 0, 0, 0, 0, Ground: [new Piece(piece, Z: 50f, Yaw: yaw)])));
        var tile = Place(f, 0, new TileLocation(0, 0));

        var junction = Assert.Single(tile.junctions);
        Assert.Equal(directions, junction.availableDirections);
        Assert.Equal(new Vector3(x, 0f, z), junction.location);
    }

    /// <summary>
    /// A clockwise quarter turn takes an offset (x, z) to (z, -x), so (10, 30) becomes (30, -10),
    /// then (-10, -30), then (-30, 10). The rows go up by angle, which is why the record numbers
    /// run 0, 2, 1, 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 10f, 30f, new[] { D.North, D.East })]
    [InlineData(2, 90f, 30f, -10f, new[] { D.East, D.South })]
    [InlineData(1, 180f, -10f, -30f, new[] { D.South, D.West })]
    [InlineData(3, 270f, -30f, 10f, new[] { D.West, D.North })]
    public void TileRotation_TurnsJunctionsClockwise(int record, float rotation, float x, float z, D[] directions)
    {
        // A corner at (10, 30) open north and east; records come 0, 180, 90, 270.
        using var f = new WorldFixture(level: Level(new Design("Bend", 0, 0, 0, 0, Ground: [new Piece("Corner", X: 10f, Z: 30f, Yaw: 90f)])));
        var tile = Place(f, record, new TileLocation(0, 0));

        Assert.Equal(rotation, tile.td!.tileRotation);
        var junction = Assert.Single(tile.junctions);
        Assert.Equal(new Vector3(100f + x, 0f, 100f + z), junction.location);
        Assert.Equal(directions, junction.availableDirections);
        // The ground has to turn by the same angle as the junctions, or the road pieces and the
        // ways out would disagree.
        Assert.Equal(rotation, tile.groundHolder!.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// The junctions lie at (100, 100), (100, 140), (100, 180), (140, 100) and (101, 60), in the
    /// order of the ground pieces, which the indexes below rely on. North has two in line and must
    /// give the nearer.
    /// </summary>
    [Fact]
    public void NextJunction_IsTheNearestStraightAhead_AndSpawnSpotsKeepToTheRange()
    {
        var ground = new[]
        {
            new Piece("FantasyCrossRoad"), new Piece("FantasyRoad", Z: 40f, Yaw: 90f), new Piece("FantasyRoad", Z: 80f, Yaw: 90f),
            new Piece("FantasyRoad", X: 40f), new Piece("FantasyRoad", X: 1f, Z: -40f, Yaw: 90f),
        };
        using var f = new WorldFixture(fantasy: true, level: Level(new Design("Grid", 0, 0, 0, 0, Ground: ground)));
        var tile = Place(f, 0, new TileLocation(0, 0));
        var centre = tile.junctions[0];

        Assert.Same(tile.junctions[1], tile.GetNextJunction(D.North, centre));
        Assert.Same(tile.junctions[3], tile.GetNextJunction(D.East, centre));
        Assert.Null(tile.GetNextJunction(D.South, centre)); // one unit off the line
        Assert.Null(tile.GetNextJunction(D.West, centre));
        // The closest junction, (101, 60), is about 260 away, so a range of 100 must give null and
        // not the best of what there is.
        Assert.Null(tile.GetVechileSpawnSpot(new Vector3(100f, 0f, -200f), 100f));
        // The junction at z 180 is 5 away and within the range of 10; the one at z 140 is 45 away.
        Assert.Same(tile.junctions[2], tile.GetVechileSpawnSpot(new Vector3(100f, 0f, 185f), 10f));
    }

    /// <summary>
    /// In these rows the gap is split into equal steps of 40 or more: 200 gives five of 40, 180
    /// gives four of 45, and 39 is too short for any spot. At 180 the middle spot, 90, is equally
    /// far from both ends and must come from just one of them.
    /// </summary>
    [Theory]
    [InlineData(200f, new[] { 40f, 80f, 120f, 160f })]
    [InlineData(180f, new[] { 45f, 90f, 135f })]
    [InlineData(39f, new float[0])]
    public void Pumpkins_LineTheRoadBetweenTwoJunctions_WithNoneDoubledInTheMiddle(float distance, float[] between)
    {
        // The southern junction lays northwards, the northern one southwards, as each lays its own directions.
        var fromSouth = Game.Run.World.Tile.PumpkinSpots(D.North, distance);
        // Spots are measured from the junction that lays them, so the northern ones are converted
        // to distances from the south.
        var fromNorth = Game.Run.World.Tile.PumpkinSpots(D.South, distance).Select(s => distance - s);
        // Concat keeps duplicates, so a middle spot laid from both ends would show up twice and
        // fail the comparison.
        Assert.Equal(between, fromSouth.Concat(fromNorth).Order().Select(s => MathF.Round(s, 3)));
    }

    /// <summary>
    /// At 90 the ways are taken as north, south, west and turned to east, west, north, whatever
    /// order they were added in. The rows for 0, 45, -90 and 360 expect both the position and the
    /// list untouched, so -90 is not treated as 270.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, -10f, new[] { D.East, D.West, D.North })]
    [InlineData(180f, -10f, -30f, new[] { D.South, D.North, D.East })]
    [InlineData(270f, -30f, 10f, new[] { D.West, D.East, D.South })]
    [InlineData(0f, 10f, 30f, new[] { D.North, D.West, D.South })]
    [InlineData(45f, 10f, 30f, new[] { D.North, D.West, D.South })]
    [InlineData(-90f, 10f, 30f, new[] { D.North, D.West, D.South })]
    [InlineData(360f, 10f, 30f, new[] { D.North, D.West, D.South })]
    public void RoadInfo_Rotate_ListsTheTurnedWaysNorthEastSouthWest_AndIgnoresOtherAngles(float rotation, float x, float z, D[] directions)
    {
        // Listed out of order on purpose: the turned list follows the ways' own order, not the entries'.
        var junction = new RoadInfo(new Vector3(10f, 0f, 30f));
        junction.availableDirections.AddRange([D.North, D.West, D.South]);

        junction.Rotate(rotation);

        Assert.Equal(new Vector3(x, 0f, z), junction.location);
        Assert.Equal(directions, junction.availableDirections);
    }

    /// <summary>A tile at the location showing the given record of the loader (set up at once).</summary>
    internal static Game.Run.World.Tile Place(WorldFixture f, int record, TileLocation at)
    {
        var tile = SceneObject.Instantiate(f.Loader.tileTemplate!, f.World.Transform);
        tile.SetLocation(at);
        // The loader's lists are already filled here because WorldFixture runs a frame before its
        // constructor returns. The record number picks a design and its rotation together, as each
        // design gives four records.
        tile.SetUp(f.Loader.tileInfo[record], f.Loader.templateMap, f.Loader.recycleDictionary, firstRun: true, f.Loader);
        return tile;
    }
}
