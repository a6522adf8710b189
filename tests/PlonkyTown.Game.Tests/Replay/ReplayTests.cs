using System.Runtime.CompilerServices;
using System.Text.Json;
using Xunit.Abstractions;

namespace PlonkyTown.GameTests.Replay;

/// <summary>
/// The golden replays: a scripted endless run and a hero district, from boot, must end in the stored state hashes
/// (score, positions, health, threat, every live vehicle, kaiju and piece, and the random numbers' state), so a
/// change that alters play cannot pass unnoticed. A change meant to alter play stores the new hashes with
/// <see cref="UpdateCommand"/>.
/// </summary>
[Collection(ReplayCollection.Name)]
[Trait("Speed", "Slow")]
public sealed class ReplayTests(ITestOutputHelper output)
{
    public const string UpdateVariable = "PLONKY_UPDATE_REPLAYS";

    /// <summary>A folder to write each replay's values into, checkpoint by checkpoint, to compare two runs that part.</summary>
    public const string TraceVariable = "PLONKY_REPLAY_TRACE";
    public const string UpdateCommand = UpdateVariable + "=1 ./test.sh --filter FullyQualifiedName~Replay.ReplayTests";

    private const int Seed = 20270104;
    private const int EndlessFrames = 3 * 60 * 60;
    private const int HeroFrames = 60 * 60;

    public static TheoryData<string> Replays => new() { "endless", "hero" };

    [Theory]
    [MemberData(nameof(Replays))]
    public void Replay_FromBoot_EndsInTheStoredStateHashes(string replay)
    {
        var hashes = Play(replay);
        output.WriteLine($"{replay}: {string.Join(' ', hashes.Select(Hex))}");

        var file = GoldenFile();
        var golden = Read(file);
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            golden[replay] = [.. hashes.Select(Hex)];
            File.WriteAllText(file, JsonSerializer.Serialize(golden, new JsonSerializerOptions { WriteIndented = true }) + "\n");
            return;
        }

        Assert.True(golden.TryGetValue(replay, out var stored), $"No stored hashes for the {replay} replay in {file}; store them with: {UpdateCommand}");
        var first = FirstDifference(stored, hashes);
        Assert.True(first < 0, first < 0 ? string.Empty :
            $"The {replay} replay left its stored course after {(first + 1) * ReplayScript.CheckpointFrames / 60} s of play " +
            $"(stored {(first < stored.Length ? stored[first] : "nothing")}, now {(first < hashes.Count ? Hex(hashes[first]) : "nothing")}). " +
            $"If the change is meant to alter play, store the new hashes with: {UpdateCommand}");
    }

    /// <summary>The same script twice in one process, with other physics worlds made in between, gives the same course.</summary>
    [Fact]
    public void Replay_PlayedAgainInTheSameProcess_TakesTheSameCourse()
    {
        var first = ReplayScript.EndlessRun(Seed, 1800);
        Assert.Equal(first, ReplayScript.EndlessRun(Seed, 1800));
    }

    private static List<ulong> Play(string replay)
    {
        using var trace = Environment.GetEnvironmentVariable(TraceVariable) is { Length: > 0 } folder
            ? new StreamWriter(Path.Combine(folder, $"{replay}-{Environment.ProcessId}.txt"))
            : null;
        return replay == "hero"
            ? ReplayScript.HeroDistrict(Seed, HeroFrames, trace)
            : ReplayScript.EndlessRun(Seed, EndlessFrames, trace);
    }

    private static int FirstDifference(string[] stored, List<ulong> hashes)
    {
        for (var i = 0; i < Math.Max(stored.Length, hashes.Count); i++)
        {
            if (i >= stored.Length || i >= hashes.Count || stored[i] != Hex(hashes[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static string Hex(ulong hash) => hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    private static Dictionary<string, string[]> Read(string file) => File.Exists(file)
        ? JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(file)) ?? []
        : [];

    private static string GoldenFile([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "replay-hashes.json");
}
