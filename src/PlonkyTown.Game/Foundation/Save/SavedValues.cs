using System.Runtime.CompilerServices;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// The saved values read so far in one engine, by value object. Weakly held: a value made for one screen or one
/// monster and then dropped takes its memory with it.
/// </summary>
internal sealed class SavedValues
{
    private readonly ConditionalWeakTable<object, object> slots = [];

    public SavedSlot<T> Slot<T>(object value)
    {
        if (slots.TryGetValue(value, out var found))
        {
            return (SavedSlot<T>)found;
        }

        var made = new SavedSlot<T>();
        slots.Add(value, made);
        return made;
    }

    public void Forget() => slots.Clear();
}
