/*
 * Holds an image as a byte array that callers edit through SetPixel or directly, then publish with
 * Apply, which moves the version the host watches.
 */
namespace PlonkyTown.Engine.Rendering;

/// <summary>A texture with CPU pixels, RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed class Texture2D : Texture
{
    private int width;
    private int height;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.width = width;
        this.height = height;
        Pixels = new byte[width * height * 4];
    }

    public override int Width => width;

    public override int Height => height;

    /// <summary>RGBA bytes; call <see cref="Apply"/> after changing them.</summary>
    public byte[] Pixels { get; private set; }

    public void Apply() => Version++;

    /// <summary>
    /// Replaces the pixel array with a zeroed one, so the old image is lost and a reference taken
    /// earlier no longer reaches this texture.
    /// </summary>
    public void Resize(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
        Pixels = new byte[newWidth * newHeight * 4];
        Version++;
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        // As uint, a negative coordinate becomes huge, so one comparison per axis rejects both
        // sides.
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            return;
        }

        // With width 4, pixel (1, 2) starts at (8 + 1) * 4 = 36.
        var i = ((y * width) + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }
}
