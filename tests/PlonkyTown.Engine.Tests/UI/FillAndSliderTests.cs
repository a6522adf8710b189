/*
 * Checks filled images by measuring the triangles they produce, and sliders by their values,
 * notifications and pointer handling. The fill tests create one image in the middle of a 1920 by
 * 1080 window, build a draw list, and take the bounds or the area of the vertices drawn with that
 * image's texture. The slider tests read the results from the slider itself and through the
 * driver.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Drawing;

namespace PlonkyTown.EngineTests.UI;

public class FillAndSliderTests : UiFixture
{
    private readonly Canvas canvas;

    public FillAndSliderTests()
    {
        canvas = Widgets.Canvas("Canvas");
    }

    /// <summary>
    /// The full image covers x 860 to 1060 and y 540 to 640. A quarter of its width is 50 pixels,
    /// taken from the left for origin 0 (860 to 910) and from the right for origin 1 (1010 to
    /// 1060). For vertical fills, origin 0 keeps the lower half and origin 1 the upper.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 860f, 540f, 910f, 640f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 1010f, 540f, 1060f, 640f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 860f, 590f, 1060f, 640f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 860f, 540f, 1060f, 590f)]
    public void LinearFills_CoverTheirShare_FromTheirOrigin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var image = Filled(method, origin, amount, new Vector2(200f, 100f));
        var (min, max) = Bounds(image);
        Assert.Equal(new Vector2(x0, y0), min, new VectorComparer());
        Assert.Equal(new Vector2(x1, y1), max, new VectorComparer());
    }

    /// <summary>
    /// The full square is 40000 square pixels, so 0.125 must cover 5000 and 0.625 must cover 25000.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void RadialFill_OfASquare_CoversItsShareOfTheArea(float amount)
    {
        // For a square, every eighth of a turn from the top sweeps an eighth of the area.
        var image = Filled(FillMethod.Radial360, 2, amount, new Vector2(200f, 200f));
        Assert.Equal(amount * 200f * 200f, Area(image), 1);
    }

    [Fact]
    public void RadialFill_SweepsClockwiseFromTheTop()
    {
        var image = Filled(FillMethod.Radial360, 2, 0.25f, new Vector2(200f, 200f));
        var (min, max) = Bounds(image);

        // The upper-right quarter in window pixels (y down): x from the centre right, y from the top to the centre.
        Assert.Equal(new Vector2(960f, 440f), min, new VectorComparer());
        Assert.Equal(new Vector2(1060f, 540f), max, new VectorComparer());
    }

    [Fact]
    public void EmptyFill_DrawsNothing_AndAmountsClamp()
    {
        var image = Filled(FillMethod.Radial360, 2, 0f, new Vector2(100f, 100f));
        Assert.Equal(0f, Area(image));
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        // NaN compares false with both limits, so an ordinary clamp would let it through; it has
        // to end up as 0.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }

    /// <summary>
    /// 12 is clamped to 10 and heard once, since the repeat changes nothing. 3.6 rounds to 4 and is
    /// heard, and -4 becomes 0 silently.
    /// </summary>
    [Fact]
    public void Slider_ClampsAndRounds_AndNotifiesOnlyChanges()
    {
        var slider = Widgets.Bar(canvas.Transform, "Bar", Color.White, Color.Black);
        slider.MaxValue = 10f;
        var heard = new List<float>();
        slider.ValueChanged.AddListener(heard.Add);

        slider.Value = 12f;
        slider.Value = 12f;
        slider.WholeNumbers = true;
        slider.Value = 3.6f;
        slider.SetValueWithoutNotify(-4f);

        Assert.Equal([10f, 4f], heard);
        Assert.Equal(0f, slider.Value);
        // 0.33 of 10 is 3.3, which rounds to 3, so the fill shows 0.3 and not the 0.33 asked for.
        slider.NormalizedValue = 0.33f;
        Assert.Equal(3f, slider.Value);
        Assert.Equal(new Vector2(0.3f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(0.3f, Driver.GetFill("Canvas/Bar"), 4);
    }

    [Fact]
    public void InteractableSlider_FollowsThePointerAlongItsTrack()
    {
        var slider = Widgets.Slider(canvas.Transform, "Volume", Color.White, Color.Black);
        slider.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(400f, 60f));
        // The handle travels between 28 units in from either end.
        var left = Driver.ScreenPoint("Canvas/Volume") - new Vector2(200f - 28f, 0f);

        Host.Input.PointerPress(left + new Vector2(0.75f * 344f, 0f));
        Host.RunFrame();
        Assert.Equal(0.75f, slider.NormalizedValue, 2);
        // Dragging beyond the end of the track must hold the value at 0.
        Driver.DragTo(left - new Vector2(50f, 0f));
        Assert.Equal(0f, slider.NormalizedValue, 2);
        Driver.Release();
    }

    /// <summary>A filled image centred in the window; linear ones hang from their top edge at the centre.</summary>
    private Image Filled(FillMethod method, int origin, float amount, Vector2 size)
    {
        var image = Widgets.Filled(canvas.Transform, "Fill", UiSpritesWhite(), Color.White, method);
        image.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, size);
        if (method != FillMethod.Radial360)
        {
            // A pivot on the top edge makes the image reach down from y 540; radial images keep
            // their centre there instead.
            image.RectTransform.Pivot = new Vector2(0.5f, 1f);
        }

        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    private static Sprite UiSpritesWhite() => Engine.UI.Painting.UiSprites.Default.White;

    /// <summary>
    /// If nothing was drawn, min stays above max, so this is meant for images with a visible fill.
    /// </summary>
    private (Vector2 Min, Vector2 Max) Bounds(Image image)
    {
        var list = new UiDrawList();
        Ui.BuildDrawList(list);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in Vertices(list, image))
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }

        return (min, max);
    }

    /// <summary>
    /// Adds up half the cross product of each triangle's edges. The absolute value makes winding
    /// irrelevant, but overlapping triangles would be counted twice.
    /// </summary>
    private float Area(Image image)
    {
        var list = new UiDrawList();
        Ui.BuildDrawList(list);
        var vertices = Vertices(list, image);
        var area = 0f;
        // Each three vertices in a row form one triangle; there is no index list.
        for (var i = 0; i + 2 < vertices.Count; i += 3)
        {
            var a = vertices[i].Position;
            var b = vertices[i + 1].Position;
            var c = vertices[i + 2].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }

        return area;
    }

    /// <summary>
    /// Commands are matched by texture, not by image, so another graphic using the same texture
    /// would be measured too. Tests that measure should keep the fill alone on the canvas.
    /// </summary>
    private static List<UiVertex> Vertices(UiDrawList list, Image image)
    {
        var result = new List<UiVertex>();
        foreach (var command in list.Commands)
        {
            if (command.Kind == UiDrawCommandKind.Triangles && command.Texture == image.Sprite!.Texture)
            {
                result.AddRange(list.Vertices.Slice(command.FirstVertex, command.VertexCount).ToArray());
            }
        }

        return result;
    }
}
