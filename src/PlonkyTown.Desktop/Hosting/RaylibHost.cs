using PlonkyTown.Desktop.Audio;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Timing;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// Runs the engine in a native window: 60 fps target, resizable, Escape is the back key (never the exit key).
/// Each frame: the engine steps, then the draw layers draw (scene cameras, then canvases). Losing focus, closing
/// the window, SIGINT and SIGTERM end the loop and flush the save store.
/// </summary>
public sealed class RaylibHost
{
    private readonly DesktopOptions options;
    private readonly List<IDrawLayer> layers = [];

    /// <summary>
    /// How the window is made; the render benchmark opens its window the same way. No multisampling: under
    /// software OpenGL it costs half the frame rate.
    /// </summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow;

    public RaylibHost(DesktopOptions options)
    {
        this.options = options;
    }

    /// <summary>
    /// Opens the window, lets setup fill the engine, and runs until closed, out of frames or stopped by a signal
    /// (the exit code is then 130 or 143).
    /// </summary>
    public int Run(Action<EngineRuntime> setup)
    {
        using var signals = new StopSignals();
        using var services = new DesktopServices(options);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = WindowFlags;
        if (options.Fullscreen)
        {
            flags |= ConfigFlags.FullscreenMode;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Plonky Town");
        if (!Raylib.IsWindowReady())
        {
            services.Log.Error("RaylibHost:: could not open a window (is there a display?)");
            return 3;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        WindowEventTap.Install(services.Log);
        var runtime = new EngineRuntime(new EngineOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Store = services.Store,
            Clock = new SystemWallClock(),
            Log = services.Log,
            Input = new RaylibInput(),
            Platform = services.PlatformInfo(options),
        });
        DesktopAudio.Install(runtime);
        runtime.Platform.ScreenCaptureSupported = true;
        runtime.Platform.FocusChanged += focused =>
        {
            if (!focused)
            {
                services.Store.Flush();
            }
        };

        try
        {
            DesktopLayers.AddTo(layers, runtime);
            layers.Sort((a, b) => a.Order.CompareTo(b.Order));
            setup(runtime);
            Loop(runtime, signals);
        }
        finally
        {
            signals.LogReason(services.Log);
            services.Flush(runtime);
            for (var i = layers.Count - 1; i >= 0; i--)
            {
                layers[i].Dispose();
            }

            runtime.Dispose();
            DesktopLayers.Shutdown();
            Raylib.CloseWindow();
        }

        return signals.ExitCode;
    }

    private void Loop(EngineRuntime runtime, StopSignals signals)
    {
        var platform = runtime.Platform;
        var targetFps = -2;
        var frameLog = options.NoFrameCap ? new FrameTimeLog() : null;
        for (var frame = 0; options.Frames <= 0 || frame < options.Frames; frame++)
        {
            if (Raylib.WindowShouldClose() || platform.QuitRequested || signals.Requested)
            {
                break;
            }

            if (platform.TargetFrameRate != targetFps)
            {
                targetFps = platform.TargetFrameRate;
                Raylib.SetTargetFPS(options.NoFrameCap ? 0 : targetFps <= 0 ? 60 : targetFps);
            }

            platform.ReportFocus(Raylib.IsWindowFocused());
            platform.ReportPause(Raylib.IsWindowMinimized());
            platform.ScreenWidth = Raylib.GetScreenWidth();
            platform.ScreenHeight = Raylib.GetScreenHeight();

            runtime.Step(Raylib.GetFrameTime());

            if (platform.MinimiseRequested)
            {
                platform.MinimiseRequested = false;
                Raylib.MinimizeWindow();
            }

            Draw(runtime, isLast: options.Frames > 0 && frame == options.Frames - 1);
            frameLog?.Add(Raylib.GetFrameTime(), runtime.Log);
        }
    }

    private void Draw(EngineRuntime runtime, bool isLast)
    {
        foreach (var layer in layers)
        {
            layer.Prepare(runtime);
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(28, 32, 44, 255));
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        foreach (var layer in layers)
        {
            layer.Draw(runtime, width, height);
        }

        var captures = runtime.Platform.TakeScreenCaptureRequests();
        for (var i = 0; i < captures.Count; i++)
        {
            Screenshot.Capture(captures[i], runtime.Log);
        }

        if (isLast && options.Screenshot is { } path)
        {
            Screenshot.Capture(path, runtime.Log);
        }

        Raylib.EndDrawing();
    }
}
