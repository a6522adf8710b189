/*
 * Decodes a PNG file into a flat RGBA byte array and offers simple measures for telling a drawn
 * picture from a blank one. Load walks the chunks, joins and inflates the compressed data, then
 * has Unfilter restore each row from the one above it. RGB input gets an alpha of 255, so the
 * other members can count on four bytes per pixel. Both measures ignore alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PlonkyTown.DesktopTests;

/// <summary>Just enough of a PNG reader to look at the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>
    /// Rows are stored top to bottom without padding: in an image 10 wide, pixel (3, 2) starts at
    /// byte (2 * 10 + 3) * 4 = 92. The coordinates must lie inside the image, as an x equal to
    /// Width lands on the next row.
    /// </summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>How many distinct colours the image has, counting colours 4 levels apart as one.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            // Dropping the two low bits leaves six per channel, packed into an 18-bit key. Values
            // 200 to 203 all become 50 and count as one, while 203 and 204 fall into different
            // groups.
            seen.Add(((Rgba[i] >> 2) << 12) | ((Rgba[i + 1] >> 2) << 6) | (Rgba[i + 2] >> 2));
        }

        return seen.Count;
    }

    /// <summary>The share of pixels that differ from the most common colour.</summary>
    public double ShareNotBackground()
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            var key = (Rgba[i] << 16) | (Rgba[i + 1] << 8) | Rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // With 90 of 100 pixels in the commonest exact colour the result is 0.1; a single-colour
        // image gives 0. The image needs at least one pixel, since Max throws on an empty set.
        return 1.0 - ((double)counts.Values.Max() / (Width * Height));
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G')
        {
            throw new InvalidDataException($"{path} is not a PNG");
        }

        int width = 0, height = 0, colourType = 0;
        using var idat = new MemoryStream();
        // The first chunk follows the 8-byte signature.
        var offset = 8;
        while (offset + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colourType = data[9];
                    // Byte 8 is the bit depth, byte 12 the interlace method; colour type 2 is RGB
                    // and 6 is RGBA. Refusing the rest here lets the code below assume one byte
                    // per channel and rows in order.
                    if (data[8] != 8 || data[12] != 0 || (colourType != 2 && colourType != 6))
                    {
                        throw new InvalidDataException("Only 8-bit, non-interlaced RGB(A) PNGs are read here");
                    }

                    break;
                case "IDAT":
                    // The IDAT chunks are pieces of one zlib stream, so they are joined before
                    // inflating.
                    idat.Write(data);
                    break;
            }

            // Twelve covers the length, type and checksum fields of four bytes each; the checksum
            // is skipped, not verified. Chunks of other types are passed over the same way.
            offset += 12 + length;
        }

        var channels = colourType == 6 ? 4 : 3;
        var stride = width * channels;
        using var inflater = new ZLibStream(new MemoryStream(idat.ToArray()), CompressionMode.Decompress);
        // Each row carries one leading filter byte: a 2 by 2 RGB image has a stride of 6 and
        // inflates to 14 bytes. ReadExactly throws if the stream holds fewer.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);

        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the format prescribes for the row above the first. The
        // two buffers then swap after each row, so this one holds restored bytes, not filtered
        // ones.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, line, 0, stride);
            Unfilter(filter, line, previous, channels);
            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[(x * channels) + 1];
                rgba[o + 2] = line[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? line[(x * channels) + 3] : (byte)255;
            }

            (previous, line) = (line, previous);
        }

        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Restores a row in place, from left to right, because the left neighbour must already be
    /// restored when it is used. The step back is a whole pixel, so red is predicted from red; the
    /// first pixel has zeros to its left. Sums wrap at 256, as the format requires: 250 + 10 gives
    /// 4.
    /// </summary>
    private static void Unfilter(byte filter, byte[] line, byte[] previous, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0;
            int b = previous[i];
            int c = i >= bpp ? previous[i - bpp] : 0;
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + ((a + b) >> 1)),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"Unknown PNG filter {filter}"),
            };
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper left is nearest to a + b - c, with ties going to a,
    /// then b. For a = 10, b = 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and the
    /// result is 20.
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
