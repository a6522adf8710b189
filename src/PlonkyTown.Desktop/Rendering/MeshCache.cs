using PlonkyTown.Engine.Platform;
using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, made on first draw and re-uploaded when the mesh's version moves (in place when it
/// still fits). Meshes nobody has drawn for a while are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const long ForgetAfterFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = [];
    private readonly MeshStaging staging = new();
    private readonly Logger log;

    public MeshCache(Logger log)
    {
        this.log = log;
    }

    public int Count => entries.Count;

    /// <summary>The GPU mesh to draw, or none when the mesh is empty or broken.</summary>
    public GpuMesh? Get(Mesh mesh, long frame)
    {
        if (!entries.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            entries[mesh] = gpu;
        }

        gpu.LastUsedFrame = frame;
        if (gpu.Version != mesh.Version)
        {
            Upload(mesh, gpu);
        }

        return gpu.Drawable ? gpu : null;
    }

    /// <summary>Releases what has not been drawn for a while.</summary>
    public void Sweep(long frame)
    {
        foreach (var (mesh, gpu) in entries)
        {
            if (frame - gpu.LastUsedFrame > ForgetAfterFrames)
            {
                stale.Add(mesh);
            }
        }

        for (var i = 0; i < stale.Count; i++)
        {
            entries[stale[i]].Dispose();
            entries.Remove(stale[i]);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in entries.Values)
        {
            gpu.Dispose();
        }

        entries.Clear();
    }

    private void Upload(Mesh mesh, GpuMesh gpu)
    {
        gpu.Version = mesh.Version;
        if (!staging.Fill(mesh, 0, 0))
        {
            gpu.Drawable = false;
            log.Warning($"SceneDrawLayer:: mesh '{mesh.Name}' has an index past its {mesh.VertexCount} vertices; not drawn");
            return;
        }

        gpu.Drawable = staging.VertexCount > 0 && (!staging.Indexed || staging.IndexCount > 0);
        if (!gpu.Drawable)
        {
            return;
        }

        var fits = gpu.Vao != 0 && staging.VertexCount <= gpu.VertexCapacity && staging.IndexCount <= gpu.IndexCapacity
            && staging.Indexed == gpu.Indexed && (staging.IndexCount > 0) == (gpu.IndexCapacity > 0);
        if (fits)
        {
            gpu.Update(staging, staging.VertexCount, staging.IndexCount);
        }
        else
        {
            // Dynamic meshes get head room so a growing ribbon is not re-created every frame.
            var vertexRoom = mesh.IsDynamic ? Math.Max(staging.VertexCount * 2, 64) : staging.VertexCount;
            var indexRoom = staging.IndexCount == 0 ? 0 : mesh.IsDynamic ? Math.Max(staging.IndexCount * 2, 96) : staging.IndexCount;
            if (vertexRoom > staging.VertexCount || indexRoom > staging.IndexCount)
            {
                staging.Fill(mesh, vertexRoom, indexRoom);
            }

            gpu.Create(staging, vertexRoom, indexRoom, mesh.IsDynamic);
        }

        gpu.VertexCount = staging.VertexCount;
        gpu.IndexCount = staging.IndexCount;
        gpu.Indexed = staging.Indexed;
    }
}
