namespace PlonkyTown.Engine.Rendering;

/// <summary>An image the renderer can draw: CPU pixels (<see cref="Texture2D"/>) or a render target.</summary>
public abstract class Texture
{
    public string Name { get; set; } = "Texture";

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>Moves whenever the texture's content or size changes; the desktop host re-uploads on change.</summary>
    public int Version { get; protected set; }

    public bool Smooth { get; set; } = true;
}
