using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Drawing;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// Something a widget draws (image, raw image, text): a colour and whether it catches the pointer. One graphic per
/// object. Draw and hit order follow the widget tree: later siblings are drawn over earlier ones and hit first.
/// </summary>
public abstract class Graphic : Component
{
    [SerializedField]
    private Color color = Color.White;

    [SerializedField]
    private bool raycastTarget = true;

    private RectTransform? rectTransform;

    /// <summary>The press and disabled tint a button lays over its target graphic, multiplied at draw time.</summary>
    internal Color Tint = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>Whether this graphic catches the pointer (a transparent full-screen image still blocks input).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    /// <summary>The colour as drawn: own colour, the button tint, and the alpha of every canvas group above.</summary>
    public Color DrawnColor
    {
        get
        {
            var c = color * Tint;
            return c with { A = c.A * RectTransform.EffectiveAlpha };
        }
    }

    internal abstract void Populate(UiDrawList list);

    protected override void Awake() => RectTransform.Graphic = this;

    protected override void OnDestroy()
    {
        if (rectTransform?.Graphic == this)
        {
            rectTransform.Graphic = null;
        }
    }

    /// <summary>A corner of the widget in window pixels with its colour.</summary>
    internal static UiVertex Vertex(in Matrix3x2 toScreen, float x, float y, float u, float v, Color color) =>
        new(Vector2.Transform(new Vector2(x, y), toScreen), new Vector2(u, v), color);
}
