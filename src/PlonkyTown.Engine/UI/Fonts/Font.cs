using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.UI.Fonts;

/// <summary>
/// A typeface's horizontal metrics, read from its TrueType file, so text wraps and aligns the same headless and on
/// the desktop (which draws the same file). Sizes here are line-box heights: at size 40 the ascender-to-descender
/// box is 40 canvas units tall. Codepoints outside <see cref="Codepoints"/> measure and draw as '?'.
/// </summary>
public sealed class Font
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly Lazy<Font> DefaultRegular = new(() => LoadOrBuiltIn(RegularPath, FontStyle.Normal));
    private static readonly Lazy<Font> DefaultBold = new(() => LoadOrBuiltIn(BoldPath, FontStyle.Bold));
    private static readonly int[] SupportedCodepoints = BuildCodepoints();
    private static readonly bool[] SupportedBmp = BuildSupported();

    private readonly TrueTypeMetrics metrics;
    private readonly float boxUnits;
    private readonly int questionAdvance;

    private Font(TrueTypeMetrics metrics, string name, FontStyle style, string? filePath)
    {
        this.metrics = metrics;
        Name = name;
        Style = style;
        FilePath = filePath;
        boxUnits = MathF.Max(1f, metrics.Ascender - metrics.Descender);
        questionAdvance = metrics.TryGetAdvance('?', out var q) ? q : metrics.UnitsPerEm / 2;
    }

    public string Name { get; }

    public FontStyle Style { get; }

    /// <summary>The file the desktop loads to draw this font; none for the built-in fallback metrics.</summary>
    public string? FilePath { get; }

    /// <summary>Every codepoint the renderer bakes; the rest are drawn as '?'.</summary>
    public static ReadOnlySpan<int> Codepoints => SupportedCodepoints;

    /// <summary>The system's DejaVu Sans (or its bold), else built-in metrics of it.</summary>
    public static Font Default(FontStyle style) => style == FontStyle.Bold ? DefaultBold.Value : DefaultRegular.Value;

    /// <summary>Reads a TrueType file; throws when it is missing or not a usable font.</summary>
    public static Font Load(string path, FontStyle style = FontStyle.Normal)
    {
        var metrics = TrueTypeMetrics.Parse(File.ReadAllBytes(path));
        return new Font(metrics, Path.GetFileNameWithoutExtension(path), style, path);
    }

    /// <summary>The distance from the line box's top to the baseline at a size.</summary>
    public float Ascent(float size) => metrics.Ascender * size / boxUnits;

    /// <summary>How far the pen moves after a codepoint at a size.</summary>
    public float Advance(int codepoint, float size) => AdvanceUnits(codepoint) * size / boxUnits;

    /// <summary>The codepoint drawn for a codepoint: itself when baked, else '?'.</summary>
    public static int Drawn(int codepoint) =>
        (uint)codepoint < (uint)SupportedBmp.Length && SupportedBmp[codepoint] ? codepoint : '?';

    public override string ToString() => Name;

    private int AdvanceUnits(int codepoint)
    {
        var drawn = Drawn(codepoint);
        return metrics.TryGetAdvance(drawn, out var advance) ? advance : questionAdvance;
    }

    private static Font LoadOrBuiltIn(string path, FontStyle style)
    {
        try
        {
            return Load(path, style);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            Log.Current.Warning($"Font:: {path} unusable ({e.Message}); using built-in metrics");
            return new Font(BuiltInMetrics.For(style), style == FontStyle.Bold ? "BuiltIn-Bold" : "BuiltIn", style, null);
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2605, 0x2713]);
        return [.. list];
    }

    private static bool[] BuildSupported()
    {
        var supported = new bool[0x10000];
        foreach (var c in SupportedCodepoints)
        {
            supported[c] = true;
        }

        return supported;
    }
}
