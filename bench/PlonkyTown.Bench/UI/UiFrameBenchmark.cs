using System.Numerics;
using PlonkyTown.Game.Authoring.Showcase;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Drawing;
using PlonkyTown.Game.Authoring;

namespace PlonkyTown.Bench.UI;

/// <summary>
/// The widget showcase headless: each measured frame steps the engine (layout, pointer, joystick, tweens) and builds
/// the draw list as the desktop would, while a finger drags the joystick round in circles. Reports time and bytes
/// allocated per frame; the target is zero bytes.
/// </summary>
public sealed class UiFrameBenchmark : IBenchmarkCase
{
    public string Name => "ui";

    public string Description => "Widget showcase frame: layout, pointer, tweens and draw list (allocations per frame)";

    public int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 2000;
        using var host = new HeadlessHost();
        GameAuthoring.Register(host.Runtime);
        ShowcaseScenes.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadScene(WidgetShowcase.SceneName);
        var list = new UiDrawList();
        var ui = UiSystem.Of(host.Runtime);
        host.RunFrames(5);
        var driver = new UiDriver(host);
        var centre = driver.ScreenPoint("Canvas/Safe/Joystick");
        host.Input.PointerPress(centre);

        var angle = 0f;
        void Frame()
        {
            angle += 0.05f;
            host.Input.MovePointer(centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120f));
            host.RunFrame();
            ui.BuildDrawList(list);
        }

        // Warm up: the coin counter finishes counting (it formats strings while it runs), buffers reach their size.
        for (var i = 0; i < 300; i++)
        {
            Frame();
        }

        var stats = FrameStats.Measure(frames, Frame);
        Console.WriteLine($"ui: {stats.Describe()}");
        Console.WriteLine($"ui: {list.Commands.Length} draw commands, {list.Vertices.Length} vertices per frame");
        return stats.AllocatedBytes == 0 ? 0 : 1;
    }
}
