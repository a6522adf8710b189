/*
 * Builds the in-run HUD in code and records its parts on a MenuHUD, with a second component,
 * HeroModeHud, linked to it on the same scene object. Build makes two sibling groups, one for the
 * endless HUD, which starts shown, and one for the kaiju HUD, which starts hidden, and then calls
 * a helper per region. Regions must be built before tutorials, because the tutorial code reads
 * fields the regions assign, such as the juice holder and the gauge. Creation order also decides
 * what lies on top. Most tutorial cards sit in their own group over both HUDs, while the juice
 * card lives inside the endless one.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Hero;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;
using static PlonkyTown.Game.Authoring.Menus.RunScreenWidgets;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>
/// The run's HUD: the score at the top, health and threat at the top left, coins and pause at the top right, the
/// joystick at the bottom left, the rampage meter and juice at the bottom right, and the tutorial cards.
/// </summary>
public static class HudLayout
{
    /// <summary>Five star places, eight colours deep: the forty lit stars read as five stars changing colour.</summary>
    public const int StarSlots = 5;
    /// <summary>
    /// Must equal the number of entries in StarColours, because Stars picks a colour for each tier
    /// by index; a larger value would run past the end of the array.
    /// </summary>
    public const int StarTiers = 8;

    /// <summary>
    /// Indexed by tier, lowest first, so the order here is the order in which the stars change
    /// colour.
    /// </summary>
    private static readonly Color[] StarColours =
    [
        new(1f, 0.86f, 0.25f, 1f),
        new(1f, 0.6f, 0.15f, 1f),
        new(0.97f, 0.3f, 0.25f, 1f),
        new(0.93f, 0.3f, 0.7f, 1f),
        new(0.62f, 0.4f, 1f, 1f),
        new(0.3f, 0.6f, 1f, 1f),
        new(0.2f, 0.85f, 0.85f, 1f),
        new(1f, 1f, 1f, 1f),
    ];

    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    /// <summary>
    /// Links the two components both ways before anything else, so that the hero layouts receive a
    /// HeroModeHud whose hud is already set. HeroPanelsLayout runs last and adds to the same kaiju
    /// group that HeroHudLayout filled, which puts its panels later in that group.
    /// </summary>
    public static MenuHUD Build(Transform canvas)
    {
        var hud = MenuWidgets.Menu<MenuHUD>(canvas, "HUD");
        var hero = hud.SceneObject.AddComponent<HeroModeHud>();
        hero.hud = hud;
        hud.heroHud = hero;
        var panel = hud.Panel!.Transform;
        var safe = Widgets.Group(panel, "Safe");

        var endless = Widgets.Group(safe.Transform, "Endless");
        hud.endlessHUD = endless.SceneObject;
        var kaiju = Widgets.Group(safe.Transform, "Kaiju");
        // The kaiju group is switched off before it is filled; its children are still built, and
        // they appear when the group is activated.
        kaiju.SceneObject.SetActive(false);
        hud.kaijuHUD = kaiju.SceneObject;
        HeroHudLayout.Build(hero, kaiju.Transform);

        var root = endless.Transform;
        hud.joystickHolder = Widgets.Group(root, "JoystickHolder").SceneObject;
        hud.joystick = Widgets.Joystick(hud.joystickHolder.Transform, "Joystick");
        hud.joystick.RectTransform.Place(AnchorPreset.BottomLeft, new Vector2(30f, 30f), new Vector2(620f, 560f));

        // Score and Rampage have to run before the two tutorial builders: Tutorials dereferences
        // rampageJuiceHolder, and ControlsTutorial collects scoreHolder, gauge and
        // rampageJuiceHolder. The joystick holder is set above for the same reason.
        Score(hud, root);
        Health(hud, root);
        Stars(hud, root);
        Corner(hud, root);
        Rampage(hud, root);
        Tutorials(hud, panel, root);
        hud.controlsTut = ControlsTutorial(hud, panel);

        // The revive's burst of light, over the run the revive returns to.
        var flash = Widgets.Image(panel, "ReviveFlash", Sprites.SoftCircle, Yellow with { A = 0.9f });
        flash.RaycastTarget = false;
        flash.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(1500f, 1500f));
        // The flash is wired to its own image and then left inactive. It does not take raycasts,
        // so the controls beneath still respond while it is showing.
        flash.SceneObject.AddComponent<ScreenFlash>().image = flash;
        flash.SceneObject.SetActive(false);

        // Over the hero HUD: its ruby panels, rank-up, boss and revive cards, and the first visit's lessons.
        HeroPanelsLayout.Build(hero, kaiju.Transform);
        return hud;
    }

    /// <summary>
    /// Puts three labels in one pill: the plain score, which starts visible, and the cow and
    /// pumpkin scores, which start hidden. They overlap, so a switch of score type must hide one
    /// label as it shows another.
    /// </summary>
    private static void Score(MenuHUD hud, Transform root)
    {
        var holder = Widgets.Image(root, "ScoreHolder", Sprites.Pill, Darken(Navy, 0.1f) with { A = 0.85f });
        holder.Type = ImageType.Sliced;
        holder.RaycastTarget = false;
        holder.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -24f), new Vector2(440f, 124f));
        hud.scoreHolder = holder.SceneObject;

        hud.scoreTxt = Label(holder.Transform, "Score", "$0", TextSize.Counter, Navy, colour: Yellow);
        hud.scoreTxt.RectTransform.Stretch(30f, 6f, 30f, 4f);
        hud.cowScore = IconScore(holder.Transform, "CowScore", Icons.Egg);
        hud.pumpkinScore = IconScore(holder.Transform, "PumpkinScore", GameIcons.Default.Pumpkin);
    }

    /// <summary>
    /// Makes the icon a child of the text, so a single SetActive on the returned text's scene
    /// object shows or hides both. The text starts 120 into the pill and the icon 100 to the left
    /// of that, so the icon covers 20 to 130.
    /// </summary>
    private static Text IconScore(Transform holder, string name, Sprite icon)
    {
        var text = Label(holder, name, "0", TextSize.Counter, Navy, colour: Yellow);
        text.RectTransform.Stretch(120f, 6f, 30f, 4f);
        Widgets.Icon(text.Transform, "Icon", icon, 110f).RectTransform.Place(AnchorPreset.Left, new Vector2(-100f, 0f), new Vector2(110f, 110f));
        text.SceneObject.SetActive(false);
        return text;
    }

    private static void Health(MenuHUD hud, Transform root)
    {
        var holder = Widgets.Rect(root, "Health").Place(AnchorPreset.TopLeft, new Vector2(40f, -34f), new Vector2(470f, 110f));
        // Created before the bar so that it lies behind it, and fully transparent so that it stays
        // unseen until the pulse below drives its colour.
        var glow = Widgets.Image(holder.Transform, "Warning", Sprites.Pill, Red with { A = 0f });
        glow.Type = ImageType.Sliced;
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch(60f, -6f, -14f, 10f);
        var bar = Widgets.Bar(holder.Transform, "Bar", Green, Darken(Navy, 0.15f) with { A = 0.9f });
        bar.RectTransform.Place(AnchorPreset.Left, new Vector2(80f, 0f), new Vector2(390f, 84f));
        hud.HealthBar = bar;
        // Depends on the child path that Widgets.Bar creates; a renamed child would make this
        // lookup fail while the HUD is being built. The image is kept apart from the bar so that
        // the fill can be reached directly.
        hud.healthBarFill = bar.Transform.Find("Fill Area/Fill")!.SceneObject.GetComponent<Image>();
        hud.healthBarText = Label(bar.Transform, "Text", "HP: 0", TextSize.Strong, Navy);
        hud.healthBarText.RectTransform.Stretch(20f, 4f, 20f, 2f);

        var pulse = holder.SceneObject.AddComponent<UiPulse>();
        pulse.flash = glow;
        pulse.flashColour = Red with { A = 0.9f };
        pulse.flashAmount = 1f;
        pulse.speed = 2f;
        // Disabled at the start, so the warning glow stays transparent until something enables the
        // pulse through healthBarAnimator.
        pulse.Enabled = false;
        hud.healthBarAnimator = pulse;

        // Created last so that it overlaps the bar's left end: the icon reaches from -20 to 110
        // and the bar starts at 80.
        hud.monsterIcon = Widgets.Icon(holder.Transform, "MonsterIcon", Icons.Heart, 130f);
        hud.monsterIcon.RectTransform.Place(AnchorPreset.Left, new Vector2(-20f, 0f), new Vector2(130f, 130f));
    }

    /// <summary>
    /// Draws a row of empty slots, then 40 hidden stars stacked over them, eight to a slot. The
    /// order of the array matters to whoever lights the stars: the first five fill the row in the
    /// first colour, the next five cover them in the second, and so on.
    /// </summary>
    private static void Stars(MenuHUD hud, Transform root)
    {
        var holder = Widgets.Rect(root, "Threat").Place(AnchorPreset.TopLeft, new Vector2(110f, -150f), new Vector2(StarSlots * 78f, 80f));
        var size = new Vector2(76f, 76f);
        for (var slot = 0; slot < StarSlots; slot++)
        {
            var empty = Widgets.Image(holder.Transform, "Slot" + slot, Icons.StarEmpty, Color.White with { A = 0.85f });
            empty.RaycastTarget = false;
            empty.RectTransform.Place(AnchorPreset.Left, new Vector2(slot * 78f, 0f), size);
        }

        var stars = new SceneObject[StarSlots * StarTiers];
        for (var i = 0; i < stars.Length; i++)
        {
            // The remainder gives the place and the quotient the colour. Star 12 goes to slot 2
            // (12 % 5) in colour 2 (12 / 5); the last star, 39, goes to slot 4 in colour 7. With
            // the first 12 active, slots 0 and 1 show colour 2 and the others show colour 1,
            // because later stars cover earlier ones.
            var slot = i % StarSlots;
            var star = Widgets.Image(holder.Transform, "Star" + i, Icons.Star, StarColours[i / StarSlots]);
            star.RaycastTarget = false;
            star.RectTransform.Place(AnchorPreset.Left, new Vector2(slot * 78f, 0f), size);
            star.SceneObject.SetActive(false);
            stars[i] = star.SceneObject;
        }

        hud.threatStars = stars;
    }

    private static void Corner(MenuHUD hud, Transform root)
    {
        // The pause button covers 36 to 176 from the right edge, so the counter's offset of 200
        // leaves a gap of 24 between them.
        hud.coinsText = Counter(root, "Coins", Icons.Coin, new Vector2(290f, 96f), AnchorPreset.TopRight, new Vector2(-200f, -40f));
        hud.buttonPause = Widgets.IconButton(root, "Pause", Icons.Pause, Blue, 140f);
        hud.buttonPause.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-36f, -24f), new Vector2(140f, 140f));
        // The same button again as a scene object, so it can be hidden without going through the
        // Button.
        hud.pauseBtn = hud.buttonPause.SceneObject;
    }

    /// <summary>
    /// Stacks the gauge from back to front: dark disc, faint track, radial meter, idle icon, glow,
    /// button. The glow and the button start hidden, so an empty meter shows the dimmed idle icon;
    /// once active, the larger button covers that icon.
    /// </summary>
    private static void Rampage(MenuHUD hud, Transform root)
    {
        var gauge = Widgets.Rect(root, "Gauge").Place(AnchorPreset.BottomRight, new Vector2(-40f, 40f), new Vector2(300f, 300f));
        hud.gauge = gauge.SceneObject;
        var back = Widgets.Image(gauge.Transform, "Back", Sprites.Circle, Darken(Navy, 0.15f) with { A = 0.85f });
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        var track = Widgets.Image(gauge.Transform, "Track", Sprites.Ring, Color.White with { A = 0.25f });
        track.RaycastTarget = false;
        track.RectTransform.Stretch(6f, 6f, 6f, 6f);
        // Uses the same ring sprite and insets as the track, so the coloured part grows exactly
        // over the faint one. It starts at 0, which is empty.
        hud.rageBar = Widgets.Filled(gauge.Transform, "Meter", Sprites.Ring, Orange, FillMethod.Radial360);
        hud.rageBar.RectTransform.Stretch(6f, 6f, 6f, 6f);
        hud.rageBar.FillAmount = 0f;
        var idle = Widgets.Icon(gauge.Transform, "Idle", Icons.Lightning, 140f);
        idle.Color = Color.White with { A = 0.6f };
        idle.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(140f, 140f));

        var frame = Widgets.Image(gauge.Transform, "Ready", Sprites.SoftCircle, Yellow with { A = 0.7f });
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch(-50f, -50f, -50f, -50f);
        frame.SceneObject.SetActive(false);
        // Despite its name, rampageBtnGO holds the glow behind the button. The button is in
        // rampageBtn, and the two are switched separately.
        hud.rampageBtnGO = frame.SceneObject;

        hud.rampageBtn = Widgets.IconButton(gauge.Transform, "Rampage", Icons.Lightning, Red, 230f);
        hud.rampageBtn.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(230f, 230f));
        hud.flashIcon = hud.rampageBtn.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();
        var go = Label(hud.rampageBtn.Transform, "Label", "RAMPAGE!", TextSize.Strong, Darken(Red, 0.55f));
        go.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 70f), new Vector2(340f, 70f));
        hud.rampageBtn.SceneObject.SetActive(false);

        // The gauge covers 40 to 340 from the right edge, so an offset of 360 places the juice
        // button 20 to its left.
        var juice = Widgets.Rect(root, "Juice").Place(AnchorPreset.BottomRight, new Vector2(-360f, 50f), new Vector2(150f, 150f));
        hud.rampageJuiceHolder = juice.SceneObject;
        hud.buttonRampageJuice = Widgets.IconButton(juice.Transform, "Button", Icons.Lightning, Purple, 150f);
        hud.buttonRampageJuice.RectTransform.Stretch();
        hud.rampageJuiceAmountText = Label(juice.Transform, "Amount", "x0", TextSize.Label, Darken(Purple, 0.6f));
        hud.rampageJuiceAmountText.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -40f), new Vector2(160f, 60f));
    }

    /// <summary>
    /// Builds the lesson cards hidden and stores both the card and, where it has one, the button
    /// that dismisses it. Cards go into a group over the HUD, apart from the juice card, which must
    /// share a parent with the juice button to be ordered against it.
    /// </summary>
    private static void Tutorials(MenuHUD hud, Transform panel, Transform endless)
    {
        var root = Widgets.Group(panel, "Tutorials").Transform;
        (hud.damageBuildingsTutorial, hud.buttonTutorialDestroyBuildings) = TapCard(root, "DestroyBuildings", "SMASH!", "Knock buildings down to fill your rampage meter.", Orange);
        hud.rampageTutorial = InfoCard(root, "Rampage", "RAMPAGE!", "Your meter is full: press the rampage button!", Red, new Vector2(-120f, 60f));
        (hud.rearDamageTutorial, hud.buttonTutorialRearDamage) = TapCard(root, "RearDamage", "WATCH YOUR BACK", "Hits from behind hurt more: turn to face the army.", Blue);
        // Its card lies just under the juice button, so the dim and the tap catcher leave the button it points at
        // lit and free: pressing it spends a juice and ends the lesson.
        (hud.rampageJuiceTutorial, hud.buttonTutorialRampageJuice) = TapCard(endless, "RampageJuice", "RAMPAGE JUICE", "Press the juice can to fill your meter at once.", Purple);
        // Moving the card to the juice holder's index pushes the holder one place later, so the
        // holder is drawn over the card. This relies on both being children of the endless group
        // and on Rampage having run.
        hud.rampageJuiceTutorial.Transform.SetSiblingIndex(hud.rampageJuiceHolder!.Transform.GetSiblingIndex());

        var tap = Label(root, "TapText", "TAP TO CONTINUE", TextSize.Heading, Navy);
        tap.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 90f), new Vector2(900f, 90f));
        tap.SceneObject.SetActive(false);
        hud.tapText = tap.SceneObject;

        // Has no tap catcher, unlike the TapCard lessons: its GOT IT button is what the menu is
        // given to end it.
        var joystick = Widgets.Rect(root, "Joystick").Stretch();
        var card = Card(joystick.Transform, "Card", "STEER", Green, new Vector2(900f, 380f), new Vector2(0f, 120f));
        Body(card.Transform, "Drag the joystick, or hold the arrow keys, to steer your monster through the city.");
        hud.buttonTutorialJoystick = Widgets.Button(card.Transform, "GotIt", "GOT IT", Green, Icons.Tick, TextSize.Heading);
        hud.buttonTutorialJoystick.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -60f), new Vector2(420f, 130f));
        joystick.SceneObject.SetActive(false);
        hud.joystickTutorial = joystick.SceneObject;

        // The rampage card is left out because InfoCard was given its own position. Each of the
        // others must have a direct child named "Card", or the lookup throws.
        foreach (var tutorial in new[] { hud.damageBuildingsTutorial, hud.rearDamageTutorial, hud.rampageJuiceTutorial, hud.joystickTutorial })
        {
            Aside(tutorial.Transform.Find("Card")!.SceneObject.GetComponent<RectTransform>()!);
        }
    }

    /// <summary>
    /// A tutorial card stands at the right, between the pause button and the rampage gauge, so the monster it talks
    /// about stays in sight in the middle of the screen.
    /// </summary>
    private static void Aside(RectTransform card)
    {
        const float width = 600f;
        // Narrows the card to 600 and adds 10 to its present height, so 330 becomes 340 and 380
        // becomes 390. Calling this twice on one card would add the 10 twice.
        card.Place(AnchorPreset.Right, new Vector2(-60f, 40f), new Vector2(width, card.SizeDelta.Y + 10f));
        // The ribbon is optional: a card without one is resized and nothing else happens. Where it
        // exists, it is cut to 520 so that it fits the narrower card.
        var ribbon = card.Transform.Find("Ribbon")?.SceneObject.GetComponent<RectTransform>();
        ribbon?.SetSize(ribbon.SizeDelta with { X = width - 80f });
    }

    /// <summary>A card over a full-screen tap catcher that dismisses it.</summary>
    private static (SceneObject Panel, Button Tap) TapCard(Transform root, string name, string heading, string body, Color colour)
    {
        var holder = Widgets.Group(root, name);
        var catcher = Widgets.Blocker(holder.Transform, "Tap", Dim with { A = 0.35f });
        var tap = catcher.SceneObject.AddComponent<Button>();
        // A scale of 1 keeps the full-screen dim from shrinking when it is pressed.
        tap.PressedScale = 1f;
        var card = Card(holder.Transform, "Card", heading, colour, new Vector2(900f, 330f), new Vector2(0f, 120f));
        // With raycasts off on the card's image, a tap on the card reaches the catcher behind it,
        // so tapping anywhere dismisses the lesson. The image is a child, also named "Card",
        // inside the card that the helper returns.
        card.Transform.Find("Card")!.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        Body(card.Transform, body);
        holder.SceneObject.SetActive(false);
        return (holder.SceneObject, tap);
    }

    /// <summary>A card that leaves the screen's buttons free (the rampage card waits for the rampage button).</summary>
    private static SceneObject InfoCard(Transform root, string name, string heading, string body, Color colour, Vector2 position)
    {
        var holder = Widgets.Group(root, name);
        var card = Card(holder.Transform, "Card", heading, colour, new Vector2(900f, 330f), position);
        Body(card.Transform, body);
        var arrow = Widgets.Icon(holder.Transform, "Arrow", Icons.Arrow, 150f);
        // Stands just left of the gauge, whose left edge is 340 from the right, and is tilted
        // towards it.
        arrow.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-360f, 120f), new Vector2(150f, 150f));
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }

    /// <summary>
    /// Wraps the text and lets its size shrink from Label down to Floor, so a longer message gets
    /// smaller before it runs out of room. It ignores raycasts, so it does not block taps meant for
    /// what lies behind it.
    /// </summary>
    private static void Body(Transform card, string value)
    {
        var text = Widgets.Text(card, "Body", value, TextSize.Label, Ink);
        text.RectTransform.Stretch(50f, 60f, 50f, 110f);
        text.Wrap = true;
        text.BestFit = true;
        text.MinSize = TextSize.Floor;
        text.MaxSize = TextSize.Label;
        text.RaycastTarget = false;
    }

    /// <summary>Hold left, then right, until each ring fills; the second ring starts the run.</summary>
    private static ControlTutorial ControlsTutorial(MenuHUD hud, Transform panel)
    {
        var root = Widgets.Group(panel, "ControlsTutorial");
        // The component is added before the steps because their callbacks are its own methods. The
        // items to hide are read from the HUD at this moment, so a region built later would be
        // stored as null.
        var tutorial = root.SceneObject.AddComponent<ControlTutorial>();
        tutorial.hud = hud;
        tutorial.itemsToHide = [hud.scoreHolder!, hud.gauge!, hud.rampageJuiceHolder!, hud.joystickHolder!];
        var left = Step(root.Transform, "Left", "HOLD THE BUTTON TO TURN LEFT", AnchorPreset.BottomLeft, new Vector2(120f, 120f), tutorial.TutorialTurnLef, tutorial.ContinueTutorial);
        var right = Step(root.Transform, "Right", "HOLD THE BUTTON TO TURN RIGHT", AnchorPreset.BottomRight, new Vector2(-120f, 120f), tutorial.TutorialTurnRight, tutorial.EndTutorial);
        // The order matches the callbacks: the left ring's completion calls ContinueTutorial and
        // the right ring's calls EndTutorial. A step added between them should also complete with
        // ContinueTutorial.
        tutorial.tutorialSequence = [left, right];
        return tutorial;
    }

    /// <summary>
    /// Builds one hidden step: a prompt, and a button with a ring behind it that fills while the
    /// button is held. Completion comes from the ring's FillCompleteAction, not from letting go, so
    /// an early release does not finish the step.
    /// </summary>
    private static SceneObject Step(Transform root, string name, string prompt, AnchorPreset corner, Vector2 position, Action<bool> turn, Action complete)
    {
        var step = Widgets.Group(root, name);
        var text = Label(step.Transform, "Prompt", prompt, TextSize.Shout, Navy);
        text.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 160f), new Vector2(1300f, 130f));

        var holder = Widgets.Rect(step.Transform, "Hold").Place(corner, position, new Vector2(300f, 300f));
        var ring = Widgets.Filled(holder.Transform, "Ring", Sprites.Ring, Yellow, FillMethod.Radial360);
        // Negative insets push the ring 30 past the 300-unit button on each side, leaving a
        // visible rim 360 across.
        ring.RectTransform.Stretch(-30f, -30f, -30f, -30f);
        var fill = ring.SceneObject.AddComponent<ControlTutorialRingFill>();
        fill.ring = ring;
        fill.FillCompleteAction.AddListener(complete);
        var button = Widgets.IconButton(holder.Transform, "Button", Icons.Arrow, Orange, 300f);
        button.RectTransform.Stretch();
        // The corner also stands for the direction: the bottom left step turns the arrow half
        // round to point left, and other corners keep it as drawn.
        if (corner == AnchorPreset.BottomLeft)
        {
            button.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }

        // Press and release are a pair: the same flag drives the turn and the ring, so the monster
        // turns for as long as the ring is filling. Dropping the release handler would leave the
        // turn switched on.
        button.Down.AddListener(() =>
        {
            turn(true);
            fill.FillUp(true);
        });
        button.Up.AddListener(() =>
        {
            turn(false);
            fill.FillUp(false);
        });
        step.SceneObject.SetActive(false);
        return step.SceneObject;
    }
}
