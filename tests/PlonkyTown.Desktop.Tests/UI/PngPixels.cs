/*
 * Decodes a PNG file into a flat RGBA array that tests can read pixel by pixel. Read walks the
 * chunks, takes size and format from the header, joins the compressed data and inflates it;
 * Unfilter then undoes the per-row prediction, with Paeth as one of the predictors. Rows must be
 * decoded from the top down, since each one may depend on the row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PlonkyTown.DesktopTests.UI;

/// <summary>Reads an 8-bit RGB or RGBA PNG (what screenshots are) into RGBA pixels, for checking what was drawn.</summary>
public sealed class PngPixels
{
    /// <summary>
    /// Four bytes per pixel, row by row from the top with no padding, whatever the file's own
    /// channel count.
    /// </summary>
    private readonly byte[] rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// In a picture 100 wide, pixel (3, 2) starts at (2 × 100 + 3) × 4 = 812. Alpha is stored but
    /// not returned.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    public static PngPixels Read(string path)
    {
        var data = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Chunks start after the 8-byte PNG signature.
        for (var at = 8; at + 8 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bytes 8, 9 and 12 of the header are bit depth, colour type (2 is RGB, 6 is RGBA)
                // and interlacing. Unfilter relies on one byte per channel and rows in plain
                // order.
                if (body[8] != 8 || (body[9] != 2 && body[9] != 6) || body[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced RGB or RGBA images are read");
                }

                channels = body[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined before
                // inflating.
                idat.Write(body);
            }

            // The length covers the body only; 12 adds the length, type and checksum fields. The
            // 13-byte header at 8 thus leads to 33.
            at += 12 + length;
        }

        // Writing left the position at the end, where decompression would find nothing.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }

        return new PngPixels(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is a filter byte followed by its stride: an RGB picture 2 wide has rows
    /// starting at 0, 7 and 14.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var current = new byte[stride];
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The decoded neighbours in the same channel: left, above and above left. Outside
                // the picture they count as 0, which the zeroed first previous row provides.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the low 8 bits, as PNG filtering requires: 200 + 100 gives 44.
                current[i] = (byte)(current[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }

            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[(x * channels) + 1];
                rgba[o + 2] = current[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b − c, preferring a, then b, on ties. For 50, 60 and 52
    /// the estimate is 58, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
