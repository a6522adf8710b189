/*
 * Checks how the game starts when its data folder, save file, lock file or window size is
 * unusable, by running the real executable through DesktopProcess. A test prepares a broken state
 * under a private temporary root, runs the game headless for a few frames, then judges the exit
 * code and the combined output. Fatal cases must give exit code 2 and a single output line; a
 * blocked logs folder must not stop the game. Cases that depend on missing permissions pass
 * through AsPlayerWithoutRights, because root would ignore the file modes. Dispose restores folder
 * permissions before it deletes the root.
 */
using System.Runtime.Versioning;

namespace PlonkyTown.DesktopTests.Hosting;

/// <summary>A data folder the game cannot use is one clear line and exit code 2, never a stack trace.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    /// <summary>
    /// Handed to setpriv as both the user id and the group id, with the supplementary groups
    /// cleared, so only the "other" permission bits apply to the game.
    /// </summary>
    private const int Nobody = 65534;

    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so every case starts with an
    /// empty root and deletes it in Dispose.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("plonky-folder-").FullName;

    /// <summary>
    /// The first string selects the switch case in the test, the second must appear in the game's
    /// output. A kind that matches no case label falls into the default branch, so keep the row
    /// texts and the labels identical.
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
                launch = launch with { DataFolder = Path.Combine(folder, "plonky-town") };
                break;
            // Mode r-x for owner, group and others: the folder can be entered and listed but
            // nothing can be created in it, whether the game runs as the current user or as
            // Nobody.
            default:
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute
                    | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                launch = AsPlayerWithoutRights(launch);
                break;
        }

        var result = DesktopProcess.Run(Timeout, launch, "--headless", "--frames", "5");

        Assert.True(result.ExitCode == 2, result.Output);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Output is standard output followed by standard error, so a single line here also rules
        // out a stack trace on either stream.
        var line = Assert.Single(lines);
        // Compared with the launch's folder rather than the local variable, because the "parent is
        // a file" case points the game one level deeper.
        Assert.Contains(launch.DataFolder!, line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// As above, the first string picks the switch case and an unmatched one ends in the default,
    /// the oversized window. The lock file's reason stops at the opening bracket, so the cause that
    /// follows is not pinned.
    /// </summary>
    public static TheoryData<string, string> StartupErrors => new()
    {
        { "the save file is a FIFO", "save.json (it is not a regular file); it is left as it is" },
        { "the save file cannot be read", "save.json (permission denied); it is left as it is" },
        { "the lock file cannot be written", "it cannot be written (" },
        { "the window is too large", "cannot open a window wider or taller than 8192 pixels (asked for 99999x99999)" },
    };

    // A save file is never moved aside or replaced because it could not be read: the player's progress is in it.
    [SkippableTheory]
    [MemberData(nameof(StartupErrors))]
    public void StartupError_OneClearLine_ExitCodeTwo_AndTheSaveIsLeftAlone(string kind, string reason)
    {
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        var save = Path.Combine(folder, "save.json");
        var launch = new DesktopProcess.Launch { DataFolder = folder };
        // Stays empty except in the oversized case, where it is spread into the arguments; an
        // empty spread adds nothing.
        string[] size = [];
        switch (kind)
        {
            case "the save file is a FIFO":
                Skip.If(DesktopProcess.FindOnPath("mkfifo") is null, "no mkfifo");
                // Opening a FIFO for reading normally blocks until a writer appears, so a game
                // that simply opened this save would hang until Run kills it at the timeout.
                System.Diagnostics.Process.Start("mkfifo", save).WaitForExit();
                break;
            case "the save file cannot be read":
                File.WriteAllText(save, "{\"version\":1,\"values\":{\"Coins\":{\"int\":1000}}}");
                // The content must be written first, since mode None takes away even the owner's
                // access.
                File.SetUnixFileMode(save, UnixFileMode.None);
                // 0x1FF is octal 777, all nine permission bits.
                File.SetUnixFileMode(folder, (UnixFileMode)0x1FF); // the player may write the folder, not read the file
                launch = AsPlayerWithoutRights(launch);
                break;
            case "the lock file cannot be written":
                // Writes to /dev/full fail as on a full disk.
                File.CreateSymbolicLink(Path.Combine(folder, "plonky-town.lock"), "/dev/full");
                break;
            default:
                size = ["--width", "99999", "--height", "99999"];
                break;
        }

        var result = DesktopProcess.Run(Timeout, launch, ["--headless", "--frames", "5", .. size]);

        Assert.True(result.ExitCode == 2, result.Output);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        // The trailing dot matters: "save.json" itself passes, while a sibling such as
        // "save.json.bak" would mean the save had been moved or copied aside.
        Assert.DoesNotContain(Directory.GetFiles(folder), f => Path.GetFileName(f).StartsWith("save.json.", StringComparison.Ordinal));
    }

    /// <summary>Root reads and writes anywhere, so the player without rights is played by "nobody" when root runs the tests.</summary>
    private DesktopProcess.Launch AsPlayerWithoutRights(DesktopProcess.Launch launch)
    {
        var asRoot = Environment.UserName == "root";
        // DesktopProcess.Start takes the setpriv path as present whenever AsUser is set, so its
        // absence has to skip the test here.
        Skip.If(asRoot && DesktopProcess.FindOnPath("setpriv") is null, "running as root without setpriv");
        Skip.If(asRoot && !OthersCanReach(AppContext.BaseDirectory), "the built game is under a folder other users cannot enter");
        // CreateTempSubdirectory gives the root mode 700; adding the execute bit for others makes
        // it 701, so Nobody can pass through to the data folder without listing the root.
        File.SetUnixFileMode(root, File.GetUnixFileMode(root) | UnixFileMode.OtherExecute);
        return launch with { AsUser = asRoot ? Nobody : null };
    }

    /// <summary>Whether a user with no rights of its own can walk down to the folder (a clone under a private temp folder cannot).</summary>
    private static bool OthersCanReach(string path)
    {
        // Climbs from the folder to the file system root, where Parent is null. One ancestor with
        // mode 700 is enough to give false, because each level needs the execute bit to be
        // entered.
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
        // The huge frame count keeps the first game running, and holding the folder, until it is
        // killed below.
        using (var first = DesktopProcess.Start(launch, "--headless", "--frames", "100000000"))
        {
            // The second game starts only after the first has logged this text; starting both at
            // once would leave open which one takes the folder.
            await first.WaitForLogAsync("Sign-in ended", Timeout);

            var second = DesktopProcess.Run(Timeout, launch, "--headless", "--frames", "5");

            Assert.True(second.ExitCode == 2, second.Output);
            Assert.Contains($"already running with the data folder {folder}", Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            // Dispose waits for the killed process to end, so the log is final when read below;
            // the using block's second Dispose returns at once.
            first.Dispose(); // killed outright: the lock goes with the process
        }

        // A later run takes the folder and adds to the log rather than writing over it.
        var firstLog = File.ReadAllText(Path.Combine(folder, "logs", "plonky-town.log"));
        var later = DesktopProcess.Run(Timeout, launch, "--headless", "--frames", "5");
        Assert.True(later.ExitCode == 0, later.Output);
        var log = File.ReadAllText(Path.Combine(folder, "logs", "plonky-town.log"));
        // The old text must be an exact prefix, and the greater length then proves that the later
        // run added something.
        Assert.StartsWith(firstLog, log);
        Assert.True(log.Length > firstLog.Length);
    }

    public void Dispose()
    {
        // Removing an entry needs write and execute rights on its folder, not on the entry, so
        // only directories are reset; without this the read-only data folder could block the
        // clean-up for a user other than root.
        foreach (var dir in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(root, recursive: true);
    }
}
