/*
 * Turns one tile design into a JSON object. GetJson writes the tile's own fields first, then
 * collects the ground, building and prop pieces below its scene object, has CheckNames vet their
 * names, and joins the pieces' own GetJson texts into three arrays. The three lists are working
 * storage refilled on each call, so a piece added to the scene shows up in the next export. A bad
 * piece name throws, and no text is returned for that tile.
 */
using System.Text;
using PlonkyTown.Engine.Core;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.Game.Run.Tools;

/// <summary>
/// The root of a tile design in the export tool's scene: its zone, start flag, threat range and the road codes of
/// its unrotated sides. Its pieces are the ground, building and prop components of its active descendants.
/// </summary>
public sealed class TilePrefab : Component
{
    public TileData.TileArea zone;
    public bool isStartTile;
    public float minThreatLevel;
    public float maxThreatLevel = 1000f;
    public int northRoads;
    public int southRoads;
    public int eastRoads;
    public int westRoads;

    private readonly List<GroundPiece> ground = [];
    private readonly List<BuildingPiece> buildings = [];
    private readonly List<PropPiece> props = [];

    /// <summary>The tile object of the level file.</summary>
    public string GetJson()
    {
        var builder = new StringBuilder(4096);
        builder.Append('{');
        // The tile's own name is escaped by the pair writer, so CheckNames looks at piece names
        // alone.
        REUtility.JSONParsing.AppendKeyValueJSONPair("Name", Name, builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("StartTile", isStartTile, builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("MinThreatLevel", minThreatLevel, builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("MaxThreatLevel", maxThreatLevel, builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("Zone", zone.ToString(), builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("NorthRoads", northRoads, builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("SouthRoads", southRoads, builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("EastRoads", eastRoads, builder);
        builder.Append(',');
        REUtility.JSONParsing.AppendKeyValueJSONPair("WestRoads", westRoads, builder);
        // This comma can stand unconditionally because the Ground array follows even when it is
        // empty.
        builder.Append(',');

        // The lists outlive the call, so they are emptied first; otherwise pieces from an earlier
        // call could be written twice.
        ground.Clear();
        buildings.Clear();
        props.Clear();
        SceneObject.GetComponentsInChildren(false, ground);
        SceneObject.GetComponentsInChildren(false, buildings);
        SceneObject.GetComponentsInChildren(false, props);
        // Has to come after the lists are filled and before any piece is written, since it checks
        // what they hold now.
        CheckNames();
        builder.Append("\"Ground\":[");
        for (var i = 0; i < ground.Count; i++)
        {
            // The comma goes in front of each piece but the first, so no trailing comma is left:
            // two pieces give [a,b] and none gives [].
            builder.Append(i == 0 ? "" : ",").Append(ground[i].GetJson());
        }

        builder.Append("],\"Buildings\":[");
        for (var i = 0; i < buildings.Count; i++)
        {
            builder.Append(i == 0 ? "" : ",").Append(buildings[i].GetJson());
        }

        builder.Append("],\"Props\":[");
        for (var i = 0; i < props.Count; i++)
        {
            builder.Append(i == 0 ? "" : ",").Append(props[i].GetJson());
        }

        builder.Append("]}");
        return builder.ToString();
    }

    /// <summary>Piece names go into the file as they are: one that would break the document is refused here.</summary>
    private void CheckNames()
    {
        for (var i = 0; i < ground.Count; i++)
        {
            CheckName(ground[i].name);
        }

        for (var i = 0; i < buildings.Count; i++)
        {
            CheckName(buildings[i].name);
        }

        for (var i = 0; i < props.Count; i++)
        {
            CheckName(props[i].name);
        }
    }

    /// <summary>
    /// Throws on the first character that JSON would need escaped. The message names the tile and
    /// the piece so that the design can be found in the scene.
    /// </summary>
    private void CheckName(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (name[i] is '"' or '\\' || char.IsControl(name[i]))
            {
                throw new InvalidOperationException($"LevelExporter:: tile \"{Name}\": the piece name \"{name}\" holds a quote, a backslash or a control character");
            }
        }

        // An empty name passes the loop above untouched, so it needs its own test.
        if (name.Length == 0)
        {
            throw new InvalidOperationException($"LevelExporter:: tile \"{Name}\": a piece has no name");
        }
    }
}
