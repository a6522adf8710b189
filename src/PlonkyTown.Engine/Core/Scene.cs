namespace PlonkyTown.Engine.Core;

/// <summary>
/// A loaded set of scene objects. Subsystems keep their per-scene state (the physics world, say) as features of
/// the scene, disposed when the scene unloads.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly Dictionary<Type, object> features = [];
    private static int nextHandle;

    internal Scene(string name, EngineRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Handle = Interlocked.Increment(ref nextHandle);
    }

    public string Name { get; }

    public int Handle { get; }

    /// <summary>True from activation until unload: objects in it run.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal EngineRuntime Runtime { get; }

    /// <summary>This scene's instance of a per-scene feature, made on first use.</summary>
    public T GetFeature<T>(Func<Scene, T> create) where T : class
    {
        if (!features.TryGetValue(typeof(T), out var feature))
        {
            feature = create(this);
            features[typeof(T)] = feature;
        }

        return (T)feature;
    }

    public T? FindFeature<T>() where T : class => features.TryGetValue(typeof(T), out var f) ? (T)f : null;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject sceneObject) => roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);

    internal int RootIndexOf(SceneObject sceneObject) => roots.IndexOf(sceneObject);

    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        roots.Remove(sceneObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), sceneObject);
        sceneObject.Transform.SiblingOrderChanged();
    }

    internal void Activate()
    {
        IsLoaded = true;

        // Index loop over a snapshot count: activation may create new roots, which activate themselves.
        var count = roots.Count;
        for (var i = 0; i < count && i < roots.Count; i++)
        {
            roots[i].ActivateTree();
        }
    }

    internal void DestroyAll()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count)
            {
                roots[i].DestroyNow();
            }
        }

        roots.Clear();
        IsLoaded = false;
        foreach (var feature in features.Values)
        {
            (feature as IDisposable)?.Dispose();
        }

        features.Clear();
    }
}
