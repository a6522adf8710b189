using System.Diagnostics;

namespace PlonkyTown.DesktopTests.Hosting;

/// <summary>
/// Clicks and key taps sent by xdotool, whose press and release usually land inside one frame: each must reach
/// the game. The developer tools make both visible: a touch logs "UI TOUCH", the A key writes a screenshot.
/// </summary>
public class QuickTapTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    // Each tap lands inside one frame, and two taps inside the same frame are one tap to the game: keep them
    // further apart than a frame lasts under software OpenGL on a busy machine.
    private static readonly TimeSpan Apart = TimeSpan.FromSeconds(1);

    [Trait("Speed", "Slow")]
    [SkippableFact]
    public async Task EveryQuickClickAndKeyTap_ReachesTheGame()
    {
        Skip.IfNot(XvfbServer.Available, "needs Xvfb and xdotool");
        using var x = XvfbServer.Start();
        using var game = DesktopProcess.Start(new DesktopProcess.Launch { Display = x.Display }, "--debug-tools");
        await game.WaitForLogAsync("Sign-in ended", Timeout);

        const int Clicks = 4;
        const int Taps = 3;
        for (var i = 0; i < Clicks; i++)
        {
            x.XdoTool("mousemove", "640", "400", "click", "1");
            await Task.Delay(Apart);
        }

        for (var i = 0; i < Taps; i++)
        {
            x.XdoTool("key", "a");
            await Task.Delay(Apart);
        }

        var shots = Path.Combine(game.DataFolder, "Screenshots");
        var clock = Stopwatch.StartNew();
        // Writing a full-window PNG under software OpenGL on a busy machine takes a while: wait for finished files.
        while ((!Directory.Exists(shots) || Directory.GetFiles(shots, "*.png").Length < Taps) && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            await Task.Delay(200);
        }

        using (var kill = Process.Start("kill", ["-TERM", game.GameProcessId.ToString()])!)
        {
            kill.WaitForExit();
        }

        var result = game.WaitForExit(Timeout);
        Assert.Equal(Clicks, result.Output.Split('\n').Count(l => l.Contains("UI TOUCH", StringComparison.Ordinal)));
        Assert.Equal(Taps, Directory.GetFiles(shots, "*.png").Length);
    }
}
