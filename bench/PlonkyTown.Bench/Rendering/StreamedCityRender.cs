using System.Diagnostics;
using PlonkyTown.Desktop.Rendering;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Authoring.City;
using Raylib_cs;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// `render city [frames]`: the real streamed city under the game camera following a walking monster (the city
/// showcase), drawn by our renderer at Good and at Simple while the camera moves; then, with the walk held still,
/// ours at Simple against the bare loop of one DrawMesh per renderer in view over the same renderers, same frame.
/// </summary>
internal static class StreamedCityRender
{
    private const int Warmup = 60;

    public static int Run(int frames)
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        runtime.Resources.AddAssembly(typeof(GameAuthoring).Assembly);
        runtime.Scenes.CreateScene("Streamed city");
        var walker = CityShowcase.Build(fantasy: false, above: false);

        // The start tiles are in at once; the eight round them fill over three seconds.
        host.RunFrames(300);
        var layer = new SceneDrawLayer(runtime.Log);
        var quality = RenderingSystem.Of(runtime).Quality;
        try
        {
            quality.SetLevel("Good");
            var good = Measure(frames, () => OurFrame(host, layer));
            Report("ours, Good, camera following the walk", good, Describe(layer.Stats));
            quality.SetLevel("Simple");
            var simple = Measure(frames, () => OurFrame(host, layer));
            Report("ours, Simple, camera following the walk", simple, Describe(layer.Stats));

            // Held still: both draw exactly the same renderers from the same camera.
            walker.Enabled = false;
            var renderers = new List<MeshRenderer>();
            foreach (var root in runtime.Scenes.GetSceneByName("Streamed city")!.RootObjects)
            {
                root.GetComponentsInChildren(false, renderers);
            }

            renderers.RemoveAll(r => r.Mesh is null || r.SharedMaterial is null || !r.Enabled);
            var stillSimple = Measure(frames, () => OurFrame(host, layer));
            Report("ours, Simple, held still", stillSimple, Describe(layer.Stats));
            quality.SetLevel("Good");
            var stillGood = Measure(frames, () => OurFrame(host, layer));
            Report("ours, Good, held still", stillGood, Describe(layer.Stats));
            using var bare = new BareLoop(renderers, walker.camera!, FindLight(renderers, runtime));
            var culled = Measure(frames, () => bare.DrawFrame(cullOnCpu: true));
            Report("bare loop, frustum-culled, held still", culled, $"{bare.DrawCalls} DrawMesh calls of {renderers.Count} renderers");
            Console.WriteLine($"render city: ours Simple / culled bare loop {stillSimple.Fps / culled.Fps:F2}×; ours Good / culled bare loop {stillGood.Fps / culled.Fps:F2}×");
            return 0;
        }
        finally
        {
            layer.Dispose();
        }
    }

    private static Light FindLight(List<MeshRenderer> renderers, EngineRuntime runtime)
    {
        _ = renderers;
        foreach (var root in runtime.Scenes.GetSceneByName("Streamed city")!.RootObjects)
        {
            if (root.GetComponentInChildren<Light>() is { } light)
            {
                return light;
            }
        }

        throw new InvalidOperationException("render city:: the showcase has no light");
    }

    private static void OurFrame(HeadlessHost host, SceneDrawLayer layer)
    {
        host.RunFrame();
        layer.Prepare(host.Runtime);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        layer.Draw(host.Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    private static (double Fps, double Median) Measure(int frames, Action frame)
    {
        for (var i = 0; i < Warmup; i++)
        {
            frame();
        }

        var stopwatch = Stopwatch.StartNew();
        var stats = FrameStats.Measure(frames, frame);
        return (frames / stopwatch.Elapsed.TotalSeconds, stats.Median);
    }

    private static void Report(string what, (double Fps, double Median) result, string detail) =>
        Console.WriteLine($"render city: {what,-42} {result.Fps,7:F1} fps, median {result.Median,6:F2} ms/frame, {detail}");

    private static string Describe(SceneDrawStats stats) =>
        $"{stats.DrawCalls} instanced draws, {stats.Triangles:N0} triangles ({stats.ShadowTriangles:N0} in the shadow pass)";
}
