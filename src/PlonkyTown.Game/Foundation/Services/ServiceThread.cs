using System.Collections.Concurrent;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// The thread the local platform services answer on, as real ones answer on theirs. What they hand back to the
/// game goes through <see cref="RuntimeUtility.AddThreadSafeAction"/>.
/// </summary>
internal sealed class ServiceThread : IDisposable
{
    private static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(5);
    private readonly TimeSpan patience;
    private readonly BlockingCollection<Action> work = [];
    private readonly ManualResetEventSlim batchDone = new();
    private readonly EngineRuntime runtime;
    private readonly Logger log;
    private readonly bool headless;
    private readonly Thread thread;

    /// <param name="runtime">The engine the answers go back to.</param>
    /// <param name="patience">How long a window waits for a batch of callbacks (five seconds unless a test says otherwise).</param>
    public ServiceThread(EngineRuntime runtime, TimeSpan? patience = null)
    {
        this.runtime = runtime;
        this.patience = patience ?? DefaultPatience;
        log = runtime.Log;
        headless = runtime.Headless;
        thread = new Thread(Loop) { IsBackground = true, Name = "Platform services" };
        thread.Start();
    }

    /// <summary>
    /// Runs the callbacks on the service thread, in order, and returns once they have run: whatever they queue
    /// reaches the main thread in this frame on every run, so the game stays deterministic. A window gives up on a
    /// callback after five seconds rather than freeze; a headless run waits it out, as the wall clock must not
    /// decide the frame an answer lands in.
    /// </summary>
    public void RunAll(List<Action> callbacks)
    {
        if (callbacks.Count == 0)
        {
            return;
        }

        batchDone.Reset();
        foreach (var callback in callbacks)
        {
            work.Add(callback);
        }

        work.Add(batchDone.Set);
        if (!batchDone.Wait(patience))
        {
            log.Error(headless
                ? "ServiceThread:: a platform callback is still running after 5 s; the headless frame waits for it"
                : "ServiceThread:: a platform callback is still running after 5 s; the frame goes on without it");
            if (headless)
            {
                batchDone.Wait();
            }
        }
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join(patience);
        batchDone.Dispose();
        work.Dispose();
    }

    private void Loop()
    {
        // A platform thread of this engine: what it hands back finds the engine's queue and session.
        runtime.MakeCurrent();
        foreach (var callback in work.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                log.Exception(e, "ServiceThread");
            }
        }
    }
}
