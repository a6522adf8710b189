/*
 * Paints the game's general icons, one public method per icon, in absolute coordinates on a
 * 128-unit square with y growing downward. Each method combines Sdf distance functions into shapes
 * and fills them from back to front, so the order of the calls decides what covers what. Most of
 * the work goes through StickerStyle.Sticker, while icons with several colours under one outline
 * lay down their own shadow, ink and fills. CoinLike, FlatSticker, Speaker and StarShape hold what
 * two icons have in common. The methods keep no state between calls beyond constant colours and
 * the centre point.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Menus;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>The game's icons, 128 × 128, each a sticker of simple shapes.</summary>
internal static class IconPainter
{
    private static readonly Color Gold = new(1f, 0.76f, 0.12f, 1f);
    private static readonly Color White = new(0.97f, 0.97f, 1f, 1f);
    private static readonly Vector2 Centre = new(64f, 64f);

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Coin(PixelCanvas c) => CoinLike(c, Gold, new Color(0.82f, 0.5f, 0.04f, 1f), new Color(1f, 0.93f, 0.55f, 1f));

    public static void Token(PixelCanvas c) => CoinLike(c, new Color(0.62f, 0.4f, 1f, 1f), new Color(0.38f, 0.18f, 0.72f, 1f), new Color(0.9f, 0.82f, 1f, 1f));

    public static void Star(PixelCanvas c) => StickerStyle.Sticker(c, StarShape(), new Color(1f, 0.84f, 0.1f, 1f), 10f, 118f);

    /// <summary>
    /// Uses the same shape and gradient rows as Star, so a full and an empty star cover the same
    /// area and differ in colour alone.
    /// </summary>
    public static void StarEmpty(PixelCanvas c) => StickerStyle.Sticker(c, StarShape(), new Color(0.5f, 0.53f, 0.62f, 1f), 10f, 118f);

    public static void Heart(PixelCanvas c)
    {
        var points = Sdf.CurvePoints(
            t =>
            {
                // One full turn of a closes the outline.
                var a = t * MathF.Tau;
                // The odd power keeps the sign of the sine, which mirrors the two halves. The peak
                // of 16 scales to 51.2, so the heart spans x 12.8 to 115.2.
                var x = 16f * MathF.Pow(MathF.Sin(a), 3f);
                var y = (13f * MathF.Cos(a)) - (5f * MathF.Cos(2f * a)) - (2f * MathF.Cos(3f * a)) - MathF.Cos(4f * a);
                // Subtracting y turns the curve upright on a canvas whose rows run down: the
                // notch, y = 5, lands at 42 and the tip, y = -17, at 112.4.
                return new Vector2(64f + (x * 3.2f), 58f - (y * 3.2f));
            },
            96);
        StickerStyle.Sticker(c, Sdf.Polygon(points), new Color(1f, 0.25f, 0.38f, 1f), 14f, 112f);
    }

    public static void Gear(PixelCanvas c)
    {
        var parts = new List<Func<Vector2, float>> { Sdf.Circle(Centre, 36f) };
        for (var i = 0; i < 8; i++)
        {
            // One tooth at the top, y 8 to 36, is turned about the centre in steps of 45 degrees.
            // The disc's edge is at y 28, so each tooth sinks 8 units into it and no gap shows.
            parts.Add(Sdf.Rotate(Sdf.RoundedBox(V(64f, 22f), V(11f, 14f), 4f), Centre, i * 45f));
        }

        // The hole is cut from the finished union, so it goes through everything that was joined.
        var gear = Sdf.Subtract(Sdf.Union([.. parts]), Sdf.Circle(Centre, 15f));
        StickerStyle.Sticker(c, gear, new Color(0.6f, 0.7f, 0.85f, 1f), 8f, 120f);
    }

    public static void Padlock(PixelCanvas c)
    {
        // A corner radius equal to the half-width of 28 makes the top of the shackle a half
        // circle.
        var shackle = Sdf.Subtract(Sdf.RoundedBox(V(64f, 48f), V(28f, 34f), 28f), Sdf.RoundedBox(V(64f, 50f), V(16f, 26f), 16f));
        // Cuts the ring off at y 74, which leaves two open legs. The body painted next starts at y
        // 54 and hides their ends.
        var upper = Sdf.Intersect(shackle, Sdf.RoundedBox(V(64f, 40f), V(40f, 34f), 0f));
        StickerStyle.Sticker(c, upper, new Color(0.75f, 0.78f, 0.85f, 1f), 10f, 74f);
        var body = Sdf.RoundedBox(V(64f, 84f), V(40f, 30f), 12f);
        StickerStyle.Sticker(c, body, Gold, 54f, 114f);
        var keyhole = Sdf.Union(Sdf.Circle(V(64f, 80f), 8f), Sdf.Capsule(V(64f, 82f), V(64f, 98f), 4f));
        c.Fill(keyhole, StickerStyle.Ink);
    }

    public static void Arrow(PixelCanvas c)
    {
        // Grow pushes the outline out by 2 units on every side, so the arrow reaches from x 18 to
        // 108.
        var arrow = Sdf.Grow(Sdf.Polygon(V(20f, 50f), V(62f, 50f), V(62f, 26f), V(106f, 64f), V(62f, 102f), V(62f, 78f), V(20f, 78f)), 2f);
        StickerStyle.Sticker(c, arrow, White, 24f, 104f, 6f, StickerStyle.Ink);
    }

    public static void Tick(PixelCanvas c)
    {
        // Both strokes share the point (52, 90) and the same radius, which gives a rounded corner
        // without a seam.
        var tick = Sdf.Union(Sdf.Capsule(V(28f, 66f), V(52f, 90f), 11f), Sdf.Capsule(V(52f, 90f), V(100f, 38f), 11f));
        StickerStyle.Sticker(c, tick, new Color(0.35f, 0.86f, 0.3f, 1f), 26f, 102f);
    }

    public static void Pause(PixelCanvas c)
    {
        // The bars cover x 33 to 59 and 69 to 95, leaving a gap of 10 centred on 64.
        var bars = Sdf.Union(Sdf.RoundedBox(V(46f, 64f), V(13f, 40f), 6f), Sdf.RoundedBox(V(82f, 64f), V(13f, 40f), 6f));
        StickerStyle.Sticker(c, bars, White, 24f, 104f, 6f, StickerStyle.Ink);
    }

    public static void Cross(PixelCanvas c)
    {
        var cross = Sdf.Union(Sdf.Capsule(V(36f, 36f), V(92f, 92f), 13f), Sdf.Capsule(V(92f, 36f), V(36f, 92f), 13f));
        StickerStyle.Sticker(c, cross, new Color(1f, 0.3f, 0.3f, 1f), 22f, 106f);
    }

    public static void Play(PixelCanvas c)
    {
        // The triangle's corners average x 62.7, close to the middle, although its box sits
        // further right. Growing it by 8 thickens it and rounds its corners.
        var play = Sdf.Grow(Sdf.Polygon(V(44f, 30f), V(100f, 64f), V(44f, 98f)), 8f);
        StickerStyle.Sticker(c, play, White, 22f, 106f, 6f, StickerStyle.Ink);
    }

    public static void Egg(PixelCanvas c)
    {
        var points = Sdf.CurvePoints(
            t =>
            {
                var a = t * MathF.Tau;
                // The cosine term narrows the top and widens the bottom. At 60 degrees the
                // half-width is about 31.9, and at 120 degrees, the same distance below the
                // middle, about 37.4.
                var x = MathF.Sin(a) * 40f * (1f - (0.16f * MathF.Cos(a)));
                // The negative cosine starts the curve at the top, y 14, and reaches the bottom, y
                // 118, after half a turn.
                var y = -MathF.Cos(a) * 52f;
                return new Vector2(64f + x, 66f + y);
            },
            96);
        var egg = Sdf.Polygon(points);
        StickerStyle.Sticker(c, egg, new Color(1f, 0.93f, 0.76f, 1f), 14f, 118f);
        var spots = new Color(0.45f, 0.8f, 0.35f, 1f);
        // Each spot is clipped to the egg shrunk by 2 units, so none can run over the outline,
        // wherever it is placed.
        c.Fill(Sdf.Intersect(Sdf.Circle(V(50f, 58f), 9f), Sdf.Grow(egg, -2f)), spots);
        c.Fill(Sdf.Intersect(Sdf.Circle(V(80f, 80f), 12f), Sdf.Grow(egg, -2f)), spots);
        c.Fill(Sdf.Intersect(Sdf.Circle(V(58f, 98f), 7f), Sdf.Grow(egg, -2f)), spots);
        c.Fill(Sdf.Intersect(Sdf.Circle(V(78f, 42f), 6f), Sdf.Grow(egg, -2f)), spots);
    }

    public static void Dna(PixelCanvas c)
    {
        var rungs = new List<Func<Vector2, float>>();
        var left = new List<Func<Vector2, float>>();
        var right = new List<Func<Vector2, float>>();
        // The strands mirror each other about x 64 and make 0.9 of a turn from y 16 to 112. They
        // meet at y 16 and again near y 69, and end apart.
        Vector2 StrandA(float y) => V(64f + (28f * MathF.Sin((y - 16f) / 96f * MathF.Tau * 0.9f)), y);
        Vector2 StrandB(float y) => V(64f - (28f * MathF.Sin((y - 16f) / 96f * MathF.Tau * 0.9f)), y);
        // Seven rungs, from y 24 to 102, each joining the two strands at its own height.
        for (var y = 24f; y <= 104f; y += 13f)
        {
            rungs.Add(Sdf.Capsule(StrandA(y), StrandB(y), 4.5f));
        }

        // Twenty-four short capsules approximate each curve. Each begins where the last one ended,
        // so the round ends hide the joints, and the strict comparison makes the final piece end
        // at 112.
        for (var y = 16f; y < 112f; y += 4f)
        {
            left.Add(Sdf.Capsule(StrandA(y), StrandA(y + 4f), 7f));
            right.Add(Sdf.Capsule(StrandB(y), StrandB(y + 4f), 7f));
        }

        // The parts are joined for the shadow and the ink, so one outline runs round the whole
        // helix. Inking each part separately would draw dark edges across its neighbours.
        var all = Sdf.Union(Sdf.Union([.. rungs]), Sdf.Union([.. left]), Sdf.Union([.. right]));
        c.Fill(Sdf.Translate(Sdf.Grow(all, 5f), V(0f, 4f)), Style.Shadow, 5f);
        c.Fill(Sdf.Grow(all, 5f), StickerStyle.Ink);
        c.Fill(Sdf.Union([.. rungs]), new Color(0.92f, 0.94f, 1f, 1f));
        c.Fill(Sdf.Union([.. left]), new Color(0.45f, 0.75f, 1f, 1f), new Color(0.2f, 0.45f, 0.95f, 1f));
        // Painted last, the right strand lies over the left one and the rungs wherever they cross.
        c.Fill(Sdf.Union([.. right]), new Color(1f, 0.55f, 0.8f, 1f), new Color(0.9f, 0.25f, 0.6f, 1f));
    }

    public static void Ruby(PixelCanvas c)
    {
        var gem = Sdf.Polygon(V(38f, 26f), V(90f, 26f), V(114f, 52f), V(64f, 112f), V(14f, 52f));
        var red = new Color(1f, 0.18f, 0.35f, 1f);
        StickerStyle.Sticker(c, gem, red, 26f, 112f);
        // The facets are translucent, so the red gem shows through them and a change of its colour
        // carries over. They stop at y 52 and restart at 56, leaving a 4-unit band of plain red
        // between.
        c.Fill(Sdf.Polygon(V(44f, 32f), V(84f, 32f), V(98f, 52f), V(30f, 52f)), new Color(1f, 0.6f, 0.7f, 0.75f));
        c.Fill(Sdf.Polygon(V(30f, 56f), V(64f, 56f), V(64f, 102f)), new Color(0.6f, 0f, 0.15f, 0.35f));
        c.Fill(Sdf.Polygon(V(64f, 56f), V(98f, 56f), V(64f, 102f)), new Color(1f, 1f, 1f, 0.15f));
    }

    public static void Home(PixelCanvas c)
    {
        var body = Sdf.RoundedBox(V(64f, 82f), V(34f, 28f), 5f);
        var roof = Sdf.Grow(Sdf.Polygon(V(64f, 20f), V(112f, 62f), V(16f, 62f)), 4f);
        // Shadow and ink are made from body and roof together, then each part gets its own
        // gradient. Two separate stickers would put an ink line across the seam.
        c.Fill(Sdf.Translate(Sdf.Grow(Sdf.Union(body, roof), 6f), V(0f, 4f)), Style.Shadow, 5f);
        c.Fill(Sdf.Grow(Sdf.Union(body, roof), 6f), StickerStyle.Ink);
        c.Fill(body, White, new Color(0.8f, 0.82f, 0.9f, 1f), 56f, 110f);
        // The roof reaches down to y 66 while the body starts at 54, so it has to be filled after
        // the body to overhang it.
        c.Fill(roof, new Color(1f, 0.45f, 0.35f, 1f), new Color(0.85f, 0.22f, 0.2f, 1f), 16f, 66f);
        c.Fill(Sdf.RoundedBox(V(64f, 94f), V(11f, 16f), 4f), new Color(0.55f, 0.35f, 0.2f, 1f));
        Style.Gloss(c, roof, 16f, 66f);
    }

    public static void Trophy(PixelCanvas c)
    {
        var cup = Sdf.Union(
            Sdf.Polygon(V(32f, 20f), V(96f, 20f), V(90f, 58f), V(74f, 74f), V(54f, 74f), V(38f, 58f)),
            Sdf.Intersect(Sdf.Ring(V(34f, 42f), 16f, 8f), Sdf.RoundedBox(V(24f, 42f), V(16f, 30f), 0f)),
            Sdf.Intersect(Sdf.Ring(V(94f, 42f), 16f, 8f), Sdf.RoundedBox(V(104f, 42f), V(16f, 30f), 0f)),
            Sdf.RoundedBox(V(64f, 84f), V(8f, 12f), 2f),
            Sdf.RoundedBox(V(64f, 102f), V(30f, 9f), 4f));
        StickerStyle.Sticker(c, cup, Gold, 18f, 112f);
        c.Fill(Sdf.Polygon(Sdf.StarPoints(V(64f, 44f), 13f, 6f, 5)), new Color(1f, 0.95f, 0.6f, 1f));
    }

    public static void SoundOn(PixelCanvas c)
    {
        var speaker = Speaker();
        // Both waves are rings around (64, 64), cut by wedges that open to the right, so just
        // their arcs facing away from the speaker remain.
        var waves = Sdf.Union(
            Sdf.Intersect(Sdf.Ring(V(64f, 64f), 16f, 8f), Sdf.Polygon(V(66f, 64f), V(120f, 24f), V(120f, 104f))),
            Sdf.Intersect(Sdf.Ring(V(64f, 64f), 34f, 8f), Sdf.Polygon(V(66f, 64f), V(128f, 18f), V(128f, 110f))));
        StickerStyle.Sticker(c, Sdf.Union(speaker, waves), White, 22f, 106f, 6f, StickerStyle.Ink);
    }

    public static void SoundOff(PixelCanvas c)
    {
        // The speaker has the same shape, place and gradient as in SoundOn, so it stays put when
        // the two icons are swapped.
        StickerStyle.Sticker(c, Speaker(), White, 22f, 106f, 6f, StickerStyle.Ink);
        var cross = Sdf.Union(Sdf.Capsule(V(82f, 48f), V(110f, 80f), 7f), Sdf.Capsule(V(110f, 48f), V(82f, 80f), 7f));
        // A second sticker gives the cross its own colour, which a union with the speaker could
        // not.
        StickerStyle.Sticker(c, cross, new Color(1f, 0.3f, 0.3f, 1f), 40f, 88f, 5f);
    }

    public static void Lightning(PixelCanvas c)
    {
        var bolt = Sdf.Grow(Sdf.Polygon(V(74f, 10f), V(30f, 72f), V(60f, 72f), V(48f, 118f), V(100f, 50f), V(68f, 50f), V(86f, 10f)), 2f);
        StickerStyle.Sticker(c, bolt, new Color(1f, 0.82f, 0.1f, 1f), 10f, 118f);
    }

    public static void Clock(PixelCanvas c)
    {
        var face = Sdf.Circle(V(64f, 68f), 44f);
        var bells = Sdf.Union(Sdf.Circle(V(30f, 30f), 14f), Sdf.Circle(V(98f, 30f), 14f));
        // The bells go first because the face overlaps them: their centres lie about 51 units from
        // its own, less than the two radii together, 58.
        StickerStyle.Sticker(c, bells, new Color(1f, 0.35f, 0.35f, 1f), 16f, 44f, 5f);
        StickerStyle.Sticker(c, face, White, 24f, 112f, 7f, new Color(0.85f, 0.2f, 0.25f, 1f));
        c.Fill(Sdf.Union(Sdf.Capsule(V(64f, 68f), V(64f, 40f), 4.5f), Sdf.Capsule(V(64f, 68f), V(84f, 78f), 4.5f)), StickerStyle.Ink);
        // The hub covers the point where the two hands meet.
        c.Fill(Sdf.Circle(V(64f, 68f), 6f), new Color(0.85f, 0.2f, 0.25f, 1f));
    }

    public static void Gift(PixelCanvas c)
    {
        var red = new Color(1f, 0.3f, 0.4f, 1f);
        var bow = Sdf.Union(
            Sdf.Rotate(Sdf.Ellipse(V(48f, 30f), V(18f, 11f)), V(48f, 30f), 25f),
            Sdf.Rotate(Sdf.Ellipse(V(80f, 30f), V(18f, 11f)), V(80f, 30f), -25f));
        StickerStyle.Sticker(c, bow, new Color(1f, 0.85f, 0.2f, 1f), 16f, 44f, 5f);
        var box = Sdf.RoundedBox(V(64f, 82f), V(38f, 30f), 6f);
        var lid = Sdf.RoundedBox(V(64f, 50f), V(46f, 12f), 6f);
        // Drawn after the bow, the lid covers the lower edge of its loops.
        StickerStyle.Sticker(c, Sdf.Union(box, lid), red, 38f, 112f);
        var ribbon = Sdf.Union(Sdf.RoundedBox(V(64f, 80f), V(9f, 32f), 2f), Sdf.RoundedBox(V(64f, 50f), V(9f, 12f), 2f));
        // Clipping keeps the ribbon on the box and lid, and the gradient uses their rows, 38 to
        // 112, so both shade at the same rate.
        c.Fill(Sdf.Intersect(ribbon, Sdf.Union(box, lid)), new Color(1f, 0.88f, 0.3f, 1f), new Color(0.95f, 0.7f, 0.1f, 1f), 38f, 112f);
    }

    public static void Video(PixelCanvas c)
    {
        // The grown triangle starts at x 83, inside the box that ends at 88, so the two fuse into
        // one outline.
        var body = Sdf.Union(Sdf.RoundedBox(V(52f, 66f), V(36f, 28f), 10f), Sdf.Grow(Sdf.Polygon(V(86f, 66f), V(112f, 44f), V(112f, 88f)), 3f));
        StickerStyle.Sticker(c, body, new Color(0.3f, 0.65f, 1f, 1f), 36f, 96f);
        c.Fill(Sdf.Circle(V(44f, 60f), 8f), new Color(1f, 1f, 1f, 0.8f));
    }

    private static Func<Vector2, float> Speaker() =>
        Sdf.Grow(Sdf.Polygon(V(20f, 50f), V(40f, 50f), V(64f, 28f), V(64f, 100f), V(40f, 78f), V(20f, 78f)), 3f);

    /// <summary>
    /// An upright five-pointed star reaches its full radius above its centre but about 0.81 of it
    /// below. Centring it at y 68 instead of 64 balances that.
    /// </summary>
    private static Func<Vector2, float> StarShape() => Sdf.Grow(Sdf.Polygon(Sdf.StarPoints(V(64f, 68f), 52f, 24f, 5)), 5f);

    private static void CoinLike(PixelCanvas c, Color body, Color rim, Color emboss)
    {
        var coin = Sdf.Circle(V(64f, 64f), 50f);
        StickerStyle.Sticker(c, coin, body, 14f, 114f);
        // The lowered alpha lets the body's gradient show through the ring.
        c.Fill(Sdf.Ring(V(64f, 64f), 38f, 5f), rim with { A = 0.75f });
        var star = Sdf.Grow(Sdf.Polygon(Sdf.StarPoints(V(64f, 66f), 24f, 11f, 5)), 1.5f);
        // The same star, 2.5 units lower in the rim colour, shows below the bright one as a shadow
        // and makes it look raised.
        c.Fill(Sdf.Translate(star, V(0f, 2.5f)), rim with { A = 0.8f });
        c.Fill(star, emboss);
    }

    /// <summary>The mode icons' flat sticker: a dark outline, a top-to-bottom gradient, and a soft highlight near the top.</summary>
    private static void FlatSticker(PixelCanvas c, Func<Vector2, float> shape, Color light, Color dark, float top, float bottom)
    {
        // The ink goes first, 6 units larger, so the fill on top leaves just a border of it.
        c.Fill(Sdf.Grow(shape, 6f), StickerStyle.Ink);
        c.Fill(shape, light, dark, top, bottom);
        // The highlight follows top but stays at x 50: the shield's top of 12 puts it at y 30, the
        // pumpkin's 42 at y 60. FillInside keeps it within the shape.
        c.FillInside(Sdf.Ellipse(new Vector2(50f, top + 18f), new Vector2(24f, 10f)), shape, new Color(1f, 1f, 1f, 0.35f), 6f);
    }

    public static void Pumpkin(PixelCanvas c)
    {
        var body = Sdf.Union(
            Sdf.Ellipse(new Vector2(64f, 76f), new Vector2(30f, 36f)),
            Sdf.Ellipse(new Vector2(40f, 78f), new Vector2(26f, 32f)),
            Sdf.Ellipse(new Vector2(88f, 78f), new Vector2(26f, 32f)));
        var stem = Sdf.RoundedBox(new Vector2(66f, 34f), new Vector2(7f, 13f), 4f);
        // The stem is painted before the body, whose outline then covers its foot.
        c.Fill(Sdf.Grow(stem, 6f), StickerStyle.Ink);
        c.Fill(stem, new Color(0.45f, 0.75f, 0.25f, 1f), new Color(0.2f, 0.45f, 0.12f, 1f), 20f, 48f);
        FlatSticker(c, body, new Color(1f, 0.65f, 0.15f, 1f), new Color(0.85f, 0.35f, 0.05f, 1f), 42f, 112f);
        c.Fill(Sdf.Polygon(new Vector2(38f, 78f), new Vector2(52f, 78f), new Vector2(45f, 64f)), StickerStyle.Ink);
        c.Fill(Sdf.Polygon(new Vector2(76f, 78f), new Vector2(90f, 78f), new Vector2(83f, 64f)), StickerStyle.Ink);
        // The lower edge zigzags between y 94 and about 100, so the body's orange shows between
        // the points like teeth.
        c.Fill(
            Sdf.Polygon(
                new Vector2(36f, 88f),
                new Vector2(92f, 88f),
                new Vector2(84f, 100f),
                new Vector2(72f, 94f),
                new Vector2(64f, 102f),
                new Vector2(56f, 94f),
                new Vector2(44f, 100f)),
            StickerStyle.Ink);
    }

    public static void Shield(PixelCanvas c)
    {
        // The box and the triangle are both 80 wide where they overlap, y 56 to 76, so the sides
        // join without a step.
        var shield = Sdf.Union(
            Sdf.RoundedBox(new Vector2(64f, 46f), new Vector2(40f, 30f), 10f),
            Sdf.Polygon(new Vector2(24f, 56f), new Vector2(104f, 56f), new Vector2(64f, 118f)));
        FlatSticker(c, shield, new Color(0.55f, 0.8f, 1f, 1f), new Color(0.15f, 0.35f, 0.8f, 1f), 12f, 118f);
        // The band is longer than the shield and is cut to it, so it follows the tip at the
        // bottom.
        var band = Sdf.Intersect(shield, Sdf.RoundedBox(new Vector2(64f, 64f), new Vector2(9f, 60f), 0f));
        c.Fill(band, new Color(1f, 0.84f, 0.2f, 1f));
        var star = Sdf.Polygon(Sdf.StarPoints(new Vector2(64f, 54f), 22f, 9f, 5));
        c.Fill(Sdf.Grow(star, 4f), StickerStyle.Ink);
        c.Fill(star, new Color(1f, 0.9f, 0.3f, 1f));
    }
}
