/*
 * Checks how text is measured, broken into lines, aligned, auto-sized and coloured. Most tests
 * build one Text through MakeText, change its properties, run Ui.UpdateLayout and then read the
 * lines or glyphs, because property changes reach those only through a layout pass. Expected
 * widths come from Width and Measure, which add up font advances independently of the layout code.
 * LineTexts turns the laid-out line ranges back into strings for comparison.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;

namespace PlonkyTown.EngineTests.UI;

public class TextLayoutTests : UiFixture
{
    // DejaVu Sans: 2048 units per em, ascender 1901, descender -483, so a size of 2384 is one unit per font unit.
    private const float UnitSize = 2384f;

    private readonly Canvas canvas;

    public TextLayoutTests()
    {
        canvas = Widgets.Canvas("Canvas");
    }

    /// <summary>
    /// Size spans ascender to descender, 1901 + 483 = 2384, not the em. At UnitSize the expected
    /// values are therefore the font's raw advance widths, compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData('A', 1401f)]
    [InlineData('i', 569f)]
    [InlineData(' ', 651f)]
    [InlineData('W', 2025f)]
    public void Advances_ComeFromTheFontsMetrics(char c, float units) =>
        Assert.Equal(units, Font.Default(FontStyle.Normal).Advance(c, UnitSize), 2);

    [SkippableFact]
    public void BuiltInMetrics_MatchTheFontFile_ForPrintableAscii()
    {
        // Both files are required because the loop loads both styles; without them the test
        // reports as skipped, not passed.
        Skip.IfNot(File.Exists(Font.RegularPath) && File.Exists(Font.BoldPath), "DejaVu Sans is not installed");
        foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
        {
            var file = Font.Load(style == FontStyle.Bold ? Font.BoldPath : Font.RegularPath, style);
            var builtIn = Font.Default(style);
            // Codes 32 to 126 are the printable ASCII range; 127 is a control character. The
            // comparison is exact, with no tolerance.
            for (var c = 32; c < 127; c++)
            {
                Assert.Equal(file.Advance(c, UnitSize), builtIn.Advance(c, UnitSize));
            }
        }
    }

    [Fact]
    public void Unbaked_Characters_MeasureAsQuestionMarks()
    {
        var font = Font.Default(FontStyle.Normal);
        // U+4E2D has no baked glyph, so both its width and its drawn character become those of
        // '?'. U+2605 is baked and stays itself.
        Assert.Equal(font.Advance('?', 40f), font.Advance('\u4E2D', 40f));
        Assert.Equal('?', Font.Drawn('\u4E2D'));
        Assert.Equal('\u2605', Font.Drawn('\u2605'));
    }

    [Fact]
    public void Wrap_BreaksAtSpaces_AndSplitsOnlyWordsTooLongForALine()
    {
        // One extra pixel keeps rounding from pushing "one two" off its line, and is far too
        // little to admit "three".
        var text = MakeText("one two three", Width("one two") + 1f);
        Assert.Equal(["one two", "three"], LineTexts(text));

        // The long word moves to a fresh line before it is split, leaving "a" alone. Its ten
        // letters then fall into lines of 4, 4 and 2.
        text.Value = "a mmmmmmmmmm";
        text.RectTransform.SizeDelta = new Vector2(Width("mmmm") + 1f, 400f);
        Ui.UpdateLayout();
        Assert.Equal(["a", "mmmm", "mmmm", "mm"], LineTexts(text));
    }

    [Fact]
    public void SetText_FromCharacters_LaysOutAndReadsBackAsTheStringWouldHave()
    {
        var text = MakeText("old", 1000f);
        // The markup is parsed for display, so the line shows no tags, while Value returns the
        // characters exactly as they were given.
        text.SetText("$1,234 <color=red>up</color>");
        Ui.UpdateLayout();
        Assert.Equal(["$1,234 up"], LineTexts(text));
        Assert.Equal("$1,234 <color=red>up</color>", text.Value);

        text.SetText("$1,240");
        Ui.UpdateLayout();
        Assert.Equal(["$1,240"], LineTexts(text));
        // Assigning text equal to what SetText left must not hinder the next assignment. PlainText
        // is then read with no layout pass in between, so it has to follow Value at once.
        text.Value = "$1,240";
        text.Value = "new";
        Assert.Equal("new", text.PlainText);
    }

    [Fact]
    public void HardBreaks_AlwaysBreak_AndNoWrapRunsOn()
    {
        // At 10 pixels wide, wrapping would split these words; with Wrap off only the newline
        // breaks. PreferredWidth is that of the widest line, not the sum of both.
        var text = MakeText("one two\nthree", 10f);
        text.Wrap = false;
        Ui.UpdateLayout();
        Assert.Equal(["one two", "three"], LineTexts(text));
        Assert.Equal(Width("one two"), text.PreferredWidth, 2);
    }

    /// <summary>
    /// The two fractions say how much of the spare space goes before the text: 0 none, 0.5 half, 1
    /// all of it.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 0f)]
    [InlineData(Alignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(Alignment.LowerRight, 1f, 1f)]
    public void Alignment_PlacesTheBlockInTheRectangle(Alignment alignment, float across, float down)
    {
        var text = MakeText("Hi", 400f);
        text.Alignment = alignment;
        Ui.UpdateLayout();

        var rect = text.RectTransform.Rect;
        var first = text.Glyphs[0];
        var expectedX = rect.XMin + ((rect.Width - Width("Hi")) * across);
        // Y grows upwards here, so the offset is taken from the top edge. A 40 high line in a 400
        // high box leaves 360 spare, and centring starts it 180 below the top.
        var expectedTop = rect.YMax - ((rect.Height - text.FontSize) * down);
        Assert.Equal(expectedX, first.X, 2);
        Assert.Equal(expectedTop, first.LineTop, 2);
    }

    [Fact]
    public void BestFit_TakesTheLargestWholeSizeThatFits_WithoutSplittingWords()
    {
        var text = MakeText("LOCKED", 200f);
        text.RectTransform.SizeDelta = new Vector2(200f, 100f);
        text.BestFit = true;
        text.MinSize = 10f;
        text.MaxSize = 90f;
        Ui.UpdateLayout();

        var size = text.ResolvedFontSize;
        var font = Font.Default(FontStyle.Normal);
        Assert.True(Measure(font, "LOCKED", size) <= 200f);
        // One size larger must overflow, which proves the result is the largest fit. This holds
        // because width is the limit here, not the box height or MaxSize.
        Assert.True(Measure(font, "LOCKED", size + 1f) > 200f);
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void ColourTags_ColourGlyphs_AndTheTextsAlphaFadesThemAll()
    {
        var text = MakeText("a<color=#FF0000>b</color>", 400f);
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        Ui.UpdateLayout();

        var drawn = text.DrawnColor;
        // Glyph indexes skip the tags, so index 1 is the "b". A tag replaces the red, green and
        // blue, while the alpha of 0.5 still comes from the text's own colour.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), text.Glyphs[0].Resolve(drawn));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), text.Glyphs[1].Resolve(drawn));
        Assert.Equal("ab", Driver.GetText("Canvas/Text"));
    }

    /// <summary>
    /// The fixed name gives the path "Canvas/Text" that Driver.GetText looks up, and the 400 height
    /// leaves room for several lines.
    /// </summary>
    private Text MakeText(string value, float width)
    {
        var text = Widgets.Text(canvas.Transform, "Text", value, 40f, Color.White, Alignment.UpperLeft);
        text.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(width, 400f));
        Ui.UpdateLayout();
        return text;
    }

    private static float Width(string s) => Measure(Font.Default(FontStyle.Normal), s, 40f);

    /// <summary>
    /// Adds plain advances with no adjustment between pairs of letters; the layout has to add up
    /// the same way for the width checks to hold.
    /// </summary>
    private static float Measure(Font font, string s, float size)
    {
        var width = 0f;
        foreach (var c in s)
        {
            width += font.Advance(c, size);
        }

        return width;
    }

    private static string[] LineTexts(Text text)
    {
        var plain = text.PlainText;
        var lines = new List<string>();
        foreach (var line in text.Lines)
        {
            // Start and Length index the text without its tags. Trimming drops a space left at the
            // break, so only the visible words are compared.
            lines.Add(plain.Substring(line.Start, line.Length).TrimEnd());
        }

        return [.. lines];
    }
}
