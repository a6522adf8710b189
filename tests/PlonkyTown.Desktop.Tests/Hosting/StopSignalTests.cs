/*
 * Sends real TERM and INT signals to a running game, headless and windowed, and checks what it
 * leaves behind. The test waits for the sign-in log line, signals the game's own process, then
 * reads the exit code, the log and the save file. The scratch folder is declared before the game,
 * so the game is disposed first and the folder after it.
 */
using System.Diagnostics;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.DesktopTests.Hosting;

/// <summary>Ctrl+C and kill end the real executable the way closing the window does: saved, logged, clean exit.</summary>
public class StopSignalTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Exit codes follow the shell's convention of 128 plus the signal number: TERM is 15, giving
    /// 143, and INT is 2, giving 130.
    /// </summary>
    public static TheoryData<bool, string, int> Signals => new()
    {
        { false, "TERM", 143 },
        { false, "INT", 130 },
        { true, "TERM", 143 },
        { true, "INT", 130 },
    };

    [SkippableTheory]
    [MemberData(nameof(Signals))]
    public async Task Signal_StopsTheGame_FlushesTheStore_AndSaysWhy(bool headless, string signal, int exitCode)
    {
        Skip.If(!headless && !DesktopProcess.CanOpenWindow, "no display and no xvfb-run on this machine");
        using var scratch = new Scratch();
        using var game = DesktopProcess.Start(new DesktopProcess.Launch { DataFolder = scratch.DataFolder }, headless ? ["--headless", "--frames", "100000000"] : []);
        await game.WaitForLogAsync("Sign-in ended", Timeout);
        var savePath = Path.Combine(game.DataFolder, "save.json");
        // Without this check, a save file written earlier would let the test pass with no flush on
        // the signal.
        Assert.False(File.Exists(savePath), "nothing has flushed the store before the signal");

        // The started process may be a wrapper, so the id comes from the game's log.
        Send(signal, game.GameProcessId);
        var result = game.WaitForExit(Timeout);

        Assert.True(result.ExitCode == exitCode, result.Output);
        Assert.Contains($"SIG{signal} received; saving and closing", File.ReadAllText(game.LogPath));
        Assert.True(File.Exists(savePath), "the store was written on the way out");
        // Reopening the file through the store shows that it parses and holds entries, not merely
        // that it exists.
        Assert.NotEqual(0, new FileKeyValueStore(savePath).Count);
    }

    private static void Send(string signal, int processId)
    {
        using var kill = Process.Start("kill", [$"-{signal}", processId.ToString()])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
