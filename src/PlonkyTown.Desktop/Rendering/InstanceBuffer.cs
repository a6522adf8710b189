using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// One vertex buffer of per-instance data, refilled for each pass: batches write their instances one after another,
/// the whole pass is uploaded at once, and each draw points the instance attributes at its own run.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    public const int Stride = 80;

    private InstanceData[] staging = new InstanceData[4096];
    private uint buffer;
    private int capacity;

    public int Count { get; private set; }

    public void Reset() => Count = 0;

    public ref InstanceData Add()
    {
        if (Count == staging.Length)
        {
            Array.Resize(ref staging, staging.Length * 2);
        }

        return ref staging[Count++];
    }

    /// <summary>Sends this pass's instances to the GPU.</summary>
    public void Upload()
    {
        if (Count == 0)
        {
            return;
        }

        if (capacity < Count)
        {
            if (buffer != 0)
            {
                Rlgl.UnloadVertexBuffer(buffer);
            }

            capacity = staging.Length;
            fixed (InstanceData* p = staging)
            {
                buffer = Rlgl.LoadVertexBuffer(p, capacity * Stride, true);
            }

            return;
        }

        fixed (InstanceData* p = staging)
        {
            Rlgl.UpdateVertexBuffer(buffer, p, Count * Stride, 0);
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at the run starting at an instance.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        var offset = first * Stride;
        for (var row = 0u; row < 4; row++)
        {
            Rlgl.SetVertexAttribute(GpuMesh.FirstInstanceAttribute + row, 4, GlConstants.Float, false, Stride, offset + ((int)row * 16));
        }

        Rlgl.SetVertexAttribute(GpuMesh.FirstInstanceAttribute + 4, 4, GlConstants.Float, false, Stride, offset + 64);
    }

    public void Dispose()
    {
        if (buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(buffer);
            buffer = 0;
            capacity = 0;
        }
    }
}
