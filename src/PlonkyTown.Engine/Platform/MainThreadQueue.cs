namespace PlonkyTown.Engine.Platform;

/// <summary>
/// Actions posted from any thread (platform callbacks) and run on the main thread at the end of a frame, first
/// in, first out. Actions posted while the queue drains run next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Lock gate = new();
    private List<Action> incoming = [];
    private List<Action> draining = [];

    public int Count
    {
        get
        {
            lock (gate)
            {
                return incoming.Count;
            }
        }
    }

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            incoming.Add(action);
        }
    }

    internal void Drain(Logger log)
    {
        lock (gate)
        {
            if (incoming.Count == 0)
            {
                return;
            }

            (incoming, draining) = (draining, incoming);
        }

        foreach (var action in draining)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Exception(e, "MainThreadQueue");
            }
        }

        draining.Clear();
    }
}
