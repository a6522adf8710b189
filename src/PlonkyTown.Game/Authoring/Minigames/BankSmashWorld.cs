/*
 * Generates the street, the bank and the cut-scene cast as meshes and scene objects. Build is the
 * entry point: it lays the road and scenery, places the bank, getaway car, robber, police cars,
 * cow and effects, and returns those the game has to move or show in a Parts record. The cars and
 * the robber start at poses read from BSOpenSequence while the rest uses fixed coordinates, so
 * moving the road or the bank means checking it against those poses. The robber, cow, explosions
 * and smoke are handed over inactive.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Minigames.BankSmash;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// The bank smash's street, laid out around the cut-scene's fixed poses: a road along z with the getaway lane
/// at x −54.4, the bank's steps at x −49 rising to its door at x −46, a park on the far side, towers behind.
/// </summary>
public static class BankSmashWorld
{
    /// <summary>The street's surface height: where the cars and robbers stand.</summary>
    public const float Street = -10.8f;

    /// <summary>
    /// The mesh's origin is the middle of the bank's footprint at ground level, so local x −9, the
    /// front wall, lands at world x −46, and the steps' outer edge at −12 lands at −49.
    /// </summary>
    public static readonly Vector3 BankPosition = new(-37f, Street, 203f);

    private static readonly Color Asphalt = new(0.27f, 0.28f, 0.32f, 1f);
    private static readonly Color Pavement = new(0.8f, 0.8f, 0.78f, 1f);
    private static readonly Color Grass = new(0.45f, 0.74f, 0.32f, 1f);
    private static readonly Color Stone = new(0.98f, 0.93f, 0.8f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);
    /// <summary>
    /// Built on first access and then shared, so building the scene again reuses the same
    /// controller.
    /// </summary>
    private static readonly Lazy<AnimatorController> Scamper = new(RobberController);

    /// <summary>
    /// The handles that BankSmashScene binds to Smack and BSOpenSequence; road and scenery are left
    /// out because nothing is bound to them.
    /// </summary>
    public sealed record Parts(SceneObject Bank, SceneObject Car, SceneObject Robber, SceneObject Cop1, SceneObject Cop2, SceneObject Cow,
        SceneObject Explosion, SceneObject[] MiniExplosions, SceneObject[] Smoke);

    public static Parts Build(Transform root, BSOpenSequence sequence)
    {
        Road(root);
        Surroundings(root);

        var bank = ToyKit.Model(root, "Bank", BankMesh(), BankPosition);
        var car = new SceneObject("GetawayCar", root);
        // Written as a local position, so it equals the world position only while the root stays
        // at the origin, unturned and unscaled. The same goes for the robber and both police cars.
        car.Transform.LocalPosition = sequence.carStartPos;
        ToyKit.Model(car.Transform, "Body", ToyModels.Car(MenuPalette.Purple, police: false), Vector3.Zero);

        var robbers = new SceneObject("Robbers", root);
        var robber = new SceneObject("Robber", robbers.Transform);
        robber.Transform.LocalPosition = sequence.robberStartPos;
        robber.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The child must be called "Figure", because the Scamper clip addresses it by that name.
        // The clip moves and tilts this child only, which leaves the robber object's own position
        // free and the figure's 1.3 scale untouched.
        var figure = ToyKit.Model(robber.Transform, "Figure", ToyModels.Robber(), Vector3.Zero);
        figure.Transform.LocalScale = new Vector3(1.3f);
        robber.AddComponent<Animator>().Controller = Scamper.Value;
        robber.SetActive(false);

        var cop1 = PoliceCar(root, "PoliceCar1", sequence.cop1StartPos, 0f);
        // The second car is turned 8 degrees so that the pair does not stand exactly parallel.
        var cop2 = PoliceCar(root, "PoliceCar2", sequence.cop2StartPos, 8f);

        var cow = new SceneObject("Cow", root);
        ToyKit.Model(cow.Transform, "Model", ToyModels.Cow(), Vector3.Zero).Transform.LocalScale = new Vector3(1.6f);
        cow.Transform.LocalEulerAngles = new Vector3(0f, -40f, 20f);
        cow.AddComponent<FlyingCow>();
        cow.SetActive(false);

        var blasts = new SceneObject("Explosions", root).Transform;
        // The offset puts the big blast in the front half of the building at about mid-height:
        // world (−41, −1.8, 203).
        var explosion = MinigameEffects.Explosion(blasts, "BigExplosion", BankPosition + new Vector3(-4f, 9f, 0f), 3.2f);
        // Offsets from the bank's origin, each half a unit outside a wall (front at x −9, side at
        // z 14) so that the blast is not buried in the stone. The first one lands at world (−46.5,
        // −2.8, 193.5). The array's length sets the number of mini explosions.
        Vector3[] windows =
        [
            new(-9.5f, 8f, -9.5f), new(-9.5f, 8f, 9.5f), new(-3f, 11f, 14.5f), new(3f, 6f, 14.5f), new(-9.5f, 14f, 0f),
        ];
        var minis = new SceneObject[windows.Length];
        for (var i = 0; i < windows.Length; i++)
        {
            minis[i] = MinigameEffects.Explosion(blasts, "MiniExplosion" + i, BankPosition + windows[i], 1f);
        }

        var smokeRoot = new SceneObject("Smoke", root).Transform;
        var smoke = new SceneObject[10];
        for (var i = 0; i < smoke.Length; i++)
        {
            // Puffs spread along the front, one unit before the wall: z advances 2.3 each time
            // while the height cycles through five levels from 2 to 14.8. For i = 7 the spot is y
            // 2 + 2 × 3.2 = 8.4 and z −10 + 16.1 = 6.1.
            var spot = new Vector3(-10f, 2f + (i % 5 * 3.2f), -10f + (i * 2.3f));
            smoke[i] = MinigameEffects.Puff(smokeRoot, "Smoke" + i, BankPosition + spot, i % 2 == 0 ? new Color(0.45f, 0.43f, 0.42f, 1f) : new Color(0.7f, 0.62f, 0.5f, 1f));
        }

        return new Parts(bank, car, robber, cop1, cop2, cow, explosion, minis, smoke);
    }

    private static void Road(Transform root)
    {
        // The whole street is one mesh whose blocks are given by two opposite corners in the
        // root's coordinates, which is why the model is placed at zero at the end.
        var b = new MeshBuilder();
        // The grass top lies 0.1 below the road surface, so the asphalt and pavements laid over it
        // hide it instead of flickering against it.
        b.Block(new Vector3(-400f, Street - 1.2f, -200f), new Vector3(300f, Street - 0.1f, 600f), Grass);
        b.Block(new Vector3(-63f, Street - 1f, 0f), new Vector3(-47f, Street, 420f), Asphalt);
        b.Block(new Vector3(-47f, Street - 1f, 0f), new Vector3(-20f, Street + 0.25f, 420f), Pavement);
        b.Block(new Vector3(-67f, Street - 1f, 0f), new Vector3(-63f, Street + 0.25f, 420f), Pavement);
        // Each dash is 6 long with a gap of 6. The last one starts at z 412 and ends at 418,
        // inside the road's end at 420. Like the edge lines, dashes rise 0.03 above the asphalt so
        // that the surfaces do not coincide.
        for (var z = 4f; z < 420f; z += 12f)
        {
            b.Block(new Vector3(-57.1f, Street, z), new Vector3(-56.6f, Street + 0.03f, z + 6f), new Color(1f, 0.85f, 0.25f, 1f));
        }

        b.Block(new Vector3(-62.6f, Street, 0f), new Vector3(-62.2f, Street + 0.03f, 420f), Color.White);
        b.Block(new Vector3(-47.8f, Street, 0f), new Vector3(-47.4f, Street + 0.03f, 420f), Color.White);
        ToyKit.Model(root, "Street", b.Build("Street"), Vector3.Zero, shadows: false);
    }

    private static void Surroundings(Transform root)
    {
        var city = new SceneObject("Surroundings", root).Transform;
        // The bank takes up z 189 to 217, so this tower and the shop at z 246 stand on either side
        // of it, while the buildings at x −10 and −12 form a second row behind.
        ToyKit.Model(city, "Tower", ToyModels.Building(new Vector3(18f, 34f, 22f), new Color(0.55f, 0.75f, 0.95f, 1f), 8), new Vector3(-36f, Street, 170f));
        ToyKit.Model(city, "Shop", ToyModels.Building(new Vector3(16f, 12f, 14f), new Color(1f, 0.55f, 0.5f, 1f), 2), new Vector3(-37f, Street, 246f));
        ToyKit.Model(city, "Office", ToyModels.Building(new Vector3(20f, 26f, 20f), new Color(1f, 0.82f, 0.4f, 1f), 6), new Vector3(-36f, Street, 146f));
        ToyKit.Model(city, "Block", ToyModels.Building(new Vector3(22f, 44f, 26f), new Color(0.72f, 0.62f, 0.9f, 1f), 10), new Vector3(-10f, Street, 200f));
        ToyKit.Model(city, "Flats", ToyModels.Building(new Vector3(22f, 30f, 22f), new Color(0.55f, 0.85f, 0.7f, 1f), 7), new Vector3(-12f, Street, 165f));
        ToyKit.Model(city, "Hall", ToyModels.Building(new Vector3(26f, 20f, 24f), new Color(1f, 0.68f, 0.78f, 1f), 4), new Vector3(-10f, Street, 236f));
        ToyKit.Model(city, "Spire", ToyModels.Building(new Vector3(18f, 52f, 18f), new Color(0.5f, 0.8f, 0.55f, 1f), 12), new Vector3(-12f, Street, 125f));

        // One mesh serves all the lamps. They stand on the pavement's top, 0.25 above the street,
        // and their z values keep out of the steps' span of 195 to 211.
        var lamp = ToyModels.Lamp();
        float[] lampRows = [182f, 224f, 250f, 160f];
        for (var i = 0; i < lampRows.Length; i++)
        {
            ToyKit.Model(city, "Lamp" + i, lamp, new Vector3(-46f, Street + 0.25f, lampRows[i]));
        }

        var leafy = ToyModels.Tree(new Color(0.35f, 0.72f, 0.3f, 1f));
        var blossom = ToyModels.Tree(new Color(0.55f, 0.8f, 0.28f, 1f));
        Vector3[] trees = [new(-75f, 0f, 168f), new(-82f, 0f, 248f), new(-72f, 0f, 262f), new(-88f, 0f, 150f), new(-70f, 0f, 236f), new(-95f, 0f, 180f)];
        for (var i = 0; i < trees.Length; i++)
        {
            // Only X and Z of the listed points are read; the height comes from Street. Even
            // indexes take the leafy mesh and odd ones the blossom mesh, so two meshes cover all
            // the trees.
            ToyKit.Model(city, "Tree" + i, i % 2 == 0 ? leafy : blossom, new Vector3(trees[i].X, Street, trees[i].Z));
        }
    }

    /// <summary>
    /// The outer object carries the pose, so body and beacons move as one when it is moved; yaw is
    /// in degrees about the vertical axis.
    /// </summary>
    private static SceneObject PoliceCar(Transform root, string name, Vector3 position, float yaw)
    {
        var car = new SceneObject(name, root);
        car.Transform.LocalPosition = position;
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        ToyKit.Model(car.Transform, "Body", ToyModels.Car(MenuPalette.Blue, police: true), Vector3.Zero);
        var beacon = Meshes.Box(new Vector3(0.55f, 0.35f, 0.55f));
        // Unlit materials keep the beacons at full colour whatever the scene's light does. They
        // are created per call, so each police car has its own pair.
        var red = new Material(Shaders.UnlitTint, "SirenRed") { Color = new Color(1f, 0.15f, 0.15f, 1f) };
        var blue = new Material(Shaders.UnlitTint, "SirenBlue") { Color = new Color(0.2f, 0.45f, 1f, 1f) };
        var lights = car.AddComponent<PoliceLights>();
        lights.Lights =
        [
            ToyKit.Model(car.Transform, "LightRed", beacon, new Vector3(-0.7f, 3.75f, 0.4f), red, shadows: false),
            ToyKit.Model(car.Transform, "LightBlue", beacon, new Vector3(0.7f, 3.75f, 0.4f), blue, shadows: false),
        ];
        return car;
    }

    /// <summary>A stone bank with a portico of columns, steps, a gold coin on its gable, its door towards −x.</summary>
    public static Mesh BankMesh()
    {
        // In local coordinates y 0 is the ground and the front faces −x, so whatever stands out
        // towards the street has a smaller x than the wall's −9.
        var b = new MeshBuilder();
        var shade = ToyKit.Shade(Stone, 0.12f);
        var roof = new Color(0.2f, 0.62f, 0.6f, 1f);
        // Three steps, each 0.65 high and 1 deep, climb to 1.95, the top of the plinth; the
        // columns, the door and the walls all start at that height.
        b.Block(new Vector3(-12f, 0f, -8f), new Vector3(-9f, 0.65f, 8f), shade);
        b.Block(new Vector3(-11f, 0.65f, -8f), new Vector3(-9f, 1.3f, 8f), Stone);
        b.Block(new Vector3(-10f, 1.3f, -8f), new Vector3(-9f, 1.95f, 8f), shade);
        b.Block(new Vector3(-9f, 0f, -14f), new Vector3(9f, 1.95f, 14f), shade);
        b.Block(new Vector3(-9f, 1.95f, -14f), new Vector3(9f, 15.5f, 14f), Stone);
        b.Block(new Vector3(-9.6f, 15.5f, -14.6f), new Vector3(9.6f, 16.4f, 14.6f), shade);
        b.Block(new Vector3(-9.3f, 16.4f, -14.3f), new Vector3(9.3f, 17.2f, 14.3f), roof);
        b.Block(new Vector3(-12.2f, 14f, -8.6f), new Vector3(-9f, 15.5f, 8.6f), shade);
        b.Block(new Vector3(-12.4f, 15.5f, -8.8f), new Vector3(-9.5f, 16.6f, 8.8f), Stone);
        // The gable is a stack of narrowing slabs, with half-widths 8.8, 6.5, 4 and 1.6, that
        // reads as a stepped triangle.
        b.Block(new Vector3(-12.4f, 16.6f, -6.5f), new Vector3(-9.5f, 17.8f, 6.5f), Stone);
        b.Block(new Vector3(-12.4f, 17.8f, -4f), new Vector3(-9.5f, 19f, 4f), Stone);
        b.Block(new Vector3(-12.4f, 19f, -1.6f), new Vector3(-9.5f, 19.8f, 1.6f), Stone);

        // The gap between −4 and 4 keeps the doorway clear: the inner column bases reach in to
        // ±2.9, while the door's backing ends at ±2.4.
        float[] columns = [-7.5f, -4f, 4f, 7.5f];
        for (var i = 0; i < columns.Length; i++)
        {
            var z = columns[i];
            b.Block(new Vector3(-11.6f, 1.95f, z - 1.1f), new Vector3(-9.4f, 2.6f, z + 1.1f), shade);
            // Centred at 8.3 with a height of 11.4, the shaft runs from 2.6, the top of its base,
            // to 14, the underside of the portico beam. Changing either number opens a gap or
            // sinks the shaft.
            b.Cylinder(new Vector3(-10.5f, 8.3f, z), 0.8f, 11.4f, Stone, 10);
            b.Block(new Vector3(-11.6f, 13.4f, z - 1.1f), new Vector3(-9.4f, 14f, z + 1.1f), shade);
        }

        var wood = new Color(0.5f, 0.3f, 0.16f, 1f);
        // Backing, door leaves and handles reach out to x −9.15, −9.25 and −9.35 in turn, so their
        // front faces never coincide. The 0.12 gap between the leaves lets the dark backing show
        // as a seam.
        b.Block(new Vector3(-9.15f, 1.95f, -2.4f), new Vector3(-8.9f, 9f, 2.4f), ToyKit.Shade(wood, 0.4f));
        b.Block(new Vector3(-9.25f, 1.95f, -2.1f), new Vector3(-9f, 8.6f, -0.06f), wood);
        b.Block(new Vector3(-9.25f, 1.95f, 0.06f), new Vector3(-9f, 8.6f, 2.1f), wood);
        b.Block(new Vector3(-9.35f, 4.8f, -0.5f), new Vector3(-9.2f, 5.3f, -0.2f), Gold);
        b.Block(new Vector3(-9.35f, 4.8f, 0.2f), new Vector3(-9.2f, 5.3f, 0.5f), Gold);

        // At z ±11 the windows fall outside the portico, whose widest slab ends at ±8.8.
        float[] frontWindows = [-11f, 11f];
        for (var i = 0; i < frontWindows.Length; i++)
        {
            Window(b, new Vector3(-9f, 8f, frontWindows[i]), Vector3.UnitX * -1f);
        }

        float[] sideRows = [6f, 11.5f];
        float[] sideColumns = [-5.5f, 0f, 5.5f];
        for (var r = 0; r < sideRows.Length; r++)
        {
            for (var c = 0; c < sideColumns.Length; c++)
            {
                Window(b, new Vector3(sideColumns[c], sideRows[r], 14f), Vector3.UnitZ);
                Window(b, new Vector3(sideColumns[c], sideRows[r], -14f), -Vector3.UnitZ);
            }
        }

        // Place sets the transform for the pieces that follow. The 90 degree turn about z lays the
        // cylinder's axis along x, so the coin faces the street, and local +y now points towards
        // −x: the inner disc's 0.1 offset makes it stand proud of the outer one.
        b.Place(new Vector3(-12.6f, 17.4f, 0f), Transform.FromEuler(0f, 0f, 90f));
        b.Cylinder(Vector3.Zero, 1.9f, 0.4f, Gold, 20);
        b.Cylinder(new Vector3(0f, 0.1f, 0f), 1.3f, 0.45f, ToyKit.Shade(Gold, 0.2f), 20);
        // Clears the coin's placement, so a piece added after this point uses the bank's own axes
        // again.
        b.Transform = Matrix4x4.Identity;
        return b.Build("Bank");
    }

    /// <summary>A glazed window with a frame and sill on a wall facing <paramref name="outward"/>.</summary>
    private static void Window(MeshBuilder b, Vector3 centre, Vector3 outward)
    {
        // Picks the direction along the wall: z for a wall facing ±x, otherwise x. This works for
        // outward vectors along the x or z axis, not for slanted walls.
        var across = MathF.Abs(outward.X) > 0.5f ? new Vector3(0f, 0f, 1f) : new Vector3(1f, 0f, 0f);
        // Abs keeps the depth positive when outward is negative: for (−1, 0, 0) the frame measures
        // (0.3, 4, 3) and the glass (0.4, 3.2, 2.3). Both are centred on the wall, so the glass
        // stands out 0.2 against the frame's 0.15 and stays visible.
        var frameSize = (across * 3f) + new Vector3(0f, 4f, 0f) + (Abs(outward) * 0.3f);
        var glassSize = (across * 2.3f) + new Vector3(0f, 3.2f, 0f) + (Abs(outward) * 0.4f);
        b.Box(centre, frameSize, ToyKit.Shade(Stone, 0.25f));
        b.Box(centre, glassSize, ToyModels.Glass);
        // The sill overlaps the frame's lower edge and is pushed 0.2 outward; with its depth of
        // 0.6 it reaches 0.5 beyond the wall.
        b.Box(centre - new Vector3(0f, 2.1f, 0f) + (outward * 0.2f), (across * 3.4f) + new Vector3(0f, 0.35f, 0f) + (Abs(outward) * 0.6f), Stone);
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>The robbers scamper: a quick bounce and waddle while they run.</summary>
    private static AnimatorController RobberController()
    {
        // Here t runs from 0 to 1 over the 0.3 seconds. The hop peaks at 0.45 at t = 0.5, and the
        // tilt swings to +10 degrees at 0.25 and −10 at 0.75. Both are back at zero at either end,
        // so the loop has no jump.
        var run = new AnimationClip("Scamper", 0.3f)
            .Position("Figure", t => new Vector3(0f, MathF.Abs(MathF.Sin(t * MathF.PI)) * 0.45f, 0f))
            .Euler("Figure", t => new Vector3(MathF.Sin(t * MathF.Tau) * 10f, 0f, 0f));
        var controller = new AnimatorController("Robber");
        controller.AddState("Scamper", run);
        return controller;
    }
}
