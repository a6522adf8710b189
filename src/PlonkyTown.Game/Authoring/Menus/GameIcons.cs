/*
 * Paints two icons, a pumpkin and a shield, into one shared texture the first time Default is
 * read, and exposes each as a sprite. The constructor calls Paint once per icon; Paint runs a
 * drawing routine on a blank canvas and copies the result into the icon's slot. The drawing
 * routines combine distance shapes and use Sticker for the common outlined look, with later fills
 * covering earlier ones. Coordinates are pixels on a 128 by 128 canvas, with y growing downwards.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;

namespace PlonkyTown.Game.Authoring.Menus;

/// <summary>The game's own icons beside the toolkit's: a pumpkin for the ghost hunt, a shield for the hero mode.</summary>
public sealed class GameIcons
{
    private const int Size = 128;
    /// <summary>
    /// Building waits for the first read of Default, by which time the static fields are set. An
    /// instance created directly here would run before Outline, declared below, had its value.
    /// Lazy's default mode also builds one instance even when several threads ask at once.
    /// </summary>
    private static readonly Lazy<GameIcons> Shared = new(() => new GameIcons());
    private static readonly Color Outline = new(0.13f, 0.12f, 0.22f, 1f);

    private GameIcons()
    {
        // Two slots side by side give a 256 by 128 texture. A third icon needs Size * 3 here,
        // since slot 2 would start at x 256, beyond the present edge. Apply follows both copies.
        var atlas = new Texture2D(Size * 2, Size) { Name = "GameIcons" };
        Pumpkin = Paint(atlas, 0, "Pumpkin", PaintPumpkin);
        Shield = Paint(atlas, 1, "Shield", PaintShield);
        atlas.Apply();
    }

    public static GameIcons Default => Shared.Value;

    public Sprite Pumpkin { get; }

    public Sprite Shield { get; }

    /// <summary>
    /// Slot n covers x from n * 128 to n * 128 + 127, so slot 1 starts at 128. The copy and the
    /// sprite must use the same offset, or the sprite would show its neighbour.
    /// </summary>
    private static Sprite Paint(Texture2D atlas, int slot, string name, Action<PixelCanvas> paint)
    {
        var canvas = new PixelCanvas(Size, Size);
        paint(canvas);
        canvas.CopyTo(atlas, slot * Size, 0);
        return new Sprite(atlas, slot * Size, 0, Size, Size, default, name);
    }

    /// <summary>A dark outline, a top-to-bottom gradient, and a soft highlight near the top.</summary>
    private static void Sticker(PixelCanvas c, Func<Vector2, float> shape, Color light, Color dark, float top, float bottom)
    {
        // The outline is the same shape grown by 6 and filled first; the gradient then covers all
        // but that rim.
        c.Fill(Sdf.Grow(shape, 6f), Outline);
        c.Fill(shape, light, dark, top, bottom);
        c.FillInside(Sdf.Ellipse(new Vector2(50f, top + 18f), new Vector2(24f, 10f)), shape, new Color(1f, 1f, 1f, 0.35f), 6f);
    }

    private static void PaintPumpkin(PixelCanvas c)
    {
        // The three lobes are joined before painting, so one outline runs round the whole body
        // instead of cutting across it between lobes.
        var body = Sdf.Union(
            Sdf.Ellipse(new Vector2(64f, 76f), new Vector2(30f, 36f)),
            Sdf.Ellipse(new Vector2(40f, 78f), new Vector2(26f, 32f)),
            Sdf.Ellipse(new Vector2(88f, 78f), new Vector2(26f, 32f)));
        var stem = Sdf.RoundedBox(new Vector2(66f, 34f), new Vector2(7f, 13f), 4f);
        // The stem is painted before the body, which then covers its foot: the stem reaches down
        // to y 47 and the middle lobe starts at y 40.
        c.Fill(Sdf.Grow(stem, 6f), Outline);
        c.Fill(stem, new Color(0.45f, 0.75f, 0.25f, 1f), new Color(0.2f, 0.45f, 0.12f, 1f), 20f, 48f);
        Sticker(c, body, new Color(1f, 0.65f, 0.15f, 1f), new Color(0.85f, 0.35f, 0.05f, 1f), 42f, 112f);
        c.Fill(Sdf.Polygon(new Vector2(38f, 78f), new Vector2(52f, 78f), new Vector2(45f, 64f)), Outline);
        c.Fill(Sdf.Polygon(new Vector2(76f, 78f), new Vector2(90f, 78f), new Vector2(83f, 64f)), Outline);
        c.Fill(
            Sdf.Polygon(
                new Vector2(36f, 88f),
                new Vector2(92f, 88f),
                new Vector2(84f, 100f),
                new Vector2(72f, 94f),
                new Vector2(64f, 102f),
                new Vector2(56f, 94f),
                new Vector2(44f, 100f)),
            Outline);
    }

    private static void PaintShield(PixelCanvas c)
    {
        // The box spans y 16 to 76 and the triangle starts at 56 with the same width, 24 to 104,
        // so they overlap and join without a gap.
        var shield = Sdf.Union(
            Sdf.RoundedBox(new Vector2(64f, 46f), new Vector2(40f, 30f), 10f),
            Sdf.Polygon(new Vector2(24f, 56f), new Vector2(104f, 56f), new Vector2(64f, 118f)));
        Sticker(c, shield, new Color(0.55f, 0.8f, 1f, 1f), new Color(0.15f, 0.35f, 0.8f, 1f), 12f, 118f);
        // The strip runs from y 4 to 124, longer than the shield, and the intersection trims it to
        // the shield's edge.
        var band = Sdf.Intersect(shield, Sdf.RoundedBox(new Vector2(64f, 64f), new Vector2(9f, 60f), 0f));
        c.Fill(band, new Color(1f, 0.84f, 0.2f, 1f));
        var star = Sdf.Polygon(Sdf.StarPoints(new Vector2(64f, 54f), 22f, 9f, 5));
        c.Fill(Sdf.Grow(star, 4f), Outline);
        c.Fill(star, new Color(1f, 0.9f, 0.3f, 1f));
    }
}
