/*
 * Starts the real executable headless on data folders prepared to fail or to be contested, and
 * judges it by exit code, output and log file. Each test builds its situation under a temporary
 * root of its own, runs the game through DesktopProcess, and leaves Dispose to remove the tree.
 * Refusals must give exit code 2 and a single line of output, while a blocked logs folder only
 * costs the log file and the run still ends with 0.
 */
using System.Runtime.Versioning;

namespace PlonkyTown.DesktopTests.Hosting;

/// <summary>A data folder the game cannot use is one clear line and exit code 2, never a stack trace.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    /// <summary>
    /// Passed to setpriv as both user id and group id.
    /// </summary>
    private const int Nobody = 65534;

    private readonly string root = Directory.CreateTempSubdirectory("plonky-folder-").FullName;

    /// <summary>
    /// The first string picks the case in the test's switch, the second must appear in the game's
    /// one line of output. A kind the switch does not name falls to its default, the read-only
    /// case.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "the folder is a file", "it is a file, not a folder" },
        { "its parent is a file", "is a file, not a folder" },
        { "the folder is read-only", "it cannot be written (permission denied)" },
    };

    [SkippableTheory]
    [MemberData(nameof(Unusable))]
    public void UnusableFolder_OneClearLine_ExitCodeTwo(string kind, string reason)
    {
        var folder = Path.Combine(root, "data");
        var launch = new DesktopProcess.Launch { DataFolder = folder };
        switch (kind)
        {
            case "the folder is a file":
                File.WriteAllText(folder, "not a folder");
                break;
            case "its parent is a file":
                File.WriteAllText(folder, "not a folder");
                // The data folder is placed below a plain file, so it can be neither found nor
                // created.
                launch = launch with { DataFolder = Path.Combine(folder, "plonky-town") };
                break;
            default:
                // Root writes anywhere, so the player without rights is played by "nobody".
                var asRoot = Environment.UserName == "root";
                // Both skips come before anything is created. They matter only for root, as other
                // users run the game under their own account.
                Skip.If(asRoot && DesktopProcess.FindOnPath("setpriv") is null, "running as root without setpriv");
                Skip.If(asRoot && !OthersCanReach(AppContext.BaseDirectory), "the built game is under a folder other users cannot enter");
                // Read and enter for everybody, write for nobody, not even the owner.
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute
                    | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                // A temporary folder is created for its owner alone; without this bit the other
                // user could not reach the data folder, and the failure would not be about
                // writing.
                File.SetUnixFileMode(root, File.GetUnixFileMode(root) | UnixFileMode.OtherExecute);
                launch = launch with { AsUser = asRoot ? Nobody : null };
                break;
        }

        // Five frames keep the run short if the folder is wrongly accepted; it would then fail on
        // the exit code rather than wait for the time-out.
        var result = DesktopProcess.Run(Timeout, launch, "--headless", "--frames", "5");

        Assert.True(result.ExitCode == 2, result.Output);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The output is stdout and stderr joined, so a stack trace on either adds lines and fails
        // here.
        var line = Assert.Single(lines);
        Assert.Contains(launch.DataFolder!, line);
        Assert.Contains(reason, line);
    }

    /// <summary>Whether a user with no rights of its own can walk down to the folder (a clone under a private temp folder cannot).</summary>
    private static bool OthersCanReach(string path)
    {
        // Climbs from the folder to the file system root, since entering a path needs the execute
        // bit on each folder along it. One private folder on the way, such as a home with mode
        // 700, makes the answer false.
        for (var dir = new DirectoryInfo(path); dir is not null; dir = dir.Parent)
        {
            if ((File.GetUnixFileMode(dir.FullName) & UnixFileMode.OtherExecute) == 0)
            {
                return false;
            }
        }

        return true;
    }

    [Fact]
    public void LogsFolderIsAFile_RunsOnWithTheConsoleLog_AndSaysSo()
    {
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        // A file occupies the name the game needs for its logs folder, while the data folder
        // itself stays writable.
        File.WriteAllText(Path.Combine(folder, "logs"), "not a folder");

        var result = DesktopProcess.Run(Timeout, new DesktopProcess.Launch { DataFolder = folder }, "--headless", "--frames", "5");

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("is a file, not a folder); logging to the console only", result.Output);
        Assert.Contains("Ran 5 frames headless", result.Output);
    }

    [Fact]
    public async Task SecondInstance_IsRefused_AndTheLogKeepsEveryRun()
    {
        var folder = Path.Combine(root, "data");
        var launch = new DesktopProcess.Launch { DataFolder = folder };
        // The huge frame count keeps the first game alive while the second one tries the same
        // folder.
        using (var first = DesktopProcess.Start(launch, "--headless", "--frames", "100000000"))
        {
            // Waiting for this line ensures the first game is up before the second starts;
            // otherwise either could be the one refused.
            await first.WaitForLogAsync("Sign-in ended", Timeout);

            var second = DesktopProcess.Run(Timeout, launch, "--headless", "--frames", "5");

            Assert.True(second.ExitCode == 2, second.Output);
            Assert.Contains($"already running with the data folder {folder}", Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            first.Dispose(); // killed outright: the lock goes with the process
        }

        // A later run takes the folder and adds to the log rather than writing over it.
        var firstLog = File.ReadAllText(Path.Combine(folder, "logs", "plonky-town.log"));
        var later = DesktopProcess.Run(Timeout, launch, "--headless", "--frames", "5");
        Assert.True(later.ExitCode == 0, later.Output);
        var log = File.ReadAllText(Path.Combine(folder, "logs", "plonky-town.log"));
        // The old text as a prefix shows nothing was overwritten; the greater length shows the
        // later run did write.
        Assert.StartsWith(firstLog, log);
        Assert.True(log.Length > firstLog.Length);
    }

    public void Dispose()
    {
        // Gives the owner full rights on every subfolder first, because entries cannot be removed
        // from a folder without write permission.
        foreach (var dir in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(root, recursive: true);
    }
}
