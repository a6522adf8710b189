using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Game.Minigames;

/// <summary>Turns a square texture a quarter turn every frame, in place.</summary>
public sealed class RotateTexture : Component, IUpdatable
{
    private const int BytesPerPixel = 4;

    public Texture2D? image;

    private byte[] turned = [];

    /// <summary>One quarter turn: the pixel at row r, column c takes the one at row n − 1 − c, column r.</summary>
    public static void QuarterTurn(byte[] source, byte[] target, int n)
    {
        for (var r = 0; r < n; r++)
        {
            for (var c = 0; c < n; c++)
            {
                var to = ((r * n) + c) * BytesPerPixel;
                var from = ((((n - 1 - c) * n) + r)) * BytesPerPixel;
                for (var k = 0; k < BytesPerPixel; k++)
                {
                    target[to + k] = source[from + k];
                }
            }
        }
    }

    public void Update()
    {
        if (image is null || image.Width != image.Height)
        {
            return;
        }

        var pixels = image.Pixels;
        if (turned.Length != pixels.Length)
        {
            turned = new byte[pixels.Length];
        }

        QuarterTurn(pixels, turned, image.Width);
        Buffer.BlockCopy(turned, 0, pixels, 0, pixels.Length);
        image.Apply();
    }
}
