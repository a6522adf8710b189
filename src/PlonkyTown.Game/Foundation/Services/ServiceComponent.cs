using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// The component behind one of the platform wrappers: made on first use on an object of its own that outlives
/// scene loads. A new engine (each test has its own) gets a new one.
/// </summary>
public abstract class ServiceComponent : Component
{
    internal EngineRuntime Engine => Runtime;

    /// <summary>The wrapper's component for the running engine, made when there is none yet.</summary>
    internal static T Ensure<T>(ref T? slot, string objectName) where T : ServiceComponent, new()
    {
        var runtime = EngineRuntime.Current;
        if (slot is { IsDestroyed: false } existing && existing.Engine == runtime)
        {
            return existing;
        }

        // Kept before the component is added, so it wakes at once even while a scene is still being built.
        var holder = SceneObject.CreateDetached(objectName);
        runtime.Scenes.KeepAcrossLoads(holder);
        slot = holder.AddComponent<T>();
        return slot;
    }
}
