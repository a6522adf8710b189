using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>The game's own composite widgets: the title, ribbons, mode cards, side buttons and notice badges.</summary>
public static class MenuWidgets
{
    private static UiSprites Sprites => UiSprites.Default;

    /// <summary>A menu's object with its (inactive) root panel filling the canvas.</summary>
    public static T Menu<T>(Transform canvas, string name) where T : NMenu, new()
    {
        // The component goes on the root and not on the panel, so hiding the panel does not
        // deactivate the object that carries the menu's own code.
        var root = Widgets.Group(canvas, name);
        var menu = root.SceneObject.AddComponent<T>();
        var panel = Widgets.Group(root.Transform, "Panel");
        panel.SceneObject.SetActive(false);
        // Layout code reads Panel straight after this call to attach its content, so it must be
        // set before returning.
        menu.Panel = panel.SceneObject;
        return menu;
    }

    /// <summary>
    /// Lets a full-screen layer reach past a safe-area inset, so a screen kept inside the safe area still dims or
    /// covers the whole window.
    /// </summary>
    public static Image Bleed(Image layer)
    {
        layer.RectTransform.Stretch(-ScreenBleed, -ScreenBleed, -ScreenBleed, -ScreenBleed);
        return layer;
    }

    /// <summary>More than any inset can take from a side, in canvas units.</summary>
    private const float ScreenBleed = 2000f;

    /// <summary>The game's name, tilted a little, in big outlined letters.</summary>
    public static RectTransform Title(Transform parent, string name, Vector2 position)
    {
        var title = Widgets.Rect(parent, name).Place(AnchorPreset.Top, position, new Vector2(1300f, 250f));
        title.Transform.LocalEulerAngles = new Vector3(0f, 0f, 3f);
        // The game's name is lettering, not text: its two sizes are its own and no screen shares them.
        var top = Labels.Label(title.Transform, "Plonky", "PLONKY", 150f, Yellow, Alignment.MiddleCenter, Darken(Orange, 0.55f));
        top.RectTransform.Stretch(0f, 110f, 0f, 0f);
        top.OutlineWidth = 12f;
        top.ShadowOffset = new Vector2(0f, -12f);
        var bottom = Labels.Label(title.Transform, "Town", "TOWN", 120f, Color.White, Alignment.MiddleCenter, Navy);
        bottom.RectTransform.Stretch(0f, 0f, 0f, 130f);
        bottom.OutlineWidth = 10f;
        bottom.ShadowOffset = new Vector2(0f, -10f);
        return title;
    }

    /// <summary>A coloured ribbon with a heading.</summary>
    public static Image Ribbon(Transform parent, string name, string heading, Color color, Vector2 position, float width = 700f)
    {
        var ribbon = Widgets.Panel(parent, name, color);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(AnchorPreset.Top, position, new Vector2(width, 130f));
        var text = Labels.Label(ribbon.Transform, "Heading", heading, TextSize.Ribbon, Color.White, Alignment.MiddleCenter, Darken(color, 0.55f));
        text.RectTransform.Stretch(24f, 10f, 24f, 6f);
        text.BestFit = true;
        text.MinSize = TextSize.Caption;
        text.MaxSize = TextSize.Ribbon;
        return ribbon;
    }

    /// <summary>A big card that is one button: a heading, a large icon, a line of text and a "choose" pill.</summary>
    public static Button ModeCard(Transform parent, string name, string heading, string blurb, Sprite icon, Color color)
    {
        var card = Widgets.Image(parent, name, Sprites.Button, color);
        card.Type = ImageType.Sliced;
        card.RectTransform.SetSize(new Vector2(500f, 600f));
        var button = card.SceneObject.AddComponent<Button>();

        var glow = Widgets.Image(card.Transform, "Glow", Sprites.SoftCircle, new Color(1f, 1f, 1f, 0.35f));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 50f), new Vector2(420f, 420f));
        Widgets.Icon(card.Transform, "Icon", icon, 230f).RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 50f), new Vector2(230f, 230f));

        var title = Labels.Label(card.Transform, "Heading", heading, TextSize.Title, Color.White, Alignment.MiddleCenter, Darken(color, 0.55f));
        title.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -30f), new Vector2(460f, 100f));
        title.BestFit = true;
        title.MinSize = TextSize.Caption;
        title.MaxSize = TextSize.Title;

        var text = Widgets.Text(card.Transform, "Blurb", blurb, TextSize.Small, Color.White);
        text.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 120f), new Vector2(440f, 110f));
        text.Wrap = true;
        text.OutlineColor = Darken(color, 0.45f);
        text.OutlineWidth = 3f;
        text.RaycastTarget = false;

        var pill = Widgets.Image(card.Transform, "Choose", Sprites.Pill, Color.White);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 30f), new Vector2(300f, 84f));
        var label = Labels.Label(pill.Transform, "Label", "CHOOSE", TextSize.Label, color, Alignment.MiddleCenter);
        label.OutlineWidth = 0f;
        label.ShadowOffset = Vector2.Zero;
        return button;
    }

    /// <summary>A square button with an icon over a short label, for the menu's side columns.</summary>
    public static Button SideButton(Transform parent, string name, string label, Sprite icon, Color color)
    {
        var image = Widgets.Image(parent, name, Sprites.Button, color);
        image.Type = ImageType.Sliced;
        image.RectTransform.SetSize(new Vector2(210f, 190f));
        var button = image.SceneObject.AddComponent<Button>();
        Widgets.Icon(image.Transform, "Icon", icon, 110f).RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -16f), new Vector2(110f, 110f));
        var text = Labels.Label(image.Transform, "Label", label, TextSize.Small, Color.White, Alignment.MiddleCenter, Darken(color, 0.55f));
        text.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 14f), new Vector2(200f, 50f));
        text.BestFit = true;
        text.MinSize = TextSize.Floor;
        text.MaxSize = TextSize.Small;
        return button;
    }

    /// <summary>A red "!" badge at a button's top-right corner, hidden until something waits there.</summary>
    public static Image Notice(Transform button, string name)
    {
        var badge = Widgets.Image(button, name, Sprites.Circle, Red);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(AnchorPreset.TopRight, new Vector2(22f, 22f), new Vector2(70f, 70f));
        var mark = Labels.Label(badge.Transform, "Mark", "!", TextSize.Strong, Color.White, Alignment.MiddleCenter);
        badge.SceneObject.SetActive(false);
        return badge;
    }
}
