using PlonkyTown.Engine.Rendering;

namespace PlonkyTown.Engine.UI.Painting;

/// <summary>
/// The interface's plain shapes, painted once per process into one atlas texture (so widgets batch into few draws).
/// Shapes are near-white for tinting by an image's colour; nine-slice shapes have their borders set. The atlas never
/// changes after painting, so every engine may share it. A game paints its icons in an atlas of its own.
/// </summary>
public sealed class UiSprites
{
    private const int Padding = 4;

    private static readonly Lazy<UiSprites> Shared = new(() => new UiSprites());

    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    private UiSprites()
    {
        var recipes = Recipes();
        var canvases = new PixelCanvas[recipes.Length];
        Parallel.For(0, recipes.Length, i =>
        {
            var recipe = recipes[i];
            var canvas = new PixelCanvas(recipe.Width, recipe.Height);
            recipe.Paint(canvas);
            canvases[i] = canvas;
        });

        var places = Pack(recipes, out var atlasWidth, out var atlasHeight);
        Atlas = new Texture2D(atlasWidth, atlasHeight) { Name = "UiSprites" };
        for (var i = 0; i < recipes.Length; i++)
        {
            canvases[i].CopyTo(Atlas, places[i].X, places[i].Y);
            var r = recipes[i];

            // The solid sprite samples only its middle, away from any neighbour's filtering.
            var inset = r.Name == nameof(White) ? 4 : 0;
            byName[r.Name] = new Sprite(Atlas, places[i].X + inset, places[i].Y + inset, r.Width - (2 * inset), r.Height - (2 * inset), r.Border, r.Name);
        }

        Atlas.Apply();
    }

    /// <summary>The process's sprites, painted on first use.</summary>
    public static UiSprites Default => Shared.Value;

    public Texture2D Atlas { get; }

    public IEnumerable<Sprite> All => byName.Values;

    public Sprite White => byName[nameof(White)];

    public Sprite Panel => byName[nameof(Panel)];

    public Sprite PanelShadow => byName[nameof(PanelShadow)];

    public Sprite Button => byName[nameof(Button)];

    public Sprite ButtonRound => byName[nameof(ButtonRound)];

    public Sprite Pill => byName[nameof(Pill)];

    public Sprite BarFill => byName[nameof(BarFill)];

    public Sprite Circle => byName[nameof(Circle)];

    public Sprite Ring => byName[nameof(Ring)];

    public Sprite SoftCircle => byName[nameof(SoftCircle)];

    public Sprite SwitchOn => byName[nameof(SwitchOn)];

    public Sprite SwitchOff => byName[nameof(SwitchOff)];

    public Sprite JoystickBase => byName[nameof(JoystickBase)];

    public Sprite JoystickKnob => byName[nameof(JoystickKnob)];

    /// <summary>A sprite by name; throws naming the known ones when there is none.</summary>
    public Sprite Get(string name) => byName.TryGetValue(name, out var sprite)
        ? sprite
        : throw new KeyNotFoundException($"No interface sprite '{name}'. Sprites: {string.Join(", ", byName.Keys.Order())}");

    private static Recipe[] Recipes() =>
    [
        new(nameof(White), 12, 12, default, ShapePainter.White),
        new(nameof(Panel), 128, 128, SpriteBorder.All(48f), ShapePainter.Panel),
        new(nameof(PanelShadow), 128, 128, SpriteBorder.All(60f), ShapePainter.PanelShadow),
        new(nameof(Button), 128, 128, new SpriteBorder(50f, 54f, 50f, 50f), ShapePainter.Button),
        new(nameof(ButtonRound), 128, 128, default, ShapePainter.ButtonRound),
        new(nameof(Pill), 128, 64, new SpriteBorder(32f, 31f, 32f, 31f), ShapePainter.Pill),
        new(nameof(BarFill), 128, 64, new SpriteBorder(32f, 31f, 32f, 31f), ShapePainter.BarFill),
        new(nameof(Circle), 128, 128, default, ShapePainter.Circle),
        new(nameof(Ring), 128, 128, default, ShapePainter.Ring),
        new(nameof(SoftCircle), 128, 128, default, ShapePainter.SoftCircle),
        new(nameof(SwitchOn), 128, 64, default, c => ShapePainter.Switch(c, on: true)),
        new(nameof(SwitchOff), 128, 64, default, c => ShapePainter.Switch(c, on: false)),
        new(nameof(JoystickBase), 128, 128, default, ShapePainter.JoystickBase),
        new(nameof(JoystickKnob), 128, 128, default, ShapePainter.JoystickKnob),
    ];

    /// <summary>Shelves of equal-height rows, tallest first, in a power-of-two square wide enough.</summary>
    private static (int X, int Y)[] Pack(Recipe[] recipes, out int width, out int height)
    {
        var order = Enumerable.Range(0, recipes.Length).OrderByDescending(i => recipes[i].Height).ToArray();
        var places = new (int X, int Y)[recipes.Length];
        width = 1024;
        int x = Padding, y = Padding, shelf = 0;
        foreach (var i in order)
        {
            var r = recipes[i];
            if (x + r.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            places[i] = (x, y);
            x += r.Width + Padding;
            shelf = Math.Max(shelf, r.Height);
        }

        height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + shelf + Padding));
        return places;
    }

    private sealed record Recipe(string Name, int Width, int Height, SpriteBorder Border, Action<PixelCanvas> Paint);
}
