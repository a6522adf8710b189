using System.Diagnostics;
using PlonkyTown.Game.Authoring.Showcase;

namespace PlonkyTown.DesktopTests.UI;

/// <summary>The real executable draws the widget showcase in a window (Xvfb when there is no display).</summary>
public sealed class WidgetShowcaseSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "plonky-ui-smoke-" + Guid.NewGuid().ToString("N"));

    [SkippableFact]
    public void Showcase_DrawsEveryWidget_InTheirColours()
    {
        var shot = Path.Combine(folder, "showcase.png");
        var (exitCode, output) = RunDesktop($"--scene {WidgetShowcase.SceneName} --frames 120 --width 1280 --height 720 --screenshot \"{shot}\" --data-dir \"{folder}\"");
        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(shot), output);

        var image = PngPixels.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Places of the showcase's layout at 1280 × 720, and the colour each must show.
        AssertLooks(image, 545, 470, "green", p => p.G > p.R + 40 && p.G > p.B + 40);
        AssertLooks(image, 790, 470, "red", p => p.R > p.G + 60 && p.R > p.B + 60);
        AssertLooks(image, 640, 290, "cream", p => p.R > 215 && p.G > 205 && p.B > 180);
        AssertLooks(image, 640, 600, "sky blue", p => p.B > p.R + 40);
        AssertLooks(image, 27, 50, "gold", p => p.R > 200 && p.G > 140 && p.B < 110);

        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                colours.Add(image[x, y]);
            }
        }

        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the screen looks blank");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertLooks(PngPixels image, int x, int y, string what, Func<(byte R, byte G, byte B), bool> test)
    {
        var p = image[x, y];
        Assert.True(test(p), $"pixel ({x}, {y}) should be {what} but is {p}");
    }

    private static (int ExitCode, string Output) RunDesktop(string arguments)
    {
        var dll = typeof(PlonkyTown.Desktop.Program).Assembly.Location;
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var xvfb = new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);
        Skip.If(!hasDisplay && xvfb is null, "no display and no xvfb-run");
        var start = hasDisplay
            ? new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
            : new ProcessStartInfo(xvfb!, $"-a -s \"-screen 0 1280x720x24\" dotnet \"{dll}\" {arguments}");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }

        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }
}
