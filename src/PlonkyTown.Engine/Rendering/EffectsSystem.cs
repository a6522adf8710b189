using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// Steps every enabled particle system, trail and line once a frame on scaled time. Effects draw from their own
/// seeded random numbers, so adding a spark never changes the engine's own random sequence.
/// </summary>
public sealed class EffectsSystem : EngineSystem
{
    private static readonly Func<EngineRuntime, EffectsSystem> Create = static runtime => new EffectsSystem(runtime);

    private readonly List<ParticleSystem> particleSystems = [];
    private readonly List<TrailRenderer> trails = [];
    private readonly List<LineRenderer> lines = [];

    private EffectsSystem(EngineRuntime runtime)
        : base(runtime)
    {
        Random = new RandomSource(unchecked((runtime.Random.Seed * 31) + 0x5EED));
    }

    public override FramePhase Phase => FramePhase.Effects;

    public RandomSource Random { get; }

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public static EffectsSystem Of(EngineRuntime runtime) => runtime.GetSystem(Create);

    internal void Add(ParticleSystem system) => Add(particleSystems, system, ref system.RegistryIndex);

    internal void Remove(ParticleSystem system) => Remove(particleSystems, ref system.RegistryIndex, static (s, i) => s.RegistryIndex = i);

    internal void Add(TrailRenderer trail) => Add(trails, trail, ref trail.EffectsIndex);

    internal void Remove(TrailRenderer trail) => Remove(trails, ref trail.EffectsIndex, static (t, i) => t.EffectsIndex = i);

    internal void Add(LineRenderer line) => Add(lines, line, ref line.EffectsIndex);

    internal void Remove(LineRenderer line) => Remove(lines, ref line.EffectsIndex, static (l, i) => l.EffectsIndex = i);

    protected internal override void Run()
    {
        var time = Runtime.Time;
        var delta = time.DeltaTime;

        // From the end: a stop action may disable a system, which swaps the last one into its place.
        for (var i = particleSystems.Count - 1; i >= 0; i--)
        {
            if (i < particleSystems.Count)
            {
                particleSystems[i].Step(delta, Random);
            }
        }

        var view = RenderingSystem.Of(Runtime).ViewCamera;
        for (var i = trails.Count - 1; i >= 0; i--)
        {
            trails[i].Step(time.ScaledTime, view);
        }

        for (var i = lines.Count - 1; i >= 0; i--)
        {
            lines[i].Step(view);
        }
    }

    private static void Add<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0)
        {
            return;
        }

        index = list.Count;
        list.Add(item);
    }

    /// <summary>Swaps the last item into the removed one's place (order does not matter here).</summary>
    private static void Remove<T>(List<T> list, ref int index, Action<T, int> setIndex)
    {
        if (index < 0)
        {
            return;
        }

        var last = list[^1];
        list[index] = last;
        setIndex(last, index);
        list.RemoveAt(list.Count - 1);
        index = -1;
    }
}
