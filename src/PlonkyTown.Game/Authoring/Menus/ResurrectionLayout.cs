/*
 * Assembles the revive offer's object tree under a canvas and hands the parts the menu must drive
 * to the fields of a MenuResurrection. Build works from back to front: dimmed blocker, card,
 * monster picture, countdown dial, row of offers, then the skip button. ItemButton makes the three
 * item offers, which start inactive, while the coin and video offers are left active. The monster
 * picture gets no texture here; RunScreensWiring.Wire later finds its ResurrectionCharSpawn and
 * connects the stage camera's output.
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

/// <summary>
/// The revive offer: a card with the fallen monster in a round window ringed by the five-second clock, the item or
/// coin revive and the video revive side by side, and a small "no thanks" under them.
/// </summary>
public static class ResurrectionLayout
{
    private static UiSprites Sprites => UiSprites.Default;

    private static GameIcons Icons => GameIcons.Default;

    public static MenuResurrection Build(Transform canvas)
    {
        // Panel is dereferenced without a check, so Menu must return with its panel already set or
        // the build fails on the next line.
        var menu = MenuWidgets.Menu<MenuResurrection>(canvas, "ResurrectionMenu");
        var panel = menu.Panel!.Transform;
        Widgets.Blocker(panel, "Dim", Dim with { A = 0.5f });

        var window = Card(panel, "Window", "REVIVE?", Red, new Vector2(1180f, 900f), new Vector2(0f, -30f));
        // Both fields hold the same object, so hiding or showing the card through one of them does
        // the same through the other.
        menu.window = window.SceneObject;
        menu.innerWindow = window.SceneObject;

        var stage = Widgets.Panel(window.Transform, "Stage", Navy);
        stage.RaycastTarget = false;
        stage.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -120f), new Vector2(480f, 420f));
        // The texture stays null until RunScreensWiring.Wire assigns the revive camera's render
        // texture. The 16-unit inset leaves a navy rim, making the picture 448 by 388 inside the
        // 480 by 420 stage.
        var preview = Widgets.RawImage(stage.Transform, "Monster", null);
        preview.RaycastTarget = false;
        preview.RectTransform.Stretch(16f, 16f, 16f, 16f);
        // Must sit on the same object as the RawImage: Wire finds this component first, then asks
        // its object for the image to fill.
        preview.SceneObject.AddComponent<ResurrectionCharSpawn>();

        // The five-second dial at the window's corner.
        var dial = Widgets.Rect(window.Transform, "Dial").Place(AnchorPreset.Top, new Vector2(300f, -90f), new Vector2(200f, 200f));
        var dialBack = Widgets.Image(dial.Transform, "Back", Sprites.Circle, Cream);
        dialBack.RaycastTarget = false;
        dialBack.RectTransform.Stretch();
        // Track and clock share the ring sprite and the same 6-unit inset, so the green fill lies
        // exactly on the darker ring and uncovers it as the fill shrinks. Change both insets
        // together.
        var track = Widgets.Image(dial.Transform, "Track", Sprites.Ring, Darken(Cream, 0.3f));
        track.RaycastTarget = false;
        track.RectTransform.Stretch(6f, 6f, 6f, 6f);
        menu.countdownClockFill = Widgets.Filled(dial.Transform, "Clock", Sprites.Ring, Color.Green, FillMethod.Radial360);
        menu.countdownClockFill.RectTransform.Stretch(6f, 6f, 6f, 6f);
        var clock = Widgets.Icon(dial.Transform, "ClockIcon", Icons.Clock, 120f);
        clock.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 4f), new Vector2(120f, 120f));
        clock.SceneObject.AddComponent<AlarmClock>();

        // Two 480-unit buttons and the 40-unit gap take 1000 of the row's 1080 units; a third
        // visible button would need 1520.
        var offers = Widgets.Row(window.Transform, "Offers", 40f);
        offers.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 150f), new Vector2(1080f, 190f));
        offers.ChildAlignment = Alignment.MiddleCenter;
        (menu.buttonMaxReviveCan, menu.maxReviveCanText) = ItemButton(offers.Transform, "MaxRevive", "FULL REVIVE", Purple);
        (menu.buttonSuperReviveCan, menu.superReviveCanText) = ItemButton(offers.Transform, "SuperRevive", "SUPER REVIVE", Blue);
        (menu.buttonReviveCan, menu.reviveCanText) = ItemButton(offers.Transform, "Revive", "REVIVE", Green);
        // Only the button is handed to the menu here, not its caption, unlike the item offers,
        // which also pass their count text.
        menu.buttonCoinRevive = Widgets.Button(offers.Transform, "CoinRevive", "200", Orange, Icons.Coin, TextSize.Title);
        menu.buttonCoinRevive.RectTransform.SetSize(new Vector2(480f, 180f));
        menu.buttonVideoRevive = Widgets.Button(offers.Transform, "VideoRevive", "FREE", Teal, Icons.Video, TextSize.Title);
        menu.buttonVideoRevive.RectTransform.SetSize(new Vector2(480f, 180f));

        menu.buttonSkipRevive = Widgets.Button(window.Transform, "Skip", "NO THANKS", Darken(Cream, 0.45f), null, TextSize.Label);
        menu.buttonSkipRevive.RectTransform.Place(AnchorPreset.Bottom, new Vector2(0f, 30f), new Vector2(380f, 100f));

        return menu;
    }

    /// <summary>
    /// Makes one item offer with a count badge on its corner and returns both the button and the
    /// count text, so the caller can assign them to a pair of menu fields. The label "x1" is only
    /// the starting text.
    /// </summary>
    private static (Button Button, Text Count) ItemButton(Transform parent, string name, string label, Color colour)
    {
        var button = Widgets.Button(parent, name, label, colour, Icons.Heart, TextSize.Heading);
        button.RectTransform.SetSize(new Vector2(480f, 180f));
        var badge = Widgets.Image(button.Transform, "Badge", Sprites.Circle, Navy);
        // The badge overlaps the button, so it ignores presses and lets them reach the button
        // beneath.
        badge.RaycastTarget = false;
        badge.RectTransform.Place(AnchorPreset.TopRight, new Vector2(24f, 24f), new Vector2(96f, 96f));
        var count = Label(badge.Transform, "Count", "x1", TextSize.Body, Navy);
        count.RectTransform.Stretch(6f, 6f, 6f, 6f);
        // Starts hidden, so the offer takes no part in the screen until other code activates it.
        button.SceneObject.SetActive(false);
        return (button, count);
    }
}
