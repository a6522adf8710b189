using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// The main-thread queue every platform callback goes through. It is made before any wrapper; actions added from
/// any thread run on the main thread at the end of the frame, in the order they were added.
/// </summary>
public sealed class RuntimeUtility : ServiceComponent
{
    private static RuntimeUtility? instance;

    // Read from platform threads, which have no running engine of their own.
    private static volatile MainThreadQueue? queue;

    /// <summary>Makes the queue's component for the running engine; later calls return the same one.</summary>
    public static RuntimeUtility Create()
    {
        var utility = Ensure(ref instance, "RuntimeUtility");
        queue = utility.Engine.MainThread;
        return utility;
    }

    /// <summary>May be called from any thread.</summary>
    public static void AddThreadSafeAction(Action action)
    {
        var target = queue;
        if (target is null)
        {
            Log.Error("TQRuntimeUtility:: You must call PluginInterface.RuntimeUtility.Create() before any other plugin is created!!!");
            return;
        }

        target.Enqueue(action);
    }

    protected override void OnDestroy()
    {
        if (queue == Engine.MainThread)
        {
            queue = null;
        }
    }
}
