/*
 * Builds a portrait for each roster entry on the first read of Default and hands them out by
 * reference name through Of. The constructor paints each entry on its own canvas, copies it into a
 * grid and records its sprite. Paint works from back to front: tile, parts behind the head, head,
 * face, then what sits on top, with the body kind choosing the shapes. Drawing goes through
 * Scaled, which turns 96-unit design coordinates into pixels, so the painting code never deals
 * with the real size.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Monster;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>
/// A sticker portrait of every monster for the roster buttons, painted once into one atlas: its head in the
/// main colour, a face patch in the second, big eyes, and the features of its body plan (ears, horns, crests,
/// wings, antennae, a dome).
/// </summary>
public sealed class MonsterPortraits
{
    /// <summary>Pixels a side; the shapes are drawn on a 96-unit square and scaled down to it.</summary>
    public const int Size = 64;

    private const float Design = 96f;
    private const int Columns = 11;
    /// <summary>
    /// Lazy puts off the painting until Default is read, when Outline, initialised after this
    /// field, already has its colour.
    /// </summary>
    private static readonly Lazy<MonsterPortraits> Shared = new(() => new MonsterPortraits(RosterTable.Entries));
    private static readonly Color Outline = new(0.13f, 0.12f, 0.22f, 1f);

    private readonly Dictionary<string, Sprite> byReference = new(StringComparer.Ordinal);

    private MonsterPortraits(RosterEntry[] entries)
    {
        // Rounds up, so a last row that is only partly filled still gets its space: 12 entries
        // take 2 rows.
        var rows = (entries.Length + Columns - 1) / Columns;
        var atlas = new Texture2D(Columns * Size, rows * Size) { Name = "MonsterPortraits" };
        for (var i = 0; i < entries.Length; i++)
        {
            var canvas = new PixelCanvas(Size, Size);
            // The factor is 96 / 64 = 1.5 design units to a pixel.
            Paint(new Scaled(canvas, Design / Size), entries[i]);
            // Entry 12 goes to column 1, row 1, so to pixel (64, 64). Cells touch, but each tile
            // stops 3 design units, 2 pixels, short of its cell's edge.
            int x = i % Columns * Size, y = i / Columns * Size;
            canvas.CopyTo(atlas, x, y);
            // If two entries had the same reference name, the later portrait would replace the
            // earlier one here.
            byReference[entries[i].ReferenceName] = new Sprite(atlas, x, y, Size, Size, default, entries[i].ReferenceName);
        }

        atlas.Apply();
    }

    public static MonsterPortraits Default => Shared.Value;

    /// <summary>The portrait of the monster with this reference name, or null for one not in the roster.</summary>
    public Sprite? Of(string referenceName) => byReference.GetValueOrDefault(referenceName);

    /// <summary>A canvas addressed in design units.</summary>
    private readonly struct Scaled(PixelCanvas canvas, float k)
    {
        public void Fill(Func<Vector2, float> shape, Color color, float softness = 1f) =>
            canvas.Fill(Down(shape), color, softness / k);

        /// <summary>
        /// The gradient rows are design units too and must be scaled with the shape, or the shading
        /// would slide off it.
        /// </summary>
        public void Fill(Func<Vector2, float> shape, Color top, Color bottom, float fromRow, float toRow, float softness = 1f) =>
            canvas.Fill(Down(shape), top, bottom, fromRow / k, toRow / k, softness / k);

        public void FillInside(Func<Vector2, float> shape, Func<Vector2, float> within, Color color, float softness = 1f) =>
            canvas.FillInside(Down(shape), Down(within), color, softness / k);

        private Func<Vector2, float> Down(Func<Vector2, float> shape)
        {
            // A lambda in a struct cannot capture the primary constructor's parameter, so it takes
            // this local copy.
            var scale = k;
            // The pixel is scaled up to ask the shape, and the distance scaled back down to
            // pixels, which keeps edges equally soft. Pixel (32, 32) asks about (48, 48), the
            // middle of the design.
            return p => shape(p * scale) / scale;
        }
    }

    /// <summary>
    /// Reads red, green and blue from the low 24 bits and ignores the rest: 0xFF8000 gives 1, about
    /// 0.5 and 0.
    /// </summary>
    private static Color Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>
    /// A t of 0 gives a and 1 gives b, with no clamping in between or beyond. The result is opaque
    /// whatever alpha the inputs have.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), 1f);

    private static void Paint(Scaled c, RosterEntry entry)
    {
        var main = Rgb(entry.Primary);
        var second = Rgb(entry.Secondary);
        var dark = Mix(main, Outline, 0.45f);

        // The tile: a soft wash of the main colour, lighter at the top.
        var tile = Sdf.RoundedBox(new Vector2(48f, 48f), new Vector2(45f, 45f), 16f);
        c.Fill(tile, Mix(main, Color.White, 0.7f), Mix(main, Color.White, 0.35f), 3f, 93f);

        // Has to precede the head, which covers the inner ends of the wings and legs.
        Behind(c, entry.Body, main, second);
        var head = entry.Body switch
        {
            BodyKind.Blob => Sdf.Union(Sdf.Ellipse(new Vector2(48f, 58f), new Vector2(32f, 28f)), Sdf.Circle(new Vector2(48f, 46f), 24f)),
            BodyKind.Saucer => Sdf.Ellipse(new Vector2(48f, 62f), new Vector2(38f, 16f)),
            BodyKind.Reptile => Sdf.RoundedBox(new Vector2(48f, 56f), new Vector2(30f, 24f), 14f),
            BodyKind.Brute => Sdf.RoundedBox(new Vector2(48f, 56f), new Vector2(32f, 28f), 16f),
            _ => Sdf.Circle(new Vector2(48f, 56f), 29f),
        };
        // The outline is the head grown by 4, filled first so that a rim of it remains.
        c.Fill(Sdf.Grow(head, 4f), Outline);
        c.Fill(head, Mix(main, Color.White, 0.12f), dark, 26f, 92f);

        // A saucer has its face in the dome, so this branch draws its own eyes and lights and
        // returns before the mouth, the top features and the shine.
        if (entry.Body == BodyKind.Saucer)
        {
            var dome = Sdf.Ellipse(new Vector2(48f, 48f), new Vector2(20f, 18f));
            c.Fill(Sdf.Grow(dome, 3f), Outline);
            c.Fill(dome, Mix(second, Color.White, 0.5f), second, 30f, 60f);
            Eyes(c, new Vector2(48f, 48f), 7f, 6f);
            c.Fill(Sdf.Circle(new Vector2(30f, 64f), 3.5f), second);
            c.Fill(Sdf.Circle(new Vector2(48f, 67f), 3.5f), second);
            c.Fill(Sdf.Circle(new Vector2(66f, 64f), 3.5f), second);
            return;
        }

        // The face patch and the mouth.
        var patch = Sdf.Ellipse(new Vector2(48f, 70f), new Vector2(18f, 11f));
        // Clipping to the head lets one patch serve every head shape that gets this far.
        c.FillInside(patch, head, second);
        c.Fill(Sdf.Capsule(new Vector2(40f, 72f), new Vector2(56f, 72f), 2f), Outline);
        c.Fill(Sdf.Polygon(new Vector2(42f, 73f), new Vector2(46f, 73f), new Vector2(44f, 78f)), Color.White);
        c.Fill(Sdf.Polygon(new Vector2(50f, 73f), new Vector2(54f, 73f), new Vector2(52f, 78f)), Color.White);

        // The blob's eyes sit 4 units higher and are larger, as its head reaches further up.
        Eyes(c, new Vector2(48f, entry.Body == BodyKind.Blob ? 46f : 50f), entry.Body == BodyKind.Blob ? 10f : 8.5f, 13f);
        OnTop(c, entry.Body, main, second, dark);

        // A shine near the top of the head.
        c.FillInside(Sdf.Ellipse(new Vector2(36f, 36f), new Vector2(9f, 5f)), head, new Color(1f, 1f, 1f, 0.4f), 3f);
    }

    /// <summary>What stands behind the head: wings, a shell of legs.</summary>
    private static void Behind(Scaled c, BodyKind body, Color main, Color second)
    {
        // Other body kinds have nothing behind the head.
        if (body == BodyKind.Winged)
        {
            var left = Sdf.Polygon(new Vector2(26f, 48f), new Vector2(4f, 22f), new Vector2(10f, 60f));
            var right = Sdf.Polygon(new Vector2(70f, 48f), new Vector2(92f, 22f), new Vector2(86f, 60f));
            c.Fill(Sdf.Grow(Sdf.Union(left, right), 3f), Outline);
            c.Fill(Sdf.Union(left, right), second);
        }
        else if (body == BodyKind.Bug)
        {
            for (var i = 0; i < 3; i++)
            {
                // Three pairs of legs start at y 54, 64 and 74, and each foot ends 8 units lower
                // than its start.
                var y = 54f + (i * 10f);
                var legs = Sdf.Union(Sdf.Capsule(new Vector2(30f, y), new Vector2(8f, y + 8f), 3f), Sdf.Capsule(new Vector2(66f, y), new Vector2(88f, y + 8f), 3f));
                c.Fill(Sdf.Grow(legs, 2f), Outline);
                c.Fill(legs, main);
            }
        }
    }

    /// <summary>What the body plan wears on its head.</summary>
    private static void OnTop(Scaled c, BodyKind body, Color main, Color second, Color dark)
    {
        // Kinds without a case, such as the blob, go bare-headed.
        switch (body)
        {
            case BodyKind.Beast:
                Pair(c, p => Sdf.Circle(p, 10f), new Vector2(25f, 32f), new Vector2(71f, 32f), main, second);
                break;
            case BodyKind.Brute:
                c.Fill(Sdf.RoundedBox(new Vector2(48f, 38f), new Vector2(24f, 4f), 3f), dark);
                break;
            case BodyKind.Humanoid:
                Pair(c, p => Sdf.Polygon(p + new Vector2(-6f, 4f), p + new Vector2(6f, 4f), p + new Vector2(2f, -14f)), new Vector2(30f, 32f), new Vector2(66f, 32f), second, second);
                break;
            case BodyKind.Reptile:
                // Spikes stand at x 36, 48 and 60 with bases that touch. Each is outlined in turn,
                // so its ink also marks the edge against the one before.
                for (var i = 0; i < 3; i++)
                {
                    var x = 36f + (i * 12f);
                    var spike = Sdf.Polygon(new Vector2(x - 6f, 34f), new Vector2(x + 6f, 34f), new Vector2(x, 20f));
                    c.Fill(Sdf.Grow(spike, 3f), Outline);
                    c.Fill(spike, second);
                }

                break;
            case BodyKind.Crawler:
            case BodyKind.Bug:
                var stalks = Sdf.Union(Sdf.Capsule(new Vector2(40f, 30f), new Vector2(32f, 12f), 2.5f), Sdf.Capsule(new Vector2(56f, 30f), new Vector2(64f, 12f), 2.5f));
                c.Fill(Sdf.Grow(stalks, 2f), Outline);
                c.Fill(stalks, dark);
                // The knobs are centred on the stalks' upper ends and drawn after them to cover
                // the tips.
                c.Fill(Sdf.Circle(new Vector2(32f, 12f), 5f), second);
                c.Fill(Sdf.Circle(new Vector2(64f, 12f), 5f), second);
                break;
            case BodyKind.Winged:
                Pair(c, p => Sdf.Polygon(p + new Vector2(-5f, 4f), p + new Vector2(5f, 4f), p + new Vector2(0f, -12f)), new Vector2(36f, 30f), new Vector2(60f, 30f), second, second);
                break;
        }
    }

    /// <summary>
    /// Draws two copies of a feature, made by calling shape with each position; the copies are
    /// identical, not mirrored.
    /// </summary>
    private static void Pair(Scaled c, Func<Vector2, Func<Vector2, float>> shape, Vector2 left, Vector2 right, Color outer, Color inner)
    {
        var both = Sdf.Union(shape(left), shape(right));
        c.Fill(Sdf.Grow(both, 3f), Outline);
        c.Fill(both, outer);
        // The inner colour fills the shape shrunk by 4, so a beast's ear of radius 10 has an
        // inside of radius 6. When both colours are the same, this fill makes no visible
        // difference.
        c.Fill(Sdf.Union(Sdf.Grow(shape(left), -4f), Sdf.Grow(shape(right), -4f)), inner);
    }

    /// <summary>
    /// The apart value is half the distance between the eyes, as it is applied to both sides of the
    /// centre.
    /// </summary>
    private static void Eyes(Scaled c, Vector2 centre, float radius, float apart)
    {
        var left = centre - new Vector2(apart, 0f);
        var right = centre + new Vector2(apart, 0f);
        // Both rims are filled before both whites. The saucer's eyes overlap, 12 units apart with
        // a radius of 7, and drawing them one at a time would put one rim across the other's
        // white.
        c.Fill(Sdf.Union(Sdf.Circle(left, radius + 2.5f), Sdf.Circle(right, radius + 2.5f)), Outline);
        c.Fill(Sdf.Union(Sdf.Circle(left, radius), Sdf.Circle(right, radius)), Color.White);
        var look = new Vector2(1.5f, 1.5f);
        c.Fill(Sdf.Union(Sdf.Circle(left + look, radius * 0.5f), Sdf.Circle(right + look, radius * 0.5f)), Outline);
        // The offsets nearly cancel, placing the glint 0.5 above the eye's centre, towards the
        // upper left of the shifted pupil.
        c.Fill(Sdf.Union(Sdf.Circle(left + look - new Vector2(1.5f, 2f), radius * 0.18f), Sdf.Circle(right + look - new Vector2(1.5f, 2f), radius * 0.18f)), Color.White);
    }
}
