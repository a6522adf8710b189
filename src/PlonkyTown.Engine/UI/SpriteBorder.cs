namespace PlonkyTown.Engine.UI;

/// <summary>The fixed margins of a nine-slice sprite, in texture pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = new(0f, 0f, 0f, 0f);

    public static SpriteBorder All(float margin) => new(margin, margin, margin, margin);

    public bool IsNone => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
