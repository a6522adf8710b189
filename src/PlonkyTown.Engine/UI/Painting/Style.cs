using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Painting;

/// <summary>The cartoon "sticker" look every icon shares: a soft shadow, a dark outline, a lit gradient, a gloss.</summary>
internal static class Style
{
    public static readonly Color Ink = new(0.13f, 0.12f, 0.22f, 1f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);

    public static Color Darken(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    public static Color Lighten(Color c, float amount) =>
        new(c.R + ((1f - c.R) * amount), c.G + ((1f - c.G) * amount), c.B + ((1f - c.B) * amount), c.A);

    /// <summary>Paints a shape as a sticker in its base colour, with the gloss across its upper part (rows top..top+height).</summary>
    public static void Sticker(PixelCanvas c, Func<Vector2, float> shape, Color color, float top, float bottom, float outline = 6f, Color? outlineColor = null)
    {
        var edge = outlineColor ?? Color.Lerp(Darken(color, 0.6f), Ink, 0.35f);
        c.Fill(Sdf.Translate(Sdf.Grow(shape, outline), new Vector2(0f, 4f)), Shadow, 5f);
        c.Fill(Sdf.Grow(shape, outline), edge);
        c.Fill(shape, Lighten(color, 0.3f), Darken(color, 0.12f), top, bottom);
        Gloss(c, shape, top, bottom);
    }

    /// <summary>A soft white sheen over the upper third, kept inside the shape.</summary>
    public static void Gloss(PixelCanvas c, Func<Vector2, float> shape, float top, float bottom)
    {
        var height = bottom - top;
        var sheen = Sdf.Ellipse(new Vector2(c.Width * 0.5f, top + (height * 0.12f)), new Vector2(c.Width * 0.42f, height * 0.3f));
        c.Fill(Sdf.Intersect(sheen, Sdf.Grow(shape, -3f)), new Color(1f, 1f, 1f, 0.42f), new Color(1f, 1f, 1f, 0.05f), top, top + (height * 0.45f), 2f);
    }
}
