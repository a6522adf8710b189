using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// The local platform services' sense of time: delayed answers (a set-up, a fetch, a sign-in, a video that
/// loads) fall due in real seconds of frame time, never wall time, and then run on the service thread.
/// </summary>
public sealed class ServiceScheduler : EngineSystem
{
    private readonly Lock gate = new();
    private readonly List<Pending> pending = [];
    private readonly List<Action> due = [];
    private readonly ServiceThread thread;
    private long nextOrder;
    private double now;

    private ServiceScheduler(EngineRuntime runtime)
        : base(runtime)
    {
        thread = new ServiceThread(runtime);
    }

    // After the frame's callbacks and routines, so an answer reaches the main-thread queue drained at its end.
    public override FramePhase Phase => FramePhase.Late;

    public override int Order => 100;

    /// <summary>Pending answers, for tests that wait for the services to go quiet.</summary>
    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    public static ServiceScheduler For(EngineRuntime runtime) => runtime.GetSystem(static r => new ServiceScheduler(r));

    /// <summary>
    /// Runs <paramref name="onServiceThread"/> on the service thread once the real seconds have passed. Callable
    /// from the service thread too (a service that answers in two steps).
    /// </summary>
    public void After(float seconds, Action onServiceThread)
    {
        lock (gate)
        {
            var from = EngineRuntime.CurrentOrNull == Runtime ? Runtime.Time.UnscaledTime : now;
            var at = from + Math.Max(0f, seconds);
            pending.Add(new Pending(at, nextOrder++, onServiceThread));
        }
    }

    public override void Dispose()
    {
        thread.Dispose();
        base.Dispose();
    }

    protected override void Run()
    {
        lock (gate)
        {
            now = Runtime.Time.UnscaledTime;
            if (pending.Count == 0)
            {
                return;
            }

            pending.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
            var count = 0;
            while (count < pending.Count && pending[count].At <= now + 1e-6)
            {
                due.Add(pending[count].Callback);
                count++;
            }

            pending.RemoveRange(0, count);
        }

        // Outside the lock: a callback may schedule its next step.
        thread.RunAll(due);
        due.Clear();
    }

    private readonly record struct Pending(double At, long Order, Action Callback);
}
