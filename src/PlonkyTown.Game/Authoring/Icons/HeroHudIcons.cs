/*
 * Draws the hero HUD's six icons from code and serves them as sprites from one atlas. Reading
 * Default for the first time builds the instance, and IconAtlas.Bake receives the paint methods
 * together with the dictionary that the properties read. Each paint method combines distance
 * shapes from Sdf and lays them on the canvas back to front, so the order of its calls decides
 * what covers what. Coordinates centre on 64, and a small y is the top of the picture.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.Menus;

namespace PlonkyTown.Game.Authoring.Icons;

/// <summary>
/// The hero HUD's pictures in the game's sticker look: the three power attacks (a fist slam, a whirl, a beam), the
/// boss's horns, the shop bag and the upgrade arrow. Painted once per process.
/// </summary>
public sealed class HeroHudIcons
{
    private const int Columns = 7;

    /// <summary>
    /// Deferred until first use because Gold and Recipes are declared below and must be set before
    /// anything is painted.
    /// </summary>
    private static readonly Lazy<HeroHudIcons> Shared = new(() => new HeroHudIcons());

    private static readonly Color Gold = new(1f, 0.8f, 0.15f, 1f);

    /// <summary>
    /// Each key must match the property that looks it up, which nameof checks at compile time.
    /// </summary>
    private static readonly (string Name, Action<PixelCanvas> Paint)[] Recipes =
    [
        (nameof(Slam), PaintSlam),
        (nameof(Whirl), PaintWhirl),
        (nameof(Beam), PaintBeam),
        (nameof(Horns), PaintHorns),
        (nameof(Bag), PaintBag),
        (nameof(Upgrade), PaintUpgrade),
    ];

    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    private HeroHudIcons()
    {
        Atlas = IconAtlas.Bake("HeroHudIcons", Recipes, Columns, byName);
    }

    public static HeroHudIcons Default => Shared.Value;

    public Texture2D Atlas { get; }

    /// <summary>Power attack one: a fist driving down onto a crack.</summary>
    public Sprite Slam => byName[nameof(Slam)];

    /// <summary>Power attack two: a spinning slash.</summary>
    public Sprite Whirl => byName[nameof(Whirl)];

    /// <summary>Power attack three: a beam from two hands.</summary>
    public Sprite Beam => byName[nameof(Beam)];

    /// <summary>The boss: a pair of horns.</summary>
    public Sprite Horns => byName[nameof(Horns)];

    /// <summary>The consumables shop.</summary>
    public Sprite Bag => byName[nameof(Bag)];

    /// <summary>The upgrades panel.</summary>
    public Sprite Upgrade => byName[nameof(Upgrade)];

    private static Vector2 V(float x, float y) => new(x, y);

    private static void PaintSlam(PixelCanvas c)
    {
        // Painted first so that the fist covers its upper part: the burst starts at y 70 and the
        // knuckles reach down to 92.
        var burst = Sdf.Polygon(Sdf.StarPoints(V(64f, 100f), 30f, 14f, 8));
        StickerStyle.Sticker(c, burst, Gold, 70f, 126f, 4f);
        // Joined into one shape so the outline runs round the whole fist and not round each
        // knuckle.
        var fist = Sdf.Union(
            Sdf.RoundedBox(V(64f, 52f), V(34f, 26f), 12f),
            Sdf.Circle(V(38f, 78f), 11f),
            Sdf.Circle(V(56f, 81f), 11f),
            Sdf.Circle(V(74f, 81f), 11f),
            Sdf.Circle(V(90f, 77f), 10f));
        StickerStyle.Sticker(c, fist, new Color(1f, 0.78f, 0.6f, 1f), 24f, 92f);
        // The three ink lines sit midway between neighbouring knuckles: those at x 38 and 56 give
        // 47, then 65 and 82. Move them with the circles.
        c.Fill(Sdf.Capsule(V(47f, 72f), V(47f, 84f), 2.2f), StickerStyle.Ink);
        c.Fill(Sdf.Capsule(V(65f, 74f), V(65f, 86f), 2.2f), StickerStyle.Ink);
        c.Fill(Sdf.Capsule(V(82f, 72f), V(82f, 84f), 2.2f), StickerStyle.Ink);
        // The two numbers after the colour follow the shape's top and bottom: this cuff is centred
        // on y 22 with a half-height of 10, hence 12 and 32. Update them when a shape moves.
        StickerStyle.Sticker(c, Sdf.RoundedBox(V(64f, 22f), V(26f, 10f), 5f), new Color(0.25f, 0.5f, 1f, 1f), 12f, 32f, 4f);
    }

    private static void PaintWhirl(PixelCanvas c)
    {
        var spiral = Sdf.CurvePoints(
            t =>
            {
                // As t goes from 0 to 1 the curve makes 1.6 turns while its radius grows from 12
                // to 56; halfway it has made 0.8 of a turn at radius 34. The largest radius keeps
                // the centre line between 8 and 120.
                var a = t * MathF.Tau * 1.6f;
                var r = 12f + (t * 44f);
                return V(64f + (r * MathF.Cos(a)), 64f + (r * MathF.Sin(a)));
            },
            64);
        var parts = new List<Func<Vector2, float>>();
        // Starts at 1 because each capsule joins a point to the one before it.
        for (var i = 1; i < spiral.Length; i++)
        {
            // The stroke thickens outwards, from 5.12 on the first segment to 11 on the fiftieth.
            parts.Add(Sdf.Capsule(spiral[i - 1], spiral[i], 5f + (i * 0.12f)));
        }

        StickerStyle.Sticker(c, Sdf.Union([.. parts]), new Color(0.4f, 0.85f, 1f, 1f), 8f, 120f);
        c.Fill(Sdf.Circle(V(64f, 64f), 9f), Color.White);
    }

    private static void PaintBeam(PixelCanvas c)
    {
        // Widens from 16 units high at the hands to 68 at the right edge.
        var beam = Sdf.Polygon(V(40f, 56f), V(120f, 30f), V(120f, 98f), V(40f, 72f));
        StickerStyle.Sticker(c, beam, Gold, 30f, 98f, 5f);
        c.Fill(Sdf.Polygon(V(44f, 60f), V(118f, 46f), V(118f, 82f), V(44f, 68f)), new Color(1f, 1f, 0.85f, 1f));
        // Painted after the beam to hide its narrow end: the circles reach x 48 and the beam
        // begins at 40.
        var hands = Sdf.Union(Sdf.Circle(V(30f, 50f), 18f), Sdf.Circle(V(30f, 78f), 18f));
        StickerStyle.Sticker(c, hands, new Color(1f, 0.78f, 0.6f, 1f), 32f, 96f);
    }

    private static void PaintHorns(PixelCanvas c)
    {
        var head = Sdf.RoundedBox(V(64f, 80f), V(36f, 30f), 18f);
        // The two horns mirror each other about x 64, as do the eyes below, so change both sides
        // together.
        var horns = Sdf.Union(
            Sdf.Polygon(V(34f, 64f), V(14f, 14f), V(52f, 56f)),
            Sdf.Polygon(V(94f, 64f), V(114f, 14f), V(76f, 56f)));
        // The horns go down before the head, which then covers their bases; its top edge is at y
        // 50 and the horns run down to 64.
        StickerStyle.Sticker(c, horns, new Color(0.95f, 0.92f, 0.82f, 1f), 12f, 66f);
        StickerStyle.Sticker(c, head, new Color(0.95f, 0.3f, 0.32f, 1f), 50f, 112f);
        c.Fill(Sdf.Polygon(V(42f, 74f), V(58f, 80f), V(44f, 86f)), new Color(1f, 0.9f, 0.2f, 1f));
        c.Fill(Sdf.Polygon(V(86f, 74f), V(70f, 80f), V(84f, 86f)), new Color(1f, 0.9f, 0.2f, 1f));
        c.Fill(Sdf.RoundedBox(V(64f, 98f), V(16f, 4f), 3f), StickerStyle.Ink);
    }

    private static void PaintBag(PixelCanvas c)
    {
        var handle = Sdf.Ring(V(64f, 40f), 20f, 6f);
        // The box cuts the ring off below y 52, leaving an arch. The bag, painted next from y 46
        // down, hides the cut ends.
        StickerStyle.Sticker(c, Sdf.Intersect(handle, Sdf.RoundedBox(V(64f, 30f), V(40f, 22f), 0f)), new Color(0.55f, 0.35f, 0.2f, 1f), 14f, 50f, 4f);
        var bag = Sdf.RoundedBox(V(64f, 80f), V(40f, 34f), 12f);
        StickerStyle.Sticker(c, bag, new Color(0.2f, 0.75f, 0.5f, 1f), 46f, 116f);
        var ruby = Sdf.Polygon(V(64f, 64f), V(80f, 78f), V(64f, 100f), V(48f, 78f));
        // The same ruby grown by 3 goes down in ink first, so a dark rim of that width is left
        // once the red is filled over it.
        c.Fill(Sdf.Grow(ruby, 3f), StickerStyle.Ink);
        c.Fill(ruby, new Color(1f, 0.3f, 0.45f, 1f));
    }

    private static void PaintUpgrade(PixelCanvas c)
    {
        // The shaft starts at y 56 and the arrowhead ends at 60; that overlap lets the union read
        // as one arrow with no seam.
        var arrow = Sdf.Union(
            Sdf.Polygon(V(64f, 12f), V(110f, 60f), V(18f, 60f)),
            Sdf.RoundedBox(V(64f, 86f), V(20f, 30f), 6f));
        StickerStyle.Sticker(c, arrow, new Color(0.35f, 0.85f, 0.3f, 1f), 10f, 118f);
        // With a radius of 16 the star fits inside the shaft, which is 20 wide on either side of x
        // 64.
        var star = Sdf.Polygon(Sdf.StarPoints(V(64f, 72f), 16f, 7f, 5));
        c.Fill(star, Gold);
    }
}
