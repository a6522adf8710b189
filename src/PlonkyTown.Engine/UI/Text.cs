using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Drawing;
using PlonkyTown.Engine.UI.Fonts;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// A text in the widget's rectangle: DejaVu Sans (or bold) unless a font is set, a size (the line box's height in
/// canvas units), alignment, word wrap, best fit, colour tags, and an optional outline and drop shadow. The layout
/// is redone only when something it depends on changes. Texts do not catch the pointer unless told to.
/// </summary>
public sealed class Text : Graphic
{
    [SerializedField]
    private string value = string.Empty;

    [SerializedField]
    private float fontSize = 40f;

    [SerializedField]
    private FontStyle style;

    [SerializedField]
    private Font? font;

    [SerializedField]
    private Alignment alignment = Alignment.MiddleCenter;

    [SerializedField]
    private bool wrap = true;

    [SerializedField]
    private bool bestFit;

    [SerializedField]
    private float minSize = 10f;

    [SerializedField]
    private float maxSize = 80f;

    [SerializedField]
    private float lineSpacing = 1f;

    [SerializedField]
    private bool richText = true;

    [SerializedField]
    private Color outlineColor = new(0f, 0f, 0f, 0.85f);

    [SerializedField]
    private float outlineWidth;

    [SerializedField]
    private Color shadowColor = new(0f, 0f, 0f, 0.45f);

    [SerializedField]
    private Vector2 shadowOffset;

    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private char[] chars = new char[32];
    private Color[] colors = new Color[32];
    private int charCount;
    private bool parsed;
    private bool arranged;
    private Rect arrangedRect;
    private string? plain;

    // The text as written when it was set from characters: the string of Value is made only when someone asks.
    private char[] written = [];
    private int writtenCount;
    private bool valueStale;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text as written, colour tags included.</summary>
    public string Value
    {
        get
        {
            if (valueStale)
            {
                value = new string(written, 0, writtenCount);
                valueStale = false;
            }

            return value;
        }

        set
        {
            value ??= string.Empty;
            if (!Source.SequenceEqual(value))
            {
                this.value = value;
                valueStale = false;
                parsed = false;
            }
        }
    }

    private ReadOnlySpan<char> Source => valueStale ? written.AsSpan(0, writtenCount) : value.AsSpan();

    /// <summary>
    /// Sets the text from characters (a number formatted into a stack buffer, say) without making a string, so
    /// a counter that changes every frame costs nothing. A clone made meanwhile keeps the last string set.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Source.SequenceEqual(text))
        {
            return;
        }

        if (written.Length < text.Length)
        {
            written = new char[Math.Max(text.Length, Math.Max(32, written.Length * 2))];
        }

        text.CopyTo(written);
        writtenCount = text.Length;
        valueStale = true;
        parsed = false;
    }

    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, MathF.Max(1f, value));
    }

    public FontStyle Style
    {
        get => style;
        set => Change(ref style, value);
    }

    /// <summary>A font of one's own; none uses DejaVu Sans in the chosen style.</summary>
    public Font? Font
    {
        get => font;
        set
        {
            font = value;
            arranged = false;
        }
    }

    public Font ResolvedFont => font ?? Fonts.Font.Default(style);

    public Alignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>Wrap words at the rectangle's width (else lines run on past it).</summary>
    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    /// <summary>Use the largest whole size between the minimum and maximum at which the text fits.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Change(ref bestFit, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Change(ref minSize, MathF.Max(1f, value));
    }

    public float MaxSize
    {
        get => maxSize;
        set => Change(ref maxSize, MathF.Max(1f, value));
    }

    /// <summary>Line distance as a multiple of the size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>Read colour tags (else they show as written).</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (Change(ref richText, value))
            {
                parsed = false;
            }
        }
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => outlineColor = value;
    }

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = MathF.Max(0f, value);
    }

    public Color ShadowColor
    {
        get => shadowColor;
        set => shadowColor = value;
    }

    /// <summary>Drop-shadow offset in canvas units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset
    {
        get => shadowOffset;
        set => shadowOffset = value;
    }

    /// <summary>The visible characters, tags taken out.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return plain ??= new string(chars, 0, charCount);
        }
    }

    /// <summary>The size the last layout used (best fit may choose a smaller one).</summary>
    public float ResolvedFontSize
    {
        get
        {
            EnsureLayout();
            return layout.Size;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return layout.LineCount;
        }
    }

    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return layout.Lines;
        }
    }

    /// <summary>The laid-out glyphs in the widget's local space.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return layout.Glyphs;
        }
    }

    /// <summary>The width of the widest line at the font size, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Parse();
            return measure.Break(chars.AsSpan(0, charCount), ResolvedFont, fontSize, float.PositiveInfinity);
        }
    }

    /// <summary>The height of the lines at the font size when wrapped at a width.</summary>
    public float GetPreferredHeight(float width)
    {
        Parse();
        return measure.Height(chars.AsSpan(0, charCount), ResolvedFont, fontSize, lineSpacing, wrap ? width : float.PositiveInfinity);
    }

    /// <summary>Lays the text out for the widget's current rectangle when anything changed.</summary>
    internal void EnsureLayout()
    {
        Parse();
        var rect = RectTransform.LocalRect;
        if (arranged && rect == arrangedRect)
        {
            return;
        }

        var settings = new TextSettings(fontSize, alignment, wrap, bestFit, minSize, maxSize, lineSpacing);
        layout.Arrange(chars.AsSpan(0, charCount), colors.AsSpan(0, charCount), ResolvedFont, settings, rect);
        arrangedRect = rect;
        arranged = true;
    }

    internal override void Populate(UiDrawList list)
    {
        var color = DrawnColor;
        if (color.A <= 0f || Source.Length == 0)
        {
            return;
        }

        EnsureLayout();
        list.AddText(this, RectTransform.ToScreen, color);
    }

    private void Parse()
    {
        if (parsed)
        {
            return;
        }

        charCount = Fonts.RichText.Parse(Source, TextLayout.NoTag, richText, ref chars, ref colors);
        plain = null;
        parsed = true;
        arranged = false;
    }

    /// <summary>Sets a property's field; a new value lays the text out again. True when it changed.</summary>
    private bool Change<T>(ref T field, T wanted)
    {
        if (EqualityComparer<T>.Default.Equals(field, wanted))
        {
            return false;
        }

        field = wanted;
        arranged = false;
        return true;
    }
}
