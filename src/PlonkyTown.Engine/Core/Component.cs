using PlonkyTown.Engine.Routines;

namespace PlonkyTown.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. Lifecycle: created → <see cref="Awake"/> → <see cref="OnEnable"/> →
/// <see cref="Start"/> before its first frame → per-frame callbacks (only for <see cref="IUpdatable"/> and
/// <see cref="ILateUpdatable"/>) → <see cref="OnDisable"/> → <see cref="OnDestroy"/>. Nothing runs while the
/// object is a template or in a scene that has not been activated.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal long CreationIndex;
    internal bool Awakened;
    internal bool Started;
    internal bool StartQueued;
    internal bool IsEnabledNow;
    internal bool Destroyed;
    internal bool DestroyPending;
    internal int RoutineCount;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>Whether this component wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (SceneObject is null || !SceneObject.IsLiveAndActive || Destroyed)
            {
                return;
            }

            if (value)
            {
                Activate();
            }
            else
            {
                Deactivate();
            }
        }
    }

    /// <summary>True while the component is enabled on an active object of a loaded scene.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    /// <summary>True once a deferred destroy of this component or its object has been applied.</summary>
    public bool IsDestroyed => Destroyed;

    protected internal EngineRuntime Runtime => SceneObject.Runtime ?? EngineRuntime.Current;

    public Routine StartRoutine(IEnumerable<Wait?> steps) => StartRoutine(steps.GetEnumerator());

    public Routine StartRoutine(IEnumerator<Wait?> steps)
    {
        var runtime = Runtime;
        if (!IsEnabledNow)
        {
            // A routine of an inactive component would never be stopped by its disable: refuse it, as it would
            // otherwise run unowned.
            runtime.Log.Warning($"Routines:: {GetType().Name} on '{Name}' is not active; routine not started");
            var refused = new Routine(null, steps);
            refused.Finish();
            return refused;
        }

        return runtime.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            Runtime.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines()
    {
        if (RoutineCount > 0)
        {
            Runtime.Routines.StopAllOf(this);
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed || component.DestroyPending)
        {
            return;
        }

        var runtime = component.SceneObject.Runtime;
        if (runtime is null)
        {
            component.SceneObject.RemoveComponentNow(component);
            return;
        }

        component.DestroyPending = true;
        runtime.QueueDestroy(component);
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Becomes live: awake once, then enable if wanted.</summary>
    internal void Activate()
    {
        if (Destroyed)
        {
            return;
        }

        if (!Awakened)
        {
            Awakened = true;
            Invoke(static c => c.Awake(), "Awake");

            // Awake may have deactivated the object or disabled this component.
            if (Destroyed || !SceneObject.IsLiveAndActive)
            {
                return;
            }
        }

        if (!enabled || IsEnabledNow)
        {
            return;
        }

        IsEnabledNow = true;
        Invoke(static c => c.OnEnable(), "OnEnable");
        if (IsEnabledNow)
        {
            Runtime.Register(this);
        }
    }

    internal void Deactivate()
    {
        if (!IsEnabledNow)
        {
            return;
        }

        IsEnabledNow = false;
        var runtime = Runtime;
        runtime.Unregister(this);
        StopAllRoutines();
        Invoke(static c => c.OnDisable(), "OnDisable");
    }

    internal void RunStart() => Invoke(static c => c.Start(), "Start");

    internal void RunDestroy()
    {
        Deactivate();
        if (Awakened && !Destroyed)
        {
            Destroyed = true;
            Invoke(static c => c.OnDestroy(), "OnDestroy");
        }

        Destroyed = true;
    }

    private void Invoke(Action<Component> callback, string what)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            (SceneObject.Runtime?.Log ?? Platform.Log.Current).Exception(e, $"{GetType().Name}.{what} on '{Name}'");
        }
    }
}
