/*
 * Builds level JSON as plain text: Level joins the text of its designs inside a Tiles array, Tile
 * writes one design, and Pieces writes each of that design's three piece lists. Names go in
 * unescaped, so they must not hold quotes or backslashes.
 */
using System.Globalization;
using System.Text;

namespace PlonkyTown.GameTests.World;

/// <summary>Small level files written by hand for the tests, in the shape the export tool writes.</summary>
internal static class LevelText
{
    public sealed record Piece(string Name, float X = 0f, float Z = 0f, float Yaw = 0f, float Scale = 1f);

    public sealed record Design(string Name, int North, int East, int South, int West, bool Start = false, Piece[]? Ground = null, Piece[]? Buildings = null, Piece[]? Props = null);

    public static string Level(params Design[] designs)
    {
        var text = new StringBuilder("{\"Tiles\":[");
        for (var i = 0; i < designs.Length; i++)
        {
            text.Append(i == 0 ? "" : ",").Append(Tile(designs[i]));
        }

        return text.Append("]}").ToString();
    }

    /// <summary>
    /// A design that gives no Ground gets a single CityGrass piece; pass an empty array for no
    /// ground at all. Omitted Buildings and Props become empty lists.
    /// </summary>
    public static string Tile(Design d) =>
        $"{{\"Name\":\"{d.Name}\",\"StartTile\":\"{(d.Start ? "True" : "False")}\",\"MinThreatLevel\":0,\"MaxThreatLevel\":1000,\"Zone\":\"City\","
        + $"\"NorthRoads\":{d.North},\"SouthRoads\":{d.South},\"EastRoads\":{d.East},\"WestRoads\":{d.West},"
        + $"\"Ground\":[{Pieces(d.Ground ?? [new Piece("CityGrass")])}],\"Buildings\":[{Pieces(d.Buildings ?? [])}],\"Props\":[{Pieces(d.Props ?? [])}]}}";

    /// <summary>
    /// The invariant culture keeps a scale of 0.9 from being written as 0,9, which would break the
    /// JSON under some locales.
    /// </summary>
    private static string Pieces(Piece[] pieces) => string.Join(",", pieces.Select(p =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"Name\":\"{p.Name}\",\"X\":{p.X},\"Y\":0,\"Z\":{p.Z},\"RX\":0,\"RY\":{p.Yaw},\"RZ\":0,\"SX\":{p.Scale},\"SY\":{p.Scale},\"SZ\":{p.Scale}}}")));
}
