/*
 * Turns the command line into a DesktopOptions record and runs the game with it, in a window
 * through RaylibHost or without one through HeadlessHost. Main parses and bounds the values, has
 * CheckScene try a requested scene name on a throwaway engine, then picks the host. Both paths
 * meet in StartGame, which registers the scenes and loads the first one before any frame runs. A
 * StartupException from any of these steps ends as one line on the error stream and exit code 2;
 * otherwise the exit code is the run's own.
 */
using System.CommandLine;
using PlonkyTown.Desktop.Hosting;
using PlonkyTown.Game.Authoring.Showcase;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Game.Authoring;
using PlonkyTown.Game.Run.Tools;

namespace PlonkyTown.Desktop;

public static class Program
{
    /// <summary>The largest window side X and the GL drivers accept everywhere.</summary>
    public const int MaxWindowSide = 8192;

    public static int Main(string[] args)
    {
        var width = new Option<int>("--width") { Description = "Window width in pixels", DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { Description = "Window height in pixels", DefaultValueFactory = _ => 720 };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound (fixed 60 Hz steps)" };
        var frames = new Option<int>("--frames") { Description = "Stop after N frames (headless default: 600)" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to PATH" };
        var dataDir = new Option<string?>("--data-dir") { Description = "User data folder (default $XDG_DATA_HOME/plonky-town)" };
        // Nullable so that --seed 0 differs from no seed at all: without one, the window seeds
        // from the tick count and a headless run uses 1.
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers" };
        var scene = new Option<string?>("--scene") { Description = "Start in this scene instead of the boot scene" };
        // Three states: true and false force the choice, and leaving the option out passes null,
        // so nothing is overridden.
        var lowMemory = new Option<bool?>("--low-memory") { Description = "Force the low-memory path (true or false)" };
        var debugTools = new Option<bool>("--debug-tools") { Description = "Frame-rate overlay and developer keys" };
        var noFrameCap = new Option<bool>("--no-frame-cap") { Description = "Draw frames as fast as they come and log the frame times every five seconds" };

        var root = new RootCommand("Plonky Town: smash an endless city as a giant monster.")
        {
            width, height, fullscreen, headless, frames, screenshot, dataDir, seed, scene, lowMemory, debugTools, noFrameCap,
        };
        root.SetAction(result =>
        {
            // Too large is refused, while too small is raised further down. 8192 passes and 8193
            // exits with code 2, with --headless as well, since this comes before the host is
            // chosen.
            if (result.GetValue(width) > MaxWindowSide || result.GetValue(height) > MaxWindowSide)
            {
                Console.Error.WriteLine($"Plonky Town cannot open a window wider or taller than {MaxWindowSide} pixels "
                    + $"(asked for {result.GetValue(width)}x{result.GetValue(height)}).");
                return StartupException.ExitCode;
            }

            // Low values are clamped, not refused: --width 100 becomes 320, and --frames -5
            // becomes 0, which means no limit in the window.
            var options = new DesktopOptions
            {
                Width = Math.Max(320, result.GetValue(width)),
                Height = Math.Max(240, result.GetValue(height)),
                Fullscreen = result.GetValue(fullscreen),
                Headless = result.GetValue(headless),
                Frames = Math.Max(0, result.GetValue(frames)),
                Screenshot = result.GetValue(screenshot),
                DataDir = result.GetValue(dataDir),
                Seed = result.GetValue(seed),
                Scene = result.GetValue(scene),
                LowMemory = result.GetValue(lowMemory),
                DebugTools = result.GetValue(debugTools),
                NoFrameCap = result.GetValue(noFrameCap),
            };
            try
            {
                CheckScene(options);
                // The callback runs inside Run, once the window and engine exist. A
                // DataFolderException from opening the data folder is a StartupException, so it
                // also lands in the catch below.
                return options.Headless ? RunHeadless(options) : new RaylibHost(options).Run(runtime => StartGame(runtime, options));
            }
            catch (StartupException e)
            {
                // A user's choice (folder, scene, window size), not a fault of the game: one line, no stack trace.
                Console.Error.WriteLine(e.Message);
                return StartupException.ExitCode;
            }
        });

        // The action runs only when parsing succeeds; for --help or a malformed value the library
        // prints its own answer.
        return root.Parse(args).Invoke();
    }

    /// <summary>An unknown scene is told before the data folder is taken or a window opens.</summary>
    private static void CheckScene(DesktopOptions options)
    {
        if (options.Scene is not { } first)
        {
            return;
        }

        // The in-memory store keeps this trial engine away from the player's save.
        using var probe = new HeadlessHost(new HeadlessOptions { Store = new MemoryKeyValueStore() });
        // The same registration as the real start, debug option included, so the check and the
        // start agree on the names.
        RegisterScenes(probe.Runtime, options);
        if (!probe.Runtime.Scenes.IsRegistered(first))
        {
            throw new StartupException(
                $"Plonky Town has no scene named '{first}'; the scenes are {string.Join(", ", probe.Runtime.Scenes.RegisteredNames.Order())}.");
        }
    }

    private static void RegisterScenes(EngineRuntime runtime, DesktopOptions options)
    {
        GameAuthoring.Register(runtime, new GameLaunch { DebugTools = options.DebugTools });
        ShowcaseScenes.Register(runtime.Scenes);
    }

    private static void StartGame(EngineRuntime runtime, DesktopOptions options)
    {
        RegisterScenes(runtime, options);
        var first = options.Scene ?? GameAuthoring.FirstScene;

        // The level export tool writes its files under the data folder, to be copied into the game's resources.
        var toolOutput = Path.Combine(DataFolder.Resolve(DesktopServices.AppFolderName, options.DataDir), "LevelExport");
        // Set before LoadScene, so the writer is in place when the first scene starts.
        TQFile.HostWriter = (path, text) =>
        {
            var file = Path.Combine(toolOutput, path);
            // Folders are made on demand: a run that exports nothing creates none.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
            Console.WriteLine($"LevelExporter:: wrote {file}");
        };
        runtime.Scenes.LoadScene(first);
    }

    private static int RunHeadless(DesktopOptions options)
    {
        using var signals = new StopSignals();
        using var services = new DesktopServices(options);
        // Disposed in reverse order: the engine goes first, then the services flush the store and
        // release the folder lock, and the signal handlers go last.
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed ?? 1,
            Store = services.Store,
            Platform = services.PlatformInfo(options),
            EchoLog = true,
            LogSinks = services.FileSinks,
        });
        if (options.Screenshot is not null)
        {
            Console.Error.WriteLine("--screenshot needs a window; ignored with --headless.");
        }

        StartGame(host.Runtime, options);
        // Zero cannot mean endless here, as no window can be closed to end the run.
        var frames = options.Frames > 0 ? options.Frames : 600;
        // Stop requests are read between frames, so a frame that has begun is finished first.
        for (var i = 0; i < frames && !signals.Requested && !host.Runtime.Platform.QuitRequested; i++)
        {
            host.RunFrame();
        }

        signals.LogReason(host.Runtime.Log);
        // Must run while the engine is alive, because the game saves what it holds in its quit
        // handlers before the store is written.
        services.Flush(host.Runtime);
        Console.WriteLine($"Ran {host.Frame + 1} frames headless.");
        return signals.ExitCode;
    }
}
