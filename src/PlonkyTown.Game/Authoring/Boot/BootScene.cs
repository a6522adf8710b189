/*
 * Registers a build callback for the first scene, which lays out the title screen and hands its
 * live parts to a LoadingScene component. Build starts sound rendering on a worker task before it
 * makes any widget, so the two overlap and Build doesn't wait for the clips. Bar and text are made
 * first because the loader added last needs references to them.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.Foundation;
using PlonkyTown.Game.Authoring.Sound;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Foundation.Loading;
using PlonkyTown.Game.Menus;

namespace PlonkyTown.Game.Authoring.Boot;

/// <summary>The boot scene: the town at dawn, the title, the loading bar and its jokes, and the loader behind them.</summary>
public static class BootScene
{
    public const string SceneName = GameAuthoring.FirstScene;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        var runtime = EngineRuntime.Current;
        RenderSoundsMeanwhile(runtime);

        var canvas = Widgets.Canvas("BootCanvas");
        FoundationLook.SkyBackdrop(canvas.Transform);
        FoundationLook.Skyline(canvas.Transform);
        var root = Widgets.SafeArea(canvas.Transform, "Safe").Transform;

        // Text with a bold style derives outline and shadow from the font size, here 190 × 0.06 =
        // 11.4, so the outline and shadow values below must be set after this call to win.
        var title = Widgets.Text(root, "Title", "PLONKY TOWN", 190f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
        title.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 250f), new Vector2(1600f, 240f));
        title.OutlineColor = FoundationLook.Navy;
        title.OutlineWidth = 12f;
        title.ShadowOffset = new Vector2(0f, -14f);
        var subtitle = FoundationLook.Bold(root, "Subtitle", "Stomp it. Smash it. Plonk it!", 60f, FoundationLook.Orange);
        subtitle.Color = FoundationLook.Gold;
        subtitle.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, 110f), new Vector2(1400f, 90f));

        var bar = Widgets.Bar(root, "LoadingBar", FoundationLook.Orange, FoundationLook.Navy with { A = 0.85f });
        bar.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -40f), new Vector2(960f, 70f));
        // Bar returns a full slider with Value 1, so it is emptied here before loading starts.
        bar.Value = 0f;
        var text = FoundationLook.Bold(root, "LoadingText", LoadingTexts.Default[0], 48f, FoundationLook.Navy);
        text.RectTransform.Place(AnchorPreset.Center, new Vector2(0f, -120f), new Vector2(1200f, 70f));

        var loader = new SceneObject("Loader").AddComponent<LoadingScene>();
        loader.loadingBar = bar;
        loader.loadingText = text;
        // Passes the method itself without calling it, leaving the loader to decide when adverts
        // are created.
        loader.createAdverts = NMenuManager.CreateAdverts;
    }

    // The game scene's clips are rendered off the main thread while the player watches the bar.
    private static void RenderSoundsMeanwhile(EngineRuntime runtime)
    {
        var log = runtime.Log;
        // The task is discarded and nobody awaits it, so the catch inside is what gets a rendering
        // failure into the log.
        _ = Task.Run(() =>
        {
            try
            {
                GameSounds.RenderAll();
            }
            catch (Exception e)
            {
                log.Exception(e, "BootScene:: sound rendering");
            }
        });
    }
}
