using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Painting;

/// <summary>Shading helpers the plain shapes share: darker and lighter tints, a soft shadow, a gloss.</summary>
public static class Style
{
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);

    public static Color Darken(Color c, float amount) => new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    public static Color Lighten(Color c, float amount) =>
        new(c.R + ((1f - c.R) * amount), c.G + ((1f - c.G) * amount), c.B + ((1f - c.B) * amount), c.A);

    /// <summary>A soft white sheen over the upper third, kept inside the shape.</summary>
    public static void Gloss(PixelCanvas c, Func<Vector2, float> shape, float top, float bottom)
    {
        var height = bottom - top;
        var sheen = Sdf.Ellipse(new Vector2(c.Width * 0.5f, top + (height * 0.12f)), new Vector2(c.Width * 0.42f, height * 0.3f));
        c.Fill(Sdf.Intersect(sheen, Sdf.Grow(shape, -3f)), new Color(1f, 1f, 1f, 0.42f), new Color(1f, 1f, 1f, 0.05f), top, top + (height * 0.45f), 2f);
    }
}
