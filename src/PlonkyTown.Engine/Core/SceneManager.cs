/*
 * Queues scene loads and unloads by request and applies them when ProcessLoads and ProcessUnloads
 * run, so a caller gets an operation back before anything has changed. A load goes through Build,
 * which runs the registered builder on an inactive scene, and then Activate, which clears the old
 * scenes for a Single load and starts the new one's objects. The loaded list, the active scene and
 * a separate kept scene are the shared state that searches and object creation read. Active scene
 * changes are announced from SetActiveAndNotify, or from Unload when the active scene goes without
 * an incoming replacement.
 */
namespace PlonkyTown.Engine.Core;

/// <summary>
/// Loads, activates and unloads scenes. Scenes are built by registered builders (the authoring code); loads take
/// effect at the start of the next frame, unloads at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "KeptAcrossLoads";

    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    /// <summary>
    /// First in, first out: only the head is built or activated, so a held load blocks those behind
    /// it.
    /// </summary>
    private readonly List<SceneLoadOperation> pendingLoads = [];
    private readonly List<SceneUnloadOperation> pendingUnloads = [];
    private Scene? kept;
    /// <summary>
    /// Non-null only while a builder runs, so parentless objects it creates land in the new scene
    /// instead of the active one.
    /// </summary>
    private Scene? building;
    /// <summary>
    /// The active scene removed by a Single load, held until SetActiveAndNotify can report it as
    /// the previous scene.
    /// </summary>
    private Scene? replacedActive;

    internal SceneManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>(previous, next) whenever the active scene changes; either may be null.</summary>
    public event Action<Scene?, Scene?>? ActiveSceneChanged;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order, without the scene of objects kept across loads.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Where a new parentless object goes: the scene being built, else the active scene.</summary>
    internal Scene? DefaultSceneForNewObjects => building ?? ActiveScene;

    /// <summary>
    /// Registering a name again replaces its builder. The lookup happens in Build, so a load
    /// already queued but not yet built uses the replacement.
    /// </summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>
    /// With several loaded scenes of the same name, the earliest loaded wins. The kept scene is not
    /// searched.
    /// </summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>
    /// Not immediate despite the name: the scene is still unbuilt on return.
    /// </summary>
    public SceneLoadOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadSceneAsync(name, mode);

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered", nameof(name));
        }

        // Activation is allowed by default; to hold it, set AllowSceneActivation to false on the
        // returned operation before ProcessLoads reaches it.
        var op = new SceneLoadOperation(name, mode, allowActivation: true);
        pendingLoads.Add(op);
        return op;
    }

    /// <summary>Makes an empty scene and loads it additively at once (tests and tools build into it directly).</summary>
    public Scene CreateScene(string name)
    {
        // Bypasses the queue and the builders, so the name need not be registered and SceneLoaded
        // is not raised.
        var scene = new Scene(name, runtime);
        loaded.Add(scene);
        scene.Activate();
        if (ActiveScene is null)
        {
            SetActiveAndNotify(scene);
        }

        return scene;
    }

    public SceneUnloadOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneUnloadOperation(scene);
        pendingUnloads.Add(op);
        return op;
    }

    public SceneUnloadOperation UnloadSceneAsync(string name) =>
        UnloadSceneAsync(GetSceneByName(name) ?? throw new ArgumentException($"No scene named '{name}' is loaded", nameof(name)));

    public bool SetActiveScene(Scene scene)
    {
        // The kept scene is refused because it would then receive new parentless objects, which
        // would outlive later loads.
        if (!scene.IsLoaded || scene == kept)
        {
            return false;
        }

        if (scene != ActiveScene)
        {
            SetActiveAndNotify(scene);
        }

        return true;
    }

    /// <summary>Moves a root object into the scene that outlives every load.</summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        // Scenes hold whole trees by their root, so passing a child keeps its entire hierarchy.
        var root = sceneObject.Transform.Root.SceneObject;
        kept ??= CreateKeptScene();
        if (root.OwnScene == kept)
        {
            return;
        }

        root.OwnScene?.RemoveRoot(root);
        kept.AddRoot(root);
        // Only the scene reference changes down the tree; no component lifecycle runs because of
        // the move.
        root.SetSceneRecursive(kept);
    }

    /// <summary>Every loaded scene including the kept one, for searches.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in loaded)
        {
            yield return scene;
        }

        if (kept is not null)
        {
            yield return kept;
        }
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(includeInactive, results);
            }
        }

        return results;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FindWithTag(root, tag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Start of frame: builds requested scenes and activates those allowed to.</summary>
    internal void ProcessLoads()
    {
        while (pendingLoads.Count > 0)
        {
            var op = pendingLoads[0];
            if (op.Scene is null)
            {
                op.Scene = Build(op.SceneName);
                op.Progress = 0.9f;
            }

            if (!op.AllowSceneActivation)
            {
                // Held: later loads wait behind it, as they do on the platforms this game came from.
                return;
            }

            // Dequeued before activation, so loads requested by callbacks join the queue behind it
            // and are handled by this same loop.
            pendingLoads.RemoveAt(0);
            Activate(op);
        }
    }

    /// <summary>End of frame: applies requested unloads.</summary>
    internal void ProcessUnloads()
    {
        if (pendingUnloads.Count == 0)
        {
            return;
        }

        // Works on a copy, so unloads requested by callbacks wait for the next call.
        var ops = pendingUnloads.ToArray();
        pendingUnloads.Clear();
        foreach (var op in ops)
        {
            // Two requests for one scene unload it once: the second finds IsLoaded false and just
            // completes.
            if (op.Scene.IsLoaded)
            {
                Unload(op.Scene);
            }

            op.Complete();
        }
    }

    internal void UnloadEverything()
    {
        // Backwards, because Unload removes the scene from this list.
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            Unload(loaded[i]);
        }

        kept?.DestroyAll();
        kept = null;
    }

    private Scene Build(string name)
    {
        var scene = new Scene(name, runtime);
        building = scene;
        try
        {
            builders[name](scene);
        }
        finally
        {
            // Reset even when the builder throws, or later parentless objects would go into the
            // abandoned scene.
            building = null;
        }

        return scene;
    }

    private void Activate(SceneLoadOperation op)
    {
        var scene = op.Scene!;
        if (op.Mode == LoadSceneMode.Single)
        {
            for (var i = loaded.Count - 1; i >= 0; i--)
            {
                // With A active, B also loaded and C incoming, B goes, then A, with no change
                // announced; SetActiveAndNotify later reports (A, C) once.
                Unload(loaded[i], chooseNextActive: false);
            }
        }

        loaded.Add(scene);
        scene.Activate();
        // Handlers run before the new scene becomes active and before the operation completes.
        SceneLoaded?.Invoke(scene, op.Mode);
        if (op.Mode == LoadSceneMode.Single || ActiveScene is null)
        {
            SetActiveAndNotify(scene);
        }

        op.Complete();
    }

    private void Unload(Scene scene, bool chooseNextActive = true)
    {
        scene.DestroyAll();
        loaded.Remove(scene);
        // Handlers still see the unloaded scene as ActiveScene here, though its objects are
        // already destroyed.
        SceneUnloaded?.Invoke(scene);
        if (ActiveScene == scene)
        {
            var previous = ActiveScene;
            // Falls back to the earliest loaded scene left, or null when none remains.
            ActiveScene = chooseNextActive && loaded.Count > 0 ? loaded[0] : null;
            if (chooseNextActive)
            {
                ActiveSceneChanged?.Invoke(previous, ActiveScene);
            }
            else
            {
                // The incoming scene announces the change; remember what was active until then.
                ActiveScene = null;
                replacedActive = previous;
            }
        }
    }

    private void SetActiveAndNotify(Scene scene)
    {
        var previous = ActiveScene ?? replacedActive;
        replacedActive = null;
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
    }

    private Scene CreateKeptScene()
    {
        var scene = new Scene(KeptSceneName, runtime);
        // Set directly, since there are no roots to activate yet; without it, components of kept
        // objects would not count as live.
        scene.IsLoaded = true;
        return scene;
    }

    private static SceneObject? FindWithTag(SceneObject sceneObject, string tag)
    {
        // An inactive object hides its whole subtree from the search, even children with a
        // matching tag.
        if (!sceneObject.ActiveInHierarchy)
        {
            return null;
        }

        if (sceneObject.Tag == tag)
        {
            return sceneObject;
        }

        for (var i = 0; i < sceneObject.Transform.ChildCount; i++)
        {
            var found = FindWithTag(sceneObject.Transform.GetChild(i).SceneObject, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
