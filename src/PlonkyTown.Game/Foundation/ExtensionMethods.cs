using PlonkyTown.Engine.Core;

namespace PlonkyTown.Game.Foundation;

public static class ExtensionMethods
{
    public static Color SetAlpha(this Color colour, float alpha) => colour.WithAlpha(alpha);

    /// <summary>Removes the element at the index and hands it back.</summary>
    public static T RemoveAndReturn<T>(this List<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
