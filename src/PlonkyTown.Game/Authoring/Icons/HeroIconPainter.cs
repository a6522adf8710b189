/*
 * Paints six hero icons, each method drawing on the canvas it is given with fixed coordinates in a
 * 128-unit square whose y grows downward. A method builds shapes as distance functions with Sdf,
 * lays the main one down through StickerStyle.Sticker and then fills details over it, so later
 * calls cover earlier ones. The two rampage icons share Flame, and the methods share nothing else
 * but constant colours and the V shorthand.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Menus;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>The hero panels' icons, 128 × 128 stickers like the rest: his stats and the shop's goods.</summary>
internal static class HeroIconPainter
{
    private static readonly Color White = new(0.97f, 0.97f, 1f, 1f);
    private static readonly Color Ink = StickerStyle.Ink;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Attack: a red glove clenched into a fist.</summary>
    public static void Fist(PixelCanvas c)
    {
        // The grooves, thumb and cuff line are darkened or lightened from this one colour, so
        // changing it recolours the whole glove.
        var glove = new Color(0.95f, 0.27f, 0.25f, 1f);
        var fist = Sdf.Union(
            Sdf.RoundedBox(V(62f, 68f), V(36f, 28f), 16f),
            Sdf.Circle(V(38f, 44f), 13f),
            Sdf.Circle(V(58f, 40f), 13f),
            Sdf.Circle(V(78f, 40f), 13f),
            Sdf.Circle(V(96f, 46f), 12f),
            Sdf.RoundedBox(V(62f, 104f), V(26f, 14f), 6f));
        StickerStyle.Sticker(c, fist, glove, 26f, 118f);
        // Grooves fall at x 48, 68 and 88, between the four knuckle circles.
        for (var i = 0; i < 3; i++)
        {
            var x = 48f + (i * 20f);
            c.Fill(Sdf.Capsule(V(x, 36f), V(x, 52f), 2.5f), Style.Darken(glove, 0.45f));
        }

        // The thumb folded across the fingers.
        c.Fill(Sdf.Capsule(V(30f, 70f), V(70f, 66f), 11f), Style.Darken(glove, 0.45f));
        // The lighter thumb is 2 units thinner and 2 higher than the dark one below it. Their top
        // edges therefore meet at y 59 on the left end, while 4 units of shade stay visible
        // underneath.
        c.Fill(Sdf.Capsule(V(30f, 68f), V(70f, 64f), 9f), Style.Lighten(glove, 0.2f));
        c.Fill(Sdf.RoundedBox(V(62f, 96f), V(30f, 4f), 2f), Style.Darken(glove, 0.4f));
    }

    /// <summary>Speed: a blue boot with a white wing.</summary>
    public static void Boot(PixelCanvas c)
    {
        var boot = Sdf.Union(
            Sdf.RoundedBox(V(56f, 50f), V(18f, 32f), 8f),
            Sdf.RoundedBox(V(70f, 92f), V(38f, 16f), 12f));
        StickerStyle.Sticker(c, boot, new Color(0.25f, 0.58f, 1f, 1f), 18f, 110f);
        // The sole spans y 100 to 108, ending level with the foot of the boot.
        c.Fill(Sdf.RoundedBox(V(70f, 104f), V(38f, 4f), 3f), new Color(0.15f, 0.25f, 0.55f, 1f));
        c.Fill(Sdf.RoundedBox(V(56f, 26f), V(20f, 6f), 4f), new Color(1f, 0.84f, 0.2f, 1f));
        var wing = Sdf.Union(
            Sdf.Capsule(V(34f, 40f), V(8f, 28f), 7f),
            Sdf.Capsule(V(34f, 52f), V(6f, 46f), 7f),
            Sdf.Capsule(V(34f, 64f), V(12f, 64f), 6f));
        // The wing comes last because its root lies over the leg of the boot.
        StickerStyle.Sticker(c, wing, White, 20f, 72f, 4f, Ink);
    }

    /// <summary>Revive: a heart with a white cross.</summary>
    public static void Revive(PixelCanvas c)
    {
        StickerStyle.Sticker(c, Heart(), new Color(1f, 0.3f, 0.5f, 1f), 14f, 112f);
        var cross = Sdf.Union(Sdf.RoundedBox(V(64f, 62f), V(8f, 24f), 4f), Sdf.RoundedBox(V(64f, 62f), V(24f, 8f), 4f));
        // Growing the cross by 4 and filling that first leaves a dark red rim around the white
        // one.
        c.Fill(Sdf.Grow(cross, 4f), new Color(0.6f, 0.05f, 0.2f, 1f));
        c.Fill(cross, White);
    }

    /// <summary>Rampage: an orange flame.</summary>
    public static void Rampage(PixelCanvas c) => Flame(c, new Color(1f, 0.45f, 0.1f, 1f), new Color(1f, 0.88f, 0.25f, 1f), false);

    /// <summary>Ultra rampage: a purple flame with a star in it.</summary>
    public static void RampageUltra(PixelCanvas c) => Flame(c, new Color(0.65f, 0.3f, 1f, 1f), new Color(1f, 0.5f, 0.95f, 1f), true);

    /// <summary>Cloak: a hooded ghost with two eyes.</summary>
    public static void Cloak(PixelCanvas c)
    {
        // The head circle and the box are both 76 wide, so the sides run straight down. Three
        // circles bitten out of the bottom edge at y 114 make the wavy hem, with notches up to y
        // 104, 108 and 104.
        var body = Sdf.Subtract(
            Sdf.Union(Sdf.Circle(V(64f, 52f), 38f), Sdf.RoundedBox(V(64f, 84f), V(38f, 30f), 4f)),
            Sdf.Union(Sdf.Circle(V(39f, 116f), 12f), Sdf.Circle(V(64f, 120f), 12f), Sdf.Circle(V(89f, 116f), 12f)));
        StickerStyle.Sticker(c, body, new Color(0.3f, 0.85f, 0.85f, 1f), 14f, 112f);
        c.Fill(Sdf.Ellipse(V(64f, 58f), V(26f, 22f)), new Color(0.08f, 0.2f, 0.3f, 1f));
        c.Fill(Sdf.Ellipse(V(54f, 58f), V(6f, 8f)), White);
        c.Fill(Sdf.Ellipse(V(74f, 58f), V(6f, 8f)), White);
    }

    /// <summary>
    /// Draws the outer flame, then the core, then the optional star, each inside the one before.
    /// The round base and the jagged polygon overlap so that they join as one outline.
    /// </summary>
    private static void Flame(PixelCanvas c, Color outer, Color inner, bool star)
    {
        var flame = Sdf.Union(
            Sdf.Circle(V(64f, 84f), 34f),
            Sdf.Polygon(V(32f, 78f), V(48f, 36f), V(58f, 54f), V(68f, 10f), V(84f, 48f), V(92f, 34f), V(97f, 78f)));
        StickerStyle.Sticker(c, flame, outer, 12f, 118f);
        var core = Sdf.Union(Sdf.Circle(V(64f, 92f), 18f), Sdf.Polygon(V(47f, 90f), V(62f, 52f), V(81f, 90f)));
        c.Fill(core, inner);
        if (star)
        {
            c.Fill(Sdf.Polygon(Sdf.StarPoints(V(64f, 88f), 15f, 7f, 5)), White);
        }
    }

    private static Func<Vector2, float> Heart()
    {
        var points = Sdf.CurvePoints(
            t =>
            {
                var a = t * MathF.Tau;
                var x = 16f * MathF.Pow(MathF.Sin(a), 3f);
                // The curve's y points up and the canvas's down, hence the subtraction below. At a
                // = 0, y is 5 and lands at 42, the notch; at half a turn it is -17 and lands at
                // 112.4, the tip.
                var y = (13f * MathF.Cos(a)) - (5f * MathF.Cos(2f * a)) - (2f * MathF.Cos(3f * a)) - MathF.Cos(4f * a);
                return new Vector2(64f + (x * 3.2f), 58f - (y * 3.2f));
            },
            96);
        return Sdf.Polygon(points);
    }
}
