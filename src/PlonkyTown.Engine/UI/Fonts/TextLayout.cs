using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Fonts;

/// <summary>
/// Breaks visible characters into lines and places them: word wrap at spaces (a word wider than the box breaks
/// between characters), hard breaks at '\n', alignment in a rectangle, and the largest whole size that fits for
/// best fit. The same numbers drive the desktop's drawing, so what tests measure is what players see.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>The colour the parser gives characters outside any tag.</summary>
    public static readonly Color NoTag = new(-1f, -1f, -1f, -1f);

    private TextLine[] lines = new TextLine[4];
    private PlacedGlyph[] glyphs = new PlacedGlyph[32];
    private int lineCount;
    private int glyphCount;

    public int LineCount => lineCount;

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, glyphCount);

    public float Size { get; private set; }

    /// <summary>The last break had to split a word between characters.</summary>
    public bool SplitWord { get; private set; }

    /// <summary>Breaks lines at a size; a width of infinity never wraps. Answers the widest line.</summary>
    public float Break(ReadOnlySpan<char> text, Font font, float size, float maxWidth)
    {
        lineCount = 0;
        SplitWord = false;
        var widest = 0f;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, AddLine(text, font, size, lineStart, i));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = font.Advance(c, size);
            if (width + advance > maxWidth + 0.001f && i > lineStart && c != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    widest = MathF.Max(widest, AddLine(text, font, size, lineStart, lastSpace));
                    lineStart = lastSpace + 1;
                    width = Measure(text[lineStart..i], font, size);
                }
                else
                {
                    widest = MathF.Max(widest, AddLine(text, font, size, lineStart, i));
                    lineStart = i;
                    width = 0f;
                    SplitWord = true;
                }

                lastSpace = -1;
            }

            width += advance;
            if (c == ' ')
            {
                lastSpace = i;
            }
        }

        return MathF.Max(widest, AddLine(text, font, size, lineStart, text.Length));
    }

    /// <summary>Lays text out in a rectangle and places its glyphs; answers the size used.</summary>
    public float Arrange(ReadOnlySpan<char> text, ReadOnlySpan<Color> colors, Font font, in TextSettings s, Rect rect)
    {
        var size = s.FontSize;
        var maxWidth = s.Wrap ? rect.Width : float.PositiveInfinity;
        if (s.BestFit)
        {
            size = BestFit(text, font, s, rect);
        }

        Break(text, font, size, maxWidth);
        Size = size;
        var lineHeight = size * s.LineSpacing;
        var blockHeight = size + ((lineCount - 1) * lineHeight);
        var column = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (blockHeight * 0.5f),
            _ => rect.YMin + blockHeight,
        };
        glyphCount = 0;
        for (var l = 0; l < lineCount; l++)
        {
            var line = lines[l];
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - (line.Width * 0.5f),
                _ => rect.XMax - line.Width,
            };
            var lineTop = top - (l * lineHeight);
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var c = text[i];
                if (c != ' ')
                {
                    if (glyphCount == glyphs.Length)
                    {
                        Array.Resize(ref glyphs, glyphs.Length * 2);
                    }

                    var tagged = colors[i] != NoTag;
                    glyphs[glyphCount++] = new PlacedGlyph(Font.Drawn(c), x, lineTop, tagged ? colors[i] : default, tagged);
                }

                x += font.Advance(c, size);
            }
        }

        return size;
    }

    /// <summary>The height of the lines at a size and width.</summary>
    public float Height(ReadOnlySpan<char> text, Font font, float size, float lineSpacing, float maxWidth)
    {
        Break(text, font, size, maxWidth);
        return size + ((lineCount - 1) * size * lineSpacing);
    }

    private float BestFit(ReadOnlySpan<char> text, Font font, in TextSettings s, Rect rect)
    {
        var low = (int)MathF.Ceiling(s.MinSize);
        var high = (int)MathF.Floor(MathF.Max(s.MinSize, s.MaxSize));
        var maxWidth = s.Wrap ? rect.Width : float.PositiveInfinity;
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var widest = Break(text, font, mid, maxWidth);
            var height = mid + ((lineCount - 1) * mid * s.LineSpacing);
            // A size that splits a word does not fit, even when the pieces would.
            if (widest <= rect.Width + 0.001f && height <= rect.Height + 0.001f && !SplitWord)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private float AddLine(ReadOnlySpan<char> text, Font font, float size, int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ')
        {
            trimmed--;
        }

        var width = Measure(text[start..trimmed], font, size);
        if (lineCount == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        lines[lineCount++] = new TextLine(start, end - start, width);
        return width;
    }

    private static float Measure(ReadOnlySpan<char> text, Font font, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            width += font.Advance(text[i], size);
        }

        return width;
    }
}
