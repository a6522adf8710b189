namespace PlonkyTown.Engine.Core;

/// <summary>
/// An object in a scene: a name, an active flag, a layer and tag, a transform, components and children. An object
/// made outside any scene (a template) stays inert: none of its components runs until it is instantiated.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private int layer;
    internal Scene? OwnScene;
    internal bool DestroyPending;

    /// <summary>Creates an object at the root of the scene being built, else of the active scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, EngineRuntime.CurrentOrNull?.Scenes.DefaultSceneForNewObjects)
    {
    }

    /// <summary>
    /// Creates an object under a parent, in the parent's scene (or as part of the parent's template); with no
    /// parent, at the root of the scene being built, else of the active scene.
    /// </summary>
    public SceneObject(string name, Transform? parent)
        : this(name, parent is null ? EngineRuntime.CurrentOrNull?.Scenes.DefaultSceneForNewObjects : parent.SceneObject.OwnScene)
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    private SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        OwnScene = scene;
        scene?.AddRoot(this);
        activeInHierarchy = true;
    }

    /// <summary>An object that belongs to no scene: a template, or a part being assembled.</summary>
    public static SceneObject CreateDetached(string name) => new(name, (Scene?)null);

    public string Name { get; set; }

    public Transform Transform { get; }

    public Scene? Scene => OwnScene;

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31");
            }

            if (layer != value)
            {
                layer = value;
                LayerChanged?.Invoke(this);
            }
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object is in a loaded scene and active there: its components run.</summary>
    public bool IsLiveAndActive => activeInHierarchy && OwnScene is { IsLoaded: true } && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    internal EngineRuntime? Runtime => OwnScene?.Runtime;

    /// <summary>Raised when the layer changes (physics moves the object's colliders between layers).</summary>
    internal event Action<SceneObject>? LayerChanged;

    public static bool IsAlive(SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        var parent = Transform.Parent;
        PropagateActive(parent is null || parent.SceneObject.activeInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        Attach(component);
        if (IsLiveAndActive)
        {
            component.Activate();
        }

        return component;
    }

    /// <summary>Adds a component without running its lifecycle; cloning and scene activation run it later.</summary>
    internal void Attach(Component component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.Name}'");
        }

        component.SceneObject = this;
        component.CreationIndex = EngineRuntime.NextCreationIndex();
        components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].Destroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object's component, else the first in its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(includeInactive, results);
        }
    }

    /// <summary>This object's component, else the nearest parent's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.activeInHierarchy)
            {
                continue;
            }

            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame (at once for a template).</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.IsDestroyed || sceneObject.DestroyPending)
        {
            return;
        }

        var runtime = sceneObject.Runtime;
        if (runtime is null)
        {
            sceneObject.DestroyNow();
            return;
        }

        sceneObject.DestroyPending = true;
        runtime.QueueDestroy(sceneObject);
    }

    public override string ToString() => Name;

    internal void PropagateActive(bool parentActive)
    {
        var now = parentActive && activeSelf;
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        if (OwnScene is { IsLoaded: true })
        {
            // Index loops: callbacks may add components or children.
            for (var i = 0; i < components.Count; i++)
            {
                if (now)
                {
                    components[i].Activate();
                }
                else
                {
                    components[i].Deactivate();
                }

                // A callback flipped the state again; that inner call finished the work.
                if (activeInHierarchy != now)
                {
                    return;
                }
            }
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.PropagateActive(now);
        }
    }

    /// <summary>Runs the lifecycle of every active component in this tree: the scene has just been activated.</summary>
    internal void ActivateTree()
    {
        if (!activeInHierarchy)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].Activate();
            if (!activeInHierarchy)
            {
                return;
            }
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.ActivateTree();
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        OwnScene = scene;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>Applies a destroy: disables, then destroys every component of the tree, children first.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        var children = Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].SceneObject.DestroyNow();
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].RunDestroy();
        }

        IsDestroyed = true;
        activeInHierarchy = false;
        Transform.DetachForDestroy();
        OwnScene?.RemoveRoot(this);
    }

    internal void RemoveComponentNow(Component component)
    {
        component.RunDestroy();
        components.Remove(component);
    }
}
