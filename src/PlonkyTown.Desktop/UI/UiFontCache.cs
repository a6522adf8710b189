using Raylib_cs;
using EngineFont = PlonkyTown.Engine.UI.Fonts.Font;

namespace PlonkyTown.Desktop.UI;

/// <summary>
/// Raylib copies of the interface fonts, baked from the same TrueType files the engine measures, at a few sizes so
/// glyphs are never shrunk more than about twice. A font whose file cannot be loaded falls back to Raylib's own.
/// </summary>
internal sealed class UiFontCache : IDisposable
{
    private static readonly int[] BakedSizes = [24, 48, 96, 160];

    private readonly Dictionary<(string Path, int Size), BakedFont> fonts = [];
    private readonly HashSet<string> failed = [];
    private BakedFont? fallback;

    /// <summary>The baked font to draw a text whose glyphs are this many pixels tall on screen.</summary>
    public BakedFont Get(EngineFont font, float pixelSize)
    {
        var path = font.FilePath;
        if (path is null || failed.Contains(path))
        {
            return fallback ??= new BakedFont(Raylib.GetFontDefault(), owned: false);
        }

        var size = BakedSizes[^1];
        foreach (var baked in BakedSizes)
        {
            if (baked >= pixelSize * 0.9f)
            {
                size = baked;
                break;
            }
        }

        if (fonts.TryGetValue((path, size), out var cached))
        {
            return cached;
        }

        var codepoints = EngineFont.Codepoints.ToArray();
        var loaded = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (loaded.GlyphCount == 0 || loaded.Texture.Id == 0 || loaded.BaseSize != size)
        {
            Console.Error.WriteLine($"UiFontCache:: could not load {path} at {size} px; using the built-in font");
            failed.Add(path);
            return Get(font, pixelSize);
        }

        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        var entry = new BakedFont(loaded, owned: true);
        fonts[(path, size)] = entry;
        return entry;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            font.Dispose();
        }

        fonts.Clear();
    }
}
