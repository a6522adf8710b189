using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Menus;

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
