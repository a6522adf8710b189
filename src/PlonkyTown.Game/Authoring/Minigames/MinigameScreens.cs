/*
 * Builds in code the interface pieces that mini-game scenes and the game scene put on screen, and
 * the animations that drive two of them. The wipe and the countdown are trees of named children
 * under an Animator; their clips find those children by the names "Iris" and "Count0" to "Count3",
 * so a rename has to be made in both places. A clip's last moment raises an event on the component
 * beside the Animator, and that is how callers learn that a wipe or countdown has ended. The flash
 * and the banner have no animation: they are returned inactive for the caller to switch on.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Minigames;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// The interface pieces every mini-game scene shares: the iris wipe, the "3, 2, 1, GO!" countdown, the white flash,
/// the end banner, and the score and coin counters in the screens' style.
/// </summary>
public static class MinigameScreens
{
    /// <summary>Seconds the wipe takes to close or open.</summary>
    public const float WipeSeconds = 0.45f;

    /// <summary>Seconds from "3" to the end of "GO!".</summary>
    public const float CountdownSeconds = 3f;

    /// <summary>
    /// A circle hides the whole screen only if its diameter exceeds the screen's diagonal: a 1920
    /// by 1080 canvas, for instance, needs about 2203 units.
    /// </summary>
    private const float IrisSize = 2600f;

    /// <summary>
    /// Built on first use, then shared by the wipes that begin in the same state; the two
    /// controllers differ only in name and default state.
    /// </summary>
    private static readonly Lazy<AnimatorController> OpenWipe = new(() => WipeController(closedAtStart: false));
    private static readonly Lazy<AnimatorController> ClosedWipe = new(() => WipeController(closedAtStart: true));
    private static readonly Lazy<AnimatorController> Counting = new(CountdownController);

    private static UiSprites Sprites => UiSprites.Default;

    /// <summary>
    /// A full-screen iris in a colour, on a canvas of its own above everything else of the scene. It starts closed
    /// (a mini-game arriving behind the game's wipe) or open (the game scene).
    /// </summary>
    public static PortalTransition Wipe(string name, int sortOrder, Color color, bool closedAtStart, out Image iris)
    {
        var canvas = Widgets.Canvas(name, sortOrder);
        var root = Widgets.Group(canvas.Transform, "PortalTransition");
        var disc = Widgets.Rect(root.Transform, "Iris");
        disc.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(IrisSize, IrisSize));
        // The edge reaches 36 units past the disc on all sides and is created before the fill, so
        // the fill covers its middle and leaves a darker rim.
        var edge = Widgets.Image(disc.Transform, "Edge", Sprites.Circle, MenuPalette.Darken(color, 0.35f));
        edge.RectTransform.Stretch(-36f, -36f, -36f, -36f);
        iris = Widgets.Image(disc.Transform, "Fill", Sprites.Circle, color);
        iris.RectTransform.Stretch();

        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = closedAtStart ? ClosedWipe.Value : OpenWipe.Value;
        var wipe = root.SceneObject.AddComponent<PortalTransition>();
        wipe.portalAnimator = animator;
        return wipe;
    }

    /// <summary>"3", "2", "1", "GO!" popping in the middle of the screen; its last moment calls the receiver.</summary>
    public static AnimationEventReceiver Countdown(Transform parent, Color accent)
    {
        var root = Widgets.Group(parent, "Countdown");
        // The number of labels must equal the steps constant in CountdownController, which
        // animates "Count" plus the index; a label beyond it would stay on screen untouched.
        string[] labels = ["3", "2", "1", "GO!"];
        for (var i = 0; i < labels.Length; i++)
        {
            var holder = Widgets.Rect(root.Transform, "Count" + i);
            holder.Place(AnchorPreset.Center, new Vector2(0f, 60f), new Vector2(900f, 400f));
            var color = i == labels.Length - 1 ? MenuPalette.Green : accent;
            var text = Widgets.Text(holder.Transform, "Label", labels[i], i == labels.Length - 1 ? 260f : 300f, color, Alignment.MiddleCenter, FontStyle.Bold);
            text.OutlineColor = MenuPalette.Darken(color, 0.6f);
            text.OutlineWidth = 14f;
            text.RaycastTarget = false;
        }

        var animator = root.SceneObject.AddComponent<Animator>();
        animator.Controller = Counting.Value;
        var receiver = root.SceneObject.AddComponent<AnimationEventReceiver>();
        return receiver;
    }

    /// <summary>A full-screen white flash, hidden.</summary>
    public static SceneObject WhiteFlash(Transform parent)
    {
        var flash = Widgets.Image(parent, "WhiteFlash", Sprites.White, Color.White.WithAlpha(0.85f));
        // The flash covers the full screen, so with raycasts on it would take the pointer from
        // whatever lies beneath while it is active.
        flash.RaycastTarget = false;
        flash.RectTransform.Stretch();
        flash.SceneObject.SetActive(false);
        return flash.SceneObject;
    }

    /// <summary>The end banner (hidden): a ribbon with a big bold line the game fills in.</summary>
    public static SceneObject EndBanner(Transform parent, Color color, out Text line)
    {
        var banner = Widgets.Panel(parent, "GameOver", color);
        banner.RaycastTarget = false;
        banner.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(1200f, 260f));
        line = Widgets.Text(banner.Transform, "Text", "Game Over", 130f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        line.OutlineColor = MenuPalette.Darken(color, 0.55f);
        line.OutlineWidth = 10f;
        line.RaycastTarget = false;
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }

    /// <summary>A rounded counter panel with a bold value; the icon, when given, sits at its left.</summary>
    public static Text Counter(Transform parent, string name, AnchorPreset anchor, Vector2 position, float width, string value, out Image? icon, bool withCoin)
    {
        var panel = Widgets.Panel(parent, name, MenuPalette.Navy.WithAlpha(0.82f));
        panel.RaycastTarget = false;
        panel.RectTransform.Place(anchor, position, new Vector2(width, 120f));
        icon = null;
        // Left inset of the value: 30 when it is centred alone, 120 with a coin so that the text
        // starts clear of the 92-wide icon.
        var left = 30f;
        if (withCoin)
        {
            icon = Widgets.Icon(panel.Transform, "CoinIcon", GameIcons.Default.Coin, 92f);
            icon.RectTransform.Place(AnchorPreset.Left, new Vector2(22f, 4f), new Vector2(92f, 92f));
            left = 120f;
        }

        var text = Widgets.Text(panel.Transform, "Value", value, 64f, Color.White, withCoin ? Alignment.MiddleLeft : Alignment.MiddleCenter, FontStyle.Bold);
        text.RectTransform.Stretch(left, 0f, 24f, 0f);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The state names speak of the portal, the clips of the screen: PortalShow grows the iris
    /// until it covers everything, PortalHide shrinks it away. Scale one is covered, scale zero is
    /// clear.
    /// </summary>
    private static AnimatorController WipeController(bool closedAtStart)
    {
        var closed = new AnimationClip("WipeClosed", 0.1f, loop: false).Scale("Iris", _ => Vector3.One);
        var open = new AnimationClip("WipeOpen", 0.1f, loop: false).Scale("Iris", _ => Vector3.Zero).Active("Iris", _ => false);
        // The open state leaves the iris inactive, so closing has to switch it on again. The scale
        // follows t squared: a quarter at half time, full at the end, when the event fires.
        var closing = new AnimationClip("WipeClosing", WipeSeconds, loop: false)
            .Scale("Iris", t => new Vector3(EaseIn(t)))
            .Active("Iris", _ => true)
            .Event(1f, nameof(PortalTransition.OnPortalShown));
        // The same curve run backwards: the scale is down to 0.25 at half time and zero at t = 1,
        // the moment the iris is also switched off.
        var opening = new AnimationClip("WipeOpening", WipeSeconds, loop: false)
            .Scale("Iris", t => new Vector3(EaseIn(1f - t)))
            .Active("Iris", t => t < 1f)
            .Event(1f, nameof(PortalTransition.OnPortalHidden));

        var controller = new AnimatorController(closedAtStart ? "MinigameWipe" : "GameWipe");
        controller.AddTrigger("PortalShow").AddTrigger("PortalHide");
        var closedState = controller.AddState("Closed", closed);
        var openState = controller.AddState("Open", open);
        controller.DefaultState = closedAtStart ? closedState : openState;
        var showing = controller.AddState("Showing", closing);
        var hiding = controller.AddState("Hiding", opening);
        // Starting from any state lets a trigger act even in the middle of the opposite movement,
        // with no blend between the two.
        controller.AddAnyStateTransition(showing, 0f).When("PortalShow");
        controller.AddAnyStateTransition(hiding, 0f).When("PortalHide");
        // Each movement plays to its end before coming to rest, so its event at t = 1 belongs to
        // the movement and not to the resting state.
        showing.AddTransition(closedState, 0f).AtExitTime(1f);
        hiding.AddTransition(openState, 0f).AtExitTime(1f);
        return controller;
    }

    /// <summary>
    /// One clip carries all four labels, each owning a quarter of the three seconds, which is 0.75
    /// seconds.
    /// </summary>
    private static AnimatorController CountdownController()
    {
        const int steps = 4;
        var clip = new AnimationClip("Countdown", CountdownSeconds, loop: false);
        for (var i = 0; i < steps; i++)
        {
            // Declared inside the loop so that each pair of lambdas keeps its own window. For i =
            // 1 it runs from 0.25 to 0.5; the end is excluded, so two labels never show together
            // and "GO!" is gone at t = 1.
            var from = i / (float)steps;
            var to = (i + 1) / (float)steps;
            clip.Active("Count" + i, t => t >= from && t < to);
            clip.Scale("Count" + i, t =>
            {
                var local = Math.Clamp((t - from) / (to - from), 0f, 1f);
                return new Vector3(Pop(local));
            });
        }

        // Fires as "GO!" disappears, on the receiver that Countdown adds beside the Animator.
        clip.Event(1f, nameof(AnimationEventReceiver.TriggerEvent));
        var controller = new AnimatorController("Countdown");
        controller.AddState("Count", clip);
        return controller;
    }

    /// <summary>A number popping in big, settling, then shrinking away.</summary>
    private static float Pop(float t) => t switch
    {
        < 0.15f => 0.4f + (t / 0.15f * 0.85f),
        < 0.3f => 1.25f - ((t - 0.15f) / 0.15f * 0.25f),
        < 0.8f => 1f,
        _ => 1f - ((t - 0.8f) / 0.2f * 0.6f),
    };

    /// <summary>
    /// Clamps first, so a time slightly outside 0 to 1 can't make the iris overshoot its size.
    /// </summary>
    private static float EaseIn(float t)
    {
        var c = Math.Clamp(t, 0f, 1f);
        return c * c;
    }
}
