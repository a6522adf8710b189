namespace PlonkyTown.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a click, a press). Adding and removing copy the list, so invoking never
/// allocates and a listener may add or remove listeners, itself included, while the event runs.
/// </summary>
public sealed class UiEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last registration of the listener; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Replaces every listener with this one.</summary>
    public void SetListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [listener];
    }

    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }
}
