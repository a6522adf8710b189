using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.UI.Painting;

/// <summary>
/// A small picture painted at start-up from anti-aliased shapes: fills with flat or vertical-gradient colour,
/// soft edges for shadows and glows, blended over what is there. Pixel (0, 0) is the top-left; y grows down.
/// </summary>
public sealed class PixelCanvas
{
    // Premultiplied RGBA, 0..1.
    private readonly Vector4[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills a shape with one colour; softness widens the edge (pixels) for shadows and glows.</summary>
    public void Fill(Func<Vector2, float> shape, Color color, float softness = 1f) => Fill(shape, color, color, softness);

    /// <summary>Fills a shape with a vertical gradient from the top colour (y = 0) to the bottom colour (y = height).</summary>
    public void Fill(Func<Vector2, float> shape, Color top, Color bottom, float softness = 1f) =>
        Fill(shape, top, bottom, 0f, Height, softness);

    /// <summary>Fills a shape with a vertical gradient running between two rows.</summary>
    public void Fill(Func<Vector2, float> shape, Color top, Color bottom, float fromRow, float toRow, float softness = 1f)
    {
        var soft = MathF.Max(0.5f, softness);
        var span = MathF.Max(1f, toRow - fromRow);
        for (var y = 0; y < Height; y++)
        {
            var t = Math.Clamp((y + 0.5f - fromRow) / span, 0f, 1f);
            var c = Color.LerpUnclamped(top, bottom, t);
            var premultiplied = new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            for (var x = 0; x < Width; x++)
            {
                var d = shape(new Vector2(x + 0.5f, y + 0.5f));
                var coverage = Math.Clamp(0.5f - (d / soft), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                ref var dst = ref pixels[(y * Width) + x];
                var src = premultiplied * coverage;
                dst = src + (dst * (1f - src.W));
            }
        }
    }

    /// <summary>Paints only where the shape and what is already painted overlap (highlights that stay inside).</summary>
    public void FillInside(Func<Vector2, float> shape, Func<Vector2, float> within, Color color, float softness = 1f) =>
        Fill(Sdf.Intersect(shape, within), color, softness);

    /// <summary>Copies into a texture at a pixel offset, as straight alpha with edge colours bled outwards.</summary>
    public void CopyTo(Texture2D texture, int offsetX, int offsetY)
    {
        var data = texture.Pixels;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = pixels[(y * Width) + x];
                if (p.W <= 0.002f)
                {
                    // Transparent texels take the nearest painted colour so filtering shows no dark fringe.
                    p = Nearby(x, y);
                    p.W = 0f;
                }
                else
                {
                    p = new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
                }

                var i = (((offsetY + y) * texture.Width) + offsetX + x) * 4;
                data[i] = ToByte(p.X);
                data[i + 1] = ToByte(p.Y);
                data[i + 2] = ToByte(p.Z);
                data[i + 3] = ToByte(p.W);
            }
        }
    }

    private Vector4 Nearby(int x, int y)
    {
        for (var r = 1; r <= 2; r++)
        {
            for (var dy = -r; dy <= r; dy++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx < (uint)Width && (uint)ny < (uint)Height)
                    {
                        var p = pixels[(ny * Width) + nx];
                        if (p.W > 0.002f)
                        {
                            return new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, 0f);
                        }
                    }
                }
            }
        }

        return new Vector4(1f, 1f, 1f, 0f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
