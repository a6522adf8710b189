/*
 * Builds the loading overlay under a given canvas and returns its FakeLoader still switched off;
 * the caller shows it by activating the loader's scene object. Children are added back to front,
 * from the blocker and sky to the title, bar and text, and the loader keeps references to just the
 * bar and the loading text.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Loading;

namespace PlonkyTown.Game.Authoring.Foundation;

/// <summary>The in-game loading overlay: the boot screen's town again, with the bar carrying on from half way.</summary>
public static class LoaderOverlay
{
    public static FakeLoader Build(Transform canvasRoot)
    {
        var root = Widgets.Group(canvasRoot, "FakeLoader");
        // Switched off before anything is added, so FakeLoader doesn't wake before its bar and
        // text are set at the end.
        root.SceneObject.SetActive(false);
        var blocker = Widgets.Blocker(root.Transform, "Blocker", Color.Clear);
        blocker.RectTransform.Stretch();
        FoundationLook.SkyBackdrop(root.Transform);
        FoundationLook.Skyline(root.Transform);

        var title = Widgets.Text(root.Transform, "Title", "PLONKY TOWN", 150f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        title.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 240f), new Vector2(1500f, 200f));
        title.OutlineColor = FoundationLook.Navy;
        title.OutlineWidth = 10f;
        title.ShadowOffset = new Vector2(0f, -12f);
        var tip = FoundationLook.Bold(root.Transform, "Tip", "Tip: rampage through buildings to fill your meter faster!", 44f, FoundationLook.Navy);
        tip.Color = FoundationLook.Gold;
        tip.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 110f), new Vector2(1500f, 70f));

        var bar = Widgets.Bar(root.Transform, "LoadingBar", FoundationLook.Green, FoundationLook.Navy with { A = 0.85f });
        bar.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -40f), new Vector2(960f, 70f));
        bar.Value = 0.5f;
        // Shows the first entry until something replaces it, so the default list must not be
        // empty.
        var text = FoundationLook.Bold(root.Transform, "LoadingText", LoadingTexts.Default[0], 48f, FoundationLook.Navy);
        // The bar covers -75 to -5 and this line -155 to -85, which leaves a gap of 10.
        text.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -120f), new Vector2(1200f, 70f));

        var loader = root.SceneObject.AddComponent<FakeLoader>();
        loader.loadingBar = bar;
        loader.loadingText = text;
        return loader;
    }
}
