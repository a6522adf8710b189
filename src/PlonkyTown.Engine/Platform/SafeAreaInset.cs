namespace PlonkyTown.Engine.Platform;

/// <summary>Pixels at each edge of the screen that a notch or rounded corner hides.</summary>
public readonly record struct SafeAreaInset(float Left, float Top, float Right, float Bottom)
{
    public static readonly SafeAreaInset None = new(0, 0, 0, 0);
}
