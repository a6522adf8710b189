using System.Diagnostics;

namespace PlonkyTown.DesktopTests;

/// <summary>Starts the real executable, under Xvfb when this machine has no display, and waits for it.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string DataFolder);

    public static bool CanOpenWindow =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("xvfb-run") is not null;

    public static Result Run(TimeSpan timeout, params string[] arguments) =>
        Run(timeout, new Launch(), arguments);

    /// <summary>Runs the executable on the scratch folder's data folder; the scratch folder's owner deletes both.</summary>
    public static Result Run(TimeSpan timeout, Scratch scratch, params string[] arguments) =>
        Run(timeout, new Launch { DataFolder = scratch.DataFolder }, arguments);

    public static Result Run(TimeSpan timeout, Launch launch, params string[] arguments)
    {
        using var running = Start(launch, arguments);
        return running.WaitForExit(timeout);
    }

    /// <summary>How to start the game: its data folder (a fresh one when null) and a wrapper command.</summary>
    public sealed record Launch
    {
        public string? DataFolder { get; init; }

        /// <summary>Run as another user (uid), for what root may do and a player may not.</summary>
        public int? AsUser { get; init; }

        /// <summary>Open the window on this X display rather than the machine's own or a new one.</summary>
        public string? Display { get; init; }
    }

    /// <summary>A started game; its output is collected until it exits.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process process;
        private readonly Task<string> stdout;
        private readonly Task<string> stderr;
        private readonly string description;
        private readonly XvfbServer? server;
        private bool disposed;

        internal Running(Process process, string dataFolder, string description, XvfbServer? server)
        {
            this.process = process;
            this.description = description;
            this.server = server;
            DataFolder = dataFolder;
            stdout = process.StandardOutput.ReadToEndAsync();
            stderr = process.StandardError.ReadToEndAsync();
        }

        public string DataFolder { get; }

        public string LogPath => Path.Combine(DataFolder, "logs", "plonky-town.log");

        /// <summary>Waits until the game's log holds the text, so it is up and running.</summary>
        public async Task WaitForLogAsync(string text, TimeSpan timeout)
        {
            var clock = Stopwatch.StartNew();
            while (!process.HasExited)
            {
                if (File.Exists(LogPath) && ReadShared(LogPath).Contains(text, StringComparison.Ordinal))
                {
                    return;
                }

                if (clock.Elapsed > timeout)
                {
                    throw new TimeoutException($"the log never said '{text}': {description}");
                }

                await Task.Delay(100);
            }

            throw new InvalidOperationException($"the game exited early: {Output()}");
        }

        /// <summary>The game's own process id (not a wrapper's), as its log gives it.</summary>
        public int GameProcessId
        {
            get
            {
                const string Marker = "Host:: process ";
                var log = ReadShared(LogPath);
                var at = log.IndexOf(Marker, StringComparison.Ordinal) + Marker.Length;
                return int.Parse(log[at..log.IndexOf(' ', at)], System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        public Result WaitForExit(TimeSpan timeout)
        {
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"the game did not exit within {timeout}: {description}");
            }

            process.WaitForExit();
            return new Result(process.ExitCode, Output(), DataFolder);
        }

        /// <summary>Kills the game outright if it still runs.</summary>
        public void Dispose()
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            process.Dispose();
            server?.Dispose();
        }

        private string Output() =>
            process.HasExited ? stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult() : "(still running)";

        private static string ReadShared(string path)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }

    public static Running Start(Launch launch, params string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PlonkyTown.Desktop.dll");
        Assert.True(File.Exists(dll), $"the executable was not built next to the tests: {dll}");
        var dataFolder = launch.DataFolder ?? Directory.CreateTempSubdirectory("plonky-desktop-").FullName;

        var command = new List<string>();
        var needsWindow = !arguments.Contains("--headless");
        XvfbServer? server = null;
        if (needsWindow && launch.Display is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // An X server of the game's own, rather than xvfb-run: with many started at once, xvfb-run can pick a
            // display another run is taking, and a failed clean-up replaces the game's exit code with its own.
            if (FindOnPath("Xvfb") is not null)
            {
                server = XvfbServer.Start();
                launch = launch with { Display = server.Display };
            }
            else
            {
                command.AddRange([FindOnPath("xvfb-run")!, "-a", "-s", "-screen 0 1280x720x24"]);
            }
        }

        // A game started from a script in the background inherits an ignored SIGINT; undo that so the tests
        // send the signal as a terminal's Ctrl+C would.
        if (FindOnPath("env") is { } env)
        {
            command.AddRange([env, "--default-signal=INT"]);
        }

        if (launch.AsUser is { } uid)
        {
            command.AddRange([FindOnPath("setpriv")!, $"--reuid={uid}", $"--regid={uid}", "--clear-groups"]);
        }

        command.AddRange(["dotnet", dll, .. arguments, "--data-dir", dataFolder]);
        var info = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.Skip(1))
        {
            info.ArgumentList.Add(a);
        }

        if (launch.Display is { } display)
        {
            info.Environment["DISPLAY"] = display;
        }

        if (launch.AsUser is not null)
        {
            info.Environment["HOME"] = Path.GetTempPath();
        }

        return new Running(Process.Start(info)!, dataFolder, string.Join(' ', arguments), server);
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
