/*
 * Turns the text of a level file into TileData records, one for each design and rotation. Read
 * parses the JSON, walks the "Tiles" array and hands each entry to Build once per rotation. Build
 * fetches the start flag, the four road codes and the three piece lists through small typed
 * readers, which look keys up with Require and report faults through Where. The rotation affects
 * only the roads and the start flag; piece positions and angles are stored as written. A fault
 * leaves by exception, so a caller gets the complete list or nothing.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace PlonkyTown.Game.Run.World;

/// <summary>
/// Reads a level file: an object whose "Tiles" array holds the designs. Strict: every key the game reads is
/// required and must hold the type it is written as; the first fault stops the read with one error naming the
/// file, the tile and the key. Numbers are JSON numbers, so the process culture never enters.
/// </summary>
public static class LevelDataReader
{
    /// <summary>The four rotations of every design, in the order the streamer draws from.</summary>
    public static readonly int[] RotationOrder = [0, 180, 90, 270];

    /// <summary>Four records per design, in file order: rotations 0, 180, 90, 270.</summary>
    public static List<TileData> Read(string file, string text)
    {
        // Only the parse sits inside the try, so a fault raised later, which already names its
        // tile and key, is not wrapped again. No tile is known yet, hence the dashes.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new LevelDataException(file, "-", "-", "not valid JSON (" + e.Message + ")");
        }

        // Each JsonElement is a view into the document and stops working once it is disposed, so
        // all values must be copied out before this block ends.
        using (document)
        {
            var root = document.RootElement;
            // The kind test must come first, because TryGetProperty throws
            // InvalidOperationException on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("Tiles", out var tiles) || tiles.ValueKind != JsonValueKind.Array)
            {
                throw new LevelDataException(file, "-", "Tiles", "missing or not an array");
            }

            var records = new List<TileData>(tiles.GetArrayLength() * 4);
            var index = 0;
            foreach (var entry in tiles.EnumerateArray())
            {
                var where = new Where(file, index, entry);
                // The records of design i fill places 4i to 4i + 3: design 2 at rotation 90 lands
                // at 2 * 4 + 2 = 10. The entry is read afresh for each rotation, so the four
                // records share no piece objects.
                for (var r = 0; r < RotationOrder.Length; r++)
                {
                    records.Add(Build(entry, RotationOrder[r], where));
                }

                index++;
            }

            return records;
        }
    }

    /// <summary>One rotated record from one tile object of the file.</summary>
    public static TileData Build(JsonElement entry, int rotation, string file = "level data", int index = 0) =>
        Build(entry, rotation, new Where(file, index, entry));

    private static TileData Build(JsonElement entry, int rotation, Where where)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw where.Fault("-", "not an object");
        }

        var data = new TileData { designName = where.Name };
        // The reads run in a fixed order, which decides the fault reported when a design has
        // several: start flag, roads north, east, south, west, then ground, buildings and props.
        var start = ReadBool(entry, "StartTile", where);
        data.SetRoads(
            rotation,
            ReadInt(entry, "NorthRoads", where),
            ReadInt(entry, "EastRoads", where),
            ReadInt(entry, "SouthRoads", where),
            ReadInt(entry, "WestRoads", where));

        // A start design keeps its north-south axis: only its straight and reversed records may start a run.
        data.isStartTile = start && (rotation is 0 or 180);
        foreach (var piece in Pieces(entry, "Ground", where))
        {
            var (name, location, angles, scale) = ReadPiece(piece.Element, "Ground", piece.Index, where);
            data.groundInfo.Add(new GroundData(name, location, angles, scale));
        }

        foreach (var piece in Pieces(entry, "Buildings", where))
        {
            var (name, location, angles, scale) = ReadPiece(piece.Element, "Buildings", piece.Index, where);
            data.buildingInfo.Add(new BuildingData(name, location, angles, scale));
        }

        foreach (var piece in Pieces(entry, "Props", where))
        {
            var (name, location, angles, scale) = ReadPiece(piece.Element, "Props", piece.Index, where);
            data.propInfo.Add(new PropData(name, location, angles, scale));
        }

        return data;
    }

    /// <summary>
    /// As an iterator it runs nothing until the caller's loop asks for the first piece, so a
    /// missing or mistyped list is reported there. An empty array is valid and yields no pieces.
    /// </summary>
    private static IEnumerable<(JsonElement Element, int Index)> Pieces(JsonElement entry, string key, Where where)
    {
        var list = Require(entry, key, where, key);
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw where.Fault(key, "not an array");
        }

        var i = 0;
        foreach (var piece in list.EnumerateArray())
        {
            yield return (piece, i++);
        }
    }

    private static (string Name, Vector3 Location, Vector3 Angles, Vector3 Scale) ReadPiece(JsonElement piece, string list, int index, Where where)
    {
        // Builds the path used in faults: the third ground piece is "Ground[2]", and a bad X angle
        // in it is reported as "Ground[2].RX".
        var path = list + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
        if (piece.ValueKind != JsonValueKind.Object)
        {
            throw where.Fault(path, "not an object");
        }

        var name = Require(piece, "Name", where, path + ".Name");
        if (name.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(name.GetString()))
        {
            throw where.Fault(path + ".Name", "not a piece name");
        }

        return (
            name.GetString()!,
            new Vector3(ReadFloat(piece, "X", where, path), ReadFloat(piece, "Y", where, path), ReadFloat(piece, "Z", where, path)),
            new Vector3(ReadFloat(piece, "RX", where, path), ReadFloat(piece, "RY", where, path), ReadFloat(piece, "RZ", where, path)),
            new Vector3(ReadFloat(piece, "SX", where, path), ReadFloat(piece, "SY", where, path), ReadFloat(piece, "SZ", where, path)));
    }

    /// <summary>
    /// Checks presence only. A key holding JSON null counts as present and is turned down by the
    /// caller's own kind test, with a message about its type instead of "missing".
    /// </summary>
    private static JsonElement Require(JsonElement element, string key, Where where, string path)
    {
        if (!element.TryGetProperty(key, out var value))
        {
            throw where.Fault(path, "missing");
        }

        return value;
    }

    /// <summary>
    /// Accepts the JSON literals and also strings in any letter case by bringing both to text
    /// first: true and "TRUE" give true, while 1 leaves the text null, matches neither word and
    /// ends in the fault.
    /// </summary>
    private static bool ReadBool(JsonElement entry, string key, Where where)
    {
        var value = Require(entry, key, where, key);
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : value.ValueKind switch
        {
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            _ => null,
        };
        if (string.Equals(text, "True", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (string.Equals(text, "False", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        throw where.Fault(key, "expected \"True\" or \"False\", found " + value.GetRawText());
    }

    private static int ReadInt(JsonElement entry, string key, Where where)
    {
        var value = Require(entry, key, where, key);
        // TryGetInt32 throws on a non-number, so the kind is tested first. It returns false for
        // 2.5 or 3000000000, which then become faults, not rounded or wrapped values.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var code))
        {
            return code;
        }

        throw where.Fault(key, "expected a whole number, found " + value.GetRawText());
    }

    private static float ReadFloat(JsonElement piece, string key, Where where, string path)
    {
        var value = Require(piece, key, where, path + "." + key);
        // The value is read and range-checked as a double, then narrowed to the nearest float. A
        // number beyond the range of double, such as 1e400, is refused.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number))
        {
            return (float)number;
        }

        throw where.Fault(path + "." + key, "expected a number, found " + value.GetRawText());
    }

    /// <summary>Which file and tile a fault is in, for the one error line.</summary>
    private readonly struct Where(string file, int index, JsonElement entry)
    {
        /// <summary>
        /// Worked out before Build has checked the entry, so it must cope with any kind of element.
        /// A missing or non-string name is no fault; it becomes empty and drops out of the message.
        /// </summary>
        public string Name { get; } =
            entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("Name", out var n) && n.ValueKind == JsonValueKind.String
                ? n.GetString() ?? ""
                : "";

        /// <summary>
        /// Returns the exception so that callers write the throw themselves and the compiler sees
        /// the path end there. Tile 3 named Plaza is shown as 3 "Plaza", an unnamed one as 3.
        /// </summary>
        public LevelDataException Fault(string key, string problem) =>
            new(file, index.ToString(CultureInfo.InvariantCulture) + (Name.Length > 0 ? " \"" + Name + "\"" : ""), key, problem);
    }
}
