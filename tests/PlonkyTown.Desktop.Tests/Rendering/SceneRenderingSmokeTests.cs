/*
 * Renders showcase scenes with the real executable and judges the screenshots by counting pixels
 * in loose colour ranges, so small differences between renderers do not matter. Shoot runs a scene
 * for a number of frames and loads the picture; Count splits the matching samples into left and
 * right halves, which lets a test check where a colour appears. Tests are skipped on a machine
 * that cannot open a window.
 */
namespace PlonkyTown.DesktopTests.Rendering;

/// <summary>The scene renderer in the real window: the rendering showcases draw, and the world is not mirrored.</summary>
public class SceneRenderingSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private static PngImage Shoot(string scene, int frames)
    {
        // The picture is loaded before the scratch folder is deleted on return, so callers get an
        // image that no longer needs its file.
        using var scratch = new Scratch();
        var result = DesktopProcess.Run(Timeout, scratch, "--scene", scene, "--frames", frames.ToString(), "--screenshot", scratch.Screenshot);
        Assert.True(result.ExitCode == 0, result.Output);
        // A zero exit code is not enough: output mentioning the draw layer also fails the run.
        Assert.DoesNotContain("SceneDrawLayer::", result.Output);
        return PngImage.Load(scratch.Screenshot);
    }

    /// <summary>Pixels matching a colour test in the left and the right half of the picture.</summary>
    private static (int Left, int Right) Count(PngImage image, Func<(byte R, byte G, byte B), bool> matches)
    {
        var left = 0;
        var right = 0;
        // Steps of two in both directions sample a quarter of the pixels. At 1280 × 720 that is
        // 640 × 360 = 230,400 samples, so a threshold of 500 stands for roughly 2,000 pixels.
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                if (matches(image.Pixel(x, y)))
                {
                    if (x < image.Width / 2)
                    {
                        left++;
                    }
                    else
                    {
                        right++;
                    }
                }
            }
        }

        return (left, right);
    }

    [SkippableFact]
    public void LitBoxes_BoxAtPlusXIsOnTheRight_AndFacesAreShaded()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, "no display and no xvfb-run on this machine");

        var image = Shoot("Showcase.LitBoxes", 60);

        var red = Count(image, p => p.R > 150 && p.G < 90 && p.B < 90);
        var blue = Count(image, p => p.B > 150 && p.R < 90 && p.G < 140);
        // The wrong side may hold less than a tenth of the right side's count: with 600 samples on
        // the right, at most 59 on the left. A mirrored world would swap the sides and fail both
        // checks.
        Assert.True(red.Right > 500 && red.Left < red.Right / 10, $"red box (+x) pixels left/right: {red}");
        Assert.True(blue.Left > 500 && blue.Right < blue.Left / 10, $"blue box (−x) pixels left/right: {blue}");

        // The lit top and the sides in shade of the red box differ: lighting works.
        var brightRed = Count(image, p => p.R > 200 && p.G < 90);
        var darkRed = Count(image, p => p.R is > 70 and < 150 && p.G < 40 && p.B < 40);
        Assert.True(brightRed.Right > 100 && darkRed.Right > 50, $"bright {brightRed}, dark {darkRed}");
        Assert.True(image.DistinctColours() > 40, "the picture is shaded, not flat");

        // The faded white slab before the tower: the tower shows through it, paled, neither hidden nor unblended.
        var paled = Count(image, p => p.R > 200 && p.G > 180 && p.B is > 100 and < 190);
        Assert.True(paled.Left + paled.Right > 200, $"yellow seen through the faded slab: {paled}");
    }

    [SkippableFact]
    public void RenderingShowcase_DrawsEveryShaderTheScreenFeedAndEffects()
    {
        Skip.IfNot(DesktopProcess.CanOpenWindow, "no display and no xvfb-run on this machine");

        var image = Shoot("Showcase.Rendering", 90);

        Assert.True(image.ShareNotBackground() > 0.3, "the scene covers the picture");
        Assert.True(image.DistinctColours() > 200, $"only {image.DistinctColours()} colours");
        var (ringLeft, ringRight) = Count(image, p => p.R > 200 && p.G is > 120 and < 200 && p.B < 90);
        Assert.True(ringLeft + ringRight > 100, "the render texture shows the feed camera's ring on the screen");
        // Neighbouring channels may differ by at most 5, which tolerates slight tinting; the range
        // 61 to 229 leaves out near-black and near-white.
        var (greyLeft, greyRight) = Count(image, p => Math.Abs(p.R - p.G) < 6 && Math.Abs(p.G - p.B) < 6 && p.R is > 60 and < 230);
        Assert.True(greyLeft + greyRight > 2000, "the greyscale buildings are there");
    }
}
