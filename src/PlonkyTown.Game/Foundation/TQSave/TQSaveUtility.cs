using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Storage;

namespace PlonkyTown.Game.Foundation.TQSave;

/// <summary>
/// What every saved value shares: the store they sit on, the reset that makes them all read the store again, and
/// the one flush.
/// </summary>
public static class TQSaveUtility
{
    /// <summary>Every saved value joins this when it is made; raising it makes each read the store again.</summary>
    public static event Action? ResetIsLoaded;

    /// <summary>The running engine's store; values read it on first use and write through to it at once.</summary>
    internal static IKeyValueStore Store => EngineRuntime.Current.Store;

    public static void ResetTQSaveClasses() => ResetIsLoaded?.Invoke();

    /// <summary>The only flush of the store; the menu manager calls it when the application loses focus.</summary>
    public static void SaveAll()
    {
        // The desktop has no preference layer apart from the store, so synchronising it is the flush itself.
        Store.Flush();
    }

    internal static void Join(Action resetIsLoaded) => ResetIsLoaded += resetIsLoaded;
}
