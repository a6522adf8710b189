using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Game.Foundation.Save;

/// <summary>
/// What every saved value shares: the store they sit on, the values read so far (kept in the running engine's
/// session, so a saved value itself is only a key and a default, shared freely by engines), and the game's flush.
/// </summary>
public static class TQSaveUtility
{
    /// <summary>The running engine's store; values read it on first use and write through to it at once.</summary>
    internal static IKeyValueStore Store => EngineRuntime.Current.Store;

    /// <summary>Forgets every value read so far: each reads the store again on its next use.</summary>
    public static void ResetTQSaveClasses() => GameSession.Current.Get<SavedValues>().Forget();

    /// <summary>
    /// The game's flush of the store. The store is written to disk in four places: here, when the game loses focus
    /// and when a run ends (the menu manager); by the desktop host when the window loses focus; when the process
    /// ends however it ends (exit, Ctrl+C, SIGTERM); and when the desktop's services are disposed at shutdown.
    /// </summary>
    public static void SaveAll()
    {
        // The desktop has no preference layer apart from the store, so synchronising it is the flush itself.
        Store.Flush();
    }

    /// <summary>The running engine's memory of one saved value.</summary>
    internal static SavedSlot<T> Slot<T>(object value) => GameSession.Current.Get<SavedValues>().Slot<T>(value);
}
