namespace PlonkyTown.Game.Run.World;

/// <summary>
/// One tile design in one of its four rotations, read from the level data and shared by every tile that shows it.
/// Road codes are of the sides after rotation; two tiles touch only where the codes of the touching sides agree.
/// </summary>
public sealed class TileData
{
    /// <summary>The code the fit rule uses for a side that asks nothing; never a design's own code.</summary>
    public const int FreeSide = -1;

    public float tileRotation;
    public int northRoads;
    public int southRoads;
    public int eastRoads;
    public int westRoads;
    public bool isStartTile;
    public readonly List<GroundData> groundInfo = [];
    public readonly List<BuildingData> buildingInfo = [];
    public readonly List<PropData> propInfo = [];

    /// <summary>The design's name in the level file (for messages only).</summary>
    public string designName = "";

    /// <summary>The zone the export tool writes for a design; the game does not read it back.</summary>
    public enum TileArea
    {
        Suburb = 0,
        Industrial = 1,
        City = 2,
    }

    /// <summary>
    /// Stores the codes read from the file's sides on the record's sides for a clockwise turn (north turns to
    /// east); anything but 0, 90 and 180 is 270.
    /// </summary>
    public void SetRoads(int rotation, int north, int east, int south, int west)
    {
        tileRotation = rotation switch
        {
            0 => 0f,
            90 => 90f,
            180 => 180f,
            _ => 270f,
        };
        switch (rotation)
        {
            case 0:
                (northRoads, eastRoads, southRoads, westRoads) = (north, east, south, west);
                break;
            case 90:
                (eastRoads, southRoads, westRoads, northRoads) = (north, east, south, west);
                break;
            case 180:
                (southRoads, westRoads, northRoads, eastRoads) = (north, east, south, west);
                break;
            default:
                (westRoads, northRoads, eastRoads, southRoads) = (north, east, south, west);
                break;
        }
    }

    public int PieceCount => groundInfo.Count + buildingInfo.Count + propInfo.Count;

    public override string ToString() => $"{designName} at {tileRotation} (n={northRoads}, s={southRoads}, e={eastRoads}, w={westRoads})";
}
