using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// What every saved value shares: the store they sit on, the values read so far (kept in the running engine's
/// session, so a saved value itself is only a key and a default, shared freely by engines), and the one flush.
/// </summary>
public static class TQSaveUtility
{
    /// <summary>The running engine's store; values read it on first use and write through to it at once.</summary>
    internal static IKeyValueStore Store => EngineRuntime.Current.Store;

    /// <summary>Forgets every value read so far: each reads the store again on its next use.</summary>
    public static void ResetTQSaveClasses() => GameSession.Current.Get<SavedValues>().Forget();

    /// <summary>The only flush of the store; the menu manager calls it when the application loses focus.</summary>
    public static void SaveAll()
    {
        // The desktop has no preference layer apart from the store, so synchronising it is the flush itself.
        Store.Flush();
    }

    /// <summary>The running engine's memory of one saved value.</summary>
    internal static SavedSlot<T> Slot<T>(object value) => GameSession.Current.Get<SavedValues>().Slot<T>(value);
}
