namespace PlonkyTown.Engine.Core;

/// <summary>A linear RGBA colour with components in 0..1 (values outside are kept; HDR tints use them).</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Blue = new(0f, 0f, 1f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>A warm yellow rather than pure (1, 1, 0), as the game's art expects.</summary>
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f, 1f);
    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);
    public static readonly Color Magenta = new(1f, 0f, 1f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
}
