using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI.Drawing;

namespace PlonkyTown.Engine.UI;

/// <summary>A whole texture over the widget's rectangle, typically a camera's render texture.</summary>
public sealed class RawImage : Graphic
{
    [SerializedField]
    private Texture? texture;

    [SerializedField]
    private Rect uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => texture;
        set => texture = value;
    }

    /// <summary>The part of the texture shown, normalised, (0, 0) at its lower left.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set => uvRect = value;
    }

    internal override void Populate(UiDrawList list)
    {
        var color = DrawnColor;
        if (texture is null || color.A <= 0f)
        {
            return;
        }

        var rt = RectTransform;
        var r = rt.LocalRect;
        var m = rt.ToScreen;

        // Texture rows run top to bottom: the lower-left uv corner is the bottom row.
        float u0 = uvRect.XMin, u1 = uvRect.XMax, vb = 1f - uvRect.YMin, vt = 1f - uvRect.YMax;
        list.AddQuad(
            texture,
            Vertex(m, r.XMin, r.YMin, u0, vb, color),
            Vertex(m, r.XMin, r.YMax, u0, vt, color),
            Vertex(m, r.XMax, r.YMax, u1, vt, color),
            Vertex(m, r.XMax, r.YMin, u1, vb, color));
    }
}
