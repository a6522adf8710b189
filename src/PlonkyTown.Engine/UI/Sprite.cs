using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.UI;

/// <summary>
/// A region of a texture that images draw: its pixel rectangle (rows counted from the top, as the texture
/// stores them) and an optional nine-slice border.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, int x, int y, int width, int height, SpriteBorder border = default, string name = "Sprite")
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        X = x;
        Y = y;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Border = border;
        Name = name;
    }

    /// <summary>A sprite of a whole texture.</summary>
    public Sprite(Texture texture, SpriteBorder border = default, string name = "Sprite")
        : this(texture, 0, 0, texture.Width, texture.Height, border, name)
    {
    }

    public string Name { get; }

    public Texture Texture { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public SpriteBorder Border { get; }

    public float U0 => (float)X / Texture.Width;

    public float U1 => (float)(X + Width) / Texture.Width;

    /// <summary>The texture coordinate of the sprite's top row.</summary>
    public float VTop => (float)Y / Texture.Height;

    public float VBottom => (float)(Y + Height) / Texture.Height;

    public override string ToString() => Name;
}
