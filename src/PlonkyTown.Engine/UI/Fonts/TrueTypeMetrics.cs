/*
 * Reads from a font file the few numbers needed to measure text, and answers advance lookups from
 * them. Parse locates the tables, copies the advances per glyph, then has ReadCmap map codepoints
 * to glyphs and Store record the result per codepoint, so glyph numbers are not needed afterwards.
 * FromTable fills the same storage from a ready-made run of advances. Font scales the results, and
 * its default loader switches to built-in metrics when parsing throws a FormatException or
 * ArgumentOutOfRangeException.
 */
using System.Buffers.Binary;

namespace PlonkyTown.Engine.UI.Fonts;

/// <summary>
/// The horizontal metrics of a TrueType font: units per em, ascender, descender and line gap (hhea), and each
/// codepoint's advance (cmap formats 4 and 12, hmtx). Just enough to lay text out; glyph shapes are the renderer's.
/// </summary>
internal sealed class TrueTypeMetrics
{
    /// <summary>
    /// Indexed by codepoint and holding the advance plus one, so the array's initial zero means no
    /// glyph and a real advance of zero is stored as 1.
    /// </summary>
    private readonly ushort[] bmpAdvancePlusOne = new ushort[0x10000];
    /// <summary>
    /// Codepoints from 0x10000 up, stored as plain advances because a missing key already means no
    /// glyph.
    /// </summary>
    private readonly Dictionary<int, ushort> otherAdvances = [];

    private TrueTypeMetrics(int unitsPerEm, int ascender, int descender, int lineGap)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>The advance in font units; false when the font has no glyph for the codepoint.</summary>
    public bool TryGetAdvance(int codepoint, out int advance)
    {
        // The unsigned cast turns a negative codepoint into a huge number, sending it to the
        // dictionary rather than to a negative array index.
        if ((uint)codepoint < 0x10000)
        {
            var stored = bmpAdvancePlusOne[codepoint];
            // Gives -1 when nothing is stored, so callers should use the advance only when the
            // result is true.
            advance = stored - 1;
            return stored != 0;
        }

        var found = otherAdvances.TryGetValue(codepoint, out var value);
        advance = value;
        return found;
    }

    /// <summary>
    /// Advances belong to consecutive codepoints beginning at firstCodepoint, and the whole run has
    /// to end below 0x10000.
    /// </summary>
    public static TrueTypeMetrics FromTable(int unitsPerEm, int ascender, int descender, int lineGap, int firstCodepoint, ReadOnlySpan<ushort> advances)
    {
        var metrics = new TrueTypeMetrics(unitsPerEm, ascender, descender, lineGap);
        for (var i = 0; i < advances.Length; i++)
        {
            metrics.bmpAdvancePlusOne[firstCodepoint + i] = (ushort)(advances[i] + 1);
        }

        return metrics;
    }

    /// <summary>Reads a font file's bytes; throws <see cref="FormatException"/> when a needed table is missing or bad.</summary>
    public static TrueTypeMetrics Parse(ReadOnlySpan<byte> data)
    {
        var head = FindTable(data, "head");
        var hhea = FindTable(data, "hhea");
        var hmtx = FindTable(data, "hmtx");
        var cmap = FindTable(data, "cmap");
        var unitsPerEm = U16(head, 18);
        var metrics = new TrueTypeMetrics(unitsPerEm, I16(hhea, 4), I16(hhea, 6), I16(hhea, 8));
        // The number of full hmtx records, which can be smaller than the number of glyphs; later
        // glyphs share the last advance.
        var hMetricCount = U16(hhea, 34);
        if (unitsPerEm == 0 || hMetricCount == 0)
        {
            throw new FormatException("the font's head or hhea table is empty");
        }

        var advances = new ushort[hMetricCount];
        for (var g = 0; g < hMetricCount; g++)
        {
            // A record is four bytes, the advance followed by a side bearing that is skipped.
            advances[g] = (ushort)U16(hmtx, 4 * g);
        }

        metrics.ReadCmap(cmap, advances);
        return metrics;
    }

    /// <summary>
    /// Picks one subtable and records an advance for the codepoints it maps.
    /// </summary>
    private void ReadCmap(ReadOnlySpan<byte> cmap, ushort[] advances)
    {
        var count = U16(cmap, 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + (i * 8);
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            var offset = (int)U32(cmap, record + 4);
            var format = U16(cmap, offset);
            // Format 12 outranks format 4 because it can reach codepoints above 0xFFFF. Rank 0 is
            // never chosen, and on a tie the earlier record stays.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
        {
            throw new FormatException("the font has no Unicode cmap of format 4 or 12");
        }

        var sub = cmap[best..];
        if (U16(sub, 0) == 12)
        {
            var groups = (int)U32(sub, 12);
            for (var g = 0; g < groups; g++)
            {
                var at = 16 + (g * 12);
                var start = (int)U32(sub, at);
                var end = (int)U32(sub, at + 4);
                var glyph = (int)U32(sub, at + 8);
                // The upper bound is the last Unicode codepoint, so a group with an absurd end
                // cannot keep the loop running.
                for (var c = start; c <= end && c <= 0x10FFFF; c++)
                {
                    // Glyphs past the last full record take its advance, as the hmtx format
                    // prescribes.
                    Store(c, advances[Math.Min(glyph + (c - start), advances.Length - 1)]);
                }
            }

            return;
        }

        // The field holds twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the end codes.
        var segments = U16(sub, 6) / 2;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var end = U16(sub, ends + (s * 2));
            var start = U16(sub, starts + (s * 2));
            var delta = I16(sub, deltas + (s * 2));
            var rangeOffset = U16(sub, rangeOffsets + (s * 2));
            // 0xFFFF is left out because format 4 uses it to close the segment list.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536: codepoint 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the table, hence the
                    // address of that entry is part of the sum.
                    var at = rangeOffsets + (s * 2) + rangeOffset + ((c - start) * 2);
                    glyph = U16(sub, at);
                    // Zero means a missing glyph and must be tested before the delta is added, or
                    // it would turn into a real glyph number.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    Store(c, advances[Math.Min(glyph, advances.Length - 1)]);
                }
            }
        }
    }

    private void Store(int codepoint, int advance)
    {
        // The cap at 0xFFFE leaves room for the plus one; 0xFFFF would wrap to 0 and read as no
        // glyph.
        var value = (ushort)Math.Clamp(advance, 0, 0xFFFE);
        if (codepoint < 0x10000)
        {
            bmpAdvancePlusOne[codepoint] = (ushort)(value + 1);
        }
        else
        {
            otherAdvances[codepoint] = value;
        }
    }

    /// <summary>
    /// Scans the 16-byte directory records after the 12-byte header and returns the first table
    /// with the tag, as a slice of the data.
    /// </summary>
    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> data, string tag)
    {
        var tables = U16(data, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (i * 16);
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
            {
                var offset = (int)U32(data, record + 8);
                var length = (int)U32(data, record + 12);
                // Values above the int range turn negative in the casts and are rejected here.
                if (offset < 0 || length < 0 || offset + length > data.Length)
                {
                    throw new FormatException($"the font's '{tag}' table lies outside the file");
                }

                return data.Slice(offset, length);
            }
        }

        throw new FormatException($"the font has no '{tag}' table");
    }

    /// <summary>
    /// TrueType numbers are big-endian. Reading beyond the span throws ArgumentOutOfRangeException,
    /// which Font's default loader handles.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d[at..]);

    private static int I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d[at..]);

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d[at..]);
}
