/*
 * Builds the message box once, hidden, and returns its TQMsgBox with the labels, buttons and
 * holders filled in. The component sits on a root that stays active, while the panel beneath it
 * holds everything visible and is the one object to switch. Inside the panel come the dark
 * background and then the card group, so the card draws on top.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// The message box: a full-screen catcher (the box is modal with or without its dark background), the dark
/// background, and a cream card with a ribbon title, the text, and Yes/No or OK buttons.
/// </summary>
public static class MessageBoxLayout
{
    public static TQMsgBox Build(Transform parent)
    {
        var sprites = UiSprites.Default;
        var root = Widgets.Group(parent, "MessageBox");
        var box = root.SceneObject.AddComponent<TQMsgBox>();

        // Clear but still full-screen, so presses stop here even when the dark background is
        // switched off.
        var panel = Widgets.Blocker(root.Transform, "Panel", Color.Clear);
        box.PanelParent = panel.SceneObject;
        var background = Widgets.Blocker(panel.Transform, "Background", Dim);
        box.background = background.SceneObject;

        // Holds the shadow, card, ribbon, text and buttons together, so a scale set on it changes
        // them as one and leaves the full-screen background alone.
        var scale = Widgets.Rect(panel.Transform, "Scale").Place(AnchorPreset.Center, new Vector2(0f, -10f), new Vector2(1080f, 620f));
        box.ScaleParent = scale.SceneObject;
        var shadow = Widgets.Image(scale.Transform, "Shadow", sprites.PanelShadow, Color.White);
        shadow.Type = ImageType.Sliced;
        shadow.RaycastTarget = false;
        // Negative insets push the shadow past the card: 40 at each side, 50 below and 30 above,
        // so it seems to fall downwards.
        shadow.RectTransform.Stretch(-40f, -50f, -40f, -30f);
        var card = Widgets.Panel(scale.Transform, "Card", Cream);
        card.RectTransform.Stretch();

        var ribbon = Widgets.Panel(scale.Transform, "Ribbon", Orange);
        ribbon.RaycastTarget = false;
        // Raised 56 units above the card's top edge, so 74 of its 130 units lie over the card.
        ribbon.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 56f), new Vector2(640f, 130f));
        var title = Widgets.Text(ribbon.Transform, "Title", "TITLE", TextSize.Title, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        title.RectTransform.Stretch(24f, 10f, 24f, 6f);
        title.BestFit = true;
        title.MinSize = TextSize.Caption;
        title.MaxSize = TextSize.Title;
        title.OutlineColor = Darken(Orange, 0.5f);
        box.TitleLabel = title;

        var text = Widgets.Text(scale.Transform, "Text", string.Empty, TextSize.Label, Ink);
        // The insets keep the text clear of its neighbours: the buttons reach 174 units from the
        // bottom and the text starts at 190, while the ribbon ends 74 below the top and the text
        // begins at 110. That leaves 940 by 320 units, in which long messages wrap and then
        // shrink.
        text.RectTransform.Stretch(70f, 190f, 70f, 110f);
        text.Wrap = true;
        text.BestFit = true;
        text.MinSize = TextSize.Floor;
        text.MaxSize = TextSize.Label;
        text.RaycastTarget = false;
        box.MainTextLabel = text;

        box.ButtonYes = Widgets.Button(scale.Transform, "Yes", "YES", Green, GameIcons.Default.Tick);
        box.ButtonYes.RectTransform.Place(AnchorPreset.Bottom, new Vector2(-200f, 44f), new Vector2(340f, 130f));
        box.ButtonNo = Widgets.Button(scale.Transform, "No", "NO", Red, GameIcons.Default.Cross);
        box.ButtonNo.RectTransform.Place(AnchorPreset.Bottom, new Vector2(200f, 44f), new Vector2(340f, 130f));
        // Centred, it covers -190 to 190 and so overlaps Yes (-370 to -30) and No (30 to 370).
        // Show either the pair or this one.
        box.ButtonOk = Widgets.Button(scale.Transform, "Ok", "OK", Blue, GameIcons.Default.Tick);
        box.ButtonOk.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 44f), new Vector2(380f, 130f));

        panel.SceneObject.SetActive(false);
        return box;
    }
}
