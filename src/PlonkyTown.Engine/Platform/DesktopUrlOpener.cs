using System.Diagnostics;

namespace PlonkyTown.Engine.Platform;

/// <summary>
/// Opens a page with the desktop's opener. The address is passed as one argument, never through a shell, so
/// nothing in it can become a command.
/// </summary>
public sealed class DesktopUrlOpener(Logger log) : IUrlOpener
{
    public bool Open(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Application:: could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
