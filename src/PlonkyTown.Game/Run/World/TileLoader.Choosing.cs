using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Run.World;

/// <summary>Choosing a design whose roads join the live neighbours, and handing out a tile object for it.</summary>
public abstract partial class TileLoader
{
    /// <summary>One of the designs that fit the location's live neighbours, chosen at random; none when none fits.</summary>
    public TileData? GetValidTile(TileLocation location, List<Tile> tiles, bool startTile, WorldManager world)
    {
        EnsureLoaded();
        north = south = east = west = TileData.FreeSide;
        for (var i = 0; i < tiles.Count; i++)
        {
            var other = tiles[i];

            // An empty neighbour has no roads and so asks nothing of this side.
            if (other.td is not { } design)
            {
                continue;
            }

            if (other.location.IsNorthOf(location))
            {
                north = design.southRoads;
            }
            else if (other.location.IsSouthOf(location))
            {
                south = design.northRoads;
            }
            else if (other.location.IsWestOf(location))
            {
                west = design.eastRoads;
            }
            else if (other.location.IsEastOf(location))
            {
                east = design.westRoads;
            }
        }

        validTiles.Clear();
        for (var i = 0; i < tileInfo.Count; i++)
        {
            if (world.TileFits(startTile, north, south, east, west, tileInfo[i]))
            {
                validTiles.Add(tileInfo[i]);
            }
        }

        if (validTiles.Count > 0)
        {
            return validTiles[Rand.Range(0, validTiles.Count)];
        }

        Runtime.Log.Info($"cant find tile for: n={north}, s={south}, e={east}, w={west}, startTile = {(startTile ? "True" : "False")}");
        return null;
    }

    /// <summary>An idle tile object (or a new one) at the location, set up with a fitting design or empty.</summary>
    public Tile GetTile(TileLocation location, Transform parent, List<Tile> tiles, bool firstRun, bool startTile, WorldManager world)
    {
        var design = GetValidTile(location, tiles, startTile, world);
        var tile = NewTile(parent);
        tile.SetLocation(location);
        tile.SetUp(design, templateMap, recycleDictionary, firstRun, this);
        return tile;
    }
}
