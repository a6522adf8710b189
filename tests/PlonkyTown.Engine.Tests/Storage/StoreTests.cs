/*
 * Checks that FileKeyValueStore keeps values across restarts and loses as little as possible when
 * its file is damaged, half written or cannot be written. Each Open builds a new store from the
 * same path, which stands in for a restart of the game. A flush goes through a temporary file and
 * keeps the former file as the previous copy; tests plant bad content at one of these paths and
 * then check the values, the log and the copy kept of the damaged file. The folder and log belong
 * to one test case, but stores opened within it share them.
 */
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.EngineTests.Storage;

public sealed class StoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("plonky-store-").FullName;
    private readonly MemoryLogSink log = new();

    private string StorePath => Path.Combine(folder, "save.json");

    /// <summary>
    /// Reading happens in the constructor, so load problems are already in the log when this
    /// returns.
    /// </summary>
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
        Assert.Equal(7, again.GetInt("Missing", 7));
        // Neither a first start without a file nor a missing key is worth a log line.
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "empty", "" },
        { "truncated", "{\"version\":1,\"values\":{\"Coins\":{\"int\":1" },
        { "garbage", "\u0001\u0002 not json at all" },
        { "not an object", "[1,2,3]" },
        { "no values", "{\"version\":1}" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void UnreadableFile_FallsBackToThePreviousCopy_AndIsKeptAside(string kind, string content)
    {
        var store = Open();
        store.SetInt("Coins", 10);
        store.Flush();
        store.SetInt("Coins", 20);
        store.Flush(); // the previous copy now holds 10
        File.WriteAllText(StorePath, content);

        var recovered = Open();

        // The answer is 10 and not 20: the value of the last flush went with the damaged file, and
        // only the flush before it can be recovered.
        Assert.True(recovered.GetInt("Coins") == 10, kind);
        Assert.Single(log.Lines);
        Assert.Contains("previous copy", log.Lines[0].Message);
        // The damaged text is kept unchanged, so it can still be examined or repaired by hand.
        Assert.Equal(content, File.ReadAllText(recovered.DamagedCopyPath!));

        // Repairing must not push the damaged file over the good previous copy.
        recovered.Flush();
        Assert.Equal(10, Open().GetInt("Coins"));
        // With the main file gone, the next start has to use the previous copy, which shows that
        // it still holds 10.
        File.Delete(StorePath);
        Assert.Equal(10, Open().GetInt("Coins"));
    }

    /// <summary>Entries a hand edit, another tool or an old bug could leave in the file.</summary>
    private static readonly string[][] DamagedEntries =
    [
        ["float beyond float range", "{\"float\":1e39}"],
        ["int of 1e308", "{\"int\":1e308}"],
        ["int beyond int range", "{\"int\":3000000000}"],
        ["int with a fraction", "{\"int\":1.5}"],
        ["int written as text", "{\"int\":\"1000\"}"],
        ["bare number", "1000"],
        ["null", "null"],
        ["no kind", "{}"],
        ["string holding a number", "{\"string\":12}"],
    ];

    /// <summary>
    /// Pairs each damaged entry with every mix of good neighbours and previous copy: 9 entries
    /// times 2 times 2 gives 36 cases.
    /// </summary>
    public static TheoryData<string, string, bool, bool> DamagedEntryCases()
    {
        var cases = new TheoryData<string, string, bool, bool>();
        foreach (var entry in DamagedEntries)
        {
            foreach (var amongGoodKeys in new[] { false, true })
            {
                foreach (var withPreviousCopy in new[] { false, true })
                {
                    cases.Add(entry[0], entry[1], amongGoodKeys, withPreviousCopy);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(DamagedEntryCases))]
    public void DamagedEntry_CostsThatKeyAlone(string kind, string entry, bool amongGoodKeys, bool withPreviousCopy)
    {
        if (withPreviousCopy)
        {
            // The copy holds a good Coins value of 10 on purpose, to show that one damaged entry
            // does not bring the older file back.
            File.WriteAllText(StorePath + ".previous",
                "{\"version\":1,\"values\":{\"Coins\":{\"int\":10},\"Level\":{\"int\":1},\"Name\":{\"string\":\"Old\"}}}");
        }

        var good = amongGoodKeys
            ? "\"Level\":{\"int\":3},\"Name\":{\"string\":\"Rex\"},\"Volume\":{\"float\":0.5},"
            : string.Empty;
        var content = "{\"version\":1,\"values\":{" + good + "\"Coins\":" + entry + "}}";
        File.WriteAllText(StorePath, content);

        var store = Open();

        // The fallback of -1 differs from 0 and from the 10 in the previous copy, so it shows that
        // the key is really absent.
        Assert.True(store.GetInt("Coins", -1) == -1, kind);
        Assert.False(store.HasKey("Coins"), kind);
        if (amongGoodKeys)
        {
            // The newer good values win over the previous copy.
            Assert.Equal(3, store.GetInt("Level"));
            Assert.Equal("Rex", store.GetString("Name"));
            Assert.Equal(0.5f, store.GetFloat("Volume"));
        }
        else
        {
            // Even with nothing else usable in the file, Level and Name are not taken from the
            // previous copy.
            Assert.Equal(0, store.Count);
        }

        var lines = log.Lines.Select(l => l.Message).ToList();
        // One line names the key and one tells where the file was kept, whether or not a previous
        // copy exists.
        Assert.Equal(2, lines.Count);
        Assert.Contains("'Coins'", lines[0]);
        Assert.Contains("kept the damaged file", lines[1]);
        Assert.Equal(content, File.ReadAllText(store.DamagedCopyPath!));

        // The first flush writes a file every later start reads cleanly.
        store.Flush();
        // The next store writes to the same log, so the lines of the first must go before checking
        // that it adds none.
        log.Clear();
        var again = Open();
        Assert.Empty(log.Lines);
        // Only the three good keys are written back; the damaged Coins entry is not turned into a
        // default.
        Assert.Equal(amongGoodKeys ? 3 : 0, again.Count);
    }

    public static TheoryData<string, string, string> WrongKinds => new()
    {
        { "Coins", "{\"string\":\"1000\"}", "int" },
        { "Name", "{\"int\":5}", "string" },
        { "Volume", "{\"int\":1}", "float" },
    };

    // An entry of another kind than its reader expects is damaged like any other: it must not vanish unseen under
    // the first write of the default.
    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void EntryOfTheWrongKind_ReadsTheDefault_OnceLogged_AndTheFileIsKeptAside(string key, string entry, string readAs)
    {
        var content = "{\"version\":1,\"values\":{\"Level\":{\"int\":3},\"" + key + "\":" + entry + "}}";
        File.WriteAllText(StorePath, content);
        var store = Open();
        // The entry is well formed, so opening finds nothing wrong; the mismatch shows only once a
        // getter asks for another kind.
        Assert.Empty(log.Lines);

        // Reads three times to show that the warning and the copy are made once. An int is not
        // converted for a float reader either: {"int":1} read as a float gives the fallback of -1.
        for (var i = 0; i < 3; i++)
        {
            switch (readAs)
            {
                case "int":
                    Assert.Equal(-1, store.GetInt(key, -1));
                    break;
                case "string":
                    Assert.Equal("none", store.GetString(key, "none"));
                    break;
                default:
                    Assert.Equal(-1f, store.GetFloat(key, -1f));
                    break;
            }
        }

        var lines = log.Lines.Select(l => l.Message).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains($"'{key}' holds ", lines[0]);
        Assert.Contains("kept the damaged file", lines[1]);
        Assert.Equal(3, store.GetInt("Level"));

        store.SetInt(key, 100);
        store.Flush();
        // The new value replaces the entry in the save, while the copy still has the original
        // text.
        Assert.Equal(content, File.ReadAllText(store.DamagedCopyPath!));
    }

    [Fact]
    public void ByteOrderMarkBeforeTheText_IsAccepted()
    {
        // Written as raw bytes because File.WriteAllText puts no byte order mark in front by
        // default.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. "{\"version\":1,\"values\":{\"Coins\":{\"int\":1000}}}"u8]);

        var store = Open();

        Assert.Equal(1000, store.GetInt("Coins"));
        Assert.Empty(log.Lines);
        Assert.Null(store.DamagedCopyPath);
    }

    // Root reads any file, so the unreadable file here is a FIFO; permissions are tried on the built game.
    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void SaveFileThatIsNotARegularFile_ThrowsAtOnce_AndIsLeftWhereItIs()
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        // Opening a FIFO for reading normally blocks until something opens it for writing, so the
        // store has to look at the kind of file before it reads.
        var fifo = System.Diagnostics.Process.Start("mkfifo", StorePath);
        fifo.WaitForExit();

        var e = Assert.Throws<StoreUnreadableException>(Open);

        Assert.Equal(StorePath, e.FilePath);
        Assert.Equal("it is not a regular file", e.Reason);
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(StorePath));
        // Nothing was moved aside and no new file was created next to it.
        Assert.Equal([StorePath], Directory.GetFiles(folder));
    }

    [Fact]
    public void ValuesNoFileCanHold_AreRefused_AndFlushNeverThrows()
    {
        var store = Open();
        store.SetFloat("Volume", 0.5f);
        // JSON has no number for infinity or NaN. Setting one leaves the key as it was, so Volume
        // stays 0.5 and Other is never created.
        store.SetFloat("Volume", float.PositiveInfinity);
        store.SetFloat("Volume", float.NaN);
        store.SetFloat("Other", float.NegativeInfinity);
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.False(store.HasKey("Other"));

        // A flush that cannot write logs, stays dirty and succeeds once the way is clear.
        Directory.CreateDirectory(store.TemporaryPath);
        store.Flush();
        Assert.True(store.IsDirty);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not write"));
        Directory.Delete(store.TemporaryPath);
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(0.5f, Open().GetFloat("Volume"));
    }

    [Fact]
    public void BadFileWithoutAPreviousCopy_StartsEmptyWithoutThrowing()
    {
        File.WriteAllText(StorePath, "{{{{");
        var store = Open();
        Assert.Equal(0, store.Count);
        // The single line reports the bad file; the missing previous copy adds no line of its own.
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
        // The cut-off temporary file with 99 is ignored, as the real file is still in place.
        Assert.Equal(10, Open().GetInt("Coins"));

        // One that died after moving the real file aside but before the rename.
        File.Move(StorePath, store.PreviousCopyPath, overwrite: true);
        // No file is left at the store path, so the previous copy supplies the 10.
        Assert.Equal(10, Open().GetInt("Coins"));
    }

    [Fact]
    public void Flush_WritesOnlyWhenSomethingChanged()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.Flush();
        var written = File.GetLastWriteTimeUtc(StorePath);
        // Setting the time back an hour makes any rewrite visible, even one within the clock
        // resolution of the file system.
        File.SetLastWriteTimeUtc(StorePath, written.AddHours(-1));
        store.SetInt("Coins", 1); // same value: not a change
        store.Flush();

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(StorePath));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
