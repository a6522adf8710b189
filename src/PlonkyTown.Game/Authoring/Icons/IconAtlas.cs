/*
 * Runs the recipes in parallel on separate canvases, then copies the results one by one into a
 * shared texture and records a sprite for each.
 */
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>Paints a list of square icons in parallel and packs them into one atlas, each as a sprite by its name.</summary>
internal static class IconAtlas
{
    public const int Size = 128;
    private const int Padding = 4;

    public static Texture2D Bake(string name, (string Name, Action<PixelCanvas> Paint)[] recipes, int columns, Dictionary<string, Sprite> byName)
    {
        var canvases = new PixelCanvas[recipes.Length];
        // Recipes run at the same time, so they must not share mutable state; each iteration
        // writes just its own slot.
        Parallel.For(0, recipes.Length, i =>
        {
            var canvas = new PixelCanvas(Size, Size);
            recipes[i].Paint(canvas);
            canvases[i] = canvas;
        });

        const int cell = Size + Padding;
        var rows = (recipes.Length + columns - 1) / columns;
        // Six icons in 4 columns need 2 rows, 268 pixels, rounded up to 512. The width is fixed,
        // so at most 7 columns fit.
        var atlas = new Texture2D(1024, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)((rows * cell) + Padding))) { Name = name };
        for (var i = 0; i < recipes.Length; i++)
        {
            var x = Padding + (i % columns * cell);
            var y = Padding + (i / columns * cell);
            canvases[i].CopyTo(atlas, x, y);
            // A repeated name replaces the earlier sprite.
            byName[recipes[i].Name] = new Sprite(atlas, x, y, Size, Size, default, recipes[i].Name);
        }

        atlas.Apply();
        return atlas;
    }
}
