/*
 * Builds the garden for a hole-and-worm game from code-made meshes and returns the objects that
 * game logic must hold on to. Build lays the static garden, places the eight holes, prepares a
 * switched-off worm and coin as templates, and sets up the cottage, crater, blast and worm of the
 * opening at positions read from the given OpenSequence. Private mesh methods supply the shapes,
 * and two lazily built animator controllers, shared by the whole process, make the worm sway and
 * the coin spin. Those clips turn a named child, which leaves the parent object free to be moved
 * by other code.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Minigames.WhackAWorm;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// The whack-a-worm's garden, seen from straight above in play: eight holes in two rows of four round the point
/// the play camera looks down on, the cottage the worm bursts out of in the opening, flower beds, a fence and trees.
/// The worm is about 70 long, standing on its own origin, so at the hidden height of −70 nothing of it shows.
/// </summary>
public static class WhackAWormWorld
{
    /// <summary>
    /// The point from which holes, lawn, flowers, fence and trees are measured, so they move
    /// together when it changes. The cottage does not follow it; its place comes from the opening
    /// sequence.
    /// </summary>
    public static readonly Vector3 GardenCentre = new(-92.7f, 0f, 317.8f);

    private static readonly Color Lawn = new(0.36f, 0.64f, 0.25f, 1f);
    private static readonly Color Dirt = new(0.5f, 0.33f, 0.2f, 1f);
    private static readonly Color Burrow = new(0.17f, 0.1f, 0.07f, 1f);
    private static readonly Color WormPink = new(1f, 0.58f, 0.66f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);
    private static readonly Lazy<AnimatorController> CoinSpin = new(CoinController);
    private static readonly Lazy<AnimatorController> Wriggle = new(WormController);

    /// <summary>
    /// Worm and Coin are inactive templates, HouseHole starts at zero scale, and CutSceneWorm is a
    /// separate, active figure without a collider.
    /// </summary>
    public sealed record Parts(SceneObject[] Holes, SceneObject Worm, SceneObject Coin, SceneObject HitEffect,
        SceneObject House, SceneObject HouseHole, SceneObject HouseBlast, SceneObject CutSceneWorm);

    public static Parts Build(Transform root, OpenSequence sequence)
    {
        Garden(root);
        var holeMesh = HoleMesh();
        var holesRoot = new SceneObject("WormHoles", root).Transform;
        var holes = new SceneObject[8];
        for (var i = 0; i < holes.Length; i++)
        {
            // Columns stand at −96, −32, 32 and 96, and the first four holes form the +z row. Hole
            // 5, for example, gets offset (−32, 0, −40) and so stands at (−124.7, 0, 277.8).
            var offset = new Vector3(-96f + (i % 4 * 64f), 0f, i < 4 ? 40f : -40f);
            holes[i] = ToyKit.Model(holesRoot, "Hole" + i, holeMesh, GardenCentre + offset, shadows: false);
        }

        var templates = new SceneObject("Templates", root);
        var worm = WormFigure(templates.Transform, "Worm", 1f);
        var collider = worm.AddComponent<BoxCollider>();
        // Covers y 0 to 72 and the head's full width of 17; the pupils, the highest part of the
        // mesh, end at 71.9.
        collider.Size = new Vector3(17f, 72f, 17f);
        collider.Center = new Vector3(0f, 36f, 0f);
        worm.SetActive(false);

        var coin = new SceneObject("Coin", templates.Transform);
        // The disc floats at 62, the height of the worm's head centre, so a coin and a worm raised
        // by the same amount show at the same level.
        var disc = ToyKit.Model(coin.Transform, "Disc", CoinMesh(), new Vector3(0f, 62f, 0f));
        disc.Transform.LocalScale = Vector3.One;
        coin.AddComponent<Animator>().Controller = CoinSpin.Value;
        var coinCollider = coin.AddComponent<BoxCollider>();
        // Two units wider than the disc on each side and 14 tall, which makes the thin coin easier
        // to hit.
        coinCollider.Size = new Vector3(24f, 14f, 24f);
        coinCollider.Center = new Vector3(0f, 62f, 0f);
        coin.SetActive(false);

        var effects = new SceneObject("Effects", root).Transform;
        var hit = MinigameEffects.Explosion(effects, "HitExplosion", Vector3.Zero, 1.6f);

        var house = ToyKit.Model(root, "House", HouseMesh(), sequence.wormBreachedPos);
        var houseHole = ToyKit.Model(root, "HouseHole", CraterMesh(holeMesh), sequence.wormBreachedPos, shadows: false);
        // Zero scale hides the crater inside the cottage while the object stays active; it appears
        // once something scales it up.
        houseHole.Transform.LocalScale = Vector3.Zero;
        var blast = MinigameEffects.Explosion(effects, "HouseExplosion", sequence.wormBreachedPos + new Vector3(0f, 6f, 0f), 3f);
        var cutSceneWorm = WormFigure(root, "CutSceneWorm", 1f);
        cutSceneWorm.Transform.LocalPosition = sequence.wormStartPos;
        // The worm's face is on −z; this quarter-turn points it to −x, the side with the cottage's
        // door.
        cutSceneWorm.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        return new Parts(holes, worm, coin, hit, house, houseHole, blast, cutSceneWorm);
    }

    /// <summary>A worm standing on its origin: a ringed pink body, a round head with big eyes looking up and ahead.</summary>
    private static SceneObject WormFigure(Transform parent, string name, float scale)
    {
        var figure = new SceneObject(name, parent);
        var model = ToyKit.Model(figure.Transform, "Body", WormMesh(), Vector3.Zero);
        model.Transform.LocalScale = new Vector3(scale);
        figure.AddComponent<Animator>().Controller = Wriggle.Value;
        return figure;
    }

    /// <summary>
    /// Merges lawn, stripes, path, flowers and fence into a single mesh in world coordinates, which
    /// is why its model sits at zero; the trees are separate models sharing one mesh.
    /// </summary>
    private static void Garden(Transform root)
    {
        var b = new MeshBuilder();
        var c = GardenCentre;
        b.Block(new Vector3(c.X - 400f, -1f, c.Z - 300f), new Vector3(c.X + 400f, 0f, c.Z + 300f), Lawn);

        // Mown stripes across the garden.
        for (var x = c.X - 176f; x < c.X + 176f; x += 32f)
        {
            // Stripes rise 0.04 above the lawn and the path below rises 0.08. These small steps
            // keep overlapping flat surfaces from flickering and put the path on top.
            b.Block(new Vector3(x, 0f, c.Z - 96f), new Vector3(x + 16f, 0.04f, c.Z + 96f), ToyKit.Tint(Lawn, 0.1f));
        }
        b.Block(new Vector3(c.X - 150f, 0f, c.Z - 6f), new Vector3(c.X + 150f, 0.08f, c.Z + 6f), new Color(0.85f, 0.78f, 0.6f, 1f));
        Color[] petals = [new(1f, 0.4f, 0.45f, 1f), new(1f, 0.85f, 0.25f, 1f), new(0.65f, 0.45f, 1f, 1f), Color.White];
        for (var i = 0; i < 46; i++)
        {
            var x = c.X - 150f + (i % 23 * 13.5f);
            // Flowers 0 to 22 line the +z side and the rest the −z side. The remainder term
            // wobbles the line by −2 to 2: the first five flowers shift by −2, 0, 2, −1 and 1.
            var z = c.Z + (i < 23 ? 78f : -78f) + ((i * 7 % 5) - 2f);
            b.Block(new Vector3(x - 2.6f, 0f, z - 2.6f), new Vector3(x + 2.6f, 2f, z + 2.6f), new Color(0.25f, 0.5f, 0.2f, 1f));
            b.Block(new Vector3(x - 1.8f, 2f, z - 1.8f), new Vector3(x + 1.8f, 3.2f, z + 1.8f), petals[i % petals.Length]);
        }

        var fence = new Color(0.98f, 0.95f, 0.88f, 1f);
        for (var x = c.X - 170f; x <= c.X + 170f; x += 6f)
        {
            b.Block(new Vector3(x - 0.5f, 0f, c.Z + 97f), new Vector3(x + 0.5f, 5f, c.Z + 98f), fence);
            b.Block(new Vector3(x - 0.5f, 0f, c.Z - 98f), new Vector3(x + 0.5f, 5f, c.Z - 97f), fence);
        }

        // The rails are 0.6 deep inside pickets 1 deep, so the pickets stand proud on both faces.
        b.Block(new Vector3(c.X - 170f, 3f, c.Z + 97.2f), new Vector3(c.X + 170f, 3.8f, c.Z + 97.8f), fence);
        b.Block(new Vector3(c.X - 170f, 3f, c.Z - 97.8f), new Vector3(c.X + 170f, 3.8f, c.Z - 97.2f), fence);
        ToyKit.Model(root, "Garden", b.Build("Garden"), Vector3.Zero, shadows: false);

        var tree = ToyModels.Tree(new Color(0.32f, 0.66f, 0.28f, 1f));
        Vector3[] trees = [new(-150f, 0f, 60f), new(150f, 0f, 62f), new(-152f, 0f, -58f), new(148f, 0f, -62f), new(0f, 0f, 125f), new(-60f, 0f, -130f)];
        for (var i = 0; i < trees.Length; i++)
        {
            ToyKit.Model(root, "Tree" + i, tree, c + trees[i]).Transform.LocalScale = new Vector3(1.8f);
        }
    }

    /// <summary>
    /// There is no real opening: three stacked discs, each narrower and higher than the last, with
    /// tops at 0.8, 1.65 and 1.8, show a dark centre from above, and the worm rises through it.
    /// </summary>
    public static Mesh HoleMesh()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, 0.4f, 0f), 15f, 0.8f, Dirt, 20);
        b.Cylinder(new Vector3(0f, 1.2f, 0f), 13f, 0.9f, ToyKit.Shade(Dirt, 0.15f), 20);
        b.Cylinder(new Vector3(0f, 1.3f, 0f), 10.5f, 1f, Burrow, 20);
        for (var i = 0; i < 6; i++)
        {
            // The tuple gives sine first, then cosine. Six clods sit 60° apart at radius 14,
            // astride the edge of the middle disc.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6f);
            b.Block(new Vector3((cos * 14f) - 1.4f, 0.6f, (sin * 14f) - 1.4f), new Vector3((cos * 14f) + 1.4f, 2.2f, (sin * 14f) + 1.4f), ToyKit.Tint(Dirt, 0.1f));
        }

        return b.Build("WormHole");
    }

    /// <summary>The hole the worm left where the cottage stood, ringed with its bricks and roof tiles.</summary>
    private static Mesh CraterMesh(Mesh hole)
    {
        // The hole goes in before any Place call, so it stays centred and unturned.
        var b = new MeshBuilder().Append(hole);
        Color[] rubble = [new(1f, 0.9f, 0.62f, 1f), new(0.9f, 0.3f, 0.26f, 1f), new(0.7f, 0.4f, 0.35f, 1f)];
        for (var i = 0; i < 14; i++)
        {
            // A step of 2.4 radians, about 137.5°, spreads the pieces round the ring without
            // lining them up in spokes.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            // Radii of 16.5, 18.7 and 20.9 keep the centres of the pieces outside the hole's rim
            // at 15.
            var r = 16.5f + (i % 3 * 2.2f);
            var size = 1.6f + (i % 4 * 0.6f);
            b.Place(new Vector3(cos * r, size * 0.5f, sin * r), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f));
            // Lifted by half its size, each piece rests on the ground. The three colours repeat
            // the wall, roof and chimney of HouseMesh and should change with them.
            b.Box(Vector3.Zero, new Vector3(size * 1.6f, size, size), rubble[i % rubble.Length]);
        }

        b.Transform = Matrix4x4.Identity;
        return b.Build("Crater");
    }

    public static Mesh WormMesh()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            // Segment centres run from 4 to 52. The head sphere starts at 53.5, below the last
            // ring at 55.8, so the two overlap and no gap shows at the neck.
            var y = 4f + (i * 8f);
            b.Cylinder(new Vector3(0f, y, 0f), 7f, 7.4f, i % 2 == 0 ? WormPink : ToyKit.Shade(WormPink, 0.1f), 16);
            b.Cylinder(new Vector3(0f, y + 3.8f, 0f), 7.4f, 0.9f, ToyKit.Shade(WormPink, 0.25f), 16);
        }

        b.Sphere(new Vector3(0f, 62f, 0f), 8.5f, WormPink, 16, 12);
        var white = new Color(0.98f, 0.98f, 0.98f, 1f);
        var pupil = new Color(0.08f, 0.08f, 0.12f, 1f);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Sphere(new Vector3(side * 3.4f, 68f, -3.2f), 3.2f, white, 12, 8);
            // The pupils sit above and in front of the whites, so the worm appears to look up at a
            // camera overhead.
            b.Sphere(new Vector3(side * 3.4f, 70.4f, -4.4f), 1.5f, pupil, 10, 6);
        }

        b.Block(new Vector3(-3.5f, 59f, -8.3f), new Vector3(3.5f, 61f, -7.4f), new Color(0.6f, 0.15f, 0.25f, 1f));
        b.Sphere(new Vector3(-5.5f, 64f, -6.5f), 1.4f, new Color(1f, 0.42f, 0.5f, 1f), 8, 6);
        b.Sphere(new Vector3(5.5f, 64f, -6.5f), 1.4f, new Color(1f, 0.42f, 0.5f, 1f), 8, 6);
        return b.Build("Worm");
    }

    /// <summary>
    /// Also used by VidadeZezorWorld, which shrinks it to 0.075, so a change of radius here resizes
    /// that coin too.
    /// </summary>
    public static Mesh CoinMesh()
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, 10f, 2.6f, ToyKit.Shade(Gold, 0.2f), 24);
        b.Cylinder(new Vector3(0f, 0.2f, 0f), 8f, 2.8f, Gold, 24);
        for (var i = 0; i < 5; i++)
        {
            // Each arm is given its full angle, 0°, 72°, 144° and so on, since Place sets the
            // transform afresh and does not add to the previous one.
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.Tau / 5f);
            b.Place(Vector3.Zero, rotation);
            // Starts 0.1 below the gold face at 1.6 and ends 0.2 above it, so the star stands out
            // in relief.
            b.Block(new Vector3(-1.2f, 1.5f, 0f), new Vector3(1.2f, 1.8f, 6f), new Color(1f, 0.95f, 0.6f, 1f));
        }

        b.Transform = Matrix4x4.Identity;
        return b.Build("Coin");
    }

    /// <summary>A cottage with a red gable roof, a chimney, a green door and windows, its front towards −x.</summary>
    private static Mesh HouseMesh()
    {
        var b = new MeshBuilder();
        var wall = new Color(1f, 0.9f, 0.62f, 1f);
        var roof = new Color(0.9f, 0.3f, 0.26f, 1f);
        b.Block(new Vector3(-7f, 0f, -8f), new Vector3(7f, 10f, 8f), wall);
        b.Block(new Vector3(-7.2f, 0f, -8.2f), new Vector3(7.2f, 1.2f, 8.2f), ToyKit.Shade(wall, 0.3f));
        b.Wedge(new Vector3(0f, 13.5f, -4.5f), new Vector3(16f, 7f, 9f), roof);
        // The second roof half is the same wedge turned by 180°. The halves cover z −9 to 0 and 0
        // to 9 and meet in a ridge above the middle of the house.
        b.Place(new Vector3(0f, 13.5f, 4.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        b.Wedge(Vector3.Zero, new Vector3(16f, 7f, 9f), ToyKit.Shade(roof, 0.12f));
        // Without this reset the chimney, door and windows would be turned and shifted along with
        // the second roof half.
        b.Transform = Matrix4x4.Identity;
        b.Block(new Vector3(2f, 12f, 3f), new Vector3(4.5f, 19f, 5.5f), new Color(0.7f, 0.4f, 0.35f, 1f));
        b.Block(new Vector3(-7.2f, 0f, -1.8f), new Vector3(-6.9f, 6.5f, 1.8f), new Color(0.25f, 0.6f, 0.35f, 1f));
        float[] windows = [-5f, 5f];
        for (var i = 0; i < windows.Length; i++)
        {
            b.Block(new Vector3(-7.25f, 4f, windows[i] - 1.8f), new Vector3(-6.9f, 7.6f, windows[i] + 1.8f), Color.White);
            // The glass is smaller than its white panel and stands 0.1 further out, which leaves
            // the panel visible as a frame.
            b.Block(new Vector3(-7.35f, 4.4f, windows[i] - 1.4f), new Vector3(-6.95f, 7.2f, windows[i] + 1.4f), ToyModels.Glass);
        }

        return b.Build("House");
    }

    private static AnimatorController CoinController()
    {
        // Disc must match the child's name in Build. A whole turn ends where it began, so the loop
        // shows no jump.
        var spin = new AnimationClip("Spin", 1.6f).Euler("Disc", t => new Vector3(0f, t * 360f, 0f));
        var controller = new AnimatorController("Coin");
        controller.AddState("Spin", spin);
        return controller;
    }

    /// <summary>The worm sways and leans a little as it comes up.</summary>
    private static AnimatorController WormController()
    {
        // The two tilts are a quarter-cycle apart, (0, 0, 4) at t = 0 and (4, 0, 0) at t = 0.25,
        // so the head circles instead of rocking. Body pivots at its base, and 4° at height 62
        // moves the head about 4.3 units.
        var wriggle = new AnimationClip("Wriggle", 0.9f).Euler("Body", t => new Vector3(MathF.Sin(t * MathF.Tau) * 4f, 0f, MathF.Cos(t * MathF.Tau) * 4f));
        var controller = new AnimatorController("Worm");
        controller.AddState("Wriggle", wriggle);
        return controller;
    }
}
