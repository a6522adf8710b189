using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>The cartoon "sticker" look every game icon shares: a soft shadow, a dark outline, a lit gradient, a gloss.</summary>
internal static class StickerStyle
{
    public static readonly Color Ink = new(0.13f, 0.12f, 0.22f, 1f);

    /// <summary>Paints a shape as a sticker in its base colour, with the gloss across its upper part (rows top..top+height).</summary>
    public static void Sticker(PixelCanvas c, Func<Vector2, float> shape, Color color, float top, float bottom, float outline = 6f, Color? outlineColor = null)
    {
        var edge = outlineColor ?? Color.Lerp(Style.Darken(color, 0.6f), Ink, 0.35f);
        c.Fill(Sdf.Translate(Sdf.Grow(shape, outline), new Vector2(0f, 4f)), Style.Shadow, 5f);
        c.Fill(Sdf.Grow(shape, outline), edge);
        c.Fill(shape, Style.Lighten(color, 0.3f), Style.Darken(color, 0.12f), top, bottom);
        Style.Gloss(c, shape, top, bottom);
    }
}
