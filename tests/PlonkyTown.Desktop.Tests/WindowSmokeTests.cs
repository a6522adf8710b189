/*
 * Smoke tests that run the executable from start to exit on a scratch data folder, once in a
 * window and otherwise headless. They rely on the exit code, the collected output and the files
 * left behind, so each check on a file must come before the scratch folder is disposed.
 */
namespace PlonkyTown.DesktopTests;

/// <summary>The real executable in a real window: it starts, renders the game, writes its screenshot and exits.</summary>
public class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Trait("Speed", "Slow")]
    [SkippableFact]
    public void Window_RunsTheGame_AndItsScreenshotShowsAPicture()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, "no display and no xvfb-run on this machine");
        using var scratch = new Scratch();

        var result = DesktopProcess.Run(Timeout, scratch, "--frames", "120", "--screenshot", scratch.Screenshot);

        Assert.True(result.ExitCode == 0, result.Output);
        var image = PngImage.Load(scratch.Screenshot);
        // No size is passed to the run, so this also pins the default window size.
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Not blank, not one colour: the game's own screen with its title, bar and town drawn over the sky.
        Assert.True(image.ShareNotBackground() > 0.3, $"only {image.ShareNotBackground():P0} of the picture differs from its main colour");
        // The share check alone would accept a picture of two flat colours; the colour count
        // rejects that.
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours: the screen looks blank");
        Assert.True(File.Exists(Path.Combine(result.DataFolder, "logs", "plonky-town.log")), "the log file is in the data folder");
    }

    /// <summary>
    /// Needs no display, so it is a plain Fact and runs on machines where the window test is
    /// skipped.
    /// </summary>
    [Fact]
    public void Headless_RunsWithoutWindow()
    {
        using var scratch = new Scratch();
        var result = DesktopProcess.Run(Timeout, scratch, "--headless", "--frames", "30");

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Ran 30 frames headless", result.Output);
    }

    [Fact]
    public void UnknownScene_FailsWithTheSceneList()
    {
        using var scratch = new Scratch();
        var result = DesktopProcess.Run(Timeout, scratch, "--headless", "--frames", "1", "--scene", "NoSuchScene");

        // Exit code 2 with a single line, as for other startup errors: the unknown name is
        // reported together with the valid scenes, and "Boot" stands as a sample from that list.
        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("has no scene named 'NoSuchScene'; the scenes are", line);
        Assert.Contains("Boot", line);
    }
}
