/*
 * Checks how SettingsFile copes with hand-edited JSON: a usable value is read as written, and a
 * bad one gives a default or the nearest allowed value plus a single warning. Each case writes a
 * file into its own temporary folder, loads it with a logger that writes to memory, and reads one
 * setting through the Reads table. A second theory covers a path or text that yields no settings
 * at all, where reads must still return their defaults.
 */
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.EngineTests.Platform;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("plonky-settings-").FullName;
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the log starts empty and counting
    /// its lines is meaningful.
    /// </summary>
    private readonly MemoryLogSink log = new();

    private string SettingsPath => Path.Combine(folder, "settings.json");

    /// <summary>
    /// The file has to be written first, since Load is given only the path.
    /// </summary>
    private SettingsFile Load(string json)
    {
        File.WriteAllText(SettingsPath, json);
        return SettingsFile.Load(SettingsPath, new Logger(log));
    }

    /// <summary>
    /// Rows in Values pick a reader by its key here, so renaming a key means renaming it there too.
    /// The three numbers given to GetFloat are the default, the lowest and the highest value: for
    /// "seconds", text gives 1, -3 gives 0 and 1e308 gives 60.
    /// </summary>
    private static readonly Dictionary<string, Func<SettingsFile, object>> Reads = new()
    {
        ["mode"] = s => s.GetString("services.ads.rewarded", "ready"),
        ["flag"] = s => s.GetBool("services.ads.autoClose", false),
        ["count"] = s => s.GetInt("count", 3),
        ["seconds"] = s => s.GetFloat("services.analytics.setUpSeconds", 1f, 0f, 60f),
        ["list"] = s => string.Join(",", s.GetStringList("services.installedApps")),
        ["left inset"] = s => s.GetFloat("safeArea", "left", 0f, 0f, 640f),
        ["bottom inset"] = s => s.GetFloat("safeArea", "bottom", 0f, 0f, 360f),
        ["page"] = s => s.GetWebAddress("privacyPolicyUrl", "https://plonky.town/privacy"),
        ["cutout"] = s => ScreenShape.CutoutWidth(s, 1280f),
    };

    /// <summary>What a hand-edited file holds, what the game reads, and the key its one log line names (none when fine).</summary>
    public static TheoryData<string, string, string, string?> Values => new()
    {
        { "mode", """{"services.ads.rewarded": "delayed"}""", "delayed", null },
        { "mode", """{"services.ads.rewarded": 5}""", "ready", "services.ads.rewarded" },
        { "mode", """{"services.ads.rewarded": null}""", "ready", "services.ads.rewarded" },
        { "flag", """{"services.ads.autoClose": true}""", "True", null },
        { "flag", """{"services.ads.autoClose": "yes"}""", "False", "services.ads.autoClose" },
        { "flag", """{"services.ads.autoClose": null}""", "False", "services.ads.autoClose" },
        { "count", """{"count": 1.5}""", "3", "count" },
        { "count", """{"count": [2]}""", "3", "count" },
        { "seconds", """{"services.analytics.setUpSeconds": 2.5}""", "2.5", null },
        { "seconds", """{"services.analytics.setUpSeconds": 1e308}""", "60", "services.analytics.setUpSeconds" },
        { "seconds", """{"services.analytics.setUpSeconds": -3}""", "0", "services.analytics.setUpSeconds" },
        { "seconds", """{"services.analytics.setUpSeconds": "five"}""", "1", "services.analytics.setUpSeconds" },
        { "seconds", """{"services.analytics.setUpSeconds": {}}""", "1", "services.analytics.setUpSeconds" },
        { "list", """{"services.installedApps": ["a.b", "c.d"]}""", "a.b,c.d", null },
        { "list", """{"services.installedApps": "a.b"}""", "", "services.installedApps" },
        { "list", """{"services.installedApps": ["a.b", 7, "c.d"]}""", "a.b,c.d", "services.installedApps" },
        { "left inset", """{"safeArea": {"left": 40}}""", "40", null },
        { "left inset", """{"safeArea": {"left": 1e30}}""", "640", "safeArea.left" },
        { "left inset", """{"safeArea": {"left": "40"}}""", "0", "safeArea.left" },
        { "left inset", """{"safeArea": 40}""", "0", "safeArea" },
        { "bottom inset", """{"safeArea": {"bottom": -5000}}""", "0", "safeArea.bottom" },
        { "page", """{"privacyPolicyUrl": "http://example.org/p"}""", "http://example.org/p", null },
        { "page", """{"privacyPolicyUrl": 7}""", "https://plonky.town/privacy", "privacyPolicyUrl" },
        { "page", """{"privacyPolicyUrl": "file:///etc/passwd"}""", "https://plonky.town/privacy", "privacyPolicyUrl" },
        { "page", """{"privacyPolicyUrl": "plonky.town"}""", "https://plonky.town/privacy", "privacyPolicyUrl" },
        { "cutout", """{"cutoutWidth": 88}""", "88", null },
        { "cutout", """{"cutoutWidth": 1e9}""", "640", "cutoutWidth" },
    };

    /// <summary>
    /// A value of the wrong type takes the default, while a number outside its range is moved to
    /// the nearest end. A list loses only its bad elements: "a.b", 7, "c.d" reads as "a.b,c.d". For
    /// a nested value the log names the full path, such as safeArea.left, unless the parent itself
    /// is not an object, when it names safeArea.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void BadValue_TakesItsDefaultOrNearestInRange_WithOneLineNamingFileAndKey(string read, string json, string expected, string? badKey)
    {
        var settings = Load(json);

        // The invariant culture keeps 2.5 from being written as "2,5" on a machine with other
        // regional settings.
        Assert.Equal(expected, Convert.ToString(Reads[read](settings), System.Globalization.CultureInfo.InvariantCulture));
        Reads[read](settings); // read again: still one line
        if (badKey is null)
        {
            // A good value must leave no trace in the log, even after two reads.
            Assert.Empty(log.Lines);
            return;
        }

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(SettingsPath, line.Message);
        Assert.Contains($"'{badKey}'", line.Message);
    }

    [Theory]
    [InlineData("folder", "it is a folder")]
    [InlineData("not json", "every setting takes its default")]
    [InlineData("a list", "the top level is not an object")]
    public void UnreadableFile_MeansEveryDefault_WithOneLine(string kind, string reason)
    {
        switch (kind)
        {
            case "folder":
                // A folder standing where the file should be makes reading it as a file fail.
                Directory.CreateDirectory(SettingsPath);
                break;
            case "not json":
                File.WriteAllText(SettingsPath, "{ safeArea: ");
                break;
            default:
                // This is valid JSON, so it gets past the parser and fails only on the kind of its
                // top level.
                File.WriteAllText(SettingsPath, "[1, 2]");
                break;
        }

        var settings = SettingsFile.Load(SettingsPath, new Logger(log));

        // The fallback passed by the caller comes back, and this read adds no second line to the
        // log.
        Assert.Equal("ready", settings.GetString("services.ads.rewarded", "ready"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(SettingsPath, line.Message);
        Assert.Contains(reason, line.Message);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
