/*
 * Runs a rendering benchmark in one window and prints its figures to the console. Run reads the
 * arguments, opens the window and either hands over to StreamedCityRender or builds the bench city
 * and times it itself. RenderTiming repeatedly calls closures that draw one frame each, through
 * OurFrame or BareLoop. The quality level and the layer's Stats are shared state that the last
 * frame drawn leaves behind, so both are set again before a description is printed. What holds GL
 * resources is disposed before the window closes.
 */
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
    /// <summary>
    /// RenderTiming sorts the rounds by frame rate and takes index Rounds / 2, so with three rounds
    /// index 1 is the true middle one.
    /// </summary>
    private const int Rounds = 3;

    public string Name => "render";

    public string Description => "(`render city`: the streamed city under the game camera) 3,000 renderers (30 meshes, 10 materials) under an orthographic camera: ours vs a bare DrawMesh loop";

    /// <summary>
    /// Returns 0 when the measurements finish, whether or not the goals are met, and 3 when no
    /// window could be opened.
    /// </summary>
    public int Run(string[] args)
    {
        var streamed = args.Length > 0 && args[0] == "city";
        if (streamed)
        {
            // Dropping the leading word puts the frame count at index 0 in both modes: `city 500`
            // becomes `500`.
            args = args[1..];
        }

        // A first argument that is no integer, such as `--msaa`, leaves the count at 300 and is
        // still found by the searches below.
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 300;
        var shots = Option(args, "--screenshots");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var msaa = Array.IndexOf(args, "--msaa") >= 0;
        // Raylib reads these hints when it creates the window, so they must be set before
        // InitWindow; multisampling can't be added afterwards.
        Raylib.SetConfigFlags(RaylibHost.WindowFlags | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(1280, 720, "render benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("render:: no window (run under xvfb-run)");
            return 3;
        }

        // Zero lifts raylib's frame cap; with a target set, EndDrawing would wait and each fast
        // variant would report the cap.
        Raylib.SetTargetFPS(0);
        if (streamed)
        {
            try
            {
                return StreamedCityRender.Run(frames);
            }
            finally
            {
                // StreamedCityRender disposes its own layer before it returns or throws, so the GL
                // context still exists at that point.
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
            // One engine step comes before the summary because VisibleCount reads IsVisible, which
            // the step brings up to date.
            host.RunFrame();
            Console.WriteLine($"render: {city.Renderers.Count} renderers, {city.Meshes.Count} meshes, {city.Materials.Count} materials, "
                + $"{VisibleCount(city)} in view, 1280×720, MSAA {(msaa ? "4×" : "off")}");

            if (Option(args, "--only") is { } only)
            {
                quality.SetLevel(only);
                // Arguments are evaluated from left to right, so Describe sees the statistics of
                // the last measured frame, not those from before the run.
                Report($"ours, {only} only", RenderTiming.Measure(frames, () => OurFrame(host, layer)), Describe(layer.Stats));
                if (shots is not null)
                {
                    OurFrame(host, layer, Path.Combine(shots, $"ours-{only}.png"));
                }

                return 0;
            }

            // The results come back in the order of these variants, which the deconstruction below
            // relies on. The set-up runs before each measurement because the two variants of ours
            // share one quality setting.
            var results = RenderTiming.Interleaved(frames, Rounds,
                (() => quality.SetLevel("Good"), () => OurFrame(host, layer)),
                (() => quality.SetLevel("Simple"), () => OurFrame(host, layer)),
                (static () => { }, () => bare.DrawFrame(cullOnCpu: true)),
                (static () => { }, () => bare.DrawFrame(cullOnCpu: false)));
            var (ours, simple, culled, all) = (results[0], results[1], results[2], results[3]);
            quality.SetLevel("Good");
            // The rounds end with other variants, so Good is set and drawn again to make Stats
            // describe it. The screenshot, if asked for, is taken on the first of the two frames
            // and the statistics come from the second.
            OurFrame(host, layer, shots is null ? null : Path.Combine(shots, "ours-good.png"));
            OurFrame(host, layer);
            Report("ours, Good (shadow map 1024, fog)", ours, Describe(layer.Stats));
            quality.SetLevel("Simple");
            OurFrame(host, layer);
            OurFrame(host, layer);
            Report("ours, Simple (no shadows, no fog)", simple, Describe(layer.Stats));
            // DrawCalls holds the count of the latest DrawFrame, and the last timed variant drew
            // without culling, so one culled frame is drawn before the count is printed.
            bare.DrawFrame(cullOnCpu: true);
            Report("bare loop, frustum-culled on the CPU", culled, $"{bare.DrawCalls} DrawMesh calls");
            bare.DrawFrame(cullOnCpu: false, shots is null ? null : Path.Combine(shots, "bare.png"));
            Report("bare loop, every renderer", all, $"{bare.DrawCalls} DrawMesh calls");

            // The quality level is still Simple here, and the depth-only pass is measured under
            // it.
            FillRateFloor.Report("render", frames, host, layer);
            var step = RenderTiming.Measure(frames, host.RunFrame);
            Report("engine step alone (no drawing)", step, "visibility of 3,000 renderers");

            // The bare loop lights and textures per pixel, with fog and without shadows.
            Console.WriteLine($"render: ours / culled bare loop: Simple {simple.Fps / culled.Fps:F2}×, Good {ours.Fps / culled.Fps:F2}× (ours adds shadows); "
                + $"median of {Rounds} interleaved rounds of {frames} frames");
            Console.WriteLine($"render: ours / bare loop of every renderer: Simple {simple.Fps / all.Fps:F2}×, Good {ours.Fps / all.Fps:F2}×");
            // The goals compare frame rates, not frame times: 240 fps against a culled loop at 100
            // fps is 2.4×, which meets the Simple goal.
            Console.WriteLine($"render: goal Simple ≥ 2× the culled loop: {Verdict(simple.Fps / culled.Fps >= 2.0)}; "
                + $"Good ≥ 1× the culled loop: {Verdict(ours.Fps >= culled.Fps)}; Good ≥ 60 fps: {Verdict(ours.Fps >= 60.0)}");
            return 0;
        }
        finally
        {
            // Both renderers go before the window because closing it destroys the GL context that
            // their resources belong to.
            bare.Dispose();
            layer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static string Verdict(bool met) => met ? "met" : "not met";

    /// <summary>
    /// Gives the argument that follows the name as it stands, or null when the name is absent or
    /// comes last with nothing after it.
    /// </summary>
    private static string? Option(string[] args, string name) =>
        Array.IndexOf(args, name) is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;

    /// <summary>
    /// The engine steps first, so Prepare and Draw both see the state of the same frame; Prepare
    /// runs before BeginDrawing opens the window's frame.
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
            // The capture has to come before EndDrawing, which swaps the buffers and ends this
            // frame.
            Screenshot.Capture(screenshot, host.Runtime.Log);
        }

        Raylib.EndDrawing();
    }

    private static string Describe(SceneDrawStats stats) =>
        $"{stats.DrawCalls} instanced draws, {stats.Triangles:N0} triangles ({stats.ShadowTriangles:N0} in the shadow pass)";

    private static void Report(string what, RenderTiming.Result result, string detail) => RenderTiming.Report("render", what, result, detail);

    /// <summary>
    /// Adds up the triangles of each visible instance, so a mesh shared by ten visible renderers
    /// counts ten times; 36 indices make 12 triangles.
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
}
