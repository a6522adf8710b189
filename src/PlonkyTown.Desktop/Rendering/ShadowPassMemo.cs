using System.Numerics;
using System.Runtime.InteropServices;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// What the shadow map was last drawn from: the light's box, each caster run (mesh, its version, sub-mesh, instance
/// range) and every caster's instance data. When a frame's casters match exactly, the map already holds their
/// depths and the pass is skipped; any change at all, even a single moved caster, redraws it.
/// </summary>
internal sealed class ShadowPassMemo
{
    private RunKey[] runs = new RunKey[256];
    private InstanceData[] instances = new InstanceData[1024];
    private int runCount = -1;
    private int instanceCount;
    private Matrix4x4 viewProjection;
    private int generation;

    /// <summary>True when this pass would draw exactly what the map already holds.</summary>
    public bool Matches(Matrix4x4 lightViewProjection, int mapGeneration, ReadOnlySpan<RunKey> currentRuns, ReadOnlySpan<InstanceData> current) =>
        runCount == currentRuns.Length && instanceCount == current.Length && generation == mapGeneration
        && viewProjection.Equals(lightViewProjection)
        && currentRuns.SequenceEqual(runs.AsSpan(0, runCount))
        && MemoryMarshal.AsBytes(current).SequenceEqual(MemoryMarshal.AsBytes(instances.AsSpan(0, instanceCount)));

    public void Remember(Matrix4x4 lightViewProjection, int mapGeneration, ReadOnlySpan<RunKey> currentRuns, ReadOnlySpan<InstanceData> current)
    {
        viewProjection = lightViewProjection;
        generation = mapGeneration;
        if (runs.Length < currentRuns.Length)
        {
            runs = new RunKey[currentRuns.Length * 2];
        }

        if (instances.Length < current.Length)
        {
            instances = new InstanceData[current.Length * 2];
        }

        currentRuns.CopyTo(runs);
        current.CopyTo(instances);
        runCount = currentRuns.Length;
        instanceCount = current.Length;
    }

    public readonly record struct RunKey(int Mesh, int Version, int SubMesh, int First, int Count);
}
