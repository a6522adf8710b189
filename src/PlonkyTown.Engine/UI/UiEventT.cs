/*
 * Keeps listeners in an array that each change replaces rather than edits, so Invoke goes on
 * through the array it started with even when a listener adds or removes others.
 */
namespace PlonkyTown.Engine.UI;

/// <summary>A widget's listeners that receive a value (a slider's new value); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        // Only the latest matching registration goes: a listener added twice is still called once,
        // and an unknown one changes nothing.
        var index = Array.LastIndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    public void SetListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [listener];
    }

    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            current[i](value);
        }
    }
}
