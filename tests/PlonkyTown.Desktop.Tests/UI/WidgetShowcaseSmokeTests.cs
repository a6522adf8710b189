/*
 * Runs the widget showcase at a fixed window size and checks single pixels of its screenshot at
 * known layout positions. Each check compares colour channels by margin instead of demanding exact
 * values, and a final count of distinct colours guards against a blank picture.
 */
using PlonkyTown.Game.Authoring.Showcase;

namespace PlonkyTown.DesktopTests.UI;

/// <summary>The real executable draws the widget showcase in a window (Xvfb when there is no display).</summary>
public class WidgetShowcaseSmokeTests
{
    [SkippableFact]
    public void Showcase_DrawsEveryWidget_InTheirColours()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, "no display and no xvfb-run on this machine");
        using var scratch = new Scratch();

        var result = DesktopProcess.Run(TimeSpan.FromSeconds(90), scratch, "--scene", WidgetShowcase.SceneName, "--frames", "120", "--width", "1280", "--height", "720", "--screenshot", scratch.Screenshot);

        Assert.True(result.ExitCode == 0, result.Output);
        var image = PngImage.Load(scratch.Screenshot);
        // Checked before any pixel, because the coordinates below only fit this size.
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Places of the showcase's layout at 1280 × 720, and the colour each must show: sprites sampled and tinted.
        AssertLooks(image, 545, 470, "the green of the YES button", p => p.G > p.R + 40 && p.G > p.B + 40);
        // Red must lead both other channels by more than 60: (220, 60, 50) passes, (220, 170, 50)
        // does not.
        AssertLooks(image, 790, 470, "the red of the NO button", p => p.R > p.G + 60 && p.R > p.B + 60);
        AssertLooks(image, 640, 290, "the cream panel", p => p.R > 215 && p.G > 205 && p.B > 180);
        AssertLooks(image, 640, 600, "the sky", p => p.B > p.R + 40);
        AssertLooks(image, 27, 50, "the gold coin", p => p.R > 200 && p.G > 140 && p.B < 110);
        Assert.True(image.DistinctColours() > 500, $"only {image.DistinctColours()} colours: the screen looks blank");
    }

    private static void AssertLooks(PngImage image, int x, int y, string what, Func<(byte R, byte G, byte B), bool> test)
    {
        // Only one pixel is read, so moving a widget in the showcase can break a check although
        // its colour is unchanged.
        var p = image.Pixel(x, y);
        Assert.True(test(p), $"pixel ({x}, {y}) should show {what} but is {p}");
    }
}
