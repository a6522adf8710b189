using System.Runtime.InteropServices;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// Turns SIGINT (Ctrl+C) and SIGTERM into a request the frame loop sees, so the game ends the way closing the
/// window ends it: the loop stops, the store is flushed, the process exits with the conventional 130 or 143.
/// A second signal while the first is being handled ends the process at once.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;
    private volatile string? received;
    private int exitCode;

    public StopSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => OnSignal(context, "SIGINT", 130));
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => OnSignal(context, "SIGTERM", 143));
    }

    public bool Requested => received is not null;

    /// <summary>The exit code for the signal received (0 when none).</summary>
    public int ExitCode => exitCode;

    /// <summary>Logs why the game is closing, when a signal asked for it.</summary>
    public void LogReason(Logger log)
    {
        if (received is { } name)
        {
            log.Info($"Host:: {name} received; saving and closing");
        }
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    private void OnSignal(PosixSignalContext context, string name, int code)
    {
        if (received is not null)
        {
            return; // the default action ends the process
        }

        exitCode = code;
        received = name;
        context.Cancel = true;
    }
}
