using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.EngineTests.Storage;

public sealed class StoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("plonky-store-").FullName;
    private readonly MemoryLogSink log = new();

    private string StorePath => Path.Combine(folder, "save.json");

    private FileKeyValueStore Open() => new(StorePath, new Logger(log));

    [Fact]
    public void Values_SurviveFlushAndReopen_WithTheirTypes()
    {
        var store = Open();
        store.SetInt("Coins", 150);
        store.SetFloat("Volume", 0.75f);
        store.SetString("DailyRewardLastOpen", "02/03/2026 10:00:00");
        store.Flush();

        var again = Open();
        Assert.Equal(150, again.GetInt("Coins"));
        Assert.Equal(0.75f, again.GetFloat("Volume"));
        Assert.Equal("02/03/2026 10:00:00", again.GetString("DailyRewardLastOpen"));
        Assert.Equal(-1, again.GetInt("Volume", -1)); // wrong type reads the default
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "empty", "" },
        { "truncated", "{\"version\":1,\"values\":{\"Coins\":{\"int\":1" },
        { "garbage", "\u0001\u0002 not json at all" },
        { "wrong types", "{\"version\":1,\"values\":{\"Coins\":{\"int\":\"lots\"}}}" },
        { "not an object", "[1,2,3]" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFile_FallsBackToThePreviousCopy_WithOneLogLine(string kind, string content)
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.Flush();
        store.SetInt("Coins", 20);
        store.Flush(); // the previous copy now holds 10
        File.WriteAllText(StorePath, content);

        var recovered = Open();

        Assert.True(recovered.GetInt("Coins") == 10, kind);
        Assert.Single(log.Lines);
        Assert.Contains("previous copy", log.Lines[0].Message);
    }

    [Fact]
    public void BadFileWithoutAPreviousCopy_StartsEmptyWithoutThrowing()
    {
        File.WriteAllText(StorePath, "{{{{");
        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void KillBetweenTemporaryWriteAndRename_LosesAtMostTheLastFlush()
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.Flush();

        // A later flush that died after writing its temporary file: the real file is untouched.
        File.WriteAllText(store.TemporaryPath, "{\"version\":1,\"values\":{\"Coins\":{\"int\":99");
        Assert.Equal(10, Open().GetInt("Coins"));

        // One that died after moving the real file aside but before the rename.
        File.Move(StorePath, store.PreviousCopyPath, overwrite: true);
        Assert.Equal(10, Open().GetInt("Coins"));
    }

    [Fact]
    public void Flush_WritesOnlyWhenSomethingChanged()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.Flush();
        var written = File.GetLastWriteTimeUtc(StorePath);
        File.SetLastWriteTimeUtc(StorePath, written.AddHours(-1));
        store.SetInt("Coins", 1); // same value: not a change
        store.Flush();

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(StorePath));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
