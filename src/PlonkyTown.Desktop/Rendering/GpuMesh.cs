using Raylib_cs;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU: a vertex array with position, uv, normal and colour buffers and, for meshes of up to 65,536
/// vertices, 16-bit indices (bigger ones are drawn unindexed). The instance attributes (8..12) are enabled with a
/// divisor of one; their buffer offsets are set per draw.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    public const uint PositionAttribute = 0;
    public const uint UvAttribute = 1;
    public const uint NormalAttribute = 2;
    public const uint ColorAttribute = 3;
    public const uint FirstInstanceAttribute = 8;
    public const uint InstanceAttributeCount = 5;

    public uint Vao { get; private set; }

    public uint PositionBuffer { get; private set; }

    public uint UvBuffer { get; private set; }

    public uint NormalBuffer { get; private set; }

    public uint ColorBuffer { get; private set; }

    public uint IndexBuffer { get; private set; }

    public int VertexCapacity { get; private set; }

    public int IndexCapacity { get; private set; }

    public int VertexCount { get; set; }

    public int IndexCount { get; set; }

    public bool Indexed { get; set; }

    /// <summary>The CPU mesh version last uploaded; −1 when nothing can be drawn (an invalid mesh).</summary>
    public int Version { get; set; } = int.MinValue;

    public bool Drawable { get; set; }

    public long LastUsedFrame { get; set; }

    /// <summary>Makes the buffers with room for the given counts, uploading the first data.</summary>
    public unsafe void Create(MeshStaging staging, int vertexCapacity, int indexCapacity, bool dynamic)
    {
        Dispose();
        VertexCapacity = vertexCapacity;
        IndexCapacity = indexCapacity;
        Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(Vao);
        fixed (float* p = staging.Positions)
        {
            PositionBuffer = Rlgl.LoadVertexBuffer(p, vertexCapacity * 12, dynamic);
        }

        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        fixed (float* p = staging.Uvs)
        {
            UvBuffer = Rlgl.LoadVertexBuffer(p, vertexCapacity * 8, dynamic);
        }

        Rlgl.SetVertexAttribute(UvAttribute, 2, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(UvAttribute);
        fixed (float* p = staging.Normals)
        {
            NormalBuffer = Rlgl.LoadVertexBuffer(p, vertexCapacity * 12, dynamic);
        }

        Rlgl.SetVertexAttribute(NormalAttribute, 3, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(NormalAttribute);
        fixed (uint* p = staging.Colors)
        {
            ColorBuffer = Rlgl.LoadVertexBuffer(p, vertexCapacity * 4, dynamic);
        }

        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlConstants.UnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        if (indexCapacity > 0)
        {
            fixed (ushort* p = staging.Indices)
            {
                IndexBuffer = Rlgl.LoadVertexBufferElement(p, indexCapacity * 2, dynamic);
            }
        }

        for (var i = 0u; i < InstanceAttributeCount; i++)
        {
            Rlgl.EnableVertexAttribute(FirstInstanceAttribute + i);
            Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + i, 1);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Rewrites the buffers in place (the counts fit the capacity).</summary>
    public unsafe void Update(MeshStaging staging, int vertexCount, int indexCount)
    {
        fixed (float* p = staging.Positions)
        {
            Rlgl.UpdateVertexBuffer(PositionBuffer, p, vertexCount * 12, 0);
        }

        fixed (float* p = staging.Uvs)
        {
            Rlgl.UpdateVertexBuffer(UvBuffer, p, vertexCount * 8, 0);
        }

        fixed (float* p = staging.Normals)
        {
            Rlgl.UpdateVertexBuffer(NormalBuffer, p, vertexCount * 12, 0);
        }

        fixed (uint* p = staging.Colors)
        {
            Rlgl.UpdateVertexBuffer(ColorBuffer, p, vertexCount * 4, 0);
        }

        if (indexCount > 0)
        {
            // The element buffer binding belongs to the vertex array: bind ours before touching it.
            Rlgl.EnableVertexArray(Vao);
            fixed (ushort* p = staging.Indices)
            {
                Rlgl.UpdateVertexBufferElements(IndexBuffer, p, indexCount * 2, 0);
            }

            Rlgl.DisableVertexArray();
        }
    }

    public void Dispose()
    {
        if (Vao == 0)
        {
            return;
        }

        Rlgl.UnloadVertexBuffer(PositionBuffer);
        Rlgl.UnloadVertexBuffer(UvBuffer);
        Rlgl.UnloadVertexBuffer(NormalBuffer);
        Rlgl.UnloadVertexBuffer(ColorBuffer);
        if (IndexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(IndexBuffer);
        }

        Rlgl.UnloadVertexArray(Vao);
        Vao = PositionBuffer = UvBuffer = NormalBuffer = ColorBuffer = IndexBuffer = 0;
        VertexCapacity = IndexCapacity = 0;
    }
}
