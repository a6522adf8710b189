namespace PlonkyTown.DesktopTests;

/// <summary>The real executable in a real window: it starts, renders frames, writes its screenshot and exits.</summary>
public class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void Window_RunsFramesAndWritesScreenshot()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, "no display and no xvfb-run on this machine");
        var shot = Path.Combine(Path.GetTempPath(), $"plonky-smoke-{Guid.NewGuid():N}.png");

        var result = DesktopProcess.Run(Timeout, "--frames", "120", "--screenshot", shot);

        Assert.True(result.ExitCode == 0, result.Output);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(File.Exists(Path.Combine(result.DataFolder, "logs", "plonky-town.log")), "the log file is in the data folder");
    }

    [Fact]
    public void Headless_RunsWithoutWindow()
    {
        var result = DesktopProcess.Run(Timeout, "--headless", "--frames", "30");

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Ran 30 frames headless", result.Output);
    }

    [Fact]
    public void UnknownScene_FailsWithTheSceneList()
    {
        var result = DesktopProcess.Run(Timeout, "--headless", "--frames", "1", "--scene", "NoSuchScene");

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("There is no scene named 'NoSuchScene'", result.Output);
    }
}
