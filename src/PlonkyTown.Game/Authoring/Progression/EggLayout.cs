/*
 * Builds the two egg-hatching menus and wires each to a 3D stage whose camera draws into a
 * picture. BuildHatch and BuildReveal follow the same path: create the menu, build a HatchStage,
 * let Backdrop lay the glows and the stage's picture, then add the tap area, name, lines card and
 * PLAY on top. The hatch screen also gets a tap hint, a rarity pill, a duplicate notice and a back
 * button, while the reveal gets a second egg and a ribbon text that can change. DrawOnTop works on
 * menus that already exist, so it runs after both builders.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The two hatching screens: a glowing purple backdrop with the egg's stage in front, a ribbon, the monster's name
/// big under the egg, its rarity and its lines in a card at the side, a duplicate's DNA at the other side, and a big
/// green PLAY. Both draw over every other screen but the title overlay, since they stack over whatever paid the egg.
/// </summary>
public static class EggLayout
{
    /// <summary>
    /// Fully opaque, so it hides the screen underneath instead of dimming it.
    /// </summary>
    private static readonly Color BackdropPurple = new(0.24f, 0.13f, 0.45f, 1f);

    /// <summary>Rarity pill colours, Common to Legendary.</summary>
    private static readonly Color[] RarityColours = [Green, Blue, Purple, Orange, Yellow];

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    /// <summary>
    /// The stage has to exist before Backdrop, which shows its picture, and Backdrop has to run
    /// before the other widgets, which would otherwise be covered.
    /// </summary>
    public static MenuHatchCharacter BuildHatch(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuHatchCharacter>(canvas, "HatchCharacterMenu");
        var panel = menu.Panel!.Transform;
        var stage = HatchStage.Build("HatchStage", HatchStage.CoinStage, false, 2.6f);
        Backdrop(panel, stage);
        MenuWidgets.Ribbon(panel, "Ribbon", "MONSTER EGG", Orange, new Vector2(0f, -30f), 640f);

        // These references let the menu drive the 3D stage directly; the panel itself holds just
        // the flat picture of it.
        menu.hatchCamera = stage.Camera;
        menu.eggHolder = stage.Holder;
        menu.eggAnimator = stage.Egg;
        menu.starburstHolder = stage.Starburst;
        menu.starParticles = stage.Stars;
        menu.buttonHatch = TapArea(panel);
        menu.tapHint = Hint(panel, "TAP THE EGG!");
        // The field tapToHatchText receives the monster-name label, which starts empty. The tap
        // prompt is the separate tapHint object, centred on the same point, so the two are meant
        // to be seen in turn.
        menu.tapToHatchText = Name(panel);

        // Starts as the Common case: green is the first entry of RarityColours and the label reads
        // "Common". The array's order has to follow the rarity order.
        var pill = Widgets.Image(panel, "Rarity", Sprites.Pill, Green);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        // Centred 185 + 165 = 350 units from the right edge, the same as the lines card (70 +
        // 280). Its lower edge is at 142 and the card's top at 100, leaving 42 between them.
        pill.RectTransform.Place(AnchorPreset.Right, new Vector2(-185f, 190f), new Vector2(330f, 96f));
        menu.rarityPill = pill;
        menu.rarityColours = RarityColours;
        menu.rarityText = Labels.Label(pill.Transform, "Label", "Common", TextSize.Strong, Color.White);
        menu.rarityText.OutlineColor = Darken(Navy, 0.3f);

        var duplicate = Labels.Label(panel, "Duplicate", string.Empty, TextSize.Heading, Yellow);
        duplicate.RectTransform.Place(AnchorPreset.Left, new Vector2(70f, 60f), new Vector2(560f, 220f));
        duplicate.Transform.LocalEulerAngles = new Vector3(0f, 0f, 6f);
        duplicate.OutlineColor = Darken(Red, 0.45f);
        duplicate.OutlineWidth = 8f;
        // As a child of the label, the icon tilts by the same 6 degrees and is hidden along with
        // it. Emptying the text does not remove the icon.
        var dna = Widgets.Icon(duplicate.Transform, "Dna", Icons.Dna, 130f);
        dna.RaycastTarget = false;
        dna.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 70f), new Vector2(130f, 130f));
        menu.tryAgainTxt = duplicate;

        (menu.linesCard, menu.line1, menu.line2, menu.line3) = LinesCard(panel);
        menu.buttonPlay = PlayButton(panel);
        menu.buttonBack = ProgressionWidgets.BackButton(panel);
        return menu;
    }

    /// <summary>
    /// Shares the hatch screen's helpers, so a change to the tap area, name, lines card or PLAY
    /// button shows on both screens.
    /// </summary>
    public static MenuHatchPurchasedCharacter BuildReveal(Transform canvas)
    {
        var menu = MenuWidgets.Menu<MenuHatchPurchasedCharacter>(canvas, "HatchPurchasedCharacterMenu");
        var panel = menu.Panel!.Transform;
        var stage = HatchStage.Build("RevealStage", HatchStage.RevealStage, true, 8f);
        Backdrop(panel, stage);
        var ribbon = MenuWidgets.Ribbon(panel, "Ribbon", "SURPRISE EGG!", Teal, new Vector2(0f, -30f), 700f);
        // The ribbon's text is found by the child name "Heading", so this line depends on how
        // MenuWidgets.Ribbon names its parts.
        menu.ribbonText = ribbon.Transform.Find("Heading")!.SceneObject.GetComponent<Text>();

        // Takes the camera's scene object, where the hatch menu takes the Camera component itself.
        menu.hatchedCamera = stage.Camera.SceneObject;
        menu.eggHolder = stage.Holder;
        menu.eggAnimator = stage.Egg;
        menu.dragonEggAnimator = stage.DragonEgg;
        menu.starburstHolder = stage.Starburst;
        menu.buttonOpen = TapArea(panel);
        menu.tapToHatchText = Name(panel);
        (menu.linesCard, menu.line1, menu.line2, menu.line3) = LinesCard(panel);
        menu.buttonPlay = PlayButton(panel);
        return menu;
    }

    /// <summary>Moves both screens above every other menu, below the title overlay that covers everything.</summary>
    public static void DrawOnTop(MenuScreens menus)
    {
        // Read once, before anything moves. With title, hatch and reveal at 5, 6 and 7, the first
        // move puts hatch at 5 and the title at 6; the second puts reveal at 6 and the title at 7.
        // This relies on all three sharing a parent and on both screens starting after the title.
        var title = menus.LoadingScreen.Transform.GetSiblingIndex();
        menus.HatchCharacter.Transform.SetSiblingIndex(title);
        menus.HatchPurchasedCharacter.Transform.SetSiblingIndex(title + 1);
    }

    /// <summary>The purple backdrop, its warm glows, and the stage's picture over the whole screen.</summary>
    private static void Backdrop(Transform panel, HatchStage.Parts stage)
    {
        // Goes in first because it is opaque and fills the panel; the glows, sparkles and picture
        // build up over it in that order.
        Widgets.Blocker(panel, "Backdrop", BackdropPurple);
        Glow(panel, "GlowPink", new Color(1f, 0.4f, 0.7f, 0.28f), new Vector2(0f, 40f), 1700f);
        Glow(panel, "GlowWarm", new Color(1f, 0.85f, 0.35f, 0.45f), new Vector2(0f, 60f), 950f);
        // Positions come from arithmetic on the index, not from random numbers, so the scatter is
        // the same on every build. Even sparkles go above the centre and odd ones below. For i =
        // 3: x = -860 + 573 = -287, y = -380 + 159 % 120 = -341, size = 50 + 111 % 50 = 61, turned
        // by 69 degrees.
        for (var i = 0; i < 10; i++)
        {
            var spark = Widgets.Image(panel, "Sparkle" + i, Icons.Star, Color.White with { A = 0.22f + (0.04f * (i % 3)) });
            spark.RaycastTarget = false;
            var x = -860f + (i * 191f);
            var y = (i % 2 == 0 ? 330f : -380f) + ((i * 53) % 120);
            var size = 50f + ((i * 37) % 50);
            spark.RectTransform.Place(AnchorPreset.Center, new Vector2(x, y), new Vector2(size, size));
            spark.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 23f);
        }

        // Comes after the glows and sparkles so that the egg stands in front of them. Its raycast
        // is off because it stretches over the whole panel.
        var picture = Widgets.RawImage(panel, "Stage", stage.Picture);
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch();
    }

    private static void Glow(Transform panel, string name, Color colour, Vector2 at, float size)
    {
        var glow = Widgets.Image(panel, name, Sprites.SoftCircle, colour);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, at, new Vector2(size, size));
    }

    /// <summary>The invisible button over the egg.</summary>
    private static Button TapArea(Transform panel)
    {
        // Zero alpha and no caption or icon leave nothing to see, yet it is still a real button
        // that takes the taps for the egg drawn in the picture.
        var tap = Widgets.Button(panel, "TapEgg", string.Empty, Color.White with { A = 0f }, null, 10f);
        tap.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(620f, 720f));
        return tap;
    }

    /// <summary>
    /// Returns the scene object rather than the text, so the wording and its pulse are switched on
    /// and off together.
    /// </summary>
    private static SceneObject Hint(Transform panel, string value)
    {
        var hint = Labels.Label(panel, "TapHint", value, TextSize.Shout, Yellow);
        hint.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -318f), new Vector2(1100f, 110f));
        hint.OutlineColor = Darken(Red, 0.5f);
        hint.OutlineWidth = 9f;
        var pulse = hint.SceneObject.AddComponent<UiPulse>();
        pulse.speed = 1.4f;
        pulse.grow = 0.1f;
        return hint.SceneObject;
    }

    private static Text Name(Transform panel)
    {
        var name = Labels.Label(panel, "MonsterName", string.Empty, TextSize.Counter, Color.White);
        name.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -318f), new Vector2(1300f, 104f));
        name.OutlineColor = Darken(Navy, 0.35f);
        name.OutlineWidth = 10f;
        name.ShadowOffset = new Vector2(0f, -8f);
        // Long names shrink from Counter towards Strong to stay inside the 1300 by 104 box.
        name.BestFit = true;
        name.MinSize = TextSize.Strong;
        name.MaxSize = TextSize.Counter;
        return name;
    }

    /// <summary>A cream card at the right with the monster's three lines.</summary>
    private static (SceneObject Card, Text Line1, Text Line2, Text Line3) LinesCard(Transform panel)
    {
        var card = Widgets.Panel(panel, "Lines", Cream);
        card.RaycastTarget = false;
        card.RectTransform.Place(AnchorPreset.Right, new Vector2(-70f, -50f), new Vector2(560f, 300f));
        var lines = new Text[3];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Labels.Label(card.Transform, "Line" + (i + 1), string.Empty, TextSize.Body, Ink, Alignment.MiddleLeft);
            // Each line is 88 high and steps by 94, which leaves 6 between lines. The tops are at
            // -12, -106 and -200, and the last line ends at 288, leaving 12 at the bottom of the
            // 300-high card.
            line.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -12f - (i * 94f)), new Vector2(500f, 88f));
            // Wrapping and best fit work together: a long line may break into rows and shrink as
            // far as Floor.
            line.Wrap = true;
            line.BestFit = true;
            line.MinSize = TextSize.Floor;
            line.MaxSize = TextSize.Body;
            lines[i] = line;
        }

        // Stays hidden until the menu shows it. The lines are its children, so they appear with
        // it.
        card.SceneObject.SetActive(false);
        return (card.SceneObject, lines[0], lines[1], lines[2]);
    }

    /// <summary>
    /// One button for both screens, so PLAY keeps its look and place whichever way the egg was
    /// obtained.
    /// </summary>
    private static Button PlayButton(Transform panel)
    {
        var play = Widgets.Button(panel, "Play", "PLAY", Green, Icons.Play, TextSize.Title);
        play.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 26f), new Vector2(480f, 146f));
        return play;
    }
}
