/*
 * Builds the settings screen under a canvas and fills a MenuSettings with the controls and texts
 * it works with. Build stacks two switch rows and five plain button rows in a column on a card,
 * then adds the version line, a hidden privacy note, a back button and a hidden advert. The rows
 * get no listeners here, only references in the menu's fields. The advert's close button is the
 * exception: HouseAd wires it on the spot to play a click and hide the advert.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using static PlonkyTown.Game.Authoring.Menus.RunScreenWidgets;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>The settings card: the two switches, the tutorial reset, privacy and consent, the house advert, the version.</summary>
public static class SettingsLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    public static MenuSettings Build(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuSettings>(canvas, "SettingsMenu");
        var panel = menu.Panel!.Transform;
        Widgets.Blocker(panel, "Dim", Dim);
        // SwitchRow draws its switch image with SwitchOn at first, so the menu needs both sprites
        // to swap the images returned below between their two states.
        menu.radiobutton = Sprites.SwitchOff;
        menu.radiobuttonPress = Sprites.SwitchOn;

        var card = Card(panel, "Card", "SETTINGS", Navy, new Vector2(1300f, 940f), new Vector2(0f, -50f));
        var column = Widgets.Column(card.Transform, "Rows", 18f);
        // The side insets of 80 leave 1140 of the card's 1300 units, so the 1000-unit rows stand
        // centred with 70 to spare on each side.
        column.RectTransform.Stretch(80f, 90f, 80f, 110f);
        column.ChildAlignment = Alignment.UpperCenter;
        var size = new Vector2(1000f, 104f);
        (menu.buttonSound, menu.muteSprite) = SwitchRow(column.Transform, "Sound", "SOUND", Icons.SoundOn, Teal, size);
        (menu.buttonQuality, menu.qualitySprite) = SwitchRow(column.Transform, "Quality", "SIMPLE GRAPHICS", Icons.Lightning, Purple, size);
        menu.buttonTutorialReset = Row(column.Transform, "ResetTutorial", "RESET TUTORIAL", Icons.Arrow, Orange, size);
        menu.buttonPrivacyPolicy = Row(column.Transform, "Privacy", "PRIVACY POLICY", Icons.Padlock, Blue, size);
        menu.buttonUpdateConsent = Row(column.Transform, "Consent", "PRIVACY CHOICES", Icons.Tick, Green, size);
        menu.buttonNotifications = Row(column.Transform, "Notifications", "NOTIFICATIONS", Icons.Clock, Teal, size);
        menu.buttonShowHouseAd = Row(column.Transform, "MoreGames", "MORE GAMES", Icons.Gift, Red, size);

        menu.version = Widgets.Text(card.Transform, "Version", "1.0.0", TextSize.Small, Ink);
        menu.version.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 22f), new Vector2(600f, 50f));
        menu.version.RaycastTarget = false;

        // Begins empty and inactive, so code that wants to show a message must both set the text
        // and activate the object.
        menu.privacyNote = Widgets.Text(card.Transform, "PrivacyNote", string.Empty, TextSize.Caption, Red);
        menu.privacyNote.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 66f), new Vector2(1140f, 44f));
        // Best fit lets a long message shrink from 30 units down to 18, and no further, to stay
        // inside the 1140 by 44 box.
        menu.privacyNote.BestFit = true;
        menu.privacyNote.MinSize = TextSize.Floor;
        menu.privacyNote.MaxSize = TextSize.Caption;
        menu.privacyNote.RaycastTarget = false;
        menu.privacyNote.SceneObject.SetActive(false);

        // Parented to the panel rather than the card, so it is placed from the screen area's top
        // left corner and does not follow the card if that moves.
        menu.buttonBack = Widgets.IconButton(panel, "Back", Icons.Arrow, Purple, 140f);
        menu.buttonBack.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(36f, -36f), new Vector2(140f, 140f));
        // Half a turn makes the arrow point the opposite way from the same sprite in the reset
        // row. The lookup relies on IconButton naming its child "Icon"; under another name this
        // line would fail on null.
        menu.buttonBack.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        menu.httpHouseAd = HouseAd(panel);
        return menu;
    }

    /// <summary>
    /// Plain counterpart of SwitchRow: same size and icon, but no switch image, so only the button
    /// comes back. The caller passes one shared size to keep both kinds of row aligned.
    /// </summary>
    private static Button Row(Transform parent, string name, string label, Sprite icon, Color colour, Vector2 size)
    {
        var button = Widgets.Button(parent, name, label, colour, icon, TextSize.Strong);
        button.RectTransform.SetSize(size);
        return button;
    }

    /// <summary>The in-house advert: a card that its own close button takes away.</summary>
    private static SceneObject HouseAd(Transform panel)
    {
        // The group holds both the blocker and the card, so switching this one object shows or
        // hides the whole advert.
        var holder = Widgets.Group(panel, "HouseAd");
        Widgets.Blocker(holder.Transform, "Dim", Dim);
        var card = Card(holder.Transform, "Card", "MORE GAMES", Red, new Vector2(1000f, 560f), Vector2.Zero);
        var text = Widgets.Text(card.Transform, "Body", "More smashing toys from the Plonky Town makers are on the way. Keep an eye out!", TextSize.Label, Ink);
        text.RectTransform.Stretch(60f, 170f, 60f, 110f);
        text.Wrap = true;
        text.RaycastTarget = false;
        var close = Widgets.Button(card.Transform, "Close", "CLOSE", Blue, Icons.Cross, TextSize.Strong);
        close.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 40f), new Vector2(380f, 120f));
        // The listener captures the holder and only deactivates it. Nothing is destroyed, so the
        // advert can be shown again by activating the object stored in httpHouseAd.
        close.Click.AddListener(() =>
        {
            AudioManagerClick();
            holder.SceneObject.SetActive(false);
        });
        // Hidden once complete; the returned reference is what the menu uses to open it.
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }

    /// <summary>
    /// Plays the shared interface click for the one button whose listener is wired in this class.
    /// </summary>
    private static void AudioManagerClick() => PlonkyTown.Game.Foundation.Audio.AudioManager.PlayUIClick();
}
