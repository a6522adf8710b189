/*
 * Keeps components sorted by CreationIndex so that Add and Remove find their slot by binary
 * search. Run walks the sorted list while callbacks may call Add and Remove, then calls Settle,
 * which sweeps out the holes and moves waiting components in. Add and Remove do not shift indexes
 * during a pass, and the loop in Run depends on that.
 */
using System.Runtime.CompilerServices;

namespace PlonkyTown.Engine.Core;

/// <summary>
/// Components to call each frame, kept in creation order. Removal leaves a hole (keeping its key, so the list
/// stays searchable) that is swept after the pass; additions during a pass wait until it ends, so callbacks may
/// enable and disable freely.
/// </summary>
internal sealed class UpdateList<T> where T : class
{
    private readonly List<Entry> items = [];
    private readonly List<Component> pending = [];
    private bool iterating;
    private int holes;

    public int Count => items.Count - holes + pending.Count;

    public void Add(Component component)
    {
        var index = Find(component.CreationIndex);
        if (index >= 0)
        {
            // The key is still present as a hole, so the component returns in place even during a
            // pass, and is called in that pass if its slot is still ahead.
            if (items[index].Item is null)
            {
                items[index] = new Entry(component.CreationIndex, component);
                holes--;
            }

            return;
        }

        if (iterating)
        {
            if (!pending.Contains(component))
            {
                pending.Add(component);
            }

            return;
        }

        // A miss comes back as the complement of the insert position: with keys 3, 7 and 9,
        // searching for 8 gives ~2, so the entry goes in at index 2.
        items.Insert(~index, new Entry(component.CreationIndex, component));
    }

    public void Remove(Component component)
    {
        var index = Find(component.CreationIndex);
        if (index >= 0 && items[index].Item == component)
        {
            items[index] = new Entry(component.CreationIndex, null);
            holes++;
            return;
        }

        pending.Remove(component);
    }

    /// <summary>Calls every live entry in creation order.</summary>
    public void Run(Action<T> call, EngineRuntime runtime)
    {
        iterating = true;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var component = items[i].Item;
                if (component is null || !component.IsEnabledNow)
                {
                    continue;
                }

                try
                {
                    // Unsafe.As makes no type check, so callers of Add must pass only components
                    // that are a T.
                    call(Unsafe.As<T>(component));
                }
                catch (Exception e)
                {
                    runtime.Log.Exception(e, $"{component.GetType().Name} on '{component.Name}'");
                }
            }
        }
        finally
        {
            iterating = false;
        }

        // Runs after iterating is cleared, so that Add inserts directly instead of appending to
        // pending, which would break the loop over it.
        Settle();
    }

    private void Settle()
    {
        if (holes > 0)
        {
            items.RemoveAll(static e => e.Item is null);
            holes = 0;
        }

        if (pending.Count > 0)
        {
            foreach (var component in pending)
            {
                if (component.IsEnabledNow)
                {
                    Add(component);
                }
            }

            pending.Clear();
        }
    }

    private int Find(long key)
    {
        var lo = 0;
        var hi = items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var midKey = items[mid].Key;
            if (midKey == key)
            {
                return mid;
            }

            if (midKey < key)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return ~lo;
    }

    private readonly record struct Entry(long Key, Component? Item);
}
