using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// The screens' type scale, in canvas units of the 1920 × 1080 reference: each size says what the text is for, so
/// a screen picks a role instead of a number.
/// </summary>
public static class TextSize
{
    /// <summary>The smallest a fitted label may shrink to and still be read.</summary>
    public const float Floor = 18f;

    /// <summary>Small print under or beside something bigger: levels, progress counts, cell names.</summary>
    public const float Caption = 30f;

    /// <summary>Secondary lines: blurbs, versions, captions over a value.</summary>
    public const float Small = 34f;

    /// <summary>Ordinary lines and the amounts on cards and badges.</summary>
    public const float Body = 40f;

    /// <summary>Row labels, message text and prices.</summary>
    public const float Label = 46f;

    /// <summary>Short words that must stand out: button words, values, the health bar.</summary>
    public const float Strong = 52f;

    /// <summary>A screen's headings and tap prompts.</summary>
    public const float Heading = 60f;

    /// <summary>Headings on big cards and box titles.</summary>
    public const float Title = 70f;

    /// <summary>The words on a ribbon across a card's top.</summary>
    public const float Ribbon = 76f;

    /// <summary>A call across the whole screen: a free token, a tap hint.</summary>
    public const float Shout = 84f;

    /// <summary>Big numbers and names: the score, a prize, a new monster's name.</summary>
    public const float Counter = 96f;
}

/// <summary>The bold labels and shadowed cards every screen is built of.</summary>
public static class Labels
{
    private static UiSprites Sprites => UiSprites.Default;

    /// <summary>
    /// Bold text that takes no presses; with an outline colour its edge is that colour, and when it may fit it
    /// shrinks (down to <see cref="TextSize.Floor"/>) rather than run out of its box.
    /// </summary>
    public static Text Label(Transform parent, string name, string value, float size, Color colour, Alignment alignment = Alignment.MiddleCenter, Color? outline = null, bool fit = false, float? outlineWidth = null)
    {
        var text = Widgets.Text(parent, name, value, size, colour, alignment, FontStyle.Bold);
        if (outline is { } edge)
        {
            text.OutlineColor = edge;
        }

        if (outlineWidth is { } width)
        {
            text.OutlineWidth = width;
        }

        text.RaycastTarget = false;
        if (fit)
        {
            text.BestFit = true;
            text.MinSize = MathF.Min(TextSize.Floor, size);
            text.MaxSize = size;
        }

        return text;
    }

    /// <summary>
    /// A flat panel with a soft shadow under it, dropped by <paramref name="drop"/> and wider by
    /// <paramref name="spread"/>; the shadow is made first so it draws behind.
    /// </summary>
    public static Image Card(Transform parent, string name, string shadowName, Color colour, AnchorPreset anchor, Vector2 position, Vector2 size, Vector2 drop, float spread)
    {
        var shadow = Widgets.Image(parent, shadowName, Sprites.PanelShadow, Color.White);
        shadow.Type = ImageType.Sliced;
        shadow.RaycastTarget = false;
        shadow.RectTransform.Place(anchor, position + drop, size + new Vector2(spread, spread));
        var card = Widgets.Panel(parent, name, colour);
        card.RaycastTarget = false;
        card.RectTransform.Place(anchor, position, size);
        return card;
    }
}
