using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.GameTests.Menus;

/// <summary>
/// Window shapes the screens must fit, and the check itself: on a screen as laid out now, no two buttons that take
/// taps overlap, and every button and text lies inside the window (inside the safe area where the screen keeps to it).
/// </summary>
public static class ScreenFit
{
    /// <summary>A notch-like inset: a bite off each side, a little off the top and bottom.</summary>
    public static SafeAreaInset Notch(int width, int height) => new(width * 0.06f, height * 0.04f, width * 0.06f, height * 0.04f);

    /// <summary>The window sizes, each without and with a notch inset.</summary>
    public static readonly (int Width, int Height, bool Insets)[] Windows =
    [
        (800, 600, false), (800, 600, true), (1280, 720, false), (1280, 720, true), (1920, 1080, false), (1920, 1080, true),
    ];

    /// <summary>
    /// Lays the screen out at every window size in turn (the window is resizable, so one screen sees them all) and
    /// fails with every fault found, each under its size.
    /// </summary>
    public static void FitsEveryWindow(GameDriver game, bool withInsets, Func<List<string>> faults)
    {
        var all = new List<string>();
        foreach (var (width, height, insets) in Windows.Where(w => withInsets || !w.Insets))
        {
            Resize(game, width, height, insets);
            all.AddRange(faults().Select(f => $"{width}x{height}{(insets ? " with insets" : string.Empty)}: {f}"));
        }

        Fits(all);
    }

    public static void Resize(GameDriver game, int width, int height, bool insets)
    {
        var platform = game.Host.Runtime.Platform;
        platform.ScreenWidth = width;
        platform.ScreenHeight = height;
        platform.SafeArea = insets ? Notch(width, height) : SafeAreaInset.None;
        game.RunFrames(1);
    }

    /// <summary>
    /// The faults on the screen under <paramref name="root"/>, one line each, so a failure lists them all.
    /// <paramref name="safe"/>: the screen keeps inside the safe area, so its buttons must too.
    /// </summary>
    public static List<string> Faults(GameDriver game, string root, bool safe = true)
    {
        var ui = game.Ui;
        var platform = game.Host.Runtime.Platform;
        var inset = safe ? platform.SafeArea : SafeAreaInset.None;
        var area = (Min: new Vector2(inset.Left, inset.Top), Max: new Vector2(platform.ScreenWidth - inset.Right, platform.ScreenHeight - inset.Bottom));
        var screen = (Min: Vector2.Zero, Max: new Vector2(platform.ScreenWidth, platform.ScreenHeight));
        var faults = new List<string>();
        var buttons = new List<(string Path, Transform Transform, Vector2 Min, Vector2 Max)>();
        foreach (var selectable in ui.Find(root).GetComponentsInChildren<Selectable>(false))
        {
            var path = UiDriver.PathOf(selectable.SceneObject);
            if (!selectable.IsInteractable || !ui.IsVisible(path))
            {
                continue;
            }

            var (min, max) = Bounds(selectable.RectTransform);
            buttons.Add((path, selectable.Transform, min, max));
            if (!Inside(min, max, area))
            {
                faults.Add($"{path} at {min}-{max} leaves the {(safe ? "safe area" : "window")}");
            }
        }

        foreach (var text in ui.Find(root).GetComponentsInChildren<Text>(false))
        {
            var path = UiDriver.PathOf(text.SceneObject);
            if (string.IsNullOrWhiteSpace(text.Value) || !ui.IsVisible(path))
            {
                continue;
            }

            var (min, max) = Bounds(text.RectTransform);
            if (!Inside(min, max, screen))
            {
                faults.Add($"text '{text.Value}' ({path}) at {min}-{max} leaves the window");
            }

            // A button laid over another widget's words hides them (a label of its own, or a badge beside it in
            // its holder, is its business).
            foreach (var button in buttons)
            {
                var own = Within(text.Transform, button.Transform) || Within(button.Transform, text.Transform) || text.Transform.Parent == button.Transform.Parent;
                if (!own && Overlap(button.Min, button.Max, min, max) > 0.1f)
                {
                    faults.Add($"{button.Path} covers the text '{text.Value}' ({path})");
                }
            }
        }

        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (Within(a.Transform, b.Transform) || Within(b.Transform, a.Transform))
                {
                    continue;
                }

                var overlap = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
                if (overlap.X > 1f && overlap.Y > 1f)
                {
                    faults.Add($"{a.Path} overlaps {b.Path}");
                }
            }
        }

        return faults;
    }

    /// <summary>Fails with every fault found, one a line.</summary>
    public static void Fits(List<string> faults) => Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));

    /// <summary>The widget's box on the screen, as laid out now.</summary>
    public static (Vector2 Min, Vector2 Max) Box(GameDriver game, string path)
    {
        game.Ui.IsVisible(path);
        return Bounds(game.Ui.Find(path).GetComponent<RectTransform>()!);
    }

    public static bool Contains((Vector2 Min, Vector2 Max) outer, (Vector2 Min, Vector2 Max) inner) => Inside(inner.Min, inner.Max, outer);

    public static bool Meet((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var overlap = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return overlap.X > 1f && overlap.Y > 1f;
    }

    /// <summary>How much of the second box the first covers, as a share of the second's area.</summary>
    private static float Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax)
    {
        var size = Vector2.Max(Vector2.Zero, Vector2.Min(aMax, bMax) - Vector2.Max(aMin, bMin));
        var area = (bMax.X - bMin.X) * (bMax.Y - bMin.Y);
        return area > 0f ? size.X * size.Y / area : 0f;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    // Half a pixel of slack for rounding at the edges.
    private static bool Inside(Vector2 min, Vector2 max, (Vector2 Min, Vector2 Max) area) =>
        min.X >= area.Min.X - 0.5f && min.Y >= area.Min.Y - 0.5f && max.X <= area.Max.X + 0.5f && max.Y <= area.Max.Y + 0.5f;

    private static bool Within(Transform child, Transform parent)
    {
        for (var t = child.Parent; t is not null; t = t.Parent)
        {
            if (t == parent)
            {
                return true;
            }
        }

        return false;
    }
}
