using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation.Services;

/// <summary>
/// The component behind one of the platform wrappers: made on first use on an object of its own that outlives
/// scene loads, and kept in the engine's session. A new engine (each test has its own) gets a new one.
/// </summary>
public abstract class ServiceComponent : Component
{
    internal EngineRuntime Engine => Runtime;

    /// <summary>The wrapper's component for the running engine, made when there is none yet.</summary>
    internal static T Ensure<T>(string objectName) where T : ServiceComponent, new()
    {
        var session = GameSession.Current;
        if (session.Find<T>() is { IsDestroyed: false } existing)
        {
            return existing;
        }

        // Kept before the component is added, so it wakes at once even while a scene is still being built.
        var holder = SceneObject.CreateDetached(objectName);
        session.Runtime.Scenes.KeepAcrossLoads(holder);
        var made = holder.AddComponent<T>();
        session.Put(made);
        return made;
    }
}
