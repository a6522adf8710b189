/*
 * Compares the engine's scene renderer with the plain DrawMesh loop in one window, printing a line
 * per variant and then the ratios and goals. Run parses the options, opens the window and either
 * passes control to the streamed-city variant or builds the bench city and measures each variant
 * in turn. Measure supplies the warm-up and timing, and a variant is just an action that draws one
 * frame. Anything holding GPU resources is created after the window opens and released before it
 * closes.
 */
using System.Diagnostics;
using PlonkyTown.Desktop.Hosting;
using PlonkyTown.Desktop.Rendering;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Rendering;
using Raylib_cs;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// `render [frames] [--msaa] [--only LEVEL] [--screenshots DIR]`: our scene renderer against a bare loop of one
/// DrawMesh per renderer, in one window at 1280×720 without multisampling, as the window host runs (`--msaa` asks
/// for 4×; run it under Xvfb here). The yardstick is the bare loop frustum-culled on the CPU, as a careful
/// hand-written game would draw; the loop that draws every renderer is reported next to it. Each variant runs its
/// warm-up, then the measured frames unthrottled; frames per second are frames over wall time, the median frame
/// time is also printed.
/// </summary>
public sealed class RenderBenchmark : IBenchmarkCase
{
    private const int Warmup = 60;

    public string Name => "render";

    public string Description => "(`render city`: the streamed city under the game camera) 3,000 renderers (30 meshes, 10 materials) under an orthographic camera: ours vs a bare DrawMesh loop";

    public int Run(string[] args)
    {
        // The word is cut off once recognised, so the frame count is again the first argument in
        // both modes.
        var streamed = args.Length > 0 && args[0] == "city";
        if (streamed)
        {
            args = args[1..];
        }

        // The count is only recognised in first place: "--msaa 100" still runs 300 frames.
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 300;
        var shots = Option(args, "--screenshots");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var msaa = Array.IndexOf(args, "--msaa") >= 0;
        // Multisampling is fixed when the window is created, so the flags have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(RaylibHost.WindowFlags | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(1280, 720, "render benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("render:: no window (run under xvfb-run)");
            return 3;
        }

        // Zero lifts raylib's frame cap, which would otherwise hide the differences between
        // variants.
        Raylib.SetTargetFPS(0);
        if (streamed)
        {
            try
            {
                return StreamedCityRender.Run(frames);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }

        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        var city = BenchCity.Build(runtime);
        var layer = new SceneDrawLayer(runtime.Log);
        var bare = new BareLoop(city);
        var quality = RenderingSystem.Of(runtime).Quality;
        try
        {
            // Steps the engine once so that visibility is worked out before VisibleCount reads it.
            host.RunFrame();
            Console.WriteLine($"render: {city.Renderers.Count} renderers, {city.Meshes.Count} meshes, {city.Materials.Count} materials, "
                + $"{VisibleCount(city)} in view, 1280×720, MSAA {(msaa ? "4×" : "off")}");

            if (Option(args, "--only") is { } only)
            {
                quality.SetLevel(only);
                // Arguments are evaluated left to right, so Describe sees the statistics of the
                // last measured frame. The same holds for the bare loop's DrawCalls when read
                // after its Measure.
                Report($"ours, {only} only", Measure(frames, () => OurFrame(host, layer)), Describe(layer.Stats));
                if (shots is not null)
                {
                    OurFrame(host, layer, Path.Combine(shots, $"ours-{only}.png"));
                }

                return 0;
            }

            quality.SetLevel("Good");
            var ours = Measure(frames, () => OurFrame(host, layer));
            Report("ours, Good (shadow map 1024, fog)", ours, Describe(layer.Stats));
            if (shots is not null)
            {
                // Taken as an extra frame after the measurement, so that capturing does not weigh
                // on the timing.
                OurFrame(host, layer, Path.Combine(shots, "ours-good.png"));
            }

            quality.SetLevel("Simple");
            var simple = Measure(frames, () => OurFrame(host, layer));
            Report("ours, Simple (no shadows, fog)", simple, Describe(layer.Stats));

            // Shows the fastest rate this window can present at, a bound for reading the other
            // numbers.
            var empty = Measure(frames, static () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.EndDrawing();
            });
            Report("empty frame (clear and present)", empty, "the window's ceiling");

            var step = Measure(frames, host.RunFrame);
            Report("engine step alone (no drawing)", step, "visibility of 3,000 renderers");

            // Bare frames do not step the engine, whereas OurFrame does, so the ratios below
            // charge that step to our side. The step is reported alone just above for this reason.
            var all = Measure(frames, () => bare.DrawFrame(cullOnCpu: false));
            Report("bare loop, every renderer", all, $"{bare.DrawCalls} DrawMesh calls");
            if (shots is not null)
            {
                bare.DrawFrame(cullOnCpu: false, Path.Combine(shots, "bare.png"));
            }

            var culled = Measure(frames, () => bare.DrawFrame(cullOnCpu: true));
            Report("bare loop, frustum-culled on the CPU", culled, $"{bare.DrawCalls} DrawMesh calls");

            // The bare loop lights, fogs and textures like ours without shadows: Simple is the same quality.
            Console.WriteLine($"render: ours / culled bare loop: Simple {simple.Fps / culled.Fps:F2}× (same quality), "
                + $"Good {ours.Fps / culled.Fps:F2}× (ours adds shadows)");
            Console.WriteLine($"render: ours / bare loop of every renderer: Simple {simple.Fps / all.Fps:F2}×, Good {ours.Fps / all.Fps:F2}×");
            Console.WriteLine($"render: goal Simple ≥ 2× the culled loop: {Verdict(simple.Fps / culled.Fps >= 2.0)}; "
                + $"Good ≥ 60 fps: {Verdict(ours.Fps >= 60.0)}");
            return 0;
        }
        finally
        {
            // Runs on the early return of --only as well. Both hold GPU resources, so they go
            // before CloseWindow tears down the context.
            bare.Dispose();
            layer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static string Verdict(bool met) => met ? "met" : "not met";

    /// <summary>
    /// Returns the argument after the name, or null when the name is absent or comes last: with
    /// "--only" as the final word, the full comparison runs.
    /// </summary>
    private static string? Option(string[] args, string name) =>
        Array.IndexOf(args, name) is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;

    /// <summary>
    /// The order matters: the step updates the scene, Prepare works from that state before drawing
    /// begins, and a screenshot is taken before EndDrawing swaps the buffers.
    /// </summary>
    private static void OurFrame(HeadlessHost host, SceneDrawLayer layer, string? screenshot = null)
    {
        host.RunFrame();
        layer.Prepare(host.Runtime);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        layer.Draw(host.Runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (screenshot is not null)
        {
            Screenshot.Capture(screenshot, host.Runtime.Log);
        }

        Raylib.EndDrawing();
    }

    private static string Describe(SceneDrawStats stats) =>
        $"{stats.DrawCalls} instanced draws, {stats.Triangles:N0} triangles ({stats.ShadowTriangles:N0} in the shadow pass)";

    /// <summary>
    /// The rate comes from total wall time and the median from single frames, so a few slow frames
    /// lower the first and barely move the second: 300 frames in 2.5 seconds report 120 fps
    /// whatever the median. The frame count must be above zero for the rate to mean anything.
    /// </summary>
    private static Result Measure(int frames, Action frame)
    {
        for (var i = 0; i < Warmup; i++)
        {
            frame();
        }

        var stopwatch = Stopwatch.StartNew();
        var stats = FrameStats.Measure(frames, frame);
        return new Result(frames / stopwatch.Elapsed.TotalSeconds, stats.Median, stats.BytesPerFrame);
    }

    private static void Report(string what, Result result, string detail) =>
        Console.WriteLine($"render: {what,-40} {result.Fps,7:F1} fps, median {result.MedianMs,6:F2} ms/frame, {result.BytesPerFrame:F0} B/frame, {detail}");

    /// <summary>
    /// Reads the flags left by the last engine step, so it needs at least one frame to have run.
    /// Triangles are counted per renderer, so a shared mesh counts once for each visible user.
    /// </summary>
    private static string VisibleCount(BenchCity city)
    {
        var count = 0;
        var triangles = 0;
        foreach (var renderer in city.Renderers)
        {
            if (renderer.IsVisible)
            {
                count++;
                triangles += renderer.Mesh!.IndexCount / 3;
            }
        }

        return $"{count} ({triangles:N0} triangles)";
    }

    private readonly record struct Result(double Fps, double MedianMs, double BytesPerFrame);
}
