/*
 * Guards the level data at both ends: that the loaded designs cover what the streamer can ask for,
 * and that the export tool still produces the files the game ships. The export tests build a
 * scene, run one frame and then read the tool's output from TQFile's in-memory files, so nothing
 * reaches the disk unless the write switch is set. Shipped and fresh text are parsed and walked
 * side by side by Compare, which gathers differences by path for AssertSameLevel to report.
 */
using System.Text.Json;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.World;
using PlonkyTown.Game.Run.Tools;
using PlonkyTown.Game.Run.World;

namespace PlonkyTown.GameTests.World;

public sealed class ShippedLevelTests
{
    /// <summary>
    /// Sides are given as north, south, east, west, and -1 stands for a side that makes no demand.
    /// With two road codes each side takes three values, which makes 81 ordinary combinations and 9
    /// start pairings. A gap here is a place in the world that the streamer could not fill.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1 })]
    [InlineData(true, new[] { 4, 5 })]
    public void EveryNeighbourCombination_HasAFittingDesign_AndEveryStartPairing(bool fantasy, int[] codes)
    {
        using var f = new WorldFixture(fantasy);
        Assert.Null(f.Loader.LoadError);
        Assert.Contains(TileLoader.CowName, f.Loader.templateMap.Keys);
        Assert.Contains(TileLoader.XmasTreeName, f.Loader.templateMap.Keys);
        int[] asked = [-1, .. codes];
        // Gaps are gathered instead of asserted one at a time, so a single failing run lists the
        // whole set.
        var missing = new List<string>();
        foreach (var n in asked)
        {
            foreach (var s in asked)
            {
                // Start tiles are asked for with their north and south neighbours only.
                if (!f.Loader.tileInfo.Any(t => f.World.TileFits(true, n, s, -1, -1, t)))
                {
                    missing.Add($"start n={n} s={s}");
                }

                foreach (var e in asked)
                {
                    foreach (var w in asked)
                    {
                        if (!f.Loader.tileInfo.Any(t => f.World.TileFits(false, n, s, e, w, t)))
                        {
                            missing.Add($"n={n} s={s} e={e} w={w}");
                        }
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Runs the real export and compares its two level files with the loaded resources, so a design
    /// changed without a new export fails here.
    /// </summary>
    [Fact]
    public void ShippedFiles_AreWhatTheExportToolWrites()
    {
        using var host = new HeadlessHost();
        host.Runtime.Resources.AddAssembly(typeof(GameAuthoring).Assembly);
        host.Runtime.Scenes.CreateScene(LevelExportScene.SceneName);
        LevelExportScene.Build();
        // The export's text is looked up only after this frame has run.
        host.RunFrame();

        foreach (var (written, resource) in new[] { ("JSON/LevelDataCity.json", CityTileLoader.LevelFile), ("JSON/LevelDataFantasy.json", FantasyTileLoader.LevelFile) })
        {
            var fresh = TQFile.m_FakeFileIO[written];
            // With the switch set, the file in the source tree is overwritten and the comparison
            // skipped, so such a run passes without checking the shipped data.
            if (Environment.GetEnvironmentVariable("PLONKY_WRITE_LEVELS") == "1")
            {
                File.WriteAllText(Path.Combine(ResourceFolder(), written), fresh);
                continue;
            }

            // Compared as values, not as text: the last digit of a turned piece's angle may differ between machines.
            var shipped = host.Runtime.Resources.Load(resource);
            Assert.NotNull(shipped);
            AssertSameLevel(shipped, fresh, resource + " differs from the export tool's output; rerun the export (PLONKY_WRITE_LEVELS=1)");
        }
    }

    /// <summary>
    /// The 120 designs are the city's own, repeated in turn under new names. Each gives one record
    /// per rotation, so 480 are read back, while the logged chunks count designs: 50, 50 and 20.
    /// </summary>
    [Fact]
    public void ExportOfMoreThanFiftyDesigns_KeepsThemAll_AndLogsChunksOfFifty()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.CreateScene("Export");
        var root = new SceneObject("Designs");
        var designs = Enumerable.Range(0, 120).Select(i => CityDesigns.All[i % CityDesigns.All.Length] with { Name = $"Copy \"{i}\"" }).ToList();
        var exporter = new SceneObject("Exporter").AddComponent<LevelExporter>();
        // The tiles must be assigned before the frame below, after which the output is read.
        exporter.tiles = DesignTiles.Build(designs, CityLegend.Instance, root.Transform);
        host.RunFrame();

        var records = LevelDataReader.Read("export", TQFile.m_FakeFileIO[exporter.OutputPath]);
        Assert.Equal(480, records.Count);
        // The last name shows that order is kept and that quotes in a design's name survive being
        // written and read.
        Assert.Equal("Copy \"119\"", records[^1].designName);
        // Chunks are told from other log lines by their opening text, and each must parse as JSON
        // by itself.
        var chunks = host.LogLines.Messages.Where(m => m.StartsWith("{\"Tiles\":[{", StringComparison.Ordinal)).ToList();
        Assert.Equal([50, 50, 20], chunks.Select(c => JsonDocument.Parse(c).RootElement.GetProperty("Tiles").GetArrayLength()));
    }

    /// <summary>
    /// A quote is allowed in a design's name but not in a piece's. The error has to carry the name,
    /// so that whoever runs the tool can find the piece.
    /// </summary>
    [Fact]
    public void PieceNameThatWouldBreakTheFile_IsRefusedByTheTool()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.CreateScene("Export");
        var tile = new SceneObject("Tile").AddComponent<TilePrefab>();
        var piece = new SceneObject("Piece", tile.Transform).AddComponent<GroundPiece>();
        piece.name = "Bad\"Name";

        var error = Assert.Throws<InvalidOperationException>(tile.GetJson);
        Assert.Contains("Bad\"Name", error.Message, StringComparison.Ordinal);
    }

    private static void AssertSameLevel(string expected, string actual, string because)
    {
        // Both documents stay open until the comparison ends, because the elements read from them.
        using var a = JsonDocument.Parse(expected);
        using var b = JsonDocument.Parse(actual);
        var differences = new List<string>();
        Compare(a.RootElement, b.RootElement, "$", differences);
        // Only the first five differences are shown; one shifted array entry can cause a great
        // many.
        Assert.True(differences.Count == 0, because + ": " + string.Join("; ", differences.Take(5)));
    }

    /// <summary>
    /// Walks both values together and adds a line for each mismatch, with the path that leads to
    /// it, such as $.Tiles[3].RY, and the shipped value first. A mismatch of kind, keys or length
    /// ends that branch, since its children no longer pair up, but the siblings are still compared.
    /// </summary>
    private static void Compare(JsonElement a, JsonElement b, string path, List<string> differences)
    {
        if (a.ValueKind != b.ValueKind)
        {
            differences.Add($"{path}: {a.ValueKind} / {b.ValueKind}");
            return;
        }

        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                var names = a.EnumerateObject().Select(p => p.Name).ToList();
                // Key order counts too, so reordered fields are reported even when their values
                // agree.
                if (!names.SequenceEqual(b.EnumerateObject().Select(p => p.Name)))
                {
                    differences.Add($"{path}: keys differ");
                    return;
                }

                foreach (var name in names)
                {
                    Compare(a.GetProperty(name), b.GetProperty(name), path + "." + name, differences);
                }

                break;
            case JsonValueKind.Array:
                if (a.GetArrayLength() != b.GetArrayLength())
                {
                    differences.Add($"{path}: {a.GetArrayLength()} / {b.GetArrayLength()} entries");
                    return;
                }

                for (var i = 0; i < a.GetArrayLength(); i++)
                {
                    Compare(a[i], b[i], $"{path}[{i}]", differences);
                }

                break;
            case JsonValueKind.Number:
                var (x, y) = (a.GetDouble(), b.GetDouble());
                var angle = path.EndsWith(".RX", StringComparison.Ordinal) || path.EndsWith(".RY", StringComparison.Ordinal) || path.EndsWith(".RZ", StringComparison.Ordinal);
                var difference = Math.Abs(x - y);
                if (angle)
                {
                    // Angles are compared the short way round: 359.9999 and 0.0001 differ by
                    // 359.9998 as numbers but by 0.0002 as angles, which is within the tolerance.
                    difference = Math.Min(difference, 360 - difference);
                }

                if (difference > 1e-3)
                {
                    differences.Add($"{path}: {x} / {y}");
                }

                break;
            default:
                // Strings are compared as written, escapes included. True and false are separate
                // kinds, so a changed flag has already been caught by the kind check.
                if (a.GetRawText() != b.GetRawText())
                {
                    differences.Add($"{path}: {a.GetRawText()} / {b.GetRawText()}");
                }

                break;
        }
    }

    /// <summary>
    /// Climbs from the test's output folder until a parent holds the game's source Resources
    /// folder. Write mode therefore has to run from a build inside the source tree, and throws
    /// otherwise.
    /// </summary>
    private static string ResourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "PlonkyTown.Game", "Resources");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("the game's Resources folder above " + AppContext.BaseDirectory);
    }
}
