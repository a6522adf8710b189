/*
 * Creates the touch and key-labelled controls of the hero HUD, along with its notices and drop
 * icons. Each builder takes the HUD and the root to build under, lays its widgets out from a
 * screen anchor and stores them in the HUD's fields. Nothing here reacts to clicks or updates a
 * value; that is left to code holding those fields. Widgets that depend on the state of play are
 * built complete and then switched off, so showing one only takes activating its object.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using static PlonkyTown.Game.Authoring.Menus.RunScreenWidgets;

namespace PlonkyTown.Game.Authoring.Hero;

// The hero HUD's buttons: turning, the three power attacks, the consumables, the boss summon; and its notices.
public static partial class HeroHudLayout
{
    /// <summary>
    /// Also spaces the pair: the right button starts at 40 + 230 + 30 = 300, so resizing keeps the
    /// gap of 30.
    /// </summary>
    public const float TurnButtonSize = 230f;

    private static void Turning(HeroModeHud hud, Transform root)
    {
        hud.kaijuTurnLeftButton = TurnButton(root, "TurnLeft", "A", new Vector2(40f, 40f), left: true);
        hud.kaijuTurnRightButton = TurnButton(root, "TurnRight", "D", new Vector2(40f + TurnButtonSize + 30f, 40f), left: false);
    }

    private static Button TurnButton(Transform root, string name, string key, Vector2 position, bool left)
    {
        var button = Widgets.IconButton(root, name, Icons.Arrow, Orange, TurnButtonSize);
        button.RectTransform.Place(AnchorPreset.BottomLeft, position, new Vector2(TurnButtonSize, TurnButtonSize));
        if (left)
        {
            // The arrow picture points right, so the left button turns it half round. Only the
            // icon child is turned, which keeps the key cap upright.
            button.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }

        KeyCap(button.Transform, key);
        return button;
    }

    /// <summary>
    /// Offsets run from the bottom right corner, so x is negative. The first button is the largest
    /// and sits in the corner, with the second to its left and the third above it.
    /// </summary>
    private static void PowerAttacks(HeroModeHud hud, Transform root)
    {
        (hud.attackButtonOne, hud.attackOneCooldownFill, hud.attackOneCooldownText) =
            PowerButton(root, "AttackOne", HeroArt.Slam, Red, "1", new Vector2(-50f, 50f), 250f);
        (hud.attackButtonTwo, hud.attackTwoCooldownFill, hud.attackTwoCooldownText) =
            PowerButton(root, "AttackTwo", HeroArt.Whirl, Blue, "2", new Vector2(-330f, 40f), 200f);
        (hud.attackButtonThree, hud.attackThreeCooldownFill, hud.attackThreeCooldownText) =
            PowerButton(root, "AttackThree", HeroArt.Beam, Orange, "3", new Vector2(-70f, 330f), 200f);
        // Only the first power is on show at the start; the other two stay hidden until something
        // activates them.
        hud.attackButtonTwo.SceneObject.SetActive(false);
        hud.attackButtonThree.SceneObject.SetActive(false);
    }

    /// <summary>A round power button: its picture, a dark sweep that empties over the cooldown, and the seconds left.</summary>
    private static (Button Button, Image Fill, Text Text) PowerButton(Transform root, string name, Sprite icon, Color colour, string key, Vector2 position, float size)
    {
        var button = Widgets.IconButton(root, name, icon, colour, size);
        button.RectTransform.Place(AnchorPreset.BottomRight, position, new Vector2(size, size));
        var picture = button.Transform.Find("Icon")!;
        // The picture takes 72 % of the button and sits 4 % above the middle: 180 wide and 10 up
        // on the 250 button.
        RectTransform.Of(picture.SceneObject).Place(AnchorPreset.Center, new Vector2(0f, size * 0.04f), new Vector2(size * 0.72f, size * 0.72f));

        // Added after the picture and before the seconds, so it darkens the one and leaves the
        // other readable on top.
        var sweep = Widgets.Filled(button.Transform, "Cooldown", Sprites.Circle, Dim with { A = 0.7f }, FillMethod.Radial360);
        sweep.RectTransform.Stretch(6f, 6f, 6f, 6f);
        // Lies over the whole button, so it must let clicks through.
        sweep.RaycastTarget = false;
        // Empty means ready: no shade and, below, no number until a cooldown runs.
        sweep.FillAmount = 0f;
        var text = Label(button.Transform, "Seconds", "0", size * 0.34f, Navy);
        text.RectTransform.Stretch(10f, 10f, 10f, 10f);
        text.SceneObject.SetActive(false);
        KeyCap(button.Transform, key);
        return (button, sweep, text);
    }

    /// <summary>
    /// The x steps of 180 leave 30 between buttons 150 wide, continuing the row to the left of the
    /// second power.
    /// </summary>
    private static void Consumables(HeroModeHud hud, Transform root)
    {
        (hud.kaijuUseRampageButton, hud.kaijuRampageAmountText) = ConsumableButton(root, "UseRampage", Shop.Rampage, Orange, "R", -580f);
        (hud.kaijuUseRampageUltraButton, hud.kaijuRampageUltraAmountText) = ConsumableButton(root, "UseRampageUltra", Shop.RampageUltra, Purple, "U", -760f);
        (hud.kaijuUseInvisibilityButton, hud.kaijuInvisibilityAmountText) = ConsumableButton(root, "UseCloak", Shop.Cloak, Teal, "C", -940f);
    }

    /// <summary>
    /// The count hangs over the bottom edge, which is why the key cap goes to the top right. The
    /// button starts hidden and its amount text is returned along with it, so the HUD can update
    /// the number.
    /// </summary>
    private static (Button Button, Text Amount) ConsumableButton(Transform root, string name, Sprite icon, Color colour, string key, float x)
    {
        var button = Widgets.IconButton(root, name, icon, colour, 150f);
        button.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(x, 56f), new Vector2(150f, 150f));
        var amount = Label(button.Transform, "Amount", "x0", 46f, Darken(colour, 0.6f));
        amount.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -36f), new Vector2(160f, 56f));
        KeyCap(button.Transform, key, AnchorPreset.TopRight);
        button.SceneObject.SetActive(false);
        return (button, amount);
    }

    private static void Summon(HeroModeHud hud, Transform root)
    {
        var button = Widgets.Button(root, "SummonBoss", "SUMMON KAIJU!", Red, HeroArt.Horns, 60f);
        button.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 250f), new Vector2(620f, 160f));
        var icon = RectTransform.Of(button.Transform.Find("Icon")!.SceneObject);
        icon.Place(AnchorPreset.Left, new Vector2(20f, 6f), new Vector2(120f, 120f));
        var glow = Widgets.Image(button.Transform, "Glow", Sprites.SoftCircle, Yellow with { A = 0.45f });
        glow.RaycastTarget = false;
        // Negative insets push the glow 60 past each edge, making it 740 by 280 behind a 620 by
        // 160 button. Its raycast is off so that this margin does not take clicks.
        glow.RectTransform.Stretch(-60f, -60f, -60f, -60f);
        // Added last, so it has to be moved to the front of the child list to draw behind the
        // label and icon.
        glow.Transform.SetSiblingIndex(0);
        var pulse = button.SceneObject.AddComponent<UiPulse>();
        // The pulse works on the glow image alone, with a yellow twice as opaque as its resting
        // 0.45.
        pulse.flash = glow;
        pulse.flashColour = Yellow with { A = 0.9f };
        pulse.flashAmount = 1f;
        pulse.speed = 3f;
        KeyCap(button.Transform, "B");
        button.SceneObject.SetActive(false);
        hud.summonBossButton = button;
    }

    private static void Notices(HeroModeHud hud, Transform root)
    {
        var header = Widgets.Rect(root, "LevelHeader").Place(AnchorPreset.Center, new Vector2(0f, 200f), new Vector2(1100f, 260f));
        var ribbon = Widgets.Panel(header.Transform, "Ribbon", Orange);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Stretch();
        hud.kaijuLevelHeaderText = Label(header.Transform, "Title", "District 1", 120f, Darken(Orange, 0.6f));
        // The title gets 150 of the 260 height and the line below it 80; their insets meet without
        // overlapping.
        hud.kaijuLevelHeaderText.RectTransform.Stretch(40f, 100f, 40f, 10f);
        hud.kaijuLevelHeaderSubText = Label(header.Transform, "SubTitle", "Kill all enemies", 56f, Darken(Orange, 0.6f), colour: Cream);
        hud.kaijuLevelHeaderSubText.RectTransform.Stretch(40f, 20f, 40f, 160f);
        header.SceneObject.SetActive(false);
        hud.kaijuLevelHeader = header.SceneObject;

        // The two notices are 260 tall and 310 apart, so both can be up at once with a gap of 50.
        hud.kaijuWorldWallMessageBox = Notice(root, "WallMessage", "TURN AROUND!", "The arena ends here: turn to find more kaiju.", Blue, new Vector2(0f, 250f));
        hud.kaijuNewEnemyNotificationBox = Notice(root, "NewEnemy", "NEW KAIJU!", "A new kind of kaiju has come to town.", Purple, new Vector2(0f, -60f));
    }

    private static SceneObject Notice(Transform root, string name, string heading, string body, Color colour, Vector2 position)
    {
        var card = Card(root, name, heading, colour, new Vector2(860f, 260f), position);
        // Notices lie over the middle of the screen, so none of their images may catch clicks. The
        // true argument takes in inactive children as well.
        foreach (var image in card.SceneObject.GetComponentsInChildren<Image>(true))
        {
            image.RaycastTarget = false;
        }

        var text = Label(card.Transform, "Body", body, 46f, Darken(colour, 0.6f), colour: Ink);
        text.OutlineWidth = 0f;
        text.Wrap = true;
        // The inset of 90 keeps the wrapped body clear of the card's heading.
        text.RectTransform.Stretch(50f, 40f, 50f, 90f);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    /// <summary>The icons a kill drops, at the middle of the screen until they fly to their counters.</summary>
    private static void Drops(HeroModeHud hud, Transform root)
    {
        var xp = Widgets.Icon(root, "XPDrop", Icons.Star, 80f);
        xp.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(80f, 80f));
        xp.SceneObject.SetActive(false);
        // The HUD is given the scene object rather than the image, since the icon is switched on
        // and moved as a whole.
        hud.kaijuXPObject = xp.SceneObject;
        var ruby = Widgets.Icon(root, "RubyDrop", Icons.Ruby, 80f);
        ruby.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(80f, 80f));
        ruby.SceneObject.SetActive(false);
        hud.kaijuRubyObject = ruby.SceneObject;
    }
}
