/*
 * Checks how colour tags in a string become visible characters with one colour each, and which
 * tags are left as plain text. Parse fills the caller's two arrays, replacing them when they are
 * too small, and returns how many entries count. The other tests cover the colour values a tag
 * accepts and the removal of tags without colouring.
 */
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Fonts;

namespace PlonkyTown.EngineTests.UI;

public class RichTextTests
{
    private static readonly Color Base = new(0.1f, 0.2f, 0.3f, 1f);

    /// <summary>Source, visible text, and the colour of each visible character ('.' base, else a key below).</summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "plain text", "plain text", ".........." },
        { "a<color=#FF0000>bc</color>d", "abcd", ".rr." },
        { "<color=#00FF0080>g</color>", "g", "h" },
        { "<color=red>r</color><color=\"blue\">b</color>", "rb", "rb" },
        { "<COLOR=Red>r</Color>", "r", "r" },
        { "<color=red>a<color=#0000FF>b</color>c</color>", "abc", "rbr" },
        { "<color=red>to the end", "to the end", "rrrrrrrrrr" },
        { "stray </color> stays", "stray </color> stays", "...................." },
        { "<color=bogus>x</color>", "<color=bogus>x</color>", "......................" },
        { "<color=#12345>x", "<color=#12345>x", "..............." },
        { "<b>bold</b>", "<b>bold</b>", "..........." },
        { "a < b > c", "a < b > c", "........." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ColourTags_ColourTheirCharacters_AndMalformedOnesStayAsText(string source, string visible, string colours)
    {
        // Four entries are fewer than most cases need, so this also covers growth through the ref
        // parameters.
        var chars = new char[4];
        var colors = new Color[4];
        var count = RichText.Parse(source, Base, enabled: true, ref chars, ref colors);

        Assert.Equal(visible, new string(chars, 0, count));
        // Only the first count entries are compared, since the arrays may be longer than the text.
        for (var i = 0; i < count; i++)
        {
            var expected = colours[i] switch
            {
                'r' => Color.Hex("#FF0000"),
                'b' => Color.Hex("#0000FF"),
                'h' => Color.Hex("#00FF0080"),
                _ => Base,
            };
            Assert.Equal(expected, colors[i]);
        }
    }

    [Fact]
    public void Disabled_ShowsTagsAsWritten()
    {
        // Empty arrays make the parser allocate even when it only copies the source.
        var chars = Array.Empty<char>();
        var colors = Array.Empty<Color>();
        var count = RichText.Parse("<color=red>x</color>", Base, enabled: false, ref chars, ref colors);
        Assert.Equal("<color=red>x</color>", new string(chars, 0, count));
    }

    /// <summary>
    /// Quotes, surrounding spaces and letter case are ignored. Hex bytes are divided by 255, so A5
    /// is 165 / 255 = 0.647 and an alpha of 80 is 128 / 255 = 0.502; six digits mean an alpha of 1.
    /// </summary>
    [Theory]
    [InlineData("#FFA500", 1f, 0.647f, 0f, 1f)]
    [InlineData("#FFA50080", 1f, 0.647f, 0f, 0.502f)]
    [InlineData("orange", 1f, 0.647f, 0f, 1f)]
    [InlineData("\"orange\"", 1f, 0.647f, 0f, 1f)]
    [InlineData("  Grey ", 0.502f, 0.502f, 0.502f, 1f)]
    public void TagValues_ReadHexAndNames(string value, float r, float g, float b, float a)
    {
        Assert.True(RichText.TryParseColor(value, out var color));
        Assert.Equal(r, color.R, 2);
        Assert.Equal(g, color.G, 2);
        Assert.Equal(b, color.B, 2);
        Assert.Equal(a, color.A, 2);
    }

    [Fact]
    public void Strip_RemovesOnlyTags() =>
        Assert.Equal("HP: 25 left", RichText.Strip("HP: <color=#FF0000>25</color> left"));
}
