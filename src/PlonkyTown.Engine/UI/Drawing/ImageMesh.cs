/*
 * Turns a rectangle and an optional sprite into coloured triangles appended to a UiDrawList. No
 * state is kept between calls, and the arithmetic stays in the rectangle's own space, where y
 * grows upward, until Graphic.Vertex applies the matrix. Simple, Sliced and Linear work out edges
 * and matching texture coordinates and pass them to Quad. Radial instead builds a triangle fan
 * from BorderPoint and RectVertex. FitAspect emits nothing; it only computes a smaller rectangle.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Drawing;

/// <summary>The triangles of an image's kinds: simple, nine-slice, linear and radial fills.</summary>
internal static class ImageMesh
{
    public static void Simple(UiDrawList list, in Matrix3x2 m, Rect r, Sprite? sprite, Color color)
    {
        var (u0, u1, vb, vt) = Uvs(sprite);
        Quad(list, m, sprite, r.XMin, r.YMin, r.XMax, r.YMax, u0, vb, u1, vt, color);
    }

    /// <summary>
    /// Shrinks one side so that width over height equals the aspect, and centres the result. A 200
    /// by 100 rectangle at aspect 1 becomes 100 by 100, moved 50 to the right.
    /// </summary>
    public static Rect FitAspect(Rect r, float aspect)
    {
        // An empty rectangle is returned as it is, which also keeps the height out of the division
        // below when it is zero.
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return r;
        }

        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + ((r.Width - w) * 0.5f), r.Y, w, r.Height);
        }

        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + ((r.Height - h) * 0.5f), r.Width, h);
    }

    /// <summary>
    /// Draws up to nine quads: corners keep their border size, edges stretch along one axis and the
    /// middle along both. A larger multiplier gives thinner borders on screen.
    /// </summary>
    public static void Sliced(UiDrawList list, in Matrix3x2 m, Rect r, Sprite sprite, float ppuMultiplier, Color color)
    {
        var b = sprite.Border;
        float left = b.Left / ppuMultiplier, right = b.Right / ppuMultiplier;
        float bottom = b.Bottom / ppuMultiplier, top = b.Top / ppuMultiplier;

        // A rectangle smaller than its borders shrinks them in proportion.
        if (left + right > r.Width && left + right > 0f)
        {
            // With borders of 30 and 30 in a width of 40, k is 2/3 and both become 20, leaving no
            // middle column. Only the geometry shrinks; the texture cuts below still use the full
            // border.
            var k = r.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > r.Height && bottom + top > 0f)
        {
            var k = r.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = [r.XMin, r.XMin + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + bottom, r.YMax - top, r.YMax];
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Span<float> us = [sprite.X / tw, (sprite.X + b.Left) / tw, (sprite.X + sprite.Width - b.Right) / tw, (sprite.X + sprite.Width) / tw];
        // Texture rows count downward while ys runs upward, so the v cuts start at the sprite's
        // bottom row and end at its top one. Index j must mean the same edge in both arrays.
        Span<float> vs = [(sprite.Y + sprite.Height) / th, (sprite.Y + sprite.Height - b.Bottom) / th, (sprite.Y + b.Top) / th, sprite.Y / th];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Bands without area, such as a missing border or a squeezed middle, add no
                // triangles.
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f)
                {
                    continue;
                }

                Quad(list, m, sprite, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], color);
            }
        }
    }

    /// <summary>A horizontal or vertical fill: the rectangle and its texture cut at the fill amount.</summary>
    public static void Linear(UiDrawList list, in Matrix3x2 m, Rect r, Sprite? sprite, float amount, bool vertical, bool fromFar, Color color)
    {
        if (amount <= 0f)
        {
            return;
        }

        var (u0, u1, vb, vt) = Uvs(sprite);
        float x0 = r.XMin, x1 = r.XMax, y0 = r.YMin, y1 = r.YMax;
        if (!vertical)
        {
            if (fromFar)
            {
                // The edge and its texture coordinate move by the same fraction, so the image is
                // cut rather than squashed. At width 200 and amount 0.25 the far fill keeps the
                // last 50 units and the last quarter of the texture.
                x0 = x1 - (r.Width * amount);
                u0 = u1 - ((u1 - u0) * amount);
            }
            else
            {
                x1 = x0 + (r.Width * amount);
                u1 = u0 + ((u1 - u0) * amount);
            }
        }
        else if (fromFar)
        {
            y0 = y1 - (r.Height * amount);
            vb = vt + ((vb - vt) * amount);
        }
        else
        {
            y1 = y0 + (r.Height * amount);
            vt = vb + ((vt - vb) * amount);
        }

        Quad(list, m, sprite, x0, y0, x1, y1, u0, vb, u1, vt, color);
    }

    /// <summary>
    /// A sweep about the centre: a fan through the points where the sweep's edges and the rectangle's corners
    /// meet the border, so the shape is exact whatever the amount.
    /// </summary>
    public static void Radial(UiDrawList list, in Matrix3x2 m, Rect r, Sprite? sprite, float amount, int origin, bool clockwise, Color color)
    {
        if (amount <= 0f || r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        // Angles run counterclockwise from the right, so origins 0 to 3 start at the bottom,
        // right, top and left; the mask wraps other values into that range.
        var start = (origin & 3) switch
        {
            0 => -MathF.PI / 2f,
            1 => 0f,
            2 => MathF.PI / 2f,
            _ => MathF.PI,
        };
        var sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);
        var center = r.Center;
        var (u0, u1, vb, vt) = Uvs(sprite);
        var centerVertex = RectVertex(m, r, center, u0, u1, vb, vt, color);

        // Corner angles measured from the start in the sweep's direction; the fan stops at each one it passes.
        Span<float> corners = stackalloc float[4];
        var hw = r.Width * 0.5f;
        var hh = r.Height * 0.5f;
        corners[0] = MathF.Atan2(hh, hw);
        corners[1] = MathF.Atan2(hh, -hw);
        corners[2] = MathF.Atan2(-hh, -hw);
        corners[3] = MathF.Atan2(-hh, hw);
        // Six places cover the start, four corners and the end.
        Span<float> stops = stackalloc float[6];
        var count = 0;
        stops[count++] = 0f;
        for (var i = 0; i < 4; i++)
        {
            var offset = (corners[i] - start) * (clockwise ? -1f : 1f);
            // The double remainder brings negative offsets into one turn: -3π/4 becomes 5π/4.
            offset = ((offset % MathF.Tau) + MathF.Tau) % MathF.Tau;
            // Corners that coincide with either end of the sweep are dropped, since they would
            // only add sliver triangles.
            if (offset > 1e-5f && offset < MathF.Abs(sweep) - 1e-5f)
            {
                stops[count++] = offset;
            }
        }

        stops[count++] = MathF.Abs(sweep);
        // Corners were collected in a fixed order, not sweep order, so the ones between start and
        // end are sorted. A clockwise half sweep of a square from the bottom has stops 0, π/4,
        // 3π/4 and π, giving three triangles.
        stops[1..(count - 1)].Sort();
        var previous = RectVertex(m, r, BorderPoint(center, hw, hh, start), u0, u1, vb, vt, color);
        for (var i = 1; i < count; i++)
        {
            var angle = start + (stops[i] * (clockwise ? -1f : 1f));
            var next = RectVertex(m, r, BorderPoint(center, hw, hh, angle), u0, u1, vb, vt, color);
            list.AddTriangle(sprite?.Texture, centerVertex, previous, next);
            previous = next;
        }
    }

    /// <summary>
    /// Follows a ray from the centre until it meets the nearer of the vertical and horizontal
    /// edges. A ray almost parallel to one pair gets a huge distance for it, so the other pair
    /// decides and nothing is divided by zero.
    /// </summary>
    private static Vector2 BorderPoint(Vector2 center, float hw, float hh, float angle)
    {
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        var tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        var ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        var t = MathF.Min(tx, ty);
        return center + new Vector2(dx * t, dy * t);
    }

    /// <summary>
    /// Interpolates the texture coordinates from the point's relative place in the rectangle. It
    /// divides by both sides, so Radial returns early on an empty rectangle.
    /// </summary>
    private static UiVertex RectVertex(in Matrix3x2 m, Rect r, Vector2 p, float u0, float u1, float vb, float vt, Color color)
    {
        var nx = (p.X - r.XMin) / r.Width;
        var ny = (p.Y - r.YMin) / r.Height;
        return Graphic.Vertex(m, p.X, p.Y, u0 + ((u1 - u0) * nx), vb + ((vt - vb) * ny), color);
    }

    private static (float U0, float U1, float VBottom, float VTop) Uvs(Sprite? sprite) =>
        sprite is null ? (0f, 1f, 1f, 0f) : (sprite.U0, sprite.U1, sprite.VBottom, sprite.VTop);

    /// <summary>
    /// Corners go bottom-left, top-left, top-right, bottom-right; AddQuad splits them along the
    /// diagonal from the first to the third.
    /// </summary>
    private static void Quad(UiDrawList list, in Matrix3x2 m, Sprite? sprite, float x0, float y0, float x1, float y1, float u0, float vb, float u1, float vt, Color color)
    {
        var a = Graphic.Vertex(m, x0, y0, u0, vb, color);
        var b = Graphic.Vertex(m, x0, y1, u0, vt, color);
        var c = Graphic.Vertex(m, x1, y1, u1, vt, color);
        var d = Graphic.Vertex(m, x1, y0, u1, vb, color);
        list.AddQuad(sprite?.Texture, a, b, c, d);
    }
}
