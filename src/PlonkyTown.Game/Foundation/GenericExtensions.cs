namespace PlonkyTown.Game.Foundation;

public static class GenericExtensions
{
    /// <summary>The element at the index held within the array; the array must not be empty.</summary>
    public static T IndexOrClamped<T>(this T[] array, int index) => array[Math.Clamp(index, 0, array.Length - 1)];
}
