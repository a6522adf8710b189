using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

/// <summary>
/// The game's state for one running engine: the run state, the saved values read so far, the tuning caches, the
/// service stand-ins and every singleton. The game's static names (<c>GameData.score</c>, <c>SaveData.Coins</c>,
/// <c>NMenuManager.Instance</c>) forward here, so a new engine is a new game and engines never share a value.
/// </summary>
/// <remarks>
/// Each kind of state is a small class of its own, made on first use with <see cref="Get{T}"/>; a singleton is a
/// slot of its type, read with <see cref="Find{T}"/> and written with <see cref="Put{T}"/>. Kinds are numbered once
/// per process, so a lookup is an array index.
/// </remarks>
public sealed class GameSession : EngineSystem
{
    private static int kinds;
    private object?[] slots = new object?[64];

    private GameSession(EngineRuntime runtime)
        : base(runtime)
    {
    }

    /// <summary>The session of the engine running on this thread, made on first use.</summary>
    public static GameSession Current => For(EngineRuntime.Current);

    /// <summary>The session of an engine, made on first use.</summary>
    public static GameSession For(EngineRuntime runtime) => runtime.GetSystem(static r => new GameSession(r));

    /// <summary>The session of the engine running on this thread, if it has one yet; never makes one.</summary>
    public static GameSession? CurrentOrNull => EngineRuntime.CurrentOrNull?.FindSystem<GameSession>();

    // Holds state only; it has nothing to do in a frame. Last of all, so that being made while the systems run
    // (a first touch from a service callback) moves none of them.
    public override FramePhase Phase => FramePhase.Late;

    public override int Order => int.MaxValue;

    /// <summary>This engine's state of a kind, made on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        var index = Kind<T>.Index;
        if (index < slots.Length && slots[index] is T state)
        {
            return state;
        }

        var made = new T();
        Put(made);
        return made;
    }

    /// <summary>This engine's object of a kind (a singleton), or null when none was put.</summary>
    public T? Find<T>()
        where T : class
    {
        var index = Kind<T>.Index;
        return index < slots.Length ? slots[index] as T : null;
    }

    public void Put<T>(T? value)
        where T : class
    {
        var index = Kind<T>.Index;
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        }

        slots[index] = value;
    }

    protected override void Run()
    {
    }

    private static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kinds) - 1;
    }
}
