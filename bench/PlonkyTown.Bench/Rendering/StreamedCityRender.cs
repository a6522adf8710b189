/*
 * Times the streamed city in two phases inside a window that the caller has opened and later
 * closes. While the walker moves, only our renderer is compared at its two quality levels, since
 * the view changes from frame to frame. Then the walker is disabled, the scene's renderers are
 * gathered once, and BareLoop draws that fixed list with the same camera as a yardstick. Both
 * phases go through RenderTiming.Interleaved, and extra frames are drawn before each report so
 * that the layer's statistics belong to the level named.
 */
using PlonkyTown.Desktop.Rendering;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.Showcase;
using Raylib_cs;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// `render city [frames]`: the real streamed city under the game camera following a walking monster (the city
/// showcase), drawn by our renderer at Good and at Simple while the camera moves; then, with the walk held still,
/// ours at Simple against the bare loop of one DrawMesh per renderer in view over the same renderers, same frame.
/// </summary>
internal static class StreamedCityRender
{
    /// <summary>
    /// An odd number gives each variant a real middle round: of three sorted rounds, index 1 is
    /// kept.
    /// </summary>
    private const int Rounds = 3;

    /// <summary>
    /// Needs a ready window with its frame cap lifted, as the layer draws into it. An exception
    /// passes on to the caller after the layer is disposed.
    /// </summary>
    public static int Run(int frames)
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        runtime.Resources.AddAssembly(typeof(GameAuthoring).Assembly);
        // The name is the key by which the renderers and the light are looked up later, so the
        // three places must agree.
        runtime.Scenes.CreateScene("Streamed city");
        var walker = CityShowcase.Build(fantasy: false, above: false);

        // The start tiles are in at once; the eight round them fill over three seconds.
        host.RunFrames(300);
        var layer = new SceneDrawLayer(runtime.Log);
        var quality = RenderingSystem.Of(runtime).Quality;
        try
        {
            // The walk goes on through the measurements, so no two cover the same stretch of city;
            // alternating the levels spreads that difference over both.
            var moving = RenderTiming.Interleaved(frames, Rounds,
                (() => quality.SetLevel("Good"), () => OurFrame(host, layer)),
                (() => quality.SetLevel("Simple"), () => OurFrame(host, layer)));
            // The last round ran at Simple, so Good is set and drawn again before its statistics
            // are read.
            quality.SetLevel("Good");
            OurFrame(host, layer);
            OurFrame(host, layer);
            Report("ours, Good, camera following the walk", moving[0], Describe(layer.Stats));
            quality.SetLevel("Simple");
            OurFrame(host, layer);
            OurFrame(host, layer);
            Report("ours, Simple, camera following the walk", moving[1], Describe(layer.Stats));

            // Held still: both draw exactly the same renderers from the same camera.
            walker.Enabled = false;
            // The list is filled once, after the walk has stopped; the bare loop is given this
            // list, not a fresh search of the scene for each frame.
            var renderers = new List<MeshRenderer>();
            foreach (var root in runtime.Scenes.GetSceneByName("Streamed city")!.RootObjects)
            {
                root.GetComponentsInChildren(false, renderers);
            }

            // The bare loop needs a mesh and a material for each DrawMesh, and a disabled renderer
            // would give it work that does not belong to the comparison.
            renderers.RemoveAll(r => r.Mesh is null || r.SharedMaterial is null || !r.Enabled);
            // Declared inside the try block, so it is disposed before the finally block disposes
            // the layer, and both go before the caller closes the window.
            using var bare = new BareLoop(renderers, walker.camera!, FindLight(runtime));
            // Simple comes first here, unlike in the moving phase, and the deconstruction below
            // follows this order.
            var still = RenderTiming.Interleaved(frames, Rounds,
                (() => quality.SetLevel("Simple"), () => OurFrame(host, layer)),
                (() => quality.SetLevel("Good"), () => OurFrame(host, layer)),
                (static () => { }, () => bare.DrawFrame(cullOnCpu: true)));
            var (stillSimple, stillGood, culled) = (still[0], still[1], still[2]);
            quality.SetLevel("Simple");
            OurFrame(host, layer);
            OurFrame(host, layer);
            Report("ours, Simple, held still", stillSimple, Describe(layer.Stats));
            quality.SetLevel("Good");
            OurFrame(host, layer);
            OurFrame(host, layer);
            Report("ours, Good, held still", stillGood, Describe(layer.Stats));
            // An extra frame outside the timing, drawn so that DrawCalls is read straight after a
            // culled pass.
            bare.DrawFrame(cullOnCpu: true);
            Report("bare loop, frustum-culled, held still", culled, $"{bare.DrawCalls} DrawMesh calls of {renderers.Count} renderers");
            // Good was the last level set, and the floor's depth-only pass runs under it.
            FillRateFloor.Report("render city", frames, host, layer);
            Console.WriteLine($"render city: ours Simple / culled bare loop {stillSimple.Fps / culled.Fps:F2}×; ours Good / culled bare loop {stillGood.Fps / culled.Fps:F2}× "
                + $"(median of {Rounds} interleaved rounds of {frames} frames)");
            return 0;
        }
        finally
        {
            layer.Dispose();
        }
    }

    /// <summary>
    /// Takes the first light met in root order and throws when there is none, since the bare loop
    /// can't be set up without one.
    /// </summary>
    private static Light FindLight(EngineRuntime runtime)
    {
        foreach (var root in runtime.Scenes.GetSceneByName("Streamed city")!.RootObjects)
        {
            if (root.GetComponentInChildren<Light>() is { } light)
            {
                return light;
            }
        }

        throw new InvalidOperationException("render city:: the showcase has no light");
    }

    /// <summary>
    /// The step comes before Prepare and Draw so that both work on the same frame's scene; its cost
    /// is therefore part of the measured time, while the bare loop has its own DrawFrame.
    /// </summary>
    private static void OurFrame(HeadlessHost host, SceneDrawLayer layer)
    {
        host.RunFrame();
        layer.Prepare(host.Runtime);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        layer.Draw(host.Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    private static void Report(string what, RenderTiming.Result result, string detail) => RenderTiming.Report("render city", what, result, detail);

    private static string Describe(SceneDrawStats stats) =>
        $"{stats.DrawCalls} instanced draws, {stats.Triangles:N0} triangles ({stats.ShadowTriangles:N0} in the shadow pass)";
}
