/*
 * Paints the 64 by 64 coin textures pixel by pixel. Normal() and Double() both start from Face(),
 * which fills the whole square, then draw a star or two glyphs over it and call Apply() last, once
 * the pixels are final. Coordinates put y = 0 at the top, which the glyph rows, the shine and the
 * star's upward point rely on.
 */
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Authoring.Fx;

/// <summary>The two faces of the coin texture: a plain gold coin with a star, and the coin-doubler's "x2".</summary>
public static class CoinFaces
{
    private const int Size = 64;

    // 5 × 7 glyphs, a row per string, '#' set.
    private static readonly string[] Times = [".....", ".....", "#...#", ".#.#.", "..#..", ".#.#.", "#...#"];
    private static readonly string[] Two = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"];

    public static Texture2D Normal()
    {
        var texture = Face("NormalCoin");
        Star(texture);
        texture.Apply();
        return texture;
    }

    public static Texture2D Double()
    {
        var texture = Face("DoubleCoin");
        // At scale 4 a glyph is 20 by 28 pixels: the first covers x 9 to 28, the second x 33 to
        // 52, and both y 18 to 45, inside the 64.
        Glyph(texture, Times, 9, 18, 4);
        Glyph(texture, Two, 33, 18, 4);
        texture.Apply();
        return texture;
    }

    // Gold with a darker ring near the edge and a lighter shine towards the upper left.
    private static Texture2D Face(string name)
    {
        var texture = new Texture2D(Size, Size) { Name = name };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Measured from the pixel's centre and scaled so that the texture's edge is at 1
                // and its middle at 0.
                var dx = (x + 0.5f - (Size / 2f)) / (Size / 2f);
                var dy = (y + 0.5f - (Size / 2f)) / (Size / 2f);
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var shine = Math.Clamp(0.5f - ((dx + dy) * 0.25f), 0f, 1f);
                // The ring is about 25 to 28 pixels out. Elsewhere the shine sets the tint: around
                // the middle it is 0.5, giving roughly (255, 216, 75). The corners are painted
                // opaque too, but they fall outside the circle that the coin's face mesh maps.
                var (cr, cg, cb) = r is > 0.78f and < 0.88f
                    ? (222, 150, 24)
                    : (255, (int)(196 + (40 * shine)), (int)(40 + (70 * shine)));
                texture.SetPixel(x, y, (byte)cr, (byte)Math.Min(255, cg), (byte)Math.Min(255, cb), 255);
            }
        }

        return texture;
    }

    private static void Star(Texture2D texture)
    {
        const float outer = 0.5f;
        const float inner = 0.22f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f - (Size / 2f)) / (Size / 2f);
                var dy = (y + 0.5f - (Size / 2f)) / (Size / 2f);
                // With the arguments in this order, angle 0 points along +y, down the image, and
                // the result runs from -π to π. The remainder below can therefore be negative,
                // which is why 1 is added before the second remainder.
                var angle = MathF.Atan2(dx, dy);
                var r = MathF.Sqrt((dx * dx) + (dy * dy));

                // Five points: the edge radius swings between inner and outer around the circle.
                var swing = MathF.Abs(((angle / MathF.Tau * 5f % 1f) + 1f) % 1f - 0.5f) * 2f;
                // At angle 0 the swing is 1 and the edge is at 0.22, a notch; at 180 degrees the
                // swing is 0 and the edge is at 0.5, so one point faces straight up.
                if (r < inner + ((outer - inner) * (1f - swing)))
                {
                    texture.SetPixel(x, y, 212, 128, 10, 255);
                }
            }
        }
    }

    /// <summary>
    /// Draws each '#' as a square of scale by scale pixels. There is no bounds check, so the caller
    /// must choose a position and scale that fit the texture.
    /// </summary>
    private static void Glyph(Texture2D texture, string[] rows, int left, int top, int scale)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                if (rows[row][column] != '#')
                {
                    continue;
                }

                for (var sy = 0; sy < scale; sy++)
                {
                    for (var sx = 0; sx < scale; sx++)
                    {
                        texture.SetPixel(left + (column * scale) + sx, top + (row * scale) + sy, 150, 30, 20, 255);
                    }
                }
            }
        }
    }
}
