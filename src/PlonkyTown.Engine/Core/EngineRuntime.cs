using PlonkyTown.Engine.Inputs;
using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Routines;
using PlonkyTown.Engine.Storage;
using PlonkyTown.Engine.Timing;

namespace PlonkyTown.Engine.Core;

/// <summary>
/// One running engine: scenes, time, input, routines, systems and services. Hosts own it and call
/// <see cref="Step"/> once a frame. The static facades (Time, Input, Prefs, Rand, Log) forward to the engine
/// current on this thread; each test makes its own engine and disposes it.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    [ThreadStatic]
    private static EngineRuntime? current;

    private static long creationCounter;

    private readonly UpdateList<IUpdatable> updates = new();
    private readonly UpdateList<ILateUpdatable> lateUpdates = new();
    private readonly List<Component> startQueue = [];
    private readonly List<Component> startBatch = [];
    private readonly List<SceneObject> destroyObjects = [];
    private readonly List<Component> destroyComponents = [];
    private readonly List<EngineSystem> systems = [];
    private readonly Dictionary<Type, EngineSystem> systemsByType = [];
    private readonly IInputSource inputSource;
    private static readonly Action<IUpdatable> CallUpdate = static u => u.Update();
    private static readonly Action<ILateUpdatable> CallLateUpdate = static u => u.LateUpdate();
    private bool disposed;

    public EngineRuntime(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Logger(new ConsoleLogSink());
        Time = new TimeState(options.Clock ?? new SystemWallClock());
        Random = new RandomSource(options.Seed);
        Headless = options.Headless;
        Store = options.Store ?? new MemoryKeyValueStore();
        inputSource = options.Input ?? new ScriptedInput();
        Input = new InputState();
        Platform = new PlatformState(options.Platform ?? new PlatformInfo(), Log);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Templates = new TemplateRegistry();
        Resources = new TextResources();
        MainThread = new MainThreadQueue();
        MakeCurrent();
    }

    /// <summary>The engine running on this thread.</summary>
    public static EngineRuntime Current =>
        current ?? throw new InvalidOperationException("No engine is running on this thread");

    public static EngineRuntime? CurrentOrNull => current;

    /// <summary>Run by a headless host: see <see cref="EngineOptions.Headless"/>.</summary>
    public bool Headless { get; }

    public TimeState Time { get; }

    public InputState Input { get; }

    public RandomSource Random { get; }

    public IKeyValueStore Store { get; }

    public Logger Log { get; }

    public PlatformState Platform { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public TemplateRegistry Templates { get; }

    public TextResources Resources { get; }

    public MainThreadQueue MainThread { get; }

    public int UpdateCount => updates.Count;

    /// <summary>Raised at the very end of each frame, after the queue is drained (the host draws next).</summary>
    public event Action? FrameEnded;

    public void MakeCurrent() => current = this;

    /// <summary>This engine's system of a kind, made and scheduled on first use.</summary>
    public T GetSystem<T>(Func<EngineRuntime, T> create) where T : EngineSystem =>
        systemsByType.TryGetValue(typeof(T), out var existing) ? (T)existing : AddSystem(create(this));

    public T? FindSystem<T>() where T : EngineSystem =>
        systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // Apart from GetSystem so that its ordering closure is not allocated on the per-frame lookup.
    private T AddSystem<T>(T system) where T : EngineSystem
    {
        systemsByType[typeof(T)] = system;
        var index = systems.FindIndex(s => s.Phase > system.Phase || (s.Phase == system.Phase && s.Order > system.Order));
        systems.Insert(index < 0 ? systems.Count : index, system);
        return system;
    }

    /// <summary>
    /// One frame, in this order:
    /// 1. input, window focus and minimise state, and the clock are sampled; application events fire;
    /// 2. pending scene loads become active; components enabled since the last frame are started (creation order);
    /// 3. physics: fixed steps for the elapsed time, then trigger and collision notices;
    /// 4. per-frame callbacks, in creation order;
    /// 5. routines resume; then animators, tweens and effects advance;
    /// 6. late per-frame callbacks; late systems, the interface's among them: its layout and the pointer and joystick
    ///    dispatch run here, so a click's handler runs after the frame's per-frame callbacks; routines waiting for the
    ///    end of the frame resume;
    /// 7. deferred destroys and scene unloads are applied; the main-thread queue is drained.
    /// The host then draws.
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        MakeCurrent();

        // 1
        Time.Advance(realDeltaSeconds);
        Input.BeginFrame(inputSource, Time.FrameCount);
        Platform.DeliverEvents();

        // 2
        Scenes.ProcessLoads();
        RunStarts();

        // 3
        RunSystems(FramePhase.Physics, FramePhase.Physics);

        // 4
        updates.Run(CallUpdate, this);

        // 5
        Routines.Step();
        RunSystems(FramePhase.Animation, FramePhase.Effects);

        // 6
        lateUpdates.Run(CallLateUpdate, this);
        RunSystems(FramePhase.Late, FramePhase.Late);
        Routines.StepEndOfFrame();

        // 7
        ApplyDestroys();
        Scenes.ProcessUnloads();
        MainThread.Drain(Log);
        FrameEnded?.Invoke();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        var previous = current;
        current = this;
        Scenes.UnloadEverything();
        foreach (var system in systems)
        {
            system.Dispose();
        }

        systems.Clear();
        current = previous == this ? null : previous;
    }

    internal static long NextCreationIndex() => Interlocked.Increment(ref creationCounter);

    internal void Register(Component component)
    {
        if (!component.Started)
        {
            if (!component.StartQueued)
            {
                component.StartQueued = true;
                startQueue.Add(component);
            }

            return;
        }

        RegisterCallbacks(component);
    }

    internal void Unregister(Component component)
    {
        if (component is IUpdatable)
        {
            updates.Remove(component);
        }

        if (component is ILateUpdatable)
        {
            lateUpdates.Remove(component);
        }
    }

    internal void QueueDestroy(SceneObject sceneObject) => destroyObjects.Add(sceneObject);

    internal void QueueDestroy(Component component) => destroyComponents.Add(component);

    private void RegisterCallbacks(Component component)
    {
        if (component is IUpdatable)
        {
            updates.Add(component);
        }

        if (component is ILateUpdatable)
        {
            lateUpdates.Add(component);
        }
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }

        // Components enabled by a Start wait for the next frame's start pass.
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        startBatch.Sort(static (a, b) => a.CreationIndex.CompareTo(b.CreationIndex));
        foreach (var component in startBatch)
        {
            component.StartQueued = false;
            if (component.Destroyed || !component.IsEnabledNow || component.Started)
            {
                continue;
            }

            component.Started = true;
            component.RunStart();
            if (component.IsEnabledNow)
            {
                RegisterCallbacks(component);
            }
        }

        startBatch.Clear();
    }

    private void RunSystems(FramePhase from, FramePhase to)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.Phase < from || system.Phase > to)
            {
                continue;
            }

            try
            {
                system.Run();
            }
            catch (Exception e)
            {
                Log.Exception(e, system.GetType().Name);
            }

            // A system made during this run (the first particle effect, say) may have been inserted before this
            // one: carry on after this one rather than run it twice in the frame.
            if (systems[i] != system)
            {
                i = systems.IndexOf(system);
            }
        }
    }

    private void ApplyDestroys()
    {
        // Destroy callbacks may destroy more; keep going until nothing is queued.
        while (destroyComponents.Count > 0 || destroyObjects.Count > 0)
        {
            for (var i = 0; i < destroyComponents.Count; i++)
            {
                var component = destroyComponents[i];
                component.DestroyPending = false;
                if (!component.Destroyed)
                {
                    component.SceneObject.RemoveComponentNow(component);
                }
            }

            destroyComponents.Clear();
            for (var i = 0; i < destroyObjects.Count; i++)
            {
                destroyObjects[i].DestroyNow();
            }

            destroyObjects.Clear();
        }
    }
}
