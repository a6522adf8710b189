/*
 * Models the seven prizes in code as meshes of simple solids with their colours built in. Each
 * public method fills a MeshBuilder, where Place sets the pose for the solids added after it, and
 * ends with Build, which names the mesh. The three revives share Heart, while Coin, Star and Spot
 * add repeated details. VendingMachineLayout uses the meshes for the prize templates and the
 * burst, and VendingMachineSet puts three of them on the marquee. A call builds a new mesh, so the
 * results are not shared.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The vending machine's prize models, one per kind, each about four units across and standing on its origin so
/// it sits in the prize holder: a pile of coins, a spotted monster egg, a can of rampage juice, a DNA helix, and
/// three hearts for the revives (red; blue with a plus; purple with a gold crown).
/// </summary>
public static class VendingMachinePrizes
{
    public static readonly Color HeartRed = new(0.95f, 0.22f, 0.3f);
    public static readonly Color HeartBlue = new(0.25f, 0.6f, 1f);
    public static readonly Color HeartPurple = new(0.66f, 0.4f, 1f);

    private static readonly Color EggShell = new(1f, 0.96f, 0.86f);
    private static readonly Color EggSpot = new(0.35f, 0.78f, 0.55f);
    private static readonly Color EggSpotAlt = new(0.55f, 0.45f, 0.95f);
    private static readonly Color HelixA = new(0.15f, 0.78f, 0.8f);
    private static readonly Color HelixB = new(1f, 0.45f, 0.7f);
    private static readonly Color Rung = new(0.96f, 0.96f, 1f);

    /// <summary>Three coins, the top one standing up to show its face.</summary>
    public static Mesh Coins()
    {
        var b = new MeshBuilder();
        Coin(b, new Vector3(-0.9f, 0.35f, 0.2f), Transform.FromEuler(0f, 20f, 0f));
        Coin(b, new Vector3(0.8f, 0.35f, -0.1f), Transform.FromEuler(0f, -35f, 0f));
        Coin(b, new Vector3(0.05f, 1.05f, 0.1f), Transform.FromEuler(0f, 10f, 8f));
        // A quarter turn about x swings a cylinder's axis from y to z, so the coin stands on edge
        // with its flat face to the front.
        var standing = Transform.FromEuler(90f, 0f, 0f);
        b.Place(new Vector3(0f, 3.2f, 0.4f), Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 1.6f, 0.45f, FxModels.Gold, 20);
        b.Place(new Vector3(0f, 3.2f, 0.4f), standing).Torus(Vector3.Zero, 1.5f, 0.22f, FxModels.GoldDark, 20, 8);
        // The coin is 0.45 thick around z = 0.4, so its faces lie at 0.625 and 0.175. The stars
        // sit just outside them, at 0.67 and 0.13, and so are not buried in the gold.
        Star(b, new Vector3(0f, 3.2f, 0.67f), 0.8f, FxModels.GoldDark);
        Star(b, new Vector3(0f, 3.2f, 0.13f), 0.8f, FxModels.GoldDark);
        return b.Build("PrizeCoins");
    }

    public static Mesh Egg()
    {
        var b = new MeshBuilder();
        // The radius of 1.7 stretched by 1.3 gives a half height of 2.21 around y = 2.2, so the
        // egg stands on its origin. Spot relies on this same centre.
        b.Place(new Vector3(0f, 2.2f, 0f), null, new Vector3(1f, 1.3f, 1f)).Sphere(Vector3.Zero, 1.7f, EggShell, 18, 14);
        Spot(b, new Vector3(0f, 2.4f, 1.62f), 0.55f, EggSpot);
        Spot(b, new Vector3(1.05f, 3.1f, 1.05f), 0.4f, EggSpotAlt);
        Spot(b, new Vector3(-1.15f, 1.6f, 1.05f), 0.45f, EggSpotAlt);
        Spot(b, new Vector3(-0.6f, 3.6f, 0.95f), 0.35f, EggSpot);
        Spot(b, new Vector3(1.2f, 1.5f, 0.9f), 0.35f, EggSpot);
        Spot(b, new Vector3(0f, 2.4f, -1.62f), 0.55f, EggSpotAlt);
        Spot(b, new Vector3(-1.5f, 2.6f, -0.5f), 0.45f, EggSpot);
        Spot(b, new Vector3(1.5f, 2.3f, -0.5f), 0.45f, EggSpot);
        return b.Build("PrizeEgg");
    }

    /// <summary>The run's juice can, made a little bigger.</summary>
    public static Mesh Juice()
    {
        var b = new MeshBuilder();
        b.Place(Vector3.Zero, null, new Vector3(1.15f, 1.15f, 1.15f)).Append(FxModels.JuiceCan());
        return b.Build("PrizeJuice");
    }

    /// <summary>A short double helix: two beaded strands joined by white rungs.</summary>
    public static Mesh Dna()
    {
        var b = new MeshBuilder();
        const int Steps = 9;
        for (var i = 0; i < Steps; i++)
        {
            // The nine steps climb from 0.5 to 4.34 while the angle goes from 0 to 320 degrees, a
            // little short of one full turn.
            var y = 0.5f + (i * 0.48f);
            var angle = i * 40f;
            var (sin, cos) = MathF.SinCos(angle * Transform.Deg2Rad);
            var a = new Vector3(cos * 1.3f, y, sin * 1.3f);
            b.Place(a).Sphere(Vector3.Zero, 0.42f, HelixA, 10, 8);
            // The minus applies before the with, so a is mirrored through the axis and then given
            // its height back. At step 0, (1.3, 0.5, 0) becomes (-1.3, 0.5, 0); without the with,
            // the bead would sink to -0.5.
            b.Place(-a with { Y = y }).Sphere(Vector3.Zero, 0.42f, HelixB, 10, 8);
            // The 90 about z lays the rung along x, and the yaw of -angle then lines it up with
            // the two beads. Its length of 2.4 is less than the 2.6 between their centres, so its
            // ends are hidden inside them.
            b.Place(new Vector3(0f, y, 0f), Transform.FromEuler(0f, -angle, 90f)).Cylinder(Vector3.Zero, 0.14f, 2.4f, Rung, 6);
        }

        return b.Build("PrizeDna");
    }

    public static Mesh Revive() => Heart(HeartRed, extra: 0);

    public static Mesh SuperRevive() => Heart(HeartBlue, extra: 1);

    public static Mesh MaxRevive() => Heart(HeartPurple, extra: 2);

    /// <summary>A plump heart standing on its point; 1 adds a white plus on its face, 2 a crown on top.</summary>
    private static Mesh Heart(Color color, int extra)
    {
        var b = new MeshBuilder();
        var dark = new Color(color.R * 0.75f, color.G * 0.75f, color.B * 0.75f);
        b.Place(new Vector3(-0.8f, 3f, 0f), null, new Vector3(1f, 1f, 0.75f)).Sphere(Vector3.Zero, 1.2f, color, 16, 12);
        b.Place(new Vector3(0.8f, 3f, 0f), null, new Vector3(1f, 1f, 0.75f)).Sphere(Vector3.Zero, 1.2f, color, 16, 12);
        // Turned upside down, the cone closes the two round lobes into a point at about 2.55 -
        // 2.35 = 0.2, just above the origin.
        b.Place(new Vector3(0f, 2.55f, 0f), Transform.FromEuler(0f, 0f, 180f), new Vector3(1f, 1f, 0.6f)).Cone(Vector3.Zero, 1.95f, 2.35f, dark, 16);
        b.Place(new Vector3(-0.75f, 3.45f, 0.75f), null, new Vector3(1f, 0.7f, 0.5f)).Sphere(Vector3.Zero, 0.32f, Color.White, 8, 6);
        if (extra == 1)
        {
            // Two crossed bars centred at z = 0.95 reach 1.075, past the lobes' front at 1.2 *
            // 0.75 = 0.9, so the plus stands out from the heart.
            b.Place(new Vector3(0.15f, 2.7f, 0.95f)).Box(Vector3.Zero, new Vector3(1.3f, 0.38f, 0.25f), Color.White);
            b.Place(new Vector3(0.15f, 2.7f, 0.95f)).Box(Vector3.Zero, new Vector3(0.38f, 1.3f, 0.25f), Color.White);
        }
        else if (extra == 2)
        {
            var crown = new Color(1f, 0.9f, 0.35f);
            b.Place(new Vector3(0f, 4.35f, 0f)).Cylinder(Vector3.Zero, 1.05f, 0.45f, crown, 14);
            for (var i = 0; i < 5; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 5f);
                b.Place(new Vector3(cos * 0.8f, 4.55f, sin * 0.8f)).Cone(Vector3.Zero, 0.3f, 0.7f, crown, 5);
                b.Place(new Vector3(cos * 0.8f, 5.3f, sin * 0.8f)).Sphere(Vector3.Zero, 0.13f, HeartRed, 6, 4);
            }
        }

        // The names follow the branches above: a value other than 1 or 2 adds nothing and gets the
        // plain revive's name.
        return b.Build(extra switch { 1 => "PrizeSuperRevive", 2 => "PrizeMaxRevive", _ => "PrizeRevive" });
    }

    /// <summary>
    /// The darker disc is moved straight up, not along the coin's own axis, which suits coins lying
    /// flat or nearly so, such as the one tilted by 8 degrees. The standing coin is therefore built
    /// separately in Coins.
    /// </summary>
    private static void Coin(MeshBuilder b, Vector3 at, Quaternion turn)
    {
        b.Place(at, turn).Cylinder(Vector3.Zero, 1.3f, 0.4f, FxModels.Gold, 18);
        b.Place(at + new Vector3(0f, 0.21f, 0f), turn).Cylinder(Vector3.Zero, 0.85f, 0.04f, FxModels.GoldDark, 18);
    }

    /// <summary>A flat five-pointed star facing along z.</summary>
    private static void Star(MeshBuilder b, Vector3 at, float radius, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            // The bars start at 90 degrees, straight up, and follow every 72. Taking 90 off turns
            // a bar's long side outwards; with a radius of 0.8 it is 0.72 long and runs from the
            // centre to 0.72.
            var angle = 90f + (i * 72f);
            var (sin, cos) = MathF.SinCos(angle * Transform.Deg2Rad);
            b.Place(at + (new Vector3(cos, sin, 0f) * radius * 0.45f), Transform.FromEuler(0f, 0f, angle - 90f));
            b.Box(Vector3.Zero, new Vector3(radius * 0.38f, radius * 0.9f, 0.06f), color);
        }

        b.Place(at).Cylinder(Vector3.Zero, radius * 0.36f, 0.06f, color, 10);
    }

    private static void Spot(MeshBuilder b, Vector3 at, float radius, Color color)
    {
        // The spot is a ball squashed along its own y, which is turned to point away from the
        // egg's centre so that it lies flat on the shell. The tiny x keeps the axis from being
        // zero when a spot is straight above or below the centre, and the clamp keeps rounding
        // from pushing the cosine outside what Acos accepts.
        var outward = Vector3.Normalize(at - new Vector3(0f, 2.2f, 0f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward) + new Vector3(1e-4f, 0f, 0f)), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, outward), -1f, 1f)));
        b.Place(at, turn, new Vector3(1f, 0.35f, 1f)).Sphere(Vector3.Zero, radius, color, 10, 6);
    }
}
