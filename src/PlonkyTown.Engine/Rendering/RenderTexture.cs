namespace PlonkyTown.Engine.Rendering;

/// <summary>A texture a camera draws into; it has no CPU pixels. The desktop host creates its GPU target.</summary>
public sealed class RenderTexture : Texture
{
    private int width;
    private int height;

    public RenderTexture(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
    }

    public override int Width => width;

    public override int Height => height;

    /// <summary>False after <see cref="Release"/>: the GPU target is freed and made again on next use.</summary>
    public bool IsCreated { get; private set; } = true;

    public void Create()
    {
        if (!IsCreated)
        {
            IsCreated = true;
            Version++;
        }
    }

    public void Release()
    {
        if (IsCreated)
        {
            IsCreated = false;
            Version++;
        }
    }

    public void Resize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        Version++;
    }
}
