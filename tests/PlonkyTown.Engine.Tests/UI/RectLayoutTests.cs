/*
 * Checks the path from anchors, pivots, offsets and transforms to window pixels, for screen
 * canvases and for one that hangs in the world. Tests set the window size, build widgets, call
 * UpdateLayout and then compare corners, sizes or converted points. Layout values are in canvas
 * units with y up, measured against 1920 by 1080, while window points are in pixels with y down. A
 * 1280 by 720 window therefore gives a scale of two thirds, which many of the expected numbers
 * rest on.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.UI;

namespace PlonkyTown.EngineTests.UI;

public class RectLayoutTests : UiFixture
{
    /// <summary>
    /// Both windows share one shape, so the same expected canvas coordinates serve for each once
    /// multiplied by the scale.
    /// </summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1920, 1080, 1f },
        { 1280, 720, 2f / 3f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AnchorsAndPivots_PlaceWidgets_ScaledToTheWindow(int width, int height, float scale)
    {
        SetScreen(width, height);
        var canvas = Widgets.Canvas("Canvas");

        // Hangs from the top-right corner by its own top-right corner.
        var corner = Widgets.Rect(canvas.Transform, "Corner").Place(AnchorPreset.TopRight, new Vector2(-20f, -30f), new Vector2(200f, 100f));

        // Pivot at its lower-left corner, anchored at the centre.
        var centred = Widgets.Rect(canvas.Transform, "Centred");
        centred.AnchorMin = centred.AnchorMax = new Vector2(0.5f, 0.5f);
        centred.Pivot = Vector2.Zero;
        // With its pivot at the lower left, the widget's lower-left corner sits 10 right of and 20
        // above the centre (960, 540). With y down that is (970, 520), so its top is at 470.
        centred.AnchoredPosition = new Vector2(10f, 20f);
        centred.SizeDelta = new Vector2(100f, 50f);

        // Fills the parent less margins, then a child anchored at 25% of it.
        var stretched = Widgets.Rect(canvas.Transform, "Stretched").Stretch(100f, 50f, 300f, 150f);
        var inner = Widgets.Rect(stretched.Transform, "Inner");
        inner.AnchorMin = new Vector2(0.25f, 0f);
        inner.AnchorMax = new Vector2(0.25f, 1f);
        // The anchors coincide in x, so 40 is the width itself; in y they span the parent, so -20
        // is taken off its 880 to leave 860. The 25% anchor lies at 100 + 0.25 * 1520 = 480, the
        // middle of 460 to 500.
        inner.SizeDelta = new Vector2(40f, -20f);

        Ui.UpdateLayout();

        AssertCorners(corner, scale, new Vector2(1700f, 30f), new Vector2(1900f, 130f));
        AssertCorners(centred, scale, new Vector2(970f, 470f), new Vector2(1070f, 520f));
        AssertCorners(stretched, scale, new Vector2(100f, 150f), new Vector2(1620f, 1030f));
        // Size is in canvas units, so it is the same for both windows and needs no scale.
        Assert.Equal(new Vector2(40f, 860f), inner.Size);
        AssertCorners(inner, scale, new Vector2(460f, 160f), new Vector2(500f, 1020f));
    }

    /// <summary>
    /// For 2560 by 1080 the width ratio is 1.3333 and the height ratio 1. A match of 0 takes the
    /// first, 1 the second, and 0.5 their geometric mean, the square root of 1.3333 = 1.1547, not
    /// the plain average of 1.1667.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.6666667f)]
    [InlineData(2560, 1080, 0f, 1.3333334f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0.5f, 1.1547005f)]
    public void ScaleFactor_BlendsWidthAndHeight_ByTheMatch(int width, int height, float match, float expected)
    {
        SetScreen(width, height);
        var canvas = Widgets.Canvas("Canvas");
        canvas.MatchWidthOrHeight = match;
        Ui.UpdateLayout();
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas measures the window in its own units, so its width is the pixel width divided
        // by the scale.
        Assert.Equal(width / expected, canvas.Size.X, 2);
    }

    [Fact]
    public void Offsets_MoveEdges_AndKeepTheOthers()
    {
        var canvas = Widgets.Canvas("Canvas");
        var rt = Widgets.Rect(canvas.Transform, "R").Place(AnchorPreset.BottomLeft, new Vector2(100f, 100f), new Vector2(200f, 80f));
        rt.Pivot = new Vector2(0.25f, 0.5f);
        // Read after the pivot is changed, so the later comparison covers only the assignment to
        // OffsetMin.
        var before = rt.OffsetMax;
        rt.OffsetMin = new Vector2(50f, 40f);
        Assert.Equal(new Vector2(50f, 40f), rt.OffsetMin);
        Assert.Equal(before, rt.OffsetMax, new VectorComparer());
        rt.OffsetMax = new Vector2(400f, 300f);
        // Both anchors are at one point, so the size is the gap between the offsets: (400 - 50,
        // 300 - 40).
        Assert.Equal(new Vector2(350f, 260f), rt.SizeDelta);
        Ui.UpdateLayout();
        AssertCorners(rt, 1f, new Vector2(50f, 780f), new Vector2(400f, 1040f));
    }

    [Fact]
    public void TransformMoves_FoldIntoTheAnchoredPosition_AndWorldPositionIsWindowPixels()
    {
        SetScreen(1280, 720);
        var canvas = Widgets.Canvas("Canvas");
        var rt = Widgets.Rect(canvas.Transform, "R").Place(AnchorPreset.Center, new Vector2(0f, 0f), new Vector2(100f, 100f));
        Ui.UpdateLayout();

        // The transform's world position of a screen widget is its pivot in window pixels, y up.
        Assert.Equal(new Vector3(640f, 360f, 0f), rt.Transform.Position, new VectorComparer());
        // The move of 100 pixels each way is divided by the scale of two thirds, which gives 150
        // canvas units. ScreenCenter counts y from the top, so 460 up reads as 720 - 460 = 260.
        rt.Transform.Position = new Vector3(740f, 460f, 0f);
        Ui.UpdateLayout();
        Assert.Equal(new Vector2(150f, 150f), rt.AnchoredPosition, new VectorComparer());
        Assert.Equal(new Vector2(740f, 260f), rt.ScreenCenter, new VectorComparer());
    }

    /// <summary>
    /// Scale works along the bar's own length before the turn. Were it applied after the turn, the
    /// bar would be 400 tall and 20 wide, and the probes at 105 and 19 would both give the opposite
    /// answer.
    /// </summary>
    [Fact]
    public void RotationAndScale_AreAppliedAboutThePivot_ForDrawingAndHits()
    {
        var canvas = Widgets.Canvas("Canvas");
        var rt = Widgets.Rect(canvas.Transform, "Bar").Place(AnchorPreset.Center, Vector2.Zero, new Vector2(400f, 40f));
        rt.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        rt.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        Ui.UpdateLayout();

        // Half as long and turned upright: 200 tall, 40 wide.
        Assert.True(rt.ContainsScreenPoint(new Vector2(960f, 540f + 95f)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(960f, 540f + 105f)));
        Assert.True(rt.ContainsScreenPoint(new Vector2(960f + 19f, 540f)));
        // This point lies inside the bar as it was before scaling and turning, so it catches a hit
        // test that ignores the transform.
        Assert.False(rt.ContainsScreenPoint(new Vector2(960f + 150f, 540f)));
    }

    /// <summary>
    /// Viewport and canvas points have y up, and window points have y down. (320, 180) in the
    /// window is 540 pixels from the bottom, and dividing 320 and 540 by two thirds gives (480,
    /// 810).
    /// </summary>
    [Fact]
    public void ViewportAndScreen_MapToCanvasPoints()
    {
        SetScreen(1280, 720);
        var canvas = Widgets.Canvas("Canvas");
        Ui.UpdateLayout();
        Assert.Equal(new Vector2(480f, 810f), canvas.ViewportToCanvas(new Vector2(0.25f, 0.75f)), new VectorComparer());
        Assert.Equal(new Vector2(0.25f, 0.75f), canvas.CanvasToViewport(new Vector2(480f, 810f)), new VectorComparer());
        Assert.Equal(new Vector2(480f, 810f), canvas.ScreenToCanvas(new Vector2(320f, 180f)), new VectorComparer());
        Assert.Equal(new Vector2(320f, 180f), canvas.CanvasToScreen(new Vector2(480f, 810f)), new VectorComparer());
    }

    [Fact]
    public void SafeArea_InsetsTheRoot_InCanvasUnits()
    {
        SetScreen(1280, 720);
        // The insets are pixels in the order left, top, right, bottom. Divided by two thirds they
        // become 60, 0, 30 and 15 canvas units; the right one is negative in OffsetMax because it
        // pulls that edge inwards.
        Runtime.Platform.SafeArea = new SafeAreaInset(40f, 0f, 20f, 10f);
        var canvas = Widgets.Canvas("Canvas");
        var safe = Widgets.SafeArea(canvas.Transform, "Safe");
        Ui.UpdateLayout();
        Assert.Equal(new Vector2(60f, 15f), safe.RectTransform.OffsetMin, new VectorComparer());
        Assert.Equal(new Vector2(-30f, 0f), safe.RectTransform.OffsetMax, new VectorComparer());
        AssertCorners(safe.RectTransform, 2f / 3f, new Vector2(60f, 0f), new Vector2(1890f, 1065f));
    }

    [Fact]
    public void WorldCanvas_HangsAtItsProjectedPosition_AndHidesBehindTheCamera()
    {
        var projection = new TestProjection();
        var enemy = new SceneObject("Enemy");
        enemy.Transform.Position = new Vector3(2f, 3f, 0f);
        var canvas = Widgets.WorldCanvas("HealthBar", enemy.Transform, new Vector2(200f, 40f), 0.01f);
        canvas.WorldCamera = projection;
        Ui.UpdateLayout();

        // 50 px per world unit × 0.01 world units per canvas unit: the 200 × 40 bar is 100 × 20 px.
        Assert.True(canvas.IsOnScreen);
        // The enemy at (2, 3) projects to (100 + 100, 650 - 150) = (200, 500), and the bar is
        // centred there.
        AssertScreenRect(canvas.RectTransform, new Vector2(100f + 50f, 500f - 10f), new Vector2(200f + 50f, 500f + 10f));

        // A negative z makes the projection return false, which takes the canvas off the screen
        // although its x and y still map into the window.
        enemy.Transform.Position = new Vector3(2f, 3f, -5f);
        Ui.UpdateLayout();
        Assert.False(canvas.IsOnScreen);
    }

    /// <summary>
    /// Expected corners are given in canvas units from the top-left and turned into pixels here.
    /// </summary>
    private static void AssertCorners(RectTransform rt, float scale, Vector2 minTopLeft, Vector2 maxTopLeft) =>
        AssertScreenRect(rt, minTopLeft * scale, maxTopLeft * scale);

    private static void AssertScreenRect(RectTransform rt, Vector2 min, Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetScreenCorners(corners);
        // Taking the extremes of all four corners makes the check independent of their order; for
        // a rotated widget it would compare the bounding box.
        var lo = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var hi = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        Assert.Equal(min, lo, new VectorComparer());
        Assert.Equal(max, hi, new VectorComparer());
    }

    /// <summary>Orthographic-like: 50 px per unit, x right and y up from (100, 650); negative z is behind.</summary>
    private sealed class TestProjection : IWorldToScreen
    {
        public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
        {
            screen = new Vector2(100f + (world.X * 50f), 650f - (world.Y * 50f));
            return world.Z >= 0f;
        }

        public float PixelsPerWorldUnit(Vector3 world) => 50f;
    }
}
