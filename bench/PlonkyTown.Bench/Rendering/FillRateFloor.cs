using PlonkyTown.Desktop.Rendering;
using PlonkyTown.Engine.Hosting;
using Raylib_cs;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// What software GL costs before any shading: an empty frame (clear and present), one frame-filling quad, and the
/// view's opaque renderers drawn into the depth buffer alone. No renderer draws the view faster than the last.
/// </summary>
internal static class FillRateFloor
{
    public static void Report(string prefix, int frames, HeadlessHost host, SceneDrawLayer layer)
    {
        var empty = RenderTiming.Measure(frames, static () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        });
        RenderTiming.Report(prefix, "floor: empty frame (clear, present)", empty, "the window's ceiling");

        var quad = RenderTiming.Measure(frames, static () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Color.Orange);
            Raylib.EndDrawing();
        });
        RenderTiming.Report(prefix, "floor: one frame-filling quad", quad, "every pixel shaded once");

        var depth = RenderTiming.Measure(frames, () =>
        {
            host.RunFrame();
            Raylib.BeginDrawing();
            layer.DrawDepthOnly(host.Runtime);
            Raylib.EndDrawing();
        });
        RenderTiming.Report(prefix, "floor: depth-only pass of the view", depth, "no colour written");
    }
}
