/*
 * Paints the event screen's pictures into one shared texture and offers each as a sprite. The
 * first use of Default runs the private constructor, which creates the atlas, paints each picture
 * on a canvas of its own, copies it into its cell and uploads the texture once at the end. Later
 * uses return the same instance, so the sprites and their texture are shared by all callers.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Menus;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The event screen's own pictures, painted once per process: the green and red reward holders (sliced panels
/// that carry their colour) and the dragon egg sticker.
/// </summary>
public sealed class MonthlyEventSprites
{
    private const int Cell = 128;

    /// <summary>
    /// Lazy with a plain factory lets just one thread run the constructor, so two first callers
    /// still end up with the same atlas.
    /// </summary>
    private static readonly Lazy<MonthlyEventSprites> Shared = new(() => new MonthlyEventSprites());

    private MonthlyEventSprites()
    {
        // Must come before the Paint calls, which copy into it and build their sprites on it.
        // Cells lie in a single row, so index 2 starts at x = 256.
        Atlas = new Texture2D(4 * Cell, Cell) { Name = "MonthlyEventSprites" };
        // A border of 44 keeps the round corners out of the stretched middle: the outer shape's
        // corner ends at 2 + 36 = 38 and the face's at 7 + 32 = 39.
        HolderGreen = Paint(0, "HolderGreen", SpriteBorder.All(44f), c => Holder(c, MenuPalette.Green));
        HolderRed = Paint(1, "HolderRed", SpriteBorder.All(44f), c => Holder(c, MenuPalette.Red));
        DragonEgg = Paint(2, "DragonEgg", default, PaintDragonEgg);
        // Applied once after the last copy, so a picture added later must be painted above this
        // line.
        Atlas.Apply();
    }

    public static MonthlyEventSprites Default => Shared.Value;

    public Texture2D Atlas { get; }

    public Sprite HolderGreen { get; }

    public Sprite HolderRed { get; }

    public Sprite DragonEgg { get; }

    /// <summary>A rounded holder with a darker lip below and a lit face, like the menu's panels.</summary>
    private static void Holder(PixelCanvas c, Color color)
    {
        // Painted first and then partly covered: this shape reaches down to y = 126 and the face
        // to 114, so 12 pixels remain as the lip. Y grows downwards here.
        c.Fill(Sdf.RoundedBox(new Vector2(64f, 66f), new Vector2(62f, 60f), 36f), Style.Darken(color, 0.35f));
        var face = Sdf.RoundedBox(new Vector2(64f, 60f), new Vector2(57f, 54f), 32f);
        c.Fill(face, Style.Lighten(color, 0.18f), color, 8f, 116f);
        // The gloss ends at y = 44, right at the top border, so stretching the panel does not
        // smear it. Intersecting it with the shrunken face keeps it off the rim.
        c.Fill(Sdf.Intersect(Sdf.RoundedBox(new Vector2(64f, 30f), new Vector2(48f, 14f), 14f), Sdf.Grow(face, -4f)), new Color(1f, 1f, 1f, 0.35f), new Color(1f, 1f, 1f, 0.05f), 16f, 44f);
    }

    /// <summary>A purple egg with orange scales, a row of spikes and a golden crack of light.</summary>
    private static void PaintDragonEgg(PixelCanvas c)
    {
        var points = Sdf.CurvePoints(
            t =>
            {
                var a = t * MathF.Tau;
                // The last factor makes the egg narrower at the top: an eighth of a turn from the
                // top the half width is about 25, and the same distance from the bottom about 31.
                var x = MathF.Sin(a) * 40f * (1f - (0.16f * MathF.Cos(a)));
                var y = -MathF.Cos(a) * 52f;
                return new Vector2(64f + x, 68f + y);
            },
            96);
        var egg = Sdf.Polygon(points);
        var spikes = Sdf.Union(
            Sdf.Polygon(new Vector2(44f, 30f), new Vector2(50f, 6f), new Vector2(58f, 22f)),
            Sdf.Polygon(new Vector2(58f, 20f), new Vector2(66f, 0f), new Vector2(72f, 20f)),
            Sdf.Polygon(new Vector2(72f, 22f), new Vector2(80f, 6f), new Vector2(85f, 30f)));
        var outline = new Color(0.2f, 0.1f, 0.3f, 1f);
        // Spikes go down before the shell, which then hides their bases.
        c.Fill(Sdf.Grow(spikes, 5f), outline);
        c.Fill(spikes, new Color(1f, 0.7f, 0.2f, 1f), new Color(0.95f, 0.45f, 0.1f, 1f), 0f, 32f);
        StickerStyle.Sticker(c, egg, new Color(0.56f, 0.3f, 0.86f, 1f), 16f, 120f, 6f, outline);
        var inside = Sdf.Grow(egg, -3f);
        var scale = new Color(1f, 0.6f, 0.18f, 1f);
        for (var row = 0; row < 3; row++)
        {
            var y = 60f + (row * 20f);
            for (var col = -1; col <= 1; col++)
            {
                // Odd rows shift by 11, half a column, so the scales interlock. That puts one at x
                // = 97, reaching past the shell, and the intersection with the inside trims it.
                var x = 64f + (col * 22f) + (row % 2 == 0 ? 0f : 11f);
                var arc = Sdf.Subtract(Sdf.Circle(new Vector2(x, y), 10f), Sdf.Circle(new Vector2(x, y - 6f), 9f));
                c.Fill(Sdf.Intersect(arc, inside), scale);
            }
        }

        var crack = Sdf.Union(
            Sdf.Capsule(new Vector2(34f, 48f), new Vector2(48f, 40f), 2.6f),
            Sdf.Capsule(new Vector2(48f, 40f), new Vector2(58f, 50f), 2.6f),
            Sdf.Capsule(new Vector2(58f, 50f), new Vector2(72f, 38f), 2.6f),
            Sdf.Capsule(new Vector2(72f, 38f), new Vector2(84f, 48f), 2.6f),
            Sdf.Capsule(new Vector2(84f, 48f), new Vector2(94f, 42f), 2.6f));
        c.Fill(Sdf.Intersect(crack, inside), new Color(1f, 0.92f, 0.4f, 1f));
    }

    /// <summary>
    /// The index picks both the place copied to and the sprite's rectangle, so each picture needs
    /// its own, from 0 to 3. A default border, as for the egg, means no slicing.
    /// </summary>
    private Sprite Paint(int index, string name, SpriteBorder border, Action<PixelCanvas> paint)
    {
        var canvas = new PixelCanvas(Cell, Cell);
        paint(canvas);
        canvas.CopyTo(Atlas, index * Cell, 0);
        return new Sprite(Atlas, index * Cell, 0, Cell, Cell, border, name);
    }
}
