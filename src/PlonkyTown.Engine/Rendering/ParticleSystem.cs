using System.Numerics;
using PlonkyTown.Engine.Core;

namespace PlonkyTown.Engine.Rendering;

/// <summary>
/// Emits, moves and draws particles. Play / Stop / Clear / IsAlive act on the child systems too unless told not to.
/// A system emits at its rate and bursts for its duration (again and again when looping); once stopped, its
/// particles live out their lifetimes and then the stop action runs. The live count is capped by
/// <see cref="MaxParticles"/> times the quality level's particle budget.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private readonly List<ParticleSystem> childScratch = [];
    private Particle[] particles = [];
    private int count;
    private float time;
    private float emitDebt;
    private bool emitting;
    private bool stopActionPending;

    internal int RegistryIndex = -1;

    /// <summary>Seconds of one emission cycle.</summary>
    [field: SerializedField]
    public float Duration { get; set; } = 5f;

    [field: SerializedField]
    public bool Looping { get; set; } = true;

    /// <summary>Starts playing (from the start) whenever the object becomes active.</summary>
    [field: SerializedField]
    public bool PlayOnEnable { get; set; } = true;

    [field: SerializedField]
    public FloatRange StartLifetime { get; set; } = 5f;

    [field: SerializedField]
    public FloatRange StartSpeed { get; set; } = 5f;

    [field: SerializedField]
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    [field: SerializedField]
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    [field: SerializedField]
    public FloatRange RotationSpeed { get; set; } = 0f;

    [field: SerializedField]
    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiple of world gravity (9.81 down).</summary>
    [field: SerializedField]
    public float GravityModifier { get; set; }

    [field: SerializedField]
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    [field: SerializedField]
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    [field: SerializedField]
    public float EmissionRate { get; set; } = 10f;

    [field: SerializedField]
    public ParticleBurst[] Bursts { get; set; } = [];

    [field: SerializedField]
    public ParticleShape Shape { get; set; } = new();

    /// <summary>Multiplies the start colour over each particle's life; none keeps it.</summary>
    [field: SerializedField]
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps it.</summary>
    [field: SerializedField]
    public Curve? SizeOverLifetime { get; set; }

    [field: SerializedField]
    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Drawn with this material (the particle shader when none).</summary>
    [field: SerializedField]
    public Material? Material { get; set; }

    [field: SerializedField]
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>The mesh of <see cref="ParticleRenderMode.Mesh"/>.</summary>
    [field: SerializedField]
    public Mesh? Mesh { get; set; }

    /// <summary>True from Play until Stop, or until a non-looping cycle ends and its last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => emitting;

    public bool IsStopped => !IsPlaying && count == 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>The live particles, in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>How many may be alive now (the cap after the quality level's budget).</summary>
    public int Cap => IsActiveAndEnabled ? RenderingSystem.Of(Runtime).Quality.ParticleCap(MaxParticles) : MaxParticles;

    /// <summary>World-space box around the live particles (updated each step).</summary>
    public Bounds Bounds { get; private set; }

    public void Play(bool withChildren = true)
    {
        // Playing and still emitting: nothing to do; otherwise a fresh cycle starts (live particles stay).
        if (!IsPlaying || !emitting)
        {
            time = 0f;
            emitDebt = 0f;
            IsPlaying = true;
            emitting = true;
            stopActionPending = false;
        }

        ForChildren(withChildren, static c => c.Play(false));
    }

    /// <summary>Stops emitting; live particles fade out on their own unless cleared too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (IsPlaying || emitting)
        {
            stopActionPending = true;
        }

        IsPlaying = false;
        emitting = false;
        if (clear)
        {
            count = 0;
        }

        ForChildren(withChildren, clear ? static c => c.Stop(false, true) : static c => c.Stop(false, false));
    }

    /// <summary>Removes every live particle (emission carries on if playing).</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        ForChildren(withChildren, static c => c.Clear(false));
    }

    /// <summary>Emits particles now, up to the cap, whether or not the system plays.</summary>
    public void Emit(int amount)
    {
        var cap = Cap;
        EnsureStorage();
        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < amount && count < cap; i++)
        {
            EmitOne(in matrix);
        }
    }

    /// <summary>Whether it has live particles or will emit more (any child too, unless told otherwise).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || count > 0)
        {
            return true;
        }

        if (!withChildren)
        {
            return false;
        }

        CollectChildren();
        for (var i = 0; i < childScratch.Count; i++)
        {
            if (childScratch[i].IsAlive(false))
            {
                childScratch.Clear();
                return true;
            }
        }

        childScratch.Clear();
        return false;
    }

    protected override void OnEnable()
    {
        EffectsSystem.Of(Runtime).Add(this);
        if (PlayOnEnable)
        {
            count = 0;
            emitting = false;
            Play(withChildren: false);
        }
    }

    /// <summary>A hidden system starts afresh: no particles, not playing (a pooled effect waits for Play).</summary>
    protected override void OnDisable()
    {
        EffectsSystem.Of(Runtime).Remove(this);
        count = 0;
        emitting = false;
        IsPlaying = false;
        stopActionPending = false;
    }

    private void ForChildren(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            return;
        }

        CollectChildren();
        for (var i = 0; i < childScratch.Count; i++)
        {
            action(childScratch[i]);
        }

        childScratch.Clear();
    }

    private void CollectChildren()
    {
        childScratch.Clear();
        SceneObject.GetComponentsInChildren(includeInactive: true, childScratch);
        childScratch.Remove(this);
    }

    /// <summary>
    /// Makes the particle storage now rather than at the first step, so that a pooled effect made before play
    /// costs nothing when it first goes off.
    /// </summary>
    public void Reserve() => EnsureStorage();

    private void EnsureStorage()
    {
        var max = Math.Max(0, MaxParticles);
        if (particles.Length > max)
        {
            Array.Resize(ref particles, max);
            count = Math.Min(count, max);
        }
        else if (particles.Length < StorageSize())
        {
            Array.Resize(ref particles, StorageSize());
        }
    }

    // Room for one more particle, in the rare case (an explicit emit, a replay over live particles) that a
    // one-shot holds more than its bursts.
    private void GrowForOne()
    {
        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Max(count + 1, Math.Min(Math.Max(0, MaxParticles), count * 2)));
        }
    }

    // A one-shot that only bursts never holds more than its bursts' particles: a blast of thirty cubes needs no
    // room for a thousand.
    private int StorageSize()
    {
        var size = Math.Max(0, MaxParticles);
        if (Looping || EmissionRate > 0f)
        {
            return size;
        }

        var bursts = 0;
        for (var i = 0; i < Bursts.Length && bursts < size; i++)
        {
            bursts += Math.Max(0, Bursts[i].Count);
        }

        return Math.Min(size, bursts);
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;
}
