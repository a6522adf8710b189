/*
 * Shows an advert on one reusable full-screen canvas that is built in code the first time it is
 * needed. Present obtains the player component, writes the next spot's brand, colour and line into
 * the built widgets, then hands timing and the closed callback to SimulatedAdvertPlayer.Begin.
 * Build and Present are tied together by object names: the paths Present looks up must match the
 * names given during building.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Services;
using PlonkyTown.Game.Foundation.Services.Adverts;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>
/// Draws the local advertising service's adverts: a full-screen spot for a made-up product over everything, with
/// a countdown ring, a skip button and, once watched, a close button.
/// </summary>
public sealed class AdvertOverlay : IAdvertPresenter
{
    public const string CanvasName = "AdvertCanvas";
    public const int SortOrder = 500;

    /// <summary>
    /// Present cycles through these in order, so entries can be added or removed without touching
    /// other code, as long as one remains.
    /// </summary>
    private static readonly (string Brand, string Line, Color Colour)[] Spots =
    [
        ("CRUNCHY COBBLES", "The breakfast of champion monsters. Now with 40% more rubble!", FoundationLook.Orange),
        ("PLONKY POST", "Read all about it: giant footprints found on Main Street!", FoundationLook.Blue),
        ("FIZZ-O-LAVA", "So hot it melts the military. Ask for it by name!", FoundationLook.Red),
    ];

    /// <summary>
    /// Cached between adverts, and replaced once the engine object behind it has been destroyed.
    /// </summary>
    private SimulatedAdvertPlayer? player;
    private int spot;

    public void Present(AdvertKind kind, string placement, float watchSeconds, Action<bool> closed)
    {
        // Must come first, since it may build the widgets that the lookups below search for.
        var shown = Player();
        // The counter is read before it is raised, so the first four calls pick entries 0, 1, 2
        // and then 0 again.
        var (brand, line, colour) = Spots[spot++ % Spots.Length];
        var screen = shown.screen!.Transform;
        // Paths are relative to the screen object. Renaming "Spot", "Ribbon", "Title" or "Line"
        // makes Find come back empty and this code throw, because the null checks are waived.
        screen.Find("Spot/Ribbon/Title")!.SceneObject.GetComponent<Text>()!.Value = brand;
        screen.Find("Spot/Ribbon")!.SceneObject.GetComponent<Image>()!.Color = colour;
        screen.Find("Spot/Line")!.SceneObject.GetComponent<Text>()!.Value = line;
        shown.Begin(kind, watchSeconds, closed);
    }

    /// <summary>The running engine's overlay, built on first use.</summary>
    private SimulatedAdvertPlayer Player()
    {
        // The pattern fails for both null and a destroyed component, so either case falls through
        // to a fresh build.
        if (player is { IsDestroyed: false })
        {
            return player;
        }

        var runtime = EngineRuntime.Current;
        var canvas = FoundationLook.KeptCanvas(runtime, CanvasName, SortOrder);
        player = Build(canvas);
        // Read only when the overlay is built, so a later change of the setting has no effect on
        // an overlay that is still alive.
        player.autoClose = ServiceSettings.Of(runtime).GetBool(ServiceSettings.AdvertAutoClose);
        return player;
    }

    /// <summary>
    /// Builds the whole widget tree under the canvas and leaves it hidden. The ribbon title, ribbon
    /// colour and line set here are starting values that Present overwrites for each advert.
    /// </summary>
    private static SimulatedAdvertPlayer Build(Canvas canvas)
    {
        var sprites = FoundationLook.Sprites;
        var screen = Widgets.Group(canvas.Transform, "Screen");
        Widgets.Blocker(screen.Transform, "Backdrop", new Color(0.16f, 0.09f, 0.3f, 1f));
        var glow = Widgets.Image(screen.Transform, "Glow", sprites.SoftCircle, FoundationLook.Purple with { A = 0.8f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(2200f, 1500f));

        var tag = Widgets.Panel(screen.Transform, "Tag", FoundationLook.Gold);
        tag.RectTransform.Place(AnchorPreset.TopLeft, new Vector2(40f, -40f), new Vector2(150f, 80f));
        FoundationLook.Bold(tag.Transform, "Label", "AD", 46f, FoundationLook.Gold);

        var spotPanel = FoundationLook.RibbonPanel(screen.Transform, "Spot", new Vector2(1200f, 560f), FoundationLook.Orange, "CRUNCHY COBBLES");
        // The icons and gaps ask for 150 + 170 + 150 + 2 × 30 = 530 units, which fits the 800 wide
        // row.
        var icons = Widgets.Row(spotPanel.Transform, "Icons", 30f);
        icons.ChildAlignment = Alignment.MiddleCenter;
        icons.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 60f), new Vector2(800f, 180f));
        Widgets.Icon(icons.Transform, "Star", GameIcons.Default.Star, 150f);
        Widgets.Icon(icons.Transform, "Coin", GameIcons.Default.Coin, 170f);
        Widgets.Icon(icons.Transform, "Heart", GameIcons.Default.Heart, 150f);
        var line = FoundationLook.Body(spotPanel.Transform, "Line", string.Empty, 48f);
        line.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 50f), new Vector2(1080f, 170f));

        var ring = Widgets.Image(screen.Transform, "Countdown", sprites.Circle, FoundationLook.Navy with { A = 0.9f });
        ring.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-40f, -40f), new Vector2(150f, 150f));
        var fill = Widgets.Filled(ring.Transform, "Fill", sprites.Ring, FoundationLook.Gold, FillMethod.Radial360);
        // Insets the ring by 8 on each side, making it 134 across inside the 150 disc, so a dark
        // rim stays visible.
        fill.RectTransform.Stretch(8f, 8f, 8f, 8f);
        var seconds = FoundationLook.Bold(ring.Transform, "Seconds", "5", 64f, FoundationLook.Navy);

        var close = Widgets.IconButton(screen.Transform, "Close", GameIcons.Default.Cross, FoundationLook.Red, 150f);
        // Same anchor, offset and size as the countdown, so the close button takes over exactly
        // the ring's place.
        close.RectTransform.Place(AnchorPreset.TopRight, new Vector2(-40f, -40f), new Vector2(150f, 150f));
        var skip = Widgets.Button(screen.Transform, "Skip", "SKIP", FoundationLook.Grey with { A = 0.9f }, null, 40f);
        // Replaces the button's default 420 × 140. The label insets of 24 left and right leave 212
        // units of width, and the text shrinks from 40 towards 18 to fit.
        skip.RectTransform.Place(AnchorPreset.BottomRight, new Vector2(-40f, 40f), new Vector2(260f, 100f));
        var reward = Widgets.Text(screen.Transform, "Reward", string.Empty, 50f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        reward.OutlineColor = FoundationLook.Navy;
        reward.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 60f), new Vector2(1200f, 90f));

        // Switched off on its own, so reactivating the canvas below doesn't reveal the advert.
        screen.SceneObject.SetActive(false);

        // Wired before it wakes, so its buttons are bound.
        canvas.SceneObject.SetActive(false);
        var shown = canvas.SceneObject.AddComponent<SimulatedAdvertPlayer>();
        shown.screen = screen.SceneObject;
        shown.countdownText = seconds;
        shown.countdownFill = fill;
        shown.rewardText = reward;
        shown.closeButton = close;
        shown.skipButton = skip;
        canvas.SceneObject.SetActive(true);
        return shown;
    }
}
