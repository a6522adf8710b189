/*
 * Keeps one GPU entry per engine texture and compares version numbers to decide whether it is
 * still current. Get serves both kinds: render textures go through GetTarget, pixel textures are
 * updated in place or uploaded anew. The cache owns the handles it returns, and a later call may
 * unload one, so callers should ask again for each use instead of storing it. The calls go to
 * raylib, so the window's GL context must exist, also when disposing.
 */
using Raylib_cs;
using EngineTexture = PlonkyTown.Engine.Rendering.Texture;
using EngineTexture2D = PlonkyTown.Engine.Rendering.Texture2D;
using EngineRenderTexture = PlonkyTown.Engine.Rendering.RenderTexture;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures, made on first use and re-uploaded when the engine texture's version moves.
/// Render textures get a GPU render target of their size.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal contents get separate entries. An
    /// entry, and the engine texture that is its key, stays until Dispose.
    /// </summary>
    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture to sample for an engine texture.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (texture is EngineRenderTexture rt)
        {
            return GetTarget(rt).Texture;
        }

        var source = (EngineTexture2D)texture;
        // On a miss, entry is left at its default with all ids 0, which leads to a first upload
        // below; on a stale version it still holds the old handle for reuse.
        if (entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Texture;
        }

        // Same size: the pixels are overwritten in place and the GPU id stays the same. Another
        // size needs a new texture, and the old one is unloaded first so that it does not leak.
        if (entry.Texture.Id != 0 && entry.Texture.Width == source.Width && entry.Texture.Height == source.Height)
        {
            unsafe
            {
                fixed (byte* p = source.Pixels)
                {
                    Raylib.UpdateTexture(entry.Texture, p);
                }
            }
        }
        else
        {
            if (entry.Texture.Id != 0)
            {
                Raylib.UnloadTexture(entry.Texture);
            }

            entry.Texture = Upload(source);
        }

        entry.Version = texture.Version;
        // Entry is a struct, so the changed copy has to be written back.
        entries[texture] = entry;
        return entry.Texture;
    }

    /// <summary>The GPU render target of a render texture, remade when its size or created state changes.</summary>
    public RenderTexture2D GetTarget(EngineRenderTexture texture)
    {
        if (entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version && entry.Target.Id != 0)
        {
            return entry.Target;
        }

        if (entry.Target.Id != 0)
        {
            Raylib.UnloadRenderTexture(entry.Target);
        }

        entry.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(entry.Target.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        // The colour texture belongs to the target; this second handle must not be unloaded on its
        // own.
        entry.Texture = entry.Target.Texture;
        entry.Version = texture.Version;
        entries[texture] = entry;
        return entry.Target;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            // Unloading a target also frees its colour texture, hence the else: freeing
            // entry.Texture as well would delete it twice.
            if (entry.Target.Id != 0)
            {
                Raylib.UnloadRenderTexture(entry.Target);
            }
            else if (entry.Texture.Id != 0)
            {
                Raylib.UnloadTexture(entry.Texture);
            }
        }

        entries.Clear();
    }

    private static Texture2D Upload(EngineTexture2D source)
    {
        Texture2D texture;
        unsafe
        {
            fixed (byte* p = source.Pixels)
            {
                // The image only borrows the pinned managed pixels, four bytes each, so it is not
                // unloaded; the upload has to finish inside the fixed block.
                var image = new Image
                {
                    Data = p,
                    Width = source.Width,
                    Height = source.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }
        }

        Raylib.SetTextureFilter(texture, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return texture;
    }

    private struct Entry
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public int Version;
    }
}
