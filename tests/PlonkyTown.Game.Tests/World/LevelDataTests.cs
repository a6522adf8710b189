/*
 * Checks the level reader: how one design becomes four rotated records, how ground angles are
 * snapped, and how damaged text is reported. Level text comes from the LevelText helpers, is
 * damaged where a test needs it, and goes through LevelDataReader.Read or, for a single tile,
 * Build. Reading must not depend on the machine's culture, and bad input must surface as a
 * LevelDataException. The grid relations of TileLocation are covered as well.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Game.Run.World;
using static PlonkyTown.GameTests.World.LevelText;

namespace PlonkyTown.GameTests.World;

public sealed class LevelDataTests
{
    /// <summary>
    /// A clockwise turn hands each side the code of the side before it: at 90 degrees, north takes
    /// the old west code 4 and east the old north code 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 3, 4)]
    [InlineData(90, 4, 1, 2, 3)]
    [InlineData(180, 3, 4, 1, 2)]
    [InlineData(270, 2, 3, 4, 1)]
    [InlineData(45, 2, 3, 4, 1)] // anything else counts as a three-quarter turn
    public void Build_TurnsRoadCodesClockwise(int rotation, int north, int east, int south, int west)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(Tile(new Design("T", North: 1, East: 2, South: 3, West: 4)));
        var record = LevelDataReader.Build(doc.RootElement, rotation);
        Assert.Equal((north, east, south, west), (record.northRoads, record.eastRoads, record.southRoads, record.westRoads));
    }

    /// <summary>
    /// An angle snaps only when it is less than ten degrees from 90, 180 or 270; at exactly ten, as
    /// with 80 or 100, it falls to 0. Negative angles are not wrapped, so -90 gives 0 and not 270.
    /// </summary>
    [Theory]
    [InlineData(95f, 90f)]
    [InlineData(100f, 0f)]
    [InlineData(80f, 0f)]
    [InlineData(189.9f, 180f)]
    [InlineData(265f, 270f)]
    [InlineData(280f, 0f)]
    [InlineData(-90f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(45f, 0f)]
    [InlineData(89f, 90f)] // what the export writes for a plate turned by 89.99
    public void ClampRotation_SnapsGroundAnglesToQuarterTurns(float angle, float expected) =>
        Assert.Equal(expected, GroundData.ClampRotation(angle));

    [Fact]
    public void Read_GivesFourRecordsPerDesign_StartOnlyStraightOrReversed_BuildingAnglesKept()
    {
        var text = Level(
            new Design("First", 1, 0, 1, 0, Start: true, Ground: [new Piece("CityGrass", Yaw: 95f)], Buildings: [new Piece("HouseCoral", Yaw: 95f)]),
            new Design("Second", 1, 1, 1, 1));

        var records = LevelDataReader.Read("JSON/Test", text);

        // Records come in the order 0, 180, 90, 270 within each design, and other tests pick them
        // by that index. The sideways turns of a start design lose the start flag.
        Assert.Equal(
            [("First", 0f, true), ("First", 180f, true), ("First", 90f, false), ("First", 270f, false), ("Second", 0f, false), ("Second", 180f, false), ("Second", 90f, false), ("Second", 270f, false)],
            records.Select(r => (r.designName, r.tileRotation, r.isStartTile)));
        Assert.Equal(90f, records[0].groundInfo[0].rotation.Y);
        // The same 95 degrees is snapped for ground but kept for a building, since only ground is
        // clamped.
        Assert.Equal(95f, records[0].buildingInfo[0].rotation.Y);
    }

    [Theory]
    [InlineData("\"NorthRoads\":1,", "", "NorthRoads", "missing")]
    [InlineData("\"NorthRoads\":1", "\"NorthRoads\":\"one\"", "NorthRoads", "whole number")]
    [InlineData("\"NorthRoads\":1", "\"NorthRoads\":1.5", "NorthRoads", "whole number")]
    [InlineData("\"StartTile\":\"False\"", "\"StartTile\":\"yes\"", "StartTile", "True")]
    [InlineData("\"X\":0,", "\"X\":\"0,5\",", "Ground[0].X", "number")]
    [InlineData("\"Props\":[]", "\"Props\":{}", "Props", "not an array")]
    public void Read_DamagedFile_OneErrorNamingFileTileAndKey(string find, string replace, string key, string problem)
    {
        var text = Level(new Design("Fine", 0, 0, 0, 0), new Design("Broken", 1, 0, 1, 0));
        // The text is cut at the second design's name so that the damage lands in that tile and
        // the first stays valid. The error must then name tile 1, counting from zero.
        var at = text.IndexOf("Broken", StringComparison.Ordinal);
        var broken = text[..at] + ReplaceFirst(text[at..], find, replace);

        var error = Assert.Throws<LevelDataException>(() => LevelDataReader.Read("JSON/LevelDataCity", broken));

        Assert.Equal("JSON/LevelDataCity", error.File);
        Assert.Equal("1 \"Broken\"", error.Tile);
        Assert.Equal(key, error.Key);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Read_StartTileIgnoresLetterCase_AndNotJsonIsOneError()
    {
        var text = Level(new Design("Loud", 1, 0, 1, 0)).Replace("\"False\"", "\"tRuE\"", StringComparison.Ordinal);
        Assert.True(LevelDataReader.Read("f", text)[0].isStartTile);
        // Text cut off in the middle must come out as the reader's own exception with the file
        // name, not as the JSON parser's.
        var error = Assert.Throws<LevelDataException>(() => LevelDataReader.Read("JSON/LevelDataFantasy", "{\"Tiles\":[{"));
        Assert.StartsWith("JSON/LevelDataFantasy", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ReadAndWrite_UnderACommaCulture_KeepDotsAndValues()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 12.5 as "12,5". The level text is also built under
            // this culture, so writing and reading are both put to the test.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var text = Level(new Design("Komma", 1, 0, 1, 0, Props: [new Piece("Tree", X: 12.5f, Z: -3.25f, Yaw: 12.5f, Scale: 0.85f)]));
            var prop = LevelDataReader.Read("f", text)[0].propInfo[0];
            Assert.Equal(new Vector3(12.5f, 0f, -3.25f), prop.location);
            Assert.Equal(12.5f, prop.rotation.Y);
            Assert.Equal(0.85f, prop.scale.X);

            var builder = new System.Text.StringBuilder();
            Game.Run.Tools.REUtility.JSONParsing.AppendKeyValueJSONPair("MinThreatLevel", 1.5f, builder);
            Assert.Equal("\"MinThreatLevel\":1.5", builder.ToString());
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // inherit the comma culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TileLocation_IsAValueWithTheGridRelations()
    {
        var here = new TileLocation(2, 5);
        Assert.True(here.IsNorthOf(new TileLocation(2, 4)));
        Assert.True(here.IsEastOf(new TileLocation(1, 5)));
        Assert.True(here.IsSouthOf(new TileLocation(2, 6)));
        Assert.True(here.IsWestOf(new TileLocation(3, 5)));
        // One row further north but in another column: the relation holds only within the same
        // column.
        Assert.False(here.IsNorthOf(new TileLocation(3, 4)));
        Assert.Equal(new TileLocation(3, 4), here.Add(new TileLocation(1, -1)));
        // Tiles are 200 units wide and the centre is half a tile in: -1 * 200 + 100 = -100 and 2 *
        // 200 + 100 = 500.
        Assert.Equal(new Vector3(-100f, 0f, 500f), new TileLocation(-1, 2).Centre);
        Assert.True(typeof(TileLocation).IsValueType);
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        var i = text.IndexOf(find, StringComparison.Ordinal);
        // IndexOf gives -1 when the text is absent, which the slices below cannot take. The
        // assertion names the missing text instead, for instance after a change to the level
        // helper's output.
        Assert.True(i >= 0, "the fixture holds " + find);
        return text[..i] + replace + text[(i + find.Length)..];
    }
}
