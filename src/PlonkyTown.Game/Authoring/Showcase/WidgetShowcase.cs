/*
 * Builds a screen of sample widgets when its scene is loaded, then sets a few of them moving.
 * Build lays a sky canvas underneath, has one helper make each region of the main canvas, and adds
 * a bar that hangs on an object in the world. It then finds the moving pieces by child name and
 * hands them to a ShowcaseAnimator, which starts the tweens once and counts the coins up frame by
 * frame. Names given in the helpers and paths used in Build must therefore stay in step.
 */
using System.Globalization;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// Every widget kind on one screen: counters and a bar as on the run's screen, a message panel with rich text and
/// buttons, layout groups, fills, a slider, switches, the joystick, a raw image, a faded group, a blocker, a
/// rotated widget and a world-space health bar, with tweens moving some of them.
/// </summary>
public static class WidgetShowcase
{
    public const string SceneName = "Showcase.Widgets";

    /// <summary>
    /// The palette is opaque; places that need a see-through shade lower the alpha on the spot with
    /// a `with` expression, so a change here reaches the tinted copies too.
    /// </summary>
    private static readonly Color Sky = new(0.36f, 0.62f, 0.93f, 1f);
    private static readonly Color Navy = new(0.16f, 0.22f, 0.45f, 1f);
    private static readonly Color Green = new(0.35f, 0.8f, 0.3f, 1f);
    private static readonly Color Red = new(0.95f, 0.3f, 0.32f, 1f);
    private static readonly Color Orange = new(1f, 0.6f, 0.15f, 1f);
    private static readonly Color Blue = new(0.25f, 0.55f, 1f, 1f);
    private static readonly Color Purple = new(0.6f, 0.38f, 0.95f, 1f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    /// <summary>
    /// The helpers run before the animator is made because it needs what they return. Each helper
    /// sizes and places its own region, so moving one means checking its neighbours by hand.
    /// </summary>
    private static void Build(Scene scene)
    {
        var sprites = UiSprites.Default;
        // The sky sits on a canvas of its own, under the world-space health bar.
        var sky = Widgets.Canvas("Sky", sortOrder: -10);
        var backdrop = Widgets.Image(sky.Transform, "Backdrop", sprites.White, Sky);
        backdrop.RectTransform.Stretch();
        // Decoration only: with raycasts off, this full-screen image takes no part in pointer
        // hits. The glow is treated the same way.
        backdrop.RaycastTarget = false;
        var glow = Widgets.Image(sky.Transform, "Glow", sprites.SoftCircle, new Color(1f, 1f, 1f, 0.35f));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 80f), new Vector2(1500f, 1100f));
        var canvas = Widgets.Canvas("Canvas");
        var root = Widgets.SafeArea(canvas.Transform, "Safe").Transform;

        var hud = TopBar(root, sprites);
        var panel = MessagePanel(root, sprites);
        var tasks = TaskList(root, sprites);
        var tiles = IconGrid(root, sprites);
        Controls(root, sprites);
        var joystick = Widgets.Joystick(root, "Joystick");
        joystick.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(20f, 20f), new Vector2(420f, 420f));

        var world = WorldBar();
        var animator = new SceneObject("Animator").AddComponent<ShowcaseAnimator>();
        // These paths repeat names set in the helpers. For Yes, Amount and Fill the found child is
        // used at once, so a renamed child fails here with a null reference; a missing Gear only
        // leaves the field null, and Start then skips its spin.
        animator.Play = panel.Transform.Find("Buttons/Yes")!.SceneObject.GetComponent<RectTransform>()!;
        animator.Gear = tiles.Transform.Find("Gear")!;
        animator.Counter = hud.Transform.Find("Coins/Amount")!.SceneObject.GetComponent<Text>()!;
        animator.Meter = hud.Transform.Find("Rampage/Fill")!.SceneObject.GetComponent<Image>()!;
        animator.Tasks = tasks;
        animator.World = world;
    }

    /// <summary>
    /// Returns the group that holds the whole bar, since Build looks up Coins/Amount and
    /// Rampage/Fill beneath it.
    /// </summary>
    private static RectTransform TopBar(Transform root, UiSprites sprites)
    {
        var bar = Widgets.Group(root, "Hud");
        // The "0" is only a starting text: the animator rewrites this amount as it counts. The
        // rubies' text stays as given, colour tag included.
        Counter(bar.Transform, "Coins", GameIcons.Default.Coin, "0", new Vector2(24f, -24f), sprites);
        Counter(bar.Transform, "Rubies", GameIcons.Default.Ruby, "<color=#FFE066>+25</color> 140", new Vector2(24f, -134f), sprites);

        var stars = Widgets.Row(bar.Transform, "Stars", 6f);
        stars.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -24f), new Vector2(420f, 76f));
        stars.ChildAlignment = Alignment.MiddleCenter;
        for (var i = 0; i < 5; i++)
        {
            // Indices 0 to 2 get the full star and 3 and 4 the empty one. Five stars of 72 with
            // four gaps of 6 take 384 of the row's 420.
            Widgets.Icon(stars.Transform, "Star" + i, i < 3 ? GameIcons.Default.Star : GameIcons.Default.StarEmpty, 72f);
        }

        var health = Widgets.Bar(bar.Transform, "Health", Green, Navy with { A = 0.85f });
        health.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -112f), new Vector2(560f, 60f));
        // The bar and its label are set separately: 0.72 here and "HP: 72" below do not follow
        // each other.
        health.Value = 0.72f;
        Widgets.Icon(health.Transform, "Heart", GameIcons.Default.Heart, 84f).RectTransform.Place(AnchorPreset.Left, new Vector2(-40f, 0f), new Vector2(84f, 84f));
        Widgets.Text(health.Transform, "Label", "HP: 72", 34f, Color.White, Alignment.MiddleCenter, FontStyle.Bold).OutlineColor = Style(Green);

        var meter = Widgets.Image(bar.Transform, "Rampage", sprites.Circle, Navy with { A = 0.8f });
        // The pause button takes up the 154 units nearest the right edge (24 of margin and 130 of
        // width), so an inset of 180 leaves a gap of 26 between the two.
        meter.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-180f, -24f), new Vector2(150f, 150f));
        var fill = Widgets.Filled(meter.Transform, "Fill", sprites.Circle, Orange, FillMethod.Radial360);
        fill.RectTransform.Stretch(10f, 10f, 10f, 10f);
        // The animator sweeps the fill from 0 up to the same 0.65, so a change made only here is
        // overwritten once that tween runs.
        fill.FillAmount = 0.65f;
        Widgets.Icon(meter.Transform, "Bolt", GameIcons.Default.Lightning, 96f).RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(96f, 96f));

        var pause = Widgets.IconButton(bar.Transform, "Pause", GameIcons.Default.Pause, Blue);
        pause.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-24f, -24f), new Vector2(130f, 130f));
        return bar;
    }

    /// <summary>
    /// Draws a pill with an icon hanging over its left end and a right-aligned amount. The text
    /// child must keep the name Amount, by which Build finds the coin counter.
    /// </summary>
    private static void Counter(Transform parent, string name, Sprite icon, string value, Vector2 at, UiSprites sprites)
    {
        var pill = Widgets.Image(parent, name, sprites.Pill, Navy with { A = 0.75f });
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        // The icon sticks out 40 past the pill's left edge, so the pill is shifted 40 right to
        // bring the icon's edge back to the requested x: for 24, the pill starts at 64 and the
        // icon at 24.
        pill.RectTransform.Place(AnchorPreset.TopLeft, at + new Vector2(40f, -8f), new Vector2(300f, 80f));
        Widgets.Icon(pill.Transform, "Icon", icon, 100f).RectTransform.Place(AnchorPreset.Left, new Vector2(-40f, 0f), new Vector2(100f, 100f));
        var text = Widgets.Text(pill.Transform, "Amount", value, 44f, Color.White, Alignment.MiddleRight, FontStyle.Bold);
        // The insets run left, bottom, right, top. The icon covers the pill's first 60 units (100
        // wide, less 40 outside), so 64 keeps the amount clear of it.
        text.RectTransform.Stretch(64f, 4f, 26f, 4f);
        text.OutlineColor = Style(Navy);
    }

    /// <summary>
    /// Returns the panel, not its shadow, because the buttons looked up by Build are the panel's
    /// children.
    /// </summary>
    private static Image MessagePanel(Transform root, UiSprites sprites)
    {
        var shadow = Widgets.Image(root, "PanelShadow", sprites.PanelShadow, Color.White);
        shadow.Type = ImageType.Sliced;
        shadow.RaycastTarget = false;
        // The shadow is a sibling of the panel, not its child, so its place is worked out by hand:
        // 80 wider, 60 taller and 10 lower, it shows 40 at each side, 20 above and 40 below. Move
        // or resize both together.
        shadow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -30f), new Vector2(860f, 560f));
        var panel = Widgets.Panel(root, "Message", new Color(1f, 0.97f, 0.9f, 1f));
        panel.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -20f), new Vector2(780f, 500f));
        var ribbon = Widgets.Panel(panel.Transform, "Ribbon", Orange);
        ribbon.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 44f), new Vector2(520f, 110f));
        Widgets.Text(ribbon.Transform, "Title", "SHOWCASE", 64f, Color.White, Alignment.MiddleCenter, FontStyle.Bold).OutlineColor = Style(Orange);
        var body = Widgets.Text(
            panel.Transform,
            "Body",
            "Every widget of the toolkit. Text wraps at word breaks, centres, and takes <color=#E8432E>colour</color> <color=\"blue\">tags</color> <color=#2E9E3A80>with alpha</color>.",
            40f,
            new Color(0.2f, 0.2f, 0.3f, 1f));
        // The bottom inset of 170 is the button row's 40 offset plus its 130 height. At the top
        // the ribbon reaches 66 into the panel (110 less the 44 above it), so 90 leaves 24 free.
        body.RectTransform.Stretch(60f, 170f, 60f, 90f);

        var buttons = Widgets.Row(panel.Transform, "Buttons", 30f);
        buttons.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 40f), new Vector2(700f, 130f));
        buttons.ChildAlignment = Alignment.MiddleCenter;
        Widgets.Button(buttons.Transform, "Yes", "YES", Green, GameIcons.Default.Tick).RectTransform.SetSize(new Vector2(300f, 120f));
        Widgets.Button(buttons.Transform, "No", "NO", Red, GameIcons.Default.Cross).RectTransform.SetSize(new Vector2(300f, 120f));
        return panel;
    }

    private static VerticalLayoutGroup TaskList(Transform root, UiSprites sprites)
    {
        var list = Widgets.Column(root, "Tasks", 14f);
        // Three rows of 100 with two gaps of 14 need 328 of the 330 height, so a further task
        // needs a taller list.
        list.RectTransform.Place(AnchorPreset.Left, new Vector2(24f, 110f), new Vector2(480f, 330f));
        list.ControlChildWidth = true;
        list.ExpandChildWidth = true;
        list.Padding = RectPadding.All(0f);
        string[] names = ["Smash 50 buildings", "Abduct 10 cows", "Collect 500 DNA"];
        // Matched to the names by index, so both arrays must grow together; a shorter one here
        // would throw in the loop.
        float[] done = [1f, 0.4f, 0.75f];
        for (var i = 0; i < names.Length; i++)
        {
            var row = Widgets.Panel(list.Transform, "Task" + i, Navy with { A = 0.8f });
            row.RectTransform.SetSize(new Vector2(480f, 100f));
            Widgets.Text(row.Transform, "Name", names[i], 30f, Color.White, Alignment.UpperLeft).RectTransform.Stretch(24f, 40f, 110f, 14f);
            var bar = Widgets.Bar(row.Transform, "Progress", Purple, new Color(0f, 0f, 0f, 0.35f));
            bar.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(24f, 16f), new Vector2(320f, 34f));
            bar.Value = done[i];
            // A full bar earns a claim button, anything less a padlock: the first task, at 1, gets
            // the gift, while 0.4 and 0.75 stay locked. Both fit in the 110 that the name's right
            // inset keeps free.
            if (done[i] >= 1f)
            {
                Widgets.IconButton(row.Transform, "Claim", GameIcons.Default.Gift, Green, 84f).RectTransform.Place(AnchorPreset.Right, new Vector2(-12f, 0f), new Vector2(84f, 84f));
            }
            else
            {
                Widgets.Icon(row.Transform, "Locked", GameIcons.Default.Padlock, 70f).RectTransform.Place(AnchorPreset.Right, new Vector2(-20f, 0f), new Vector2(70f, 70f));
            }
        }

        return list;
    }

    private static GridLayoutGroup IconGrid(Transform root, UiSprites sprites)
    {
        var frame = Widgets.Panel(root, "IconFrame", Navy with { A = 0.7f });
        frame.RectTransform.Place(AnchorPreset.Right, new Vector2(-24f, 0f), new Vector2(400f, 470f));
        // Inside the insets the frame leaves 364 by 434. Four columns take 350 and five rows 432,
        // which is just enough for the twenty icons; a twenty-first would start a sixth row and
        // need 520.
        var grid = Widgets.Grid(frame.Transform, "Icons", new Vector2(80f, 80f), new Vector2(10f, 8f));
        grid.RectTransform.Stretch(18f, 18f, 18f, 18f);
        grid.ChildAlignment = Alignment.MiddleCenter;
        Sprite[] icons =
        [
            GameIcons.Default.Coin, GameIcons.Default.Token, GameIcons.Default.Star, GameIcons.Default.Heart, GameIcons.Default.Gear, GameIcons.Default.Padlock, GameIcons.Default.Arrow,
            GameIcons.Default.Tick, GameIcons.Default.Pause, GameIcons.Default.Cross, GameIcons.Default.Play, GameIcons.Default.Egg, GameIcons.Default.Dna, GameIcons.Default.Ruby,
            GameIcons.Default.Home, GameIcons.Default.Trophy, GameIcons.Default.SoundOn, GameIcons.Default.SoundOff, GameIcons.Default.Lightning, GameIcons.Default.Clock,
        ];
        foreach (var icon in icons)
        {
            // Each child is named after its sprite, and this is how Build finds the gear to spin.
            Widgets.Icon(grid.Transform, icon.Name, icon, 80f);
        }

        return grid;
    }

    private static void Controls(Transform root, UiSprites sprites)
    {
        var strip = Widgets.Row(root, "Controls", 24f);
        strip.RectTransform.Place(AnchorPreset.Bottom, new Vector2(120f, 24f), new Vector2(1180f, 150f));
        strip.ChildAlignment = Alignment.MiddleCenter;

        var volume = Widgets.Slider(strip.Transform, "Volume", Blue, Navy with { A = 0.8f });
        volume.RectTransform.SetSize(new Vector2(340f, 56f));
        volume.Value = 0.6f;
        Widgets.Image(strip.Transform, "SwitchOn", sprites.SwitchOn, Color.White).RectTransform.SetSize(new Vector2(128f, 64f));
        Widgets.Image(strip.Transform, "SwitchOff", sprites.SwitchOff, Color.White).RectTransform.SetSize(new Vector2(128f, 64f));

        var disabled = Widgets.Button(strip.Transform, "Disabled", "LOCKED", Purple, GameIcons.Default.Padlock);
        disabled.RectTransform.SetSize(new Vector2(300f, 120f));
        disabled.Interactable = false;

        var raw = Widgets.RawImage(strip.Transform, "Raw", sprites.Atlas);
        raw.RectTransform.SetSize(new Vector2(120f, 120f));
        // Shows a cut-out one eighth of the atlas wide and high. The position is fixed, so a
        // change in how the atlas is packed changes the picture seen here.
        raw.UvRect = new Rect(0.255f, 0.745f, 0.125f, 0.125f);

        var arrow = Widgets.Icon(strip.Transform, "Rotated", GameIcons.Default.Arrow, 96f);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        // A faded group with a blocker inside: its own button stays unreachable.
        var faded = Widgets.Panel(root, "Faded", Purple);
        faded.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-24f, -180f), new Vector2(300f, 110f));
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.55f;
        Widgets.Button(faded.Transform, "Hidden", "FADED", Purple).RectTransform.Stretch(12f, 12f, 12f, 12f);
        Widgets.Blocker(faded.Transform, "Blocker", new Color(0f, 0f, 0f, 0.2f));
    }

    /// <summary>
    /// Hangs the bar 2 units above an object at (7.8, -5.3), so it starts at world (7.8, -3.3),
    /// which FlatProjection puts at pixel (1108, 558).
    /// </summary>
    private static Canvas WorldBar()
    {
        var enemy = new SceneObject("Enemy");
        enemy.Transform.Position = new Vector3(7.8f, -5.3f, 0f);
        var canvas = Widgets.WorldCanvas("HealthBar", enemy.Transform, new Vector2(200f, 40f), 0.01f);
        canvas.WorldCamera = new FlatProjection();
        canvas.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var bar = Widgets.Bar(canvas.Transform, "Bar", Red, new Color(0f, 0f, 0f, 0.6f));
        bar.RectTransform.Stretch();
        bar.Value = 0.6f;
        return canvas;
    }

    /// <summary>
    /// Makes a dark outline from a fill colour by keeping 40 percent of each channel, at a fixed
    /// alpha of 0.9 whatever the input's: Green (0.35, 0.8, 0.3) gives (0.14, 0.32, 0.12).
    /// </summary>
    private static Color Style(Color color) => new(color.R * 0.4f, color.G * 0.4f, color.B * 0.4f, 0.9f);

    /// <summary>A stand-in projection until cameras exist: 60 pixels per world unit, x right and y up from the window centre.</summary>
    private sealed class FlatProjection : IWorldToScreen
    {
        public bool TryWorldToScreen(Vector3 world, out Vector2 screen)
        {
            // Screen y grows downward, hence the minus. The centre is fixed at (640, 360), that of
            // a 1280 by 720 window, and z is ignored, so every point projects and the result is
            // always true.
            screen = new Vector2(640f + (world.X * 60f), 360f - (world.Y * 60f));
            return true;
        }

        /// <summary>
        /// Must equal the 60 used in the projection above, or the size and the position of world
        /// widgets would follow different scales.
        /// </summary>
        public float PixelsPerWorldUnit(Vector3 world) => 60f;
    }

    /// <summary>
    /// Build fills the fields after adding the component, so they are null until then; Start and
    /// Update skip a target that is null.
    /// </summary>
    private sealed class ShowcaseAnimator : Component, IUpdatable
    {
        public RectTransform? Play;
        public Transform? Gear;
        public Text? Counter;
        public Image? Meter;
        public VerticalLayoutGroup? Tasks;
        public Canvas? World;
        private float coins;

        public void Update()
        {
            if (Counter is not null && coins < 12345f)
            {
                // Rises by 8000 a second and is capped, so the count ends on exactly 12,345 after
                // about 1.5 seconds and the text is then left alone. At 60 frames a second the
                // first step is 133.3, shown as 133.
                coins = MathF.Min(12345f, coins + (Runtime.Time.DeltaTime * 8000f));
                Counter.Value = ((int)coins).ToString("N0", CultureInfo.InvariantCulture);
            }
        }

        protected override void Start()
        {
            if (Play is not null)
            {
                Tweens.Scale(Play.Transform, 1.08f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
            }

            if (Gear is not null)
            {
                // A whole turn at even speed ends where it began, so the repeat shows no jump; an
                // eased turn would slow down at each round.
                Tweens.RotateBy(Gear, new Vector3(0f, 0f, -360f), 4f).SetEase(Ease.Linear).SetLoops(-1);
            }

            if (Meter is not null)
            {
                // The callback reads the Meter field at each step, not a copy, so the field must
                // not be cleared while the tween runs.
                Tweens.Value(0f, 0.65f, 1.2f, v => Meter.FillAmount = v, this).SetEase(Ease.OutCubic);
            }

            if (World is not null)
            {
                // The target is a local position, not a step: from the 2 set in WorldBar to 2.6, a
                // rise of 0.6 units or 36 pixels, and back again.
                Tweens.MoveLocal(World.Transform, new Vector3(0f, 2.6f, 0f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
            }
        }
    }
}
