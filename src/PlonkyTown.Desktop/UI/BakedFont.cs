/*
 * Indexes a loaded font's glyphs by codepoint at construction, so drawing code can find atlas
 * entries without searching, and unloads the font on Dispose only when this instance owns it.
 */
using Raylib_cs;

namespace PlonkyTown.Desktop.UI;

/// <summary>A Raylib font atlas with a fast codepoint lookup.</summary>
internal sealed class BakedFont : IDisposable
{
    private readonly Dictionary<int, int> indexByCodepoint = [];
    private readonly bool owned;
    private readonly int fallbackIndex;

    public unsafe BakedFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            indexByCodepoint[font.Glyphs[i].Value] = i;
        }

        // A codepoint absent from the atlas draws as '?', or as glyph 0 if that is absent too.
        fallbackIndex = indexByCodepoint.TryGetValue('?', out var q) ? q : 0;
    }

    public Font Font { get; }

    public int IndexOf(int codepoint) => indexByCodepoint.TryGetValue(codepoint, out var i) ? i : fallbackIndex;

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
