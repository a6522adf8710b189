using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// Per-instance data, refilled for each pass: batches write their instances one after another, the whole pass is
/// uploaded at once, and each draw points the instance attributes at its own run. Passes take turns over a few
/// GPU buffers, so rewriting one never waits for the draws that still read an earlier pass's.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    public const int Stride = 80;
    private const int Ring = 4;

    private readonly uint[] buffers = new uint[Ring];
    private readonly int[] capacities = new int[Ring];
    private InstanceData[] staging = new InstanceData[4096];
    private int current;

    public int Count { get; private set; }

    public void Reset() => Count = 0;

    /// <summary>The instances written since the last reset.</summary>
    public ReadOnlySpan<InstanceData> Written => staging.AsSpan(0, Count);

    public ref InstanceData Add()
    {
        if (Count == staging.Length)
        {
            Array.Resize(ref staging, staging.Length * 2);
        }

        return ref staging[Count++];
    }

    /// <summary>Sends this pass's instances to the next buffer of the ring.</summary>
    public void Upload()
    {
        if (Count == 0)
        {
            return;
        }

        current = (current + 1) % Ring;
        fixed (InstanceData* p = staging)
        {
            if (capacities[current] < Count)
            {
                if (buffers[current] != 0)
                {
                    Rlgl.UnloadVertexBuffer(buffers[current]);
                }

                capacities[current] = staging.Length;
                buffers[current] = Rlgl.LoadVertexBuffer(p, staging.Length * Stride, true);
                return;
            }

            Rlgl.UpdateVertexBuffer(buffers[current], p, Count * Stride, 0);
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at the run starting at an instance.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(buffers[current]);
        var offset = first * Stride;
        for (var row = 0u; row < 4; row++)
        {
            Rlgl.SetVertexAttribute(GpuMesh.FirstInstanceAttribute + row, 4, GlConstants.Float, false, Stride, offset + ((int)row * 16));
        }

        Rlgl.SetVertexAttribute(GpuMesh.FirstInstanceAttribute + 4, 4, GlConstants.Float, false, Stride, offset + 64);
    }

    public void Dispose()
    {
        for (var i = 0; i < Ring; i++)
        {
            if (buffers[i] != 0)
            {
                Rlgl.UnloadVertexBuffer(buffers[i]);
                buffers[i] = 0;
                capacities[i] = 0;
            }
        }
    }
}
