using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Drawing;

namespace PlonkyTown.Engine.UI;

/// <summary>A sprite (or a plain colour) drawn over the widget's rectangle: simple, nine-slice or filled.</summary>
public sealed class Image : Graphic
{
    [SerializedField]
    private Sprite? sprite;

    [SerializedField]
    private ImageType type;

    [SerializedField]
    private FillMethod fillMethod = FillMethod.Horizontal;

    [SerializedField]
    private int fillOrigin;

    [SerializedField]
    private bool fillClockwise = true;

    [SerializedField]
    private float fillAmount = 1f;

    [SerializedField]
    private bool preserveAspect;

    [SerializedField]
    private float pixelsPerUnitMultiplier = 1f;

    /// <summary>The sprite drawn; none draws the colour alone.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    /// <summary>Where a fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>Radial fills sweep clockwise (else anticlockwise).</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => fillClockwise = value;
    }

    /// <summary>The part shown by a filled image, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>A simple image keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    /// <summary>A nine-slice border of N texture pixels spans N / this many canvas units.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => pixelsPerUnitMultiplier = value > 0f ? value : 1f;
    }

    /// <summary>Sizes the widget to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }
    }

    internal override void Populate(UiDrawList list)
    {
        var rt = RectTransform;
        var color = DrawnColor;
        if (color.A <= 0f)
        {
            return;
        }

        var rect = rt.LocalRect;
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && !sprite.Border.IsNone:
                ImageMesh.Sliced(list, rt.ToScreen, rect, sprite, pixelsPerUnitMultiplier, color);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Radial360:
                ImageMesh.Radial(list, rt.ToScreen, rect, sprite, fillAmount, fillOrigin, fillClockwise, color);
                break;
            case ImageType.Filled:
                ImageMesh.Linear(list, rt.ToScreen, rect, sprite, fillAmount, fillMethod == FillMethod.Vertical, fillOrigin == 1, color);
                break;
            default:
                if (preserveAspect && sprite is not null)
                {
                    rect = ImageMesh.FitAspect(rect, (float)sprite.Width / sprite.Height);
                }

                ImageMesh.Simple(list, rt.ToScreen, rect, sprite, color);
                break;
        }
    }
}
