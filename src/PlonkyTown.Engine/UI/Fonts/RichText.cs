using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.UI.Fonts;

/// <summary>
/// Colour tags in text: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=red&gt; or &lt;color="red"&gt;,
/// closed by &lt;/color&gt;; tags nest, and an unclosed tag colours the rest. A tag that does not parse, and a
/// closing tag with nothing open, stay in the text as written.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.Hex("#00FFFF"),
        ["black"] = Color.Hex("#000000"),
        ["blue"] = Color.Hex("#0000FF"),
        ["brown"] = Color.Hex("#A52A2A"),
        ["cyan"] = Color.Hex("#00FFFF"),
        ["darkblue"] = Color.Hex("#0000A0"),
        ["fuchsia"] = Color.Hex("#FF00FF"),
        ["green"] = Color.Hex("#008000"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
        ["lightblue"] = Color.Hex("#ADD8E6"),
        ["lime"] = Color.Hex("#00FF00"),
        ["magenta"] = Color.Hex("#FF00FF"),
        ["maroon"] = Color.Hex("#800000"),
        ["navy"] = Color.Hex("#000080"),
        ["olive"] = Color.Hex("#808000"),
        ["orange"] = Color.Hex("#FFA500"),
        ["purple"] = Color.Hex("#800080"),
        ["red"] = Color.Hex("#FF0000"),
        ["silver"] = Color.Hex("#C0C0C0"),
        ["teal"] = Color.Hex("#008080"),
        ["white"] = Color.Hex("#FFFFFF"),
        ["yellow"] = Color.Hex("#FFFF00"),
    };

    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NameLookup =
        Names.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Writes the visible characters and the colour of each into the buffers (grown as needed) and answers how
    /// many there are. Allocates only when a buffer grows.
    /// </summary>
    public static int Parse(ReadOnlySpan<char> source, Color baseColor, bool enabled, ref char[] chars, ref Color[] colors)
    {
        Span<Color> stack = stackalloc Color[16];
        var depth = 0;
        var current = baseColor;
        var count = 0;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (enabled && c == '<')
            {
                var rest = source[i..];
                if (rest.StartsWith(Close, StringComparison.OrdinalIgnoreCase) && depth > 0)
                {
                    depth--;
                    current = depth == 0 ? baseColor : stack[depth - 1];
                    i += Close.Length;
                    continue;
                }

                if (rest.StartsWith(Open, StringComparison.OrdinalIgnoreCase))
                {
                    var end = rest.IndexOf('>');
                    if (end > Open.Length && TryParseColor(rest[Open.Length..end], out var tagColor))
                    {
                        // Tags deeper than the stack still colour; closing them falls back one level at a time.
                        if (depth < stack.Length)
                        {
                            stack[depth] = tagColor;
                        }

                        depth = Math.Min(depth + 1, stack.Length);
                        current = tagColor;
                        i += end + 1;
                        continue;
                    }
                }
            }

            if (count == chars.Length)
            {
                Array.Resize(ref chars, Math.Max(16, chars.Length * 2));
            }

            if (count >= colors.Length)
            {
                Array.Resize(ref colors, chars.Length);
            }

            chars[count] = c;
            colors[count] = current;
            count++;
            i++;
        }

        return count;
    }

    /// <summary>The text with its colour tags taken out.</summary>
    public static string Strip(string source)
    {
        if (source.IndexOf('<', StringComparison.Ordinal) < 0)
        {
            return source;
        }

        var chars = new char[source.Length];
        var colors = new Color[source.Length];
        var count = Parse(source, Color.White, true, ref chars, ref colors);
        return new string(chars, 0, count);
    }

    /// <summary>A tag's value: "#RRGGBB", "#RRGGBBAA" or a colour name, optionally in double quotes.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        return NameLookup.TryGetValue(value, out color);
    }
}
