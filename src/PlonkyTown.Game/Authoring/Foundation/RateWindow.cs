/*
 * Assembles the rate prompt under the given canvas root and returns its RateMe component with the
 * window, starburst, loading text and buttons assigned. The pieces are created from back to front:
 * dimmer, glow and stars, window, then the loading text. The root is switched off before anything
 * is added to it and is returned that way, so something else has to activate it to show the
 * prompt.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.RatePrompt;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>The rate prompt: a starburst behind a panel with five stars and two buttons. Inactive until the hatch screen opens it.</summary>
public static class RateWindow
{
    public static RateMe Build(Transform canvasRoot)
    {
        var sprites = FoundationLook.Sprites;
        var root = Widgets.Group(canvasRoot, "RateMe");
        root.SceneObject.SetActive(false);
        FoundationLook.Dimmer(root.Transform);

        var burst = Widgets.Group(root.Transform, "Starburst");
        var glow = Widgets.Image(burst.Transform, "Glow", sprites.SoftCircle, FoundationLook.Gold with { A = 0.7f });
        glow.RaycastTarget = false;
        glow.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -20f), new Vector2(1500f, 1200f));
        for (var i = 0; i < 10; i++)
        {
            // Ten steps of 36 degrees round an ellipse with radii of 700 and 420, centred 20 below
            // the middle. Star 0 lands at (700, -20) and star 1 at about (566, 227); large and
            // small sizes alternate.
            var angle = i * MathF.Tau / 10f;
            var size = i % 2 == 0 ? 120f : 84f;
            var star = Widgets.Icon(burst.Transform, "Star" + i, GameIcons.Default.Star, size);
            star.RectTransform.Place(AnchorPreset.Center, new Vector2(MathF.Cos(angle) * 700f, (MathF.Sin(angle) * 420f) - 20f), new Vector2(size, size));
        }

        var window1 = Widgets.Group(root.Transform, "Window1");
        var window = FoundationLook.RibbonPanel(window1.Transform, "Window", new Vector2(1040f, 620f), FoundationLook.Purple, "ENJOYING IT?");
        var stars = Widgets.Row(window.Transform, "Stars", 14f);
        stars.ChildAlignment = Alignment.MiddleCenter;
        // Five stars of 110 with four gaps of 14 take 606, which fits the 700 given here.
        stars.RectTransform.Place(AnchorPreset.Top, new Vector2(0f, -130f), new Vector2(700f, 120f));
        for (var i = 0; i < 5; i++)
        {
            Widgets.Icon(stars.Transform, "Star" + i, GameIcons.Default.Star, 110f);
        }

        var body = FoundationLook.Body(window.Transform, "Body", "Having a smashing time in Plonky Town? A quick rating helps more monsters find us!", 42f);
        body.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -20f), new Vector2(880f, 150f));
        var yes = Widgets.Button(window.Transform, "Yes", "RATE IT!", FoundationLook.Green, GameIcons.Default.Star);
        // Centres 230 either side of the middle and a width of 400 leave 60 between the two
        // buttons.
        yes.RectTransform.Place(AnchorPreset.Bottom, new Vector2(230f, 50f), new Vector2(400f, 140f));
        var no = Widgets.Button(window.Transform, "No", "NOT NOW", FoundationLook.Grey);
        no.RectTransform.Place(AnchorPreset.Bottom, new Vector2(-230f, 50f), new Vector2(400f, 140f));

        // Hangs from the root instead of Window1, so it can show while the window is hidden.
        var loading = FoundationLook.Bold(root.Transform, "Loading", "One moment...", 64f, FoundationLook.Navy);
        loading.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(900f, 120f));
        loading.SceneObject.SetActive(false);

        var rate = root.SceneObject.AddComponent<RateMe>();
        rate.window1 = window1.SceneObject;
        rate.starburst = burst.SceneObject;
        rate.loadingObject = loading.SceneObject;
        rate.buttonRateYes = yes;
        rate.buttonRateNo = no;
        return rate;
    }
}
