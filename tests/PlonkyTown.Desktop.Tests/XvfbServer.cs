using System.Diagnostics;

namespace PlonkyTown.DesktopTests;

/// <summary>An X server of the test's own on a free display, for tests that drive the window with xdotool.</summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process process;

    private XvfbServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    public static bool Available => DesktopProcess.FindOnPath("Xvfb") is not null && DesktopProcess.FindOnPath("xdotool") is not null;

    /// <summary>The display name, e.g. ":57".</summary>
    public string Display { get; }

    public static XvfbServer Start()
    {
        // -displayfd picks a free display and writes its number once the server is ready.
        var info = new ProcessStartInfo(DesktopProcess.FindOnPath("Xvfb")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }

        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb gave no display number");
        return new XvfbServer(process, ":" + number!.Trim());
    }

    /// <summary>Runs xdotool on this display with the arguments, and waits for it.</summary>
    public void XdoTool(params string[] arguments)
    {
        var info = new ProcessStartInfo(DesktopProcess.FindOnPath("xdotool")!) { UseShellExecute = false };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["DISPLAY"] = Display;
        using var tool = Process.Start(info)!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}
