/*
 * Checks how the world places, recycles and refills tiles around the player, and how the loader
 * picks a design from the neighbours' road codes. Tests of the world set the player's position,
 * call SetUp and then advance with Frame. Tests of the loader call GetTile or GetValidTile with
 * neighbours made by Fake, then let time pass while pieces are laid. Tile (x, y) has its centre at
 * (200x + 100, 0, 200y + 100), and the distances in the assertions rest on that.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RunState;
using PlonkyTown.Game.Run.World;
using static PlonkyTown.GameTests.World.LevelText;

namespace PlonkyTown.GameTests.World;

public sealed class StreamingTests
{
    private static readonly Piece[] Crossing = [new("CityGrass"), new("CrossRoad")];

    /// <summary>Two crossroad designs, one of them a start design: every tile fits every neighbour.</summary>
    private static readonly string Crossroads = Level(
        new Design("StartCross", 1, 1, 1, 1, Start: true, Ground: Crossing),
        new Design("PlainCross", 1, 1, 1, 1, Ground: Crossing, Buildings: [new Piece("HouseCoral", X: 50f, Z: 50f)], Props: [new Piece("Tree", X: -50f, Z: -50f)]));

    [Fact]
    public void SetUp_PlacesTwoStartTiles_ThenTheFirstStepFillsTheNeighboursInOrder()
    {
        using var f = new WorldFixture(level: Crossroads);
        // Standing 20 north of the centre still keeps all nine centres within 300: the farthest,
        // (1, -1), is about 297 away.
        f.Player = new Vector3(100f, 0f, 120f);

        f.World.SetUp(true);
        // Checked before the first step, while nothing but the tiles from SetUp is live.
        Assert.All(f.World.tiles, t => Assert.True(t.td!.isStartTile));
        f.Frame(inGame: true);

        Assert.Equal(
            [(0, 0), (0, 1), (0, -1), (1, 0), (-1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1)],
            f.World.tiles.Select(t => (t.location.x, t.location.y)));
        Assert.Equal("x1 , y-1", f.At(1, -1)!.SceneObject.Name);
        Assert.Equal(new Vector3(300f, 0f, -100f), f.At(1, -1)!.Transform.Position);
    }

    /// <summary>
    /// Recycling needs a distance above 300 and placing needs one below it, so a tile exactly on
    /// the border is left as it is and cannot flicker in and out.
    /// </summary>
    [Fact]
    public void Boundary_ExactlyThreeHundredIsNeitherRecycledNorPlaced()
    {
        using var f = new WorldFixture(level: Crossroads);
        f.Player = new Vector3(100f, 0f, 100f);
        f.World.SetUp(true);

        // (0, 0)'s centre is exactly 300 away: it stays; a hair further and it goes.
        f.Player = new Vector3(400f, 0f, 100f);
        f.Frame();
        Assert.NotNull(f.At(0, 0));
        f.Player = new Vector3(400.01f, 0f, 100f);
        f.Frame();
        Assert.Null(f.At(0, 0));

        // (2, 0)'s centre is exactly 300 from (200, 100): not placed; a hair nearer and it is.
        f.World.Restart();
        f.Player = new Vector3(200f, 0f, 100f);
        Assert.False(f.World.SpawnTileAt(new TileLocation(2, 0), false, false));
        f.Player = new Vector3(200.01f, 0f, 100f);
        Assert.True(f.World.SpawnTileAt(new TileLocation(2, 0), false, false));
        // The spot is in range but already taken, so a second request must be turned down.
        Assert.False(f.World.SpawnTileAt(new TileLocation(2, 0), false, false));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NorthAndSouthTiles_AreStartDesignsOnlyInTheMenus(bool inGame, bool allStart)
    {
        using var f = new WorldFixture(level: Crossroads, seed: 7);
        f.Player = new Vector3(100f, 0f, 100f);
        f.World.SetUp(true);
        var northSouth = new List<bool>();
        for (var step = 0; step < 12; step++)
        {
            // One tile north each time: the new north and south tiles are the ones asked for.
            f.Player += new Vector3(0f, 0f, 200f);
            f.Frame(inGame);
            // Before the move this tile's centre was 400 away, so it was placed by the frame just
            // run.
            northSouth.Add(f.World.GetTileAt(new TileLocation(0, f.World.playerTileLocation.y + 1))!.td!.isStartTile);
        }

        Assert.Equal(allStart, northSouth.All(start => start));
    }

    [Fact]
    public void HeroMode_KeepsTilesTo700_AndStopsPlacingAboveEight()
    {
        using var f = new WorldFixture(level: Crossroads, mode: GameMode.Kaiju);
        Assert.Equal(WorldManager.HeroStreamRange, WorldManager.Range);
        f.World.SetUp(true);

        // No hero in this fixture: the player stands at the origin.
        f.Frame();
        Assert.Equal(9, f.World.tiles.Count);
        // The first frame brings the count to nine; the second must add nothing.
        f.Frame();
        Assert.Equal(9, f.World.tiles.Count);
    }

    [Fact]
    public void NoFittingDesign_LogsTheCodes_AndLeavesTheTileEmpty()
    {
        using var f = new WorldFixture(level: Level(new Design("OnlyCross", 1, 1, 1, 1, Start: true)));
        // A neighbour's facing side becomes the demand: the north tile's south code 2 gives n=2,
        // and the west tile's east code 3 gives w=3. The empty east tile and the absent south one
        // both give -1. The sole design has 1 on each side, so it cannot fit.
        var north = Fake(f, 0, 1, south: 2);
        var west = Fake(f, -1, 0, east: 3);
        var empty = Fake(f, 1, 0, design: false);

        var tile = f.Loader.GetTile(new TileLocation(0, 0), f.World.Transform, [north, west, empty], false, false, f.World);

        Assert.Contains("cant find tile for: n=2, s=-1, e=-1, w=3, startTile = False", f.Log.Messages);
        Assert.Null(tile.td);
        Assert.Empty(tile.junctions);
        // Pieces are normally laid over several frames, so time has to pass before an empty tile
        // proves anything.
        f.Frames(10);
        Assert.Equal(0, tile.SceneObject.Transform.GetChild(0).ChildCount);
    }

    [Fact]
    public void EmptyNeighbour_AsksNothing()
    {
        using var f = new WorldFixture(level: Crossroads);
        var empty = Fake(f, 0, 1, design: false);
        Assert.NotNull(f.Loader.GetValidTile(new TileLocation(0, 0), [empty], false, f.World));
        // The loader keeps the demands of its latest search in these fields. -1 means no demand,
        // which differs from 0, a code that a neighbour can really ask for.
        Assert.Equal((-1, -1, -1, -1), (f.Loader.north, f.Loader.south, f.Loader.east, f.Loader.west));
    }

    [Fact]
    public void Placement_SpreadsOverThreeSeconds_ButIsImmediateAtSetUp()
    {
        var ground = Enumerable.Range(0, 59).Select(i => new Piece("CityPavement", X: i - 30f)).Prepend(new Piece("CityGrass")).ToArray();
        using var f = new WorldFixture(level: Level(new Design("Sixty", 0, 0, 0, 0, Start: true, Ground: ground)));
        f.Player = new Vector3(100f, 0f, 100f);

        f.World.SetUp(true);
        Assert.Equal(60, f.At(0, 0)!.groundPieces.Count);

        // Sixty pieces over three seconds is 20 a second, so about 10 are down after half a second
        // and all of them after 3.1. Running the host alone keeps the world's own step out of the
        // measurement.
        var tile = f.Loader.GetTile(new TileLocation(5, 5), f.World.Transform, [], firstRun: false, startTile: false, f.World);
        f.Host.RunSeconds(0.5f);
        Assert.InRange(tile.groundPieces.Count, 10, 12);
        f.Host.RunSeconds(2.6f);
        Assert.Equal(60, tile.groundPieces.Count);
    }

    [Fact]
    public void ResetDuringPlacement_StopsIt_AndASecondSetUpPlacesOnlyItsOwnDesign()
    {
        var pavements = Enumerable.Range(0, 30).Select(i => new Piece("CityPavement", X: i)).ToArray();
        var plazas = Enumerable.Range(0, 5).Select(i => new Piece("CityPlaza", X: i)).ToArray();
        using var f = new WorldFixture(level: Level(new Design("Pavements", 0, 0, 0, 0, Ground: pavements), new Design("Plazas", 1, 1, 1, 1, Ground: plazas)));
        var tile = f.Loader.GetTile(new TileLocation(0, 0), f.World.Transform, [], false, false, f.World);
        f.Host.RunSeconds(1f);

        f.Loader.RecycleTile(tile);
        // The neighbour's south code 1 rules out Pavements, whose sides are 0, so Plazas is the
        // one design that fits.
        var again = f.Loader.GetTile(new TileLocation(0, 0), f.World.Transform, [Fake(f, 0, 1, south: 1)], false, false, f.World);
        f.Host.RunSeconds(4f);

        // The same tile object has to come back, or the test would miss a first placement that was
        // still running and adding pavements to it.
        Assert.Same(tile, again);
        Assert.Equal(Enumerable.Repeat("CityPlaza", 5), again.groundPieces.Select(g => g.name));
    }

    [Fact]
    public void Recycling_ParksPiecesOff_ReusesTilesAndPieces()
    {
        using var f = new WorldFixture(level: Crossroads);
        f.Player = new Vector3(100f, 0f, 100f);
        f.World.SetUp(true);
        // At 60 frames a second, 200 frames outlast the three seconds of placement, so the
        // counters below include each piece.
        f.Frames(200);
        var tiles = f.Loader.TilesCreated;
        var pieces = f.Loader.PiecesCreated;
        var tile = f.At(1, 1)!;
        var building = tile.buildings[0];

        f.World.Restart();

        Assert.Empty(f.World.tiles);
        Assert.False(tile.alive);
        Assert.False(building.SceneObject.ActiveSelf);
        // A parked piece hangs under the loader at local zero and is filed by its template name,
        // which is how the next request finds it.
        Assert.Same(f.Loader.Transform, building.Transform.Parent);
        Assert.Equal(Vector3.Zero, building.Transform.LocalPosition);
        Assert.Contains(building.SceneObject, f.Loader.recycleDictionary["HouseCoral"]);

        f.World.SetUp(false);
        f.Frames(200);
        // The second build must be served wholly from the pools, so neither counter may move.
        Assert.Equal((tiles, pieces), (f.Loader.TilesCreated, f.Loader.PiecesCreated));
    }

    [Fact]
    public void RemoveExistingCows_TakesOnlyTheCows()
    {
        var props = Enumerable.Range(0, 24).Select(i => new Piece(i % 2 == 0 ? "Tree" : "Bench", X: i * 4f - 48f)).ToArray();
        using var f = new WorldFixture(level: Level(new Design("Orchard", 0, 0, 0, 0, Start: true, Props: props)), seed: 3);
        // Has to be set before SetUp, which lays the pieces at once and decides on cows as it does
        // so.
        GameData.CanSpawnCows = true;
        f.World.SetUp(true);
        var tile = f.At(0, 0)!;
        // Copied before the removal, because the tile's own list is about to change. The later
        // comparison also proves that the order of the remaining props is kept.
        var keep = tile.props.Where(p => !p.IsCow).ToList();
        Assert.Contains(tile.props, p => p.IsCow);

        f.World.RemoveExistingCows();

        Assert.Equal(keep, tile.props);
        Assert.All(f.Loader.recycleDictionary["Cow"], cow => Assert.False(cow.ActiveSelf));
    }

    /// <summary>A live tile standing in for a neighbour with the given codes (none for an empty tile).</summary>
    private static Tile Fake(WorldFixture f, int x, int y, int north = 0, int south = 0, int east = 0, int west = 0, bool design = true)
    {
        // Made straight from the template, so no design is chosen for it. Road codes that are not
        // given are 0, which is a real demand and not the same as asking nothing.
        var tile = SceneObject.Instantiate(f.Loader.tileTemplate!, f.World.Transform);
        tile.location = new TileLocation(x, y);
        if (design)
        {
            tile.td = new TileData { northRoads = north, southRoads = south, eastRoads = east, westRoads = west };
        }

        return tile;
    }
}
