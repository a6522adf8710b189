/*
 * Builds the hero mode's HUD as a tree of UI objects under one root and hands the live pieces to a
 * HeroModeHud by filling its fields. Build calls one method per region; each adds its own objects
 * to the root, stores what must change during play (bars, texts, buttons, holders) and leaves the
 * rest as fixed decoration. Small helpers make the repeated parts: radar lines and blips, timed
 * bars, fly-to points and key caps. Pieces that show for a while, such as the boss's bar and the
 * timed bars, are built complete and then switched off. The class keeps no state of its own beyond
 * the radar's measures.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Hero;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using static PlonkyTown.Game.Authoring.Menus.RunScreenWidgets;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The hero mode's HUD in play: health, rank and the radar at the top left, the kill window (or the boss's bar) at the
/// top, rubies, pause, upgrades and shop at the top right, the turn buttons at the bottom left, the three power attacks
/// at the bottom right beside the consumables, and the notices in the middle. Every button shows its key.
/// </summary>
public static partial class HeroHudLayout
{
    public const float RadarSize = 300f;

    /// <summary>The radar's reach in world units: the arena's diagonal, wall to wall.</summary>
    public static readonly float RadarRange = ArenaAuthoring.Size * MathF.Sqrt(2f);

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    private static HeroHudIcons HeroArt => HeroHudIcons.Default;

    /// <summary>The shop's pictures of the consumables, so a button shows what was bought.</summary>
    private static HeroIcons Shop => HeroIcons.Default;

    /// <summary>
    /// Later siblings draw over earlier ones, so the order of these calls is also the drawing
    /// order. Each call adds new objects and overwrites fields of the HUD, so a second Build on the
    /// same root would leave two sets on screen with the HUD holding the newer one.
    /// </summary>
    public static void Build(HeroModeHud hud, Transform root)
    {
        Health(hud, root);
        Rank(hud, root);
        Radar(hud, root);
        KillWindow(hud, root);
        BossBar(hud, root);
        TimedBars(hud, root);
        Corner(hud, root);
        Turning(hud, root);
        PowerAttacks(hud, root);
        Consumables(hud, root);
        Summon(hud, root);
        Notices(hud, root);
        Drops(hud, root);
    }

    private static void Health(HeroModeHud hud, Transform root)
    {
        // The heart spans -20 to 110 across the holder and the bar starts at 80, so they overlap
        // by 30. The heart is added last to lie over the bar's end.
        var holder = Widgets.Rect(root, "Health").Place(AnchorPreset.TopLeft, new Vector2(40f, -34f), new Vector2(520f, 110f));
        var bar = Widgets.Bar(holder.Transform, "Bar", Color.White, Darken(Navy, 0.15f) with { A = 0.9f });
        bar.RectTransform.Place(AnchorPreset.Left, new Vector2(80f, 0f), new Vector2(440f, 84f));
        hud.kaijuHealthBar = bar;
        // The fill is found by its path inside the widget. If Widgets.Bar ever names its children
        // otherwise, Find gives null and the build stops here with an exception.
        hud.kaijuHealthBarColour = bar.Transform.Find("Fill Area/Fill")!.SceneObject.GetComponent<Image>();
        hud.kaijuHealthBarColour!.Color = Green;
        // The rest colour repeats the green just given to the fill. Change both together, or the
        // bar starts in a colour other than the one it rests in.
        hud.kaijuHealthRestColour = Green;
        hud.kaijuHealthFlashColour = Red;
        hud.kaijuHealthText = Label(bar.Transform, "Text", "50", 54f, Navy);
        hud.kaijuHealthText.RectTransform.Stretch(20f, 4f, 20f, 2f);
        Widgets.Icon(holder.Transform, "Heart", Icons.Heart, 130f).RectTransform.Place(AnchorPreset.Left, new Vector2(-20f, 0f), new Vector2(130f, 130f));
    }

    private static void Rank(HeroModeHud hud, Transform root)
    {
        var holder = Widgets.Rect(root, "Rank").Place(AnchorPreset.TopLeft, new Vector2(60f, -160f), new Vector2(500f, 76f));
        var bar = Widgets.Bar(holder.Transform, "Bar", Yellow, Darken(Navy, 0.15f) with { A = 0.9f });
        bar.RectTransform.Place(AnchorPreset.Left, new Vector2(60f, 0f), new Vector2(440f, 60f));
        // A fresh rank has no progress, so the bar starts empty.
        bar.Value = 0f;
        hud.kaijuRankBar = bar;
        hud.kaijuRankText = Label(bar.Transform, "Text", "RANK: 1", 42f, Darken(Orange, 0.55f));
        hud.kaijuRankText.RectTransform.Stretch(20f, 2f, 20f, 2f);
        var star = Widgets.Icon(holder.Transform, "Star", Icons.Star, 100f);
        star.RectTransform.Place(AnchorPreset.Left, new Vector2(-20f, 0f), new Vector2(100f, 100f));
        // The target hangs from the root and not from the rank's holder, so it doesn't follow when
        // the holder moves. Its place is worked out by hand from the star's centre: 60 - 20 + 50 =
        // 90 across and -160 - 38 = -198 down.
        hud.kaijuRankHolder = Target(root, "RankTarget", AnchorPreset.TopLeft, new Vector2(90f, -198f));
    }

    private static void Radar(HeroModeHud hud, Transform root)
    {
        // The rank's holder ends at -160 - 76 = -236, so the frame at -260 leaves a gap of 24
        // below it.
        var frame = Widgets.Rect(root, "RadarFrame").Place(AnchorPreset.TopLeft, new Vector2(50f, -260f), new Vector2(RadarSize + 30f, RadarSize + 30f));
        var rim = Widgets.Image(frame.Transform, "Rim", Sprites.Circle, Darken(Navy, 0.35f) with { A = 0.95f });
        rim.RaycastTarget = false;
        rim.RectTransform.Stretch();

        var image = Widgets.Image(frame.Transform, "Radar", Sprites.Circle, new Color(0.16f, 0.5f, 0.42f, 0.92f));
        image.RaycastTarget = false;
        image.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(RadarSize, RadarSize));
        var face = image.Transform;
        // The first ring is 300 * 1 / 2 = 150 wide and marks half the range; the second is 300
        // wide and runs along the face's edge.
        for (var i = 1; i <= 2; i++)
        {
            var ring = Widgets.Image(face, "Ring" + i, Sprites.Ring, new Color(0.6f, 1f, 0.8f, 0.35f));
            ring.RaycastTarget = false;
            ring.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(RadarSize * i / 2f, RadarSize * i / 2f));
        }

        // Both lines are 20 shorter than the face, so each end stops 10 inside the edge.
        Line(face, "Across", new Vector2(RadarSize - 20f, 4f));
        Line(face, "Along", new Vector2(4f, RadarSize - 20f));
        var hero = Widgets.Icon(face, "Hero", Icons.Arrow, 46f);
        hero.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(46f, 46f));
        hero.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // The component sits on the face itself, the same object that parents the blip templates,
        // so radar and blips share one centre and one scale.
        var radar = image.SceneObject.AddComponent<KaijuRadar>();
        // Nine percent of the 300 face is 27, the size Blip gives its templates. Keep the two in
        // step.
        radar.blipSizePercentage = 9f;

        // Our kaiju stand about 20 units tall: at the component's own 20-unit range one only showed once it was on
        // the hero. The grunts spread over a 200-unit square and stand still beyond 50 units, so the radar reaches
        // from any corner of the arena to the far one: while a grunt lives, there is always a dot to turn towards.
        radar.insideRadarDistance = RadarRange;
        // Without a picture the grunt's blip is a plain red dot; the boss's carries the horns, so
        // the two differ by shape as well as by colour.
        radar.kaijuBlip = Blip(face, "KaijuBlip", Red, null);
        radar.bossBlip = Blip(face, "BossBlip", Purple, HeroArt.Horns);
        hud.kaijuRadar = radar;
        Label(frame.Transform, "Label", "RADAR", 34f, Navy).RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -18f), new Vector2(200f, 50f));
    }

    /// <summary>
    /// A bar through the face's centre. The caller's size decides its direction: wide and 4 high
    /// runs across, 4 wide and tall runs along.
    /// </summary>
    private static void Line(Transform parent, string name, Vector2 size)
    {
        var line = Widgets.Image(parent, name, Sprites.White, new Color(0.6f, 1f, 0.8f, 0.3f));
        line.RaycastTarget = false;
        line.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, size);
    }

    /// <summary>A marker template: a dot with a dark rim, or a boss's picture.</summary>
    private static SceneObject Blip(Transform parent, string name, Color colour, Sprite? icon)
    {
        var blip = Widgets.Image(parent, name, Sprites.Circle, Darken(colour, 0.6f));
        blip.RaycastTarget = false;
        blip.RectTransform.SetSize(new Vector2(27f, 27f));
        // A plain dot is a white circle tinted with the colour. A picture is tinted white instead,
        // which leaves its own colours as they are.
        var dot = Widgets.Image(blip.Transform, "Dot", icon ?? Sprites.Circle, icon is null ? colour : Color.White);
        dot.RaycastTarget = false;
        dot.RectTransform.Stretch(-4f, -4f, -4f, -4f);
        if (icon is not null)
        {
            dot.RectTransform.Stretch(-14f, -14f, -14f, -14f);
        }

        // The template stays hidden, so no stray marker shows at the face's centre.
        blip.SceneObject.SetActive(false);
        return blip.SceneObject;
    }

    private static void KillWindow(HeroModeHud hud, Transform root)
    {
        // The district's name hangs from the root, not from the window, so it stays on screen when
        // the kill window is hidden. It ends at -14 - 56 = -70, just above the window's top at
        // -72.
        hud.kaijuLevelText = Label(root, "District", "District 1", 44f, Navy);
        hud.kaijuLevelText.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -14f), new Vector2(500f, 56f));

        var window = Widgets.Image(root, "KillWindow", Sprites.Pill, Darken(Navy, 0.1f) with { A = 0.88f });
        window.Type = ImageType.Sliced;
        window.RaycastTarget = false;
        window.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -72f), new Vector2(720f, 110f));
        // The whole window is handed over, so switching this one object off takes the bar, its
        // text and the horns with it.
        hud.kaijuGruntKillsWindow = window.SceneObject;
        var fill = Widgets.Bar(window.Transform, "Fill", Orange, Darken(Navy, 0.35f));
        // The horns span -10 to 110, so the left inset of 110 starts the bar exactly where they
        // end.
        fill.RectTransform.Stretch(110f, 18f, 26f, 18f);
        fill.Value = 0f;
        hud.kaijuKillAmountFill = fill;
        hud.kaijuKillAmountText = Label(fill.Transform, "Text", "KILL 10 ENEMIES", 50f, Navy);
        hud.kaijuKillAmountText.RectTransform.Stretch(16f, 2f, 16f, 2f);
        Widgets.Icon(window.Transform, "Icon", HeroArt.Horns, 120f).RectTransform.Place(AnchorPreset.Left, new Vector2(-10f, 4f), new Vector2(120f, 120f));
    }

    private static void BossBar(HeroModeHud hud, Transform root)
    {
        // Takes the same slot as the kill window, 72 below the top and 110 high, but is 900 wide
        // against 720. The two are meant to be shown in turn, so this one starts hidden.
        var holder = Widgets.Image(root, "BossBar", Sprites.Pill, Darken(Purple, 0.55f) with { A = 0.92f });
        holder.Type = ImageType.Sliced;
        holder.RaycastTarget = false;
        holder.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -72f), new Vector2(900f, 110f));
        var bar = Widgets.Bar(holder.Transform, "Bar", Red, Darken(Navy, 0.4f));
        bar.RectTransform.Stretch(120f, 18f, 26f, 18f);
        hud.kaijuBossHealthBarSlider = bar;
        hud.kaijuBossHealthBarFill = bar.Transform.Find("Fill Area/Fill")!.SceneObject.GetComponent<Image>();
        hud.kaijuBossHealthBarFill!.Color = Red;
        hud.kaijuBossHealthRestColour = Red;
        // The boss's bar rests in red, so the red flash of the hero's bar would not show on it;
        // white does.
        hud.kaijuBossHealthFlashColour = Color.White;
        Label(bar.Transform, "Text", "KAIJU BOSS", 48f, Darken(Red, 0.6f)).RectTransform.Stretch(16f, 2f, 16f, 2f);
        Widgets.Icon(holder.Transform, "Icon", HeroArt.Horns, 140f).RectTransform.Place(AnchorPreset.Left, new Vector2(-20f, 6f), new Vector2(140f, 140f));
        holder.SceneObject.SetActive(false);
        hud.kaijuBossHealthBar = holder.SceneObject;
    }

    /// <summary>The rampage's and the cloak's time left, over the buttons that started them, while they last.</summary>
    private static void TimedBars(HeroModeHud hud, Transform root)
    {
        (hud.kaijuRampageFillHolder, hud.kaijuRampageBar) = TimedBar(root, "RampageTime", "RAMPAGE!", Shop.Rampage, Orange, 245f);
        (hud.kaijuCloakFillHolder, hud.kaijuCloakBar) = TimedBar(root, "CloakTime", "CLOAKED", Shop.Cloak, Teal, 330f);
    }

    /// <summary>
    /// Builds one labelled bar and returns its holder, for showing and hiding, with the slider, for
    /// the time left. The y is the holder's bottom edge: at 70 high, the rampage's bar covers 245
    /// to 315 and the cloak's starts at 330, so both can run at once.
    /// </summary>
    private static (SceneObject Holder, Slider Bar) TimedBar(Transform root, string name, string label, Sprite icon, Color colour, float y)
    {
        var holder = Widgets.Rect(root, name).Place(AnchorPreset.BottomRight, new Vector2(-590f, y), new Vector2(490f, 70f));
        var bar = Widgets.Bar(holder.Transform, "Bar", colour, Darken(Navy, 0.2f) with { A = 0.9f });
        bar.RectTransform.Stretch(70f, 4f, 0f, 4f);
        Label(bar.Transform, "Text", label, 40f, Darken(colour, 0.6f)).RectTransform.Stretch(10f, 2f, 10f, 2f);
        Widgets.Icon(holder.Transform, "Icon", icon, 96f).RectTransform.Place(AnchorPreset.Left, new Vector2(-16f, 0f), new Vector2(96f, 96f));
        holder.SceneObject.SetActive(false);
        return (holder.SceneObject, bar);
    }

    private static void Corner(HeroModeHud hud, Transform root)
    {
        hud.rubiesText = Counter(root, "Rubies", Icons.Ruby, new Vector2(290f, 96f), AnchorPreset.TopRight, new Vector2(-200f, -40f));
        // Like the rank's target, this is placed by hand. The counter spans -490 to -200 across
        // and its middle lies at -40 - 48 = -88, so the point falls at its left end. Move both
        // together.
        hud.kaijuRubyHolder = Target(root, "RubyTarget", AnchorPreset.TopRight, new Vector2(-475f, -88f));
        hud.kaijuPauseButton = Widgets.IconButton(root, "Pause", Icons.Pause, Blue, 140f);
        // The right-hand column is stacked by hand: pause ends at -164, upgrades runs from -190 to
        // -360 and the shop starts at -380. A change of height here means shifting those below.
        hud.kaijuPauseButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-36f, -24f), new Vector2(140f, 140f));
        // The cap is a picture of the key's name; changing this text doesn't change which key
        // works.
        KeyCap(hud.kaijuPauseButton.Transform, "ESC");

        hud.upgradeButton = Square(root, "Upgrade", "UPGRADES", HeroArt.Upgrade, Green, 170f);
        hud.upgradeButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-36f, -190f), new Vector2(190f, 170f));
        hud.kaijuShopOpenButton = Square(root, "Shop", "SHOP", HeroArt.Bag, Teal, 170f);
        hud.kaijuShopOpenButton.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-36f, -380f), new Vector2(190f, 170f));
    }

    /// <summary>An invisible point the kill drops fly to.</summary>
    private static SceneObject Target(Transform root, string name, AnchorPreset anchor, Vector2 position) =>
        Widgets.Rect(root, name).Place(anchor, position, new Vector2(10f, 10f)).SceneObject;

    /// <summary>A small cream key cap at a button's corner, so the keyboard's key is always on show.</summary>
    private static void KeyCap(Transform button, string key, AnchorPreset corner = AnchorPreset.BottomRight)
    {
        // A single character gets a square cap of 64, and a longer name such as ESC gets 96.
        var width = key.Length > 1 ? 96f : 64f;
        var cap = Widgets.Image(button, "Key", Sprites.Button, Cream);
        cap.Type = ImageType.Sliced;
        // The cap lies over the button, so it must let presses through to it.
        cap.RaycastTarget = false;
        // Pushes the cap 8 out past the button's corner, to the left for BottomLeft and to the
        // right for any other corner, so a left-hand corner of another kind would be pushed
        // inwards.
        var inset = corner == AnchorPreset.BottomLeft ? new Vector2(-8f, -8f) : new Vector2(8f, -8f);
        cap.RectTransform.Place(corner, inset, new Vector2(width, 64f));
        var text = Widgets.Text(cap.Transform, "Letter", key, 40f, Ink, Alignment.MiddleCenter, FontStyle.Bold);
        text.OutlineWidth = 0f;
        text.ShadowOffset = Vector2.Zero;
        text.RaycastTarget = false;
        // A long name shrinks to fit the cap, from 40 down to 20 at the least.
        text.BestFit = true;
        text.MinSize = 20f;
        text.MaxSize = 40f;
        text.RectTransform.Stretch(4f, 8f, 4f, 2f);
    }
}
