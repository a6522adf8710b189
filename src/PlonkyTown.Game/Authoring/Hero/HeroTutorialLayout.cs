/*
 * Builds the hero mode's tutorial screens and stores their holders, buttons and rings in the HUD's
 * fields, from which they can be shown later. Build calls one method per lesson; each makes a
 * holder, fills it with a card from Lesson and words from Body, and ends with Hide, so that it
 * starts switched off. The hold-to-turn prompts are the exception: they are attached to the HUD's
 * own turn buttons, which must therefore exist before Build is called. Cards let presses through,
 * so what lies beneath them, a full-screen catcher or the real controls, receives the tap.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Tween;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Hero;
using PlonkyTown.Game.Menus;
using static PlonkyTown.Game.Authoring.Hero.HeroPanelWidgets;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Hero;

/// <summary>
/// The first visit's lessons: the welcome card, the two hold-to-turn prompts with their rings, the radar and spin
/// cards, the two taps of the free upgrade, and the power slam. Built last, so the upgrade taps lie over the panel.
/// </summary>
public static class HeroTutorialLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    private static HeroIcons Hero => HeroIcons.Default;

    /// <summary>
    /// Where a tap hint goes while the turn buttons show: over their tops, under the lesson card, so it covers
    /// neither the card's words nor an arrow the player may want to press.
    /// </summary>
    private static readonly Vector2 AboveTurnButtons = new(0f, 40f + HeroHudLayout.TurnButtonSize + 10f);

    /// <summary>
    /// The order of the calls is also the order of the siblings under the Tutorial group, so a
    /// later lesson is drawn over an earlier one if both are shown.
    /// </summary>
    public static void Build(HeroModeHud hud, Transform panels)
    {
        var root = Widgets.Group(panels, "Tutorial").Transform;
        Welcome(hud, root);
        Turning(hud, root);
        Radar(hud, root);
        DoubleTap(hud, root);
        Upgrade(hud, root);
        PowerAttack(hud, root);
    }

    private static void Welcome(HeroModeHud hud, Transform root)
    {
        var holder = Widgets.Group(root, "Welcome");
        // The catcher comes before the card, so it lies beneath it. A tap on the card falls
        // through to it, and the player can tap anywhere to go on.
        hud.kaijuTutorialTapToContinueButton = Catcher(holder.Transform, "Tap", 0.55f);
        var card = Lesson(holder.Transform, "HERO MODE", Blue, new Vector2(1150f, 560f), new Vector2(0f, 60f), Hero.Fist);
        Body(card, "Kaiju are stomping on the city! Your hero walks and fights by himself: you steer him, spin him and pick his powers.");
        holder.SceneObject.AddComponent<KaijuWelcomeHint>().hint = TapHint(holder.Transform, "TAP TO CONTINUE", new Vector2(0f, 110f));
        Hide(holder, out hud.kaijuTutorialWelcomeHolder);
    }

    private static void Turning(HeroModeHud hud, Transform root)
    {
        var holder = Widgets.Group(root, "Turning");
        var card = Lesson(holder.Transform, "TURN!", Green, new Vector2(1000f, 250f), new Vector2(0f, 150f), null);
        Body(card, "Hold the glowing arrow until its ring is full (or hold A / D on the keyboard).");
        // Sits on the holder, so it is switched on and off together with the lesson. It is given
        // the HUD to reach the fields filled in below.
        holder.SceneObject.AddComponent<KaijuTurnTutorialKeys>().hud = hud;
        Hide(holder, out hud.kaijuTutorialTurningHolder);
        // Both buttons are needed: if either is missing, neither prompt is built and the four
        // prompt and ring fields are left as they were.
        if (hud.kaijuTurnLeftButton is { } left && hud.kaijuTurnRightButton is { } right)
        {
            (hud.kaijuTutorialTurnLeftButton, hud.kaijuTurnTutorialLeftRing) = TurnPrompt(left.Transform);
            (hud.kaijuTutorialTurnRightButton, hud.kaijuTurnTutorialRightRing) = TurnPrompt(right.Transform);
        }
    }

    /// <summary>
    /// A ring and a "HOLD!" over one of the HUD's own turn buttons, so the lesson teaches the real control. It takes
    /// no presses itself: they reach the turn button, which turns the hero and, let go, checks the ring.
    /// </summary>
    private static (Button Prompt, Image Ring) TurnPrompt(Transform turnButton)
    {
        // Stretched over the turn button as its child, so the prompt follows the button wherever
        // the HUD layout puts it.
        var spot = Widgets.Rect(turnButton, "LessonPrompt").Stretch();
        var prompt = spot.SceneObject.AddComponent<Button>();
        var glow = Widgets.Image(spot.Transform, "Glow", Sprites.Ring, Yellow with { A = 0.45f });
        glow.RaycastTarget = false;
        // Negative insets push the edges outwards: the glow reaches 70 units past the button on
        // each side, the track and ring 36, so they frame the arrow and do not cover it.
        glow.RectTransform.Stretch(-70f, -70f, -70f, -70f);
        // Swells and shrinks without end. Unscaled time keeps the pulse going even while the
        // game's own clock is slowed or stopped.
        Tweens.Scale(glow.Transform, new Vector3(1.1f, 1.1f, 1f), 0.45f).SetLoops(-1, LoopType.PingPong).SetUnscaledTime();
        var track = Widgets.Image(spot.Transform, "Track", Sprites.Ring, Navy with { A = 0.7f });
        track.RaycastTarget = false;
        track.RectTransform.Stretch(-36f, -36f, -36f, -36f);
        // Has the same insets as the track and is made after it, so the yellow arc covers the dark
        // track bit by bit as FillAmount goes from 0 to 1.
        var ring = Widgets.Filled(spot.Transform, "Ring", Sprites.Ring, Yellow, FillMethod.Radial360);
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch(-36f, -36f, -36f, -36f);
        ring.FillAmount = 0f;
        var hint = RunScreenWidgets.Label(spot.Transform, "Hold", "HOLD!", 70f, Darken(Orange, 0.6f), colour: Yellow);
        hint.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, 120f), new Vector2(320f, 90f));
        Tweens.Scale(hint.Transform, new Vector3(1.12f, 1.12f, 1f), 0.4f).SetLoops(-1, LoopType.PingPong).SetUnscaledTime();
        // The prompt hangs under the turn button and not under the lesson's holder, so hiding the
        // holder does not touch it. It has to be switched off here, and on again by itself.
        spot.SceneObject.SetActive(false);
        return (prompt, ring);
    }

    private static void Radar(HeroModeHud hud, Transform root)
    {
        var holder = Widgets.Group(root, "Radar");
        // Made before the card, so it lies under it and keeps presses from the HUD behind. The GOT
        // IT button is then the way on.
        Widgets.Blocker(holder.Transform, "Dim", Dim with { A = 0.35f });
        var card = Lesson(holder.Transform, "RADAR", Teal, new Vector2(1000f, 470f), new Vector2(0f, 40f), null);
        // The bottom inset of 150 in place of the usual 50 keeps the words clear of the button,
        // which straddles the card's lower edge.
        Body(card, "The radar shows the kaiju around you. Turn towards the red dots to find more to fight!", 150f);
        hud.kaijuTutorialRadarContinueButton = Widgets.Button(card, "GotIt", "GOT IT", Green, Icons.Tick, 60f);
        hud.kaijuTutorialRadarContinueButton.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, -60f), new Vector2(420f, 140f));
        Hide(holder, out hud.kaijuTutorialRadarHolder);
    }

    private static void DoubleTap(HeroModeHud hud, Transform root)
    {
        // Has neither catcher nor blocker: the player must be able to tap the real turn arrows
        // while the card is up.
        var holder = Widgets.Group(root, "DoubleTap");
        var card = Lesson(holder.Transform, "SPIN!", Purple, new Vector2(900f, 250f), new Vector2(0f, -320f), null);
        Body(card, "Tap a turn arrow twice, quickly, to spin right round!");
        Hide(holder, out hud.kaijuTutorialDoubleTapHolder);
    }

    private static void Upgrade(HeroModeHud hud, Transform root)
    {
        var holder = Widgets.Group(root, "Upgrade");
        // Step one's card and hint are children of its mask, so switching the mask off clears the
        // whole step and leaves the holder on for step two.
        hud.kaijuTutorialUpgradeStepOneMask = Catcher(holder.Transform, "OpenUpgrades", 0.5f);
        var mask = hud.kaijuTutorialUpgradeStepOneMask.Transform;
        var card = Lesson(mask, "UPGRADE", Blue, new Vector2(1100f, 480f), new Vector2(0f, 60f), Icons.Ruby);
        Body(card, "Kaiju drop rubies. Spend them on upgrades to grow stronger. Your first attack upgrade is free!");
        TapHint(mask, "TAP TO OPEN UPGRADES", AboveTurnButtons, 64f);

        hud.kaijuTutorialUpgradeStepTwoMask = Catcher(holder.Transform, "BuyUpgrade", 0f);
        var two = hud.kaijuTutorialUpgradeStepTwoMask.Transform;
        TapHint(two, "TAP TO BUY IT FREE!", new Vector2(300f, 40f));
        // The height of -290 follows the attack page in the upgrades panel: its buy button is at
        // -170, the page's centre is 90 below the card's, and the card is 30 below the middle.
        // Move any of those and the arrow must move too.
        var arrow = Widgets.Icon(two, "Arrow", Icons.Arrow, 140f);
        // Beside the panel's buy button, pointing in at it, clear of the figures above it.
        arrow.RectTransform.Place(AnchorPreset.Center, new Vector2(640f, -290f), new Vector2(140f, 140f));
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        // Nudges 40 units towards the button and back. At x 600 the tip of the 140-wide arrow is
        // at 530, just clear of the button's right edge at 290 + 230 = 520.
        Tweens.MoveAnchored(arrow.RectTransform, new Vector2(600f, -290f), 0.4f).SetLoops(-1, LoopType.PingPong).SetUnscaledTime();
        // Starts off by itself, so showing the holder brings up step one alone.
        hud.kaijuTutorialUpgradeStepTwoMask.SceneObject.SetActive(false);
        Hide(holder, out hud.kaijuTutorialUpgradeHolder);
    }

    private static void PowerAttack(HeroModeHud hud, Transform root)
    {
        var holder = Widgets.Group(root, "PowerAttack");
        // The catcher covers the screen beneath the card, and the card passes presses on, so a tap
        // anywhere counts as the slam.
        hud.kaijuTutorialPowerAttacksMask = Catcher(holder.Transform, "Slam", 0.4f);
        var card = Lesson(holder.Transform, "POWER SLAM", Orange, new Vector2(1100f, 460f), new Vector2(0f, 80f), Hero.Fist);
        Body(card, "Kaiju all around you! Slam the ground to knock every one of them flat.");
        TapHint(holder.Transform, "TAP TO SLAM!", AboveTurnButtons, 64f);
        Hide(holder, out hud.kaijuTutorialPowerAttackHolder);
    }

    /// <summary>A lesson card that lets presses through to whatever lies under it.</summary>
    private static Transform Lesson(Transform parent, string heading, Color colour, Vector2 size, Vector2 position, Sprite? icon)
    {
        var card = RunScreenWidgets.Card(parent, "Card", heading, colour, size, position);
        // Relies on RunScreenWidgets.Card naming its children "Card" and "Shadow"; without them
        // this throws. The ribbon may be missing, so it is checked first.
        card.Transform.Find("Card")!.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        card.Transform.Find("Shadow")!.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        if (card.Transform.Find("Ribbon") is { } ribbon)
        {
            ribbon.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        }

        if (icon is not null)
        {
            // Body looks for this child by its name, "Icon", to decide where the words start, so
            // keep the name and add the badge before the words.
            var badge = Widgets.Icon(card.Transform, "Icon", icon, 170f);
            badge.RectTransform.Place(AnchorPreset.Left, new Vector2(40f, -10f), new Vector2(170f, 170f));
        }

        return card.Transform;
    }

    private static void Body(Transform card, string value, float bottom = 50f)
    {
        // With a badge the words start at 230: the badge begins at 40, is 170 wide, and 20 is left
        // as a gap. Without one they start at 60, the same as the right margin.
        var left = card.Find("Icon") is null ? 60f : 230f;
        var text = Ink(card, "Body", value, 50f);
        text.Wrap = true;
        text.RectTransform.Stretch(left, bottom, 60f, 110f);
    }

    private static Text TapHint(Transform parent, string value, Vector2 position, float size = 72f)
    {
        var text = RunScreenWidgets.Label(parent, "TapHint", value, size, Navy, colour: Yellow);
        // The box is a quarter taller than the letters: 90 for the usual size of 72, 80 for 64.
        text.RectTransform.Place(AnchorPreset.Bottom, position, new Vector2(1300f, size * 1.25f));
        Tweens.Scale(text.Transform, new Vector3(1.08f, 1.08f, 1f), 0.5f).SetLoops(-1, LoopType.PingPong).SetUnscaledTime();
        return text;
    }

    /// <summary>
    /// Called last in each lesson, once the holder is filled. The out parameter writes straight
    /// into the HUD's field, so what is passed must be a field and not a property.
    /// </summary>
    private static void Hide(RectTransform holder, out SceneObject? field)
    {
        holder.SceneObject.SetActive(false);
        field = holder.SceneObject;
    }
}
