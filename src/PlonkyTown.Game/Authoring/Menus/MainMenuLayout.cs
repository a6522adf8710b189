/*
 * Builds the whole main menu once, in code, and returns its MenuMain component with the fields
 * pointing at the finished objects. Build makes the menu and its panel, then Chooser, OtherModes
 * and HeroMode each add one group under that panel and store its holder, so a mode can be shown or
 * hidden by switching one object. Creation order matters, since siblings made later draw over
 * earlier ones. PlayButton and Hint are shared helpers that keep the bottom of the mode panels
 * alike. No press is wired to an action here.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// The main menu: the title, the mode chooser (three cards), each mode's panel with its play button and the
/// buttons to the other screens, and the back arrow to the chooser. The city stays visible behind it.
/// </summary>
public static class MainMenuLayout
{
    /// <summary>
    /// Shown only in the endless group, the one place that calls Hint; the ghost and hero panels
    /// have just the play button.
    /// </summary>
    public const string HoldHint = "or hold  ←  →  to start";

    private static UiSprites Sprites => UiSprites.Default;

    public static MenuMain Build(Transform canvas)
    {
        // The panel inside comes back inactive, so everything below is assembled out of sight and
        // appears only when the panel is switched on.
        var menu = MenuWidgets.Menu<MenuMain>(canvas, "MainMenu");
        var panel = menu.Panel!.Transform;

        // Made first so it lies behind every other child of the panel. Its bottom sits 420 units
        // below the screen edge and it is 1100 high, so only the upper 680 units show, as a soft
        // dark rise behind the buttons. It ignores presses.
        var shade = Widgets.Image(panel, "Shade", Sprites.SoftCircle, new Color(0f, 0f, 0.08f, 0.35f));
        shade.RaycastTarget = false;
        shade.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -420f), new Vector2(2600f, 1100f));

        menu.loadingScreenTitleText = MenuWidgets.Title(panel, "Title", new Vector2(0f, -24f)).SceneObject;
        Chooser(menu, panel);
        OtherModes(menu, panel);
        HeroMode(menu, panel);

        // Made after the three groups so it draws over them, and parented to the panel rather than
        // to a group, so switching modes does not hide it.
        menu.buttonGoToModeChooser = Widgets.IconButton(panel, "Back", GameIcons.Default.Arrow, Purple, 140f);
        menu.buttonGoToModeChooser.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(36f, -36f), new Vector2(140f, 140f));
        // Half a turn makes the shared arrow icon point the other way. Only the child named "Icon"
        // is turned, so the button's own shape and position are untouched; the lookup depends on
        // that name.
        menu.buttonGoToModeChooser.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        // The game opens on the chooser, where the arrow has nowhere to lead.
        menu.buttonGoToModeChooser.SceneObject.SetActive(!menu.InModeSelect);

        // An empty, hidden group, made so that WhatsNewPopup refers to a real object after the
        // build.
        var whatsNew = Widgets.Group(panel, "WhatsNew");
        whatsNew.SceneObject.SetActive(false);
        menu.WhatsNewPopup = whatsNew.SceneObject;
        return menu;
    }

    /// <summary>
    /// Fills the chooser with two alternative layouts at its centre, the three-card row and a
    /// single large play button, plus its own settings button. The row starts shown and the other
    /// hidden.
    /// </summary>
    private static void Chooser(MenuMain menu, Transform panel)
    {
        var chooser = Widgets.Group(panel, "ModeSelect");
        menu.modeSelectHolder = chooser.SceneObject;

        // Three cards of 500 and two gaps of 50 take 1600 units, which fits the row's 1620 with 20
        // to spare. A wider card or a fourth one needs a wider row.
        var split = Widgets.Row(chooser.Transform, "Heliodor", 50f);
        split.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -110f), new Vector2(1620f, 600f));
        split.ChildAlignment = Alignment.MiddleCenter;
        menu.modeSelectHeliodorSplitHolder = split.SceneObject;
        menu.buttonChooseEndlessMode = MenuWidgets.ModeCard(split.Transform, "Endless", "ENDLESS", "Smash the endless city for the best score.", GameIcons.Default.Lightning, Orange);
        menu.buttonChooseGhostsMode = MenuWidgets.ModeCard(split.Transform, "Ghosts", "GHOST HUNT", "Grab the pumpkins along the roads.", GameIcons.Default.Pumpkin, Purple);
        menu.buttonChooseKaijuMode = MenuWidgets.ModeCard(split.Transform, "Hero", "HERO MODE", "Fight the kaiju as the hero Heliodor.", GameIcons.Default.Shield, Blue);

        // Shares the middle of the screen with the card row, so the two holders must not be active
        // together. Hiding this one leaves the cards as the starting layout.
        var classic = Widgets.Group(chooser.Transform, "Classic");
        menu.modeSelectClassicHolder = classic.SceneObject;
        menu.buttonChooseEndlessModeLarge = Widgets.Button(classic.Transform, "Play", "PLAY", Green, GameIcons.Default.Play, TextSize.Counter);
        menu.buttonChooseEndlessModeLarge.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -120f), new Vector2(700f, 240f));
        classic.SceneObject.SetActive(false);

        // The chooser and the other modes each have a settings button in the same corner, because
        // each belongs to a group that is hidden as a whole. They are separate fields, so both
        // need a press handler.
        menu.buttonSettingModeSelect = Widgets.IconButton(chooser.Transform, "Settings", GameIcons.Default.Gear, Navy, 140f);
        menu.buttonSettingModeSelect.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-36f, -36f), new Vector2(140f, 140f));
    }

    /// <summary>
    /// Builds the endless and ghost panels along with the side columns they share. The columns and
    /// the settings button hang from the outer group, so they stay up whichever of the two modes is
    /// showing.
    /// </summary>
    private static void OtherModes(MenuMain menu, Transform panel)
    {
        var modes = Widgets.Group(panel, "OtherModes");
        menu.otherModesHolder = modes.SceneObject;

        var endless = Widgets.Group(modes.Transform, "Endless");
        menu.endlessModeHolder = endless.SceneObject;
        MenuWidgets.Ribbon(endless.Transform, "Ribbon", "ENDLESS", Orange, new Vector2(0f, -300f));
        menu.buttonEndless = PlayButton(endless.Transform);
        Hint(endless.Transform);

        // The ribbon and play button take exactly the same places as in the endless group, so the
        // two would overlap if both were visible. Separate holders let one be shown without the
        // other.
        var ghosts = Widgets.Group(modes.Transform, "Ghosts");
        menu.ghostsModeHolder = ghosts.SceneObject;
        MenuWidgets.Ribbon(ghosts.Transform, "Ribbon", "GHOST HUNT", Purple, new Vector2(0f, -300f));
        menu.buttonGhosts = PlayButton(ghosts.Transform);
        // A bare 400 by 400 rectangle with no graphic of its own; it only marks the place and size
        // for the preview.
        menu.monsterObject = Widgets.Rect(ghosts.Transform, "MonsterPreview").Place(AnchorPreset.Center, Vector2.Zero, new Vector2(400f, 400f)).SceneObject;

        // Three side buttons of 190 and two gaps of 26 need 622 units of the column's 640, so a
        // fourth button would not fit.
        var left = Widgets.Column(modes.Transform, "Left", 26f);
        left.RectTransform.Place(AnchorPreset.Left, new Vector2(40f, -60f), new Vector2(210f, 640f));
        left.ChildAlignment = Alignment.MiddleCenter;
        menu.buttonCharacters = MenuWidgets.SideButton(left.Transform, "Monsters", "MONSTERS", GameIcons.Default.Egg, Teal);
        menu.buttonVendingMachine = MenuWidgets.SideButton(left.Transform, "Prizes", "PRIZES", GameIcons.Default.Token, Orange);
        // A badge is a child of its button, so it moves and hides with it. Notice returns it
        // hidden, and the field is kept so it can be switched on later.
        menu.vendingNotice = MenuWidgets.Notice(menu.buttonVendingMachine.Transform, "Notice");
        menu.buttonDailyTask = MenuWidgets.SideButton(left.Transform, "Tasks", "TASKS", GameIcons.Default.Tick, Green);
        menu.dailyTaskNotice = MenuWidgets.Notice(menu.buttonDailyTask.Transform, "Notice");

        var right = Widgets.Column(modes.Transform, "Right", 26f);
        right.RectTransform.Place(AnchorPreset.Right, new Vector2(-40f, -60f), new Vector2(210f, 640f));
        right.ChildAlignment = Alignment.MiddleCenter;
        menu.buttonEvents = MenuWidgets.SideButton(right.Transform, "Event", "EVENT", GameIcons.Default.Trophy, Purple);
        menu.eventNotice = MenuWidgets.Notice(menu.buttonEvents.Transform, "Notice");

        menu.buttonSettings = Widgets.IconButton(modes.Transform, "Settings", GameIcons.Default.Gear, Navy, 140f);
        menu.buttonSettings.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-36f, -36f), new Vector2(140f, 140f));
    }

    /// <summary>
    /// Builds the hero panel beside the other modes' group, not inside it, so the side columns and
    /// their settings button do not belong to it. It starts hidden.
    /// </summary>
    private static void HeroMode(MenuMain menu, Transform panel)
    {
        var hero = Widgets.Group(panel, "HeroMode");
        menu.kaijuModeHolder = hero.SceneObject;
        var frame = Widgets.Panel(hero.Transform, "Frame", Navy);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 60f), new Vector2(800f, 480f));
        // Starts with a null texture, so the picture has to be assigned through this field later.
        // The inset of 20 on each side leaves 760 by 440 inside the 800 by 480 frame, whose edge
        // shows as a border.
        menu.kaijuModeRenderImage = Widgets.RawImage(frame.Transform, "Arena", null);
        menu.kaijuModeRenderImage.RectTransform.Stretch(20f, 20f, 20f, 20f);
        MenuWidgets.Ribbon(hero.Transform, "Ribbon", "HERO MODE", Blue, new Vector2(0f, -150f));
        menu.buttonKaiju = PlayButton(hero.Transform);
        hero.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gives the three mode panels the same play button in the same place, so it does not jump
    /// between modes. Each call makes a new button, which the caller must store in its own field.
    /// </summary>
    private static Button PlayButton(Transform parent)
    {
        var play = Widgets.Button(parent, "Play", "PLAY", Green, GameIcons.Default.Play, TextSize.Counter);
        play.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 120f), new Vector2(620f, 220f));
        return play;
    }

    /// <summary>
    /// The hint spans 40 to 110 units above the bottom edge and the play button starts at 120, so
    /// 10 units keep them apart; move one and the other must follow.
    /// </summary>
    private static void Hint(Transform parent)
    {
        var hint = Labels.Label(parent, "Hint", HoldHint, TextSize.Body, Color.White, Alignment.MiddleCenter, Navy);
        hint.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 40f), new Vector2(900f, 70f));
    }
}
