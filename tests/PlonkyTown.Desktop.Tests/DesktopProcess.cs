using System.Diagnostics;

namespace PlonkyTown.DesktopTests;

/// <summary>Starts the real executable, under Xvfb when this machine has no display, and waits for it.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string DataFolder);

    public static bool CanOpenWindow =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("xvfb-run") is not null;

    /// <summary>Runs the executable on the scratch folder's data folder; the scratch folder's owner deletes both.</summary>
    public static Result Run(TimeSpan timeout, Scratch scratch, params string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PlonkyTown.Desktop.dll");
        Assert.True(File.Exists(dll), $"the executable was not built next to the tests: {dll}");
        var dataFolder = scratch.DataFolder;

        var useXvfb = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = new ProcessStartInfo(useXvfb ? FindOnPath("xvfb-run")! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (useXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
            {
                info.ArgumentList.Add(a);
            }
        }

        info.ArgumentList.Add(dll);
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataFolder);

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout}: {string.Join(' ', arguments)}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult(), dataFolder);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
