using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>The pieces the hero mode's panels share: a dimmed modal card, ruby buttons, stat pills and plain texts.</summary>
public static class HeroPanelWidgets
{
    private static UiSprites Sprites => UiSprites.Default;

    /// <summary>A hidden full-screen panel: a dim that takes every press and a cream card (child "Card") with a ribbon.</summary>
    public static (SceneObject Panel, Transform Card) Modal(Transform parent, string name, string heading, Color ribbon, Vector2 size, Vector2 position, float dim = 0.7f)
    {
        var panel = Widgets.Group(parent, name);
        Widgets.Blocker(panel.Transform, "Dim", Dim with { A = dim });
        var card = RunScreenWidgets.Card(panel.Transform, "Card", heading, ribbon, size, position);
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, card.Transform);
    }

    /// <summary>The round red close cross at a card's top-right corner.</summary>
    public static Button Close(Transform card)
    {
        var close = Widgets.IconButton(card, "Close", GameIcons.Default.Cross, Red, 130f);
        close.RectTransform.Place(AnchorPreset.TopRight, new Vector2(30f, 30f), new Vector2(130f, 130f));
        return close;
    }

    /// <summary>A green buy button with a ruby and its price; the price text is returned with it.</summary>
    public static (Button Button, Text Price) RubyButton(Transform parent, string name, Vector2 size)
    {
        var button = Widgets.Button(parent, name, "0", Green, GameIcons.Default.Ruby, 64f);
        button.RectTransform.SetSize(size);
        return (button, button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!);
    }

    /// <summary>Dark text for a cream card.</summary>
    public static Text Ink(Transform parent, string name, string value, float size, Alignment alignment = Alignment.MiddleCenter, bool bold = false)
    {
        var text = Widgets.Text(parent, name, value, size, MenuPalette.Ink, alignment, bold ? FontStyle.Bold : FontStyle.Normal);
        text.OutlineWidth = 0f;
        text.ShadowOffset = Vector2.Zero;
        text.RaycastTarget = false;
        text.BestFit = true;
        text.MinSize = MathF.Min(18f, size);
        text.MaxSize = size;
        return text;
    }

    /// <summary>A coloured pill holding a bold outlined text (the step, "Owned:", a stat).</summary>
    public static Text Pill(Transform parent, string name, string value, Color colour, Vector2 size, AnchorPreset anchor, Vector2 position, float fontSize = 52f)
    {
        var pill = Widgets.Image(parent, name, Sprites.Pill, colour);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(anchor, position, size);
        var text = RunScreenWidgets.Label(pill.Transform, "Text", value, fontSize, Darken(colour, 0.55f));
        text.RectTransform.Stretch(20f, 6f, 20f, 4f);
        return text;
    }

    /// <summary>An icon on a soft coloured glow, the centrepiece of a card.</summary>
    public static Image Medal(Transform parent, string name, Sprite icon, Color glow, Vector2 position, float size)
    {
        var halo = Widgets.Image(parent, name, Sprites.SoftCircle, glow with { A = 0.6f });
        halo.RaycastTarget = false;
        halo.RectTransform.Place(AnchorPreset.Center, position, new Vector2(size * 1.7f, size * 1.7f));
        var disc = Widgets.Image(halo.Transform, "Disc", Sprites.Circle, glow);
        disc.RaycastTarget = false;
        disc.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(size * 1.15f, size * 1.15f));
        var image = Widgets.Icon(halo.Transform, "Icon", icon, size);
        image.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(size, size));
        return image;
    }

    /// <summary>A full-screen clear button over everything below it (a lesson's "tap anywhere").</summary>
    public static Button Catcher(Transform parent, string name, float dim)
    {
        var catcher = Widgets.Blocker(parent, name, Dim with { A = dim });
        var button = catcher.SceneObject.AddComponent<Button>();
        button.PressedScale = 1f;
        return button;
    }
}
