/*
 * Checks that data files are read, written and appended under one root folder, and that paths
 * leading out of it are refused. Each test instance works in its own randomly named temp folder,
 * which is removed again when xUnit disposes the instance.
 */
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.EngineTests.Platform;

public sealed class DataFilesTests : IDisposable
{
    /// <summary>
    /// Just a name at this point. Nothing is created here, so the first write has to make the root
    /// as well as the subfolders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "plonky-datafiles-" + Guid.NewGuid().ToString("N"));

    public DataFilesTests() => Files = new DataFiles(folder);

    private DataFiles Files { get; }

    public void Dispose()
    {
        // The tests for refused paths may never create the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Files_AreWrittenInFoldersMadeOnDemand_ReadBack_AndAppended()
    {
        Assert.Null(Files.ReadText("crashes/crash-0001.txt"));
        Assert.False(Files.Exists("crashes/crash-0001.txt"));

        Files.WriteText("crashes/crash-0001.txt", "first");
        Files.WriteText("crashes/crash-0001.txt", "second");
        Files.AppendText("logs/lines.log", "a\n");
        Files.AppendText("logs/lines.log", "b\n");

        Assert.Equal("second", Files.ReadText("crashes/crash-0001.txt"));
        Assert.Equal("a\nb\n", File.ReadAllText(Path.Combine(folder, "logs", "lines.log")));
        // The listing must hold the one file, so overwriting may leave no helper file behind.
        Assert.Equal(["crash-0001.txt"], Directory.GetFiles(Path.Combine(folder, "crashes")).Select(Path.GetFileName));
        Assert.Equal(Path.Combine(folder, "shots"), Files.MakeFolder("shots"));
        Assert.True(Directory.Exists(Path.Combine(folder, "shots")));
    }

    [Theory]
    [InlineData("../elsewhere.txt")]
    [InlineData("shots/../../elsewhere.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void Paths_OutsideTheFolder_AreRefused(string path)
    {
        // ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => Files.PathOf(path));
        Assert.ThrowsAny<ArgumentException>(() => Files.WriteText(path, "x"));
        // Where "../elsewhere.txt" would have landed: beside the root folder.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder)!, "elsewhere.txt")));
    }
}
