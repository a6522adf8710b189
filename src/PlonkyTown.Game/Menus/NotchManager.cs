using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Foundation.RunState;

namespace PlonkyTown.Game.Menus;

/// <summary>
/// Keeps the interface clear of a display cutout in landscape: the interface is inset on the cutout's side and a
/// black bar a pixel wider than the cutout covers the strip; the bar on the other side is closed. It looks at the
/// orientation once a second.
/// </summary>
public sealed class NotchManager : Component
{
    public RectTransform? uiHolder;
    public RectTransform? topBlackBox;
    public RectTransform? bottomBlackBox;
    public RectTransform? leftBlackBox;
    public RectTransform? rightBlackBox;

    /// <summary>The cutout's width in pixels, 0 when there is none.</summary>
    public float notchOffset;

    public float barOffset;

    public ScreenOrientation orientation;

    /// <summary>How far the interface moves in from the cutout's side; never negative, so it never leaves the screen.</summary>
    public float Inset => MathF.Max(0f, notchOffset - 5f);

    public void SetOffsets()
    {
        orientation = Runtime.Platform.Orientation;
        switch (orientation)
        {
            case ScreenOrientation.LandscapeLeft:
                if (uiHolder is not null)
                {
                    uiHolder.OffsetMin = uiHolder.OffsetMin with { X = Inset };
                    uiHolder.OffsetMax = uiHolder.OffsetMax with { X = 0f };
                }

                SetMaxX(leftBlackBox, notchOffset + 1f);
                SetMinX(rightBlackBox, 0f);
                break;
            case ScreenOrientation.LandscapeRight:
                if (uiHolder is not null)
                {
                    uiHolder.OffsetMax = uiHolder.OffsetMax with { X = -Inset };
                    uiHolder.OffsetMin = uiHolder.OffsetMin with { X = 0f };
                }

                SetMinX(rightBlackBox, -(notchOffset + 1f));
                SetMaxX(leftBlackBox, 0f);
                break;
        }
    }

    public IEnumerable<Wait?> CheckForOrientationChange()
    {
        while (true)
        {
            yield return GameData.waitForSecondsOne;
            if (Runtime.Platform.Orientation != orientation)
            {
                SetOffsets();
            }
        }
    }

    protected override void Start()
    {
        var platform = Runtime.Platform;
        if (platform.HasCutout)
        {
            notchOffset = platform.CutoutWidth;
        }

        SetOffsets();
        if (uiHolder is not null)
        {
            uiHolder.OffsetMin = uiHolder.OffsetMin with { Y = barOffset };
        }

        if (bottomBlackBox is not null)
        {
            bottomBlackBox.OffsetMax = bottomBlackBox.OffsetMax with { Y = barOffset + 1f };
        }

        StartRoutine(CheckForOrientationChange());
    }

    // The bars are anchored to their edge: the left bar grows rightwards from x = 0, the right bar leftwards.
    private static void SetMaxX(RectTransform? bar, float x)
    {
        if (bar is not null)
        {
            bar.OffsetMax = new Vector2(x, bar.OffsetMax.Y);
        }
    }

    private static void SetMinX(RectTransform? bar, float x)
    {
        if (bar is not null)
        {
            bar.OffsetMin = new Vector2(x, bar.OffsetMin.Y);
        }
    }
}
