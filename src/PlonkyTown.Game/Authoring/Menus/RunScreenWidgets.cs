using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>The pieces the run's screens share: counters in pills, cards with a ribbon, labels, switches.</summary>
public static class RunScreenWidgets
{
    private static UiSprites Sprites => UiSprites.Default;

    /// <summary>Bold white text with a dark outline that takes no presses and fits its box, as the run screens want it.</summary>
    public static Text Label(Transform parent, string name, string value, float size, Color outline, Alignment alignment = Alignment.MiddleCenter, Color? colour = null) =>
        Labels.Label(parent, name, value, size, colour ?? Color.White, alignment, outline, fit: true);

    /// <summary>A navy pill with an icon at its left and a number beside it (coins, juice, DNA).</summary>
    public static Text Counter(Transform parent, string name, Sprite icon, Vector2 size, AnchorPreset anchor, Vector2 position, float fontSize = TextSize.Heading)
    {
        var pill = Widgets.Image(parent, name, Sprites.Pill, Darken(Navy, 0.1f) with { A = 0.88f });
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(anchor, position, size);
        var iconSize = size.Y * 1.15f;
        Widgets.Icon(pill.Transform, "Icon", icon, iconSize).RectTransform.Place(AnchorPreset.Left, new Vector2(-iconSize * 0.2f, 0f), new Vector2(iconSize, iconSize));
        var text = Label(pill.Transform, "Amount", "0", fontSize, Navy, Alignment.MiddleRight);
        text.RectTransform.Stretch(iconSize * 0.85f, 6f, 30f, 6f);
        return text;
    }

    /// <summary>A cream card with a soft shadow and a coloured ribbon heading at its top.</summary>
    public static RectTransform Card(Transform parent, string name, string heading, Color ribbon, Vector2 size, Vector2 position)
    {
        var root = Widgets.Rect(parent, name).Place(AnchorPreset.Center, position, size);
        var shadow = Widgets.Image(root.Transform, "Shadow", Sprites.PanelShadow, Color.White);
        shadow.Type = ImageType.Sliced;
        shadow.RaycastTarget = false;
        shadow.RectTransform.Stretch(-40f, -50f, -40f, -30f);
        var card = Widgets.Panel(root.Transform, "Card", Cream);
        card.RectTransform.Stretch();
        if (heading.Length > 0)
        {
            MenuWidgets.Ribbon(root.Transform, "Ribbon", heading, ribbon, new Vector2(0f, 60f), MathF.Min(size.X - 80f, 760f));
        }

        return root;
    }

    /// <summary>An icon, a label and a switch image in a row that is one button.</summary>
    public static (Button Button, Image Switch) SwitchRow(Transform parent, string name, string label, Sprite icon, Color colour, Vector2 size)
    {
        var row = Widgets.Image(parent, name, Sprites.Button, colour);
        row.Type = ImageType.Sliced;
        row.RectTransform.SetSize(size);
        var button = row.SceneObject.AddComponent<Button>();
        Widgets.Icon(row.Transform, "Icon", icon, size.Y * 0.62f).RectTransform.Place(AnchorPreset.Left, new Vector2(24f, 4f), new Vector2(size.Y * 0.62f, size.Y * 0.62f));
        var text = Label(row.Transform, "Label", label, TextSize.Label, Darken(colour, 0.55f), Alignment.MiddleLeft);
        text.RectTransform.Stretch((size.Y * 0.62f) + 44f, 8f, 190f, 4f);
        var toggle = Widgets.Image(row.Transform, "Switch", Sprites.SwitchOn, Color.White);
        toggle.RaycastTarget = false;
        toggle.PreserveAspect = true;
        toggle.RectTransform.Place(AnchorPreset.Right, new Vector2(-24f, 4f), new Vector2(150f, 84f));
        return (button, toggle);
    }

    /// <summary>A chunky button whose label sits under an icon, for a bar of square buttons.</summary>
    public static Button Square(Transform parent, string name, string label, Sprite icon, Color colour, float size = 170f) =>
        MenuWidgets.SideButton(parent, name, label, icon, colour).Also(b => b.RectTransform.SetSize(new Vector2(size * 1.1f, size)));

    private static T Also<T>(this T value, Action<T> act)
    {
        act(value);
        return value;
    }
}
