using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// The main-thread queue every platform callback goes through. It is made before any wrapper; actions added from
/// any thread run on the main thread at the end of the frame, in the order they were added.
/// </summary>
public sealed class RuntimeUtility : ServiceComponent
{
    /// <summary>Makes the queue's component for the running engine; later calls return the same one.</summary>
    public static RuntimeUtility Create() => Ensure<RuntimeUtility>("RuntimeUtility");

    /// <summary>
    /// May be called from any thread that belongs to the engine: its main thread, or a platform thread it started
    /// (the service thread takes its engine as its own).
    /// </summary>
    public static void AddThreadSafeAction(Action action)
    {
        var utility = GameSession.CurrentOrNull?.Find<RuntimeUtility>();
        if (utility is null || utility.IsDestroyed)
        {
            Log.Error("TQRuntimeUtility:: You must call PluginInterface.RuntimeUtility.Create() before any other plugin is created!!!");
            return;
        }

        utility.Engine.MainThread.Enqueue(action);
    }
}
