/*
 * Assembles the playfield of a side-scrolling flyer under a given root: the player figure, one
 * obstacle for a spawner to work from, and two scrolling backdrops. Build is the entry point; it
 * calls BuildDemon, BuildObstacle and Backdrop, sets the fields of the components that do the
 * moving, and returns the ones a caller needs in a Parts record. The pipe row and both backdrops
 * hang from holders given a half-turn about y, so their local x and z run opposite to the root's.
 * Shapes are made in code with MeshBuilder; pipe meshes are kept per game session, while the flap
 * controller is shared by the whole process.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Foundation;
using PlonkyTown.Game.Minigames.Flappy;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// The flappy flyer's toy world, seen from the side: the little demon with flapping wings, the pipe pairs with
/// their gate and coin, the grass strip and the far hills and clouds, each in a scrolling row of tiles.
/// </summary>
/// <remarks>
/// The row runs along world −z (screen right): the demon faces −z so that its pitch (positive when rising) lifts
/// its nose. Every number here was chosen by play: a tap lifts the demon about 2.7 units, a gap is 5.4 to 6.6
/// units tall, pipe pairs come every 1.25 s.
/// </remarks>
public static class VidadeZezorWorld
{
    public const float Ground = -3.3f;
    /// <summary>
    /// A pair is 9 / 0.12 = 75 scroll steps behind the one before; taken in the 1.25 s quoted
    /// above, that is 60 steps a second. Changing this or PipeSpacing changes that rhythm.
    /// </summary>
    public const float ScrollSpeed = 0.12f;
    public const float PipeSpacing = 9f;
    public const float FarLeft = -14f;
    public const int PoolSize = 6;
    /// <summary>
    /// Long enough to hide the far ends. With the pair at its highest, 7.5, and the lower mouth 2.7
    /// below it, the lower pipe still ends at 4.8 − 22 = −17.2, well under Ground.
    /// </summary>
    public const float PipeLength = 22f;

    public static readonly Color Sky = new(0.55f, 0.82f, 1f, 1f);
    private static readonly Color PipeGreen = new(0.36f, 0.8f, 0.3f, 1f);
    private static readonly Color Grass = new(0.42f, 0.78f, 0.3f, 1f);
    private static readonly Color Soil = new(0.7f, 0.48f, 0.28f, 1f);
    private static readonly Color DemonRed = new(0.92f, 0.25f, 0.32f, 1f);

    /// <summary>
    /// The animator is handed out separately because it sits on the Pose object, two levels below
    /// the object that carries Flap.
    /// </summary>
    public sealed record Parts(DemonFlap Flap, Animator DemonAnimator, ObstacleSpawner Spawner, Parallax Far, Parallax Near);

    /// <summary>
    /// Adds its objects beneath root. A second call makes a second set, sharing the flap controller
    /// and, within one session, the pipe meshes.
    /// </summary>
    public static Parts Build(Transform root)
    {
        var demon = BuildDemon(root, out var animator);
        var row = new SceneObject("Row", root);
        // A child at local (1, 0, 5) now stands at (−1, 0, −5) under root, so a larger local z is
        // further right on screen.
        row.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var spawner = row.AddComponent<ObstacleSpawner>();
        spawner.obstacle = BuildObstacle(row.Transform);
        spawner.obstaclesInPool = PoolSize;
        spawner.farLeft = FarLeft;
        spawner.distanceBetweenObstacles = PipeSpacing;
        // At 1.2 the lower mouth is at most 3.3 below, at −2.1, which is still above Ground; at
        // 7.5 the upper mouth is at most at 10.8, inside the demon's ceiling of 12.
        spawner.minObstacleY = 1.2f;
        spawner.maxObstacleY = 7.5f;
        spawner.scrollSpeed = ScrollSpeed;
        spawner.previousObsZ = 20f;

        // A quarter of the pipes' speed, 0.03, makes the hills look distant. The first tile is
        // centred on z 30 and reaches 20 either way, so five tiles run from z 50 to −150 under
        // root.
        var far = Backdrop(root, "FarHills", new Vector3(34f, 0f, 30f), 40f, 5, ScrollSpeed * 0.25f, HillsTile);
        // The grass must share the pipes' speed, or the pipes would seem to slide over the ground.
        var near = Backdrop(root, "Grass", new Vector3(0f, 0f, 14f), 12f, 6, ScrollSpeed, GrassTile);
        return new Parts(demon, animator, spawner, far, near);
    }

    /// <summary>
    /// Three nested objects keep three motions apart: Demon carries the position, Body the tilt
    /// that DemonFlap is given to rotate, and Pose the animated parts. Merging them would let one
    /// motion overwrite another.
    /// </summary>
    private static DemonFlap BuildDemon(Transform root, out Animator animator)
    {
        var demon = new SceneObject("Demon", root);
        demon.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        var body = new SceneObject("Body", demon.Transform);
        var pose = new SceneObject("Pose", body.Transform);
        pose.Transform.LocalScale = new Vector3(1.25f);
        ToyKit.Model(pose.Transform, "Torso", DemonMesh(), Vector3.Zero);
        var wingMesh = WingMesh();
        var left = ToyKit.Model(pose.Transform, "WingL", wingMesh, new Vector3(-0.55f, 0.35f, -0.2f));
        var right = ToyKit.Model(pose.Transform, "WingR", wingMesh, new Vector3(0.55f, 0.35f, -0.2f));
        // A negative x scale mirrors the shared wing mesh, which extends to −x from its hinge, so
        // that it extends to +x here.
        right.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        _ = left;

        var trigger = demon.AddComponent<SphereCollider>();
        // The collider is on Demon, outside Pose's scale of 1.25. The drawn body has radius 0.8 ×
        // 1.25 = 1, so near misses of up to a quarter unit are forgiven.
        trigger.Radius = 0.75f;
        trigger.IsTrigger = true;
        demon.AddComponent<Rigidbody>().IsKinematic = true;
        var collision = demon.AddComponent<DemonCollision>();
        demon.AddComponent<DemonCoin>();
        animator = pose.AddComponent<Animator>();
        animator.Controller = FlapController.Value;

        var flap = demon.AddComponent<DemonFlap>();
        flap.demonTransform = demon.Transform;
        flap.bodyToRotate = body.Transform;
        flap.demonCollision = collision;
        flap.demonAnimator = animator;
        // At this height the trigger's underside is at −2.5 − 0.75 = −3.25, just above Ground at
        // −3.3.
        flap.minY = -2.5f;
        flap.maxY = 12f;
        return flap;
    }

    /// <summary>
    /// Built on first use and then reused. The clip addresses Pose's children by name, so WingL,
    /// WingR and Torso must match the names given in BuildDemon. At t = 0.25 the left wing is at
    /// 35°, the mirrored right one at −35° and the torso 0.08 down; whole values of t give the rest
    /// pose, so a loop closes smoothly.
    /// </summary>
    private static readonly Lazy<AnimatorController> FlapController = new(() =>
    {
        // Quick beats with a short glide, the body bobbing against the wings.
        var clip = new AnimationClip("Flap", 0.32f)
            .Euler("WingL", t => new Vector3(0f, 0f, 35f * MathF.Sin(t * MathF.Tau)))
            .Euler("WingR", t => new Vector3(0f, 0f, -35f * MathF.Sin(t * MathF.Tau)))
            .Position("Torso", t => new Vector3(0f, -0.08f * MathF.Sin(t * MathF.Tau), 0f));
        var controller = new AnimatorController("DemonFlap");
        controller.AddState("Flap", clip);
        return controller;
    });

    /// <summary>
    /// Makes one pipe pair centred on its own origin, with the mouths, gate and coin placed
    /// relative to that centre.
    /// </summary>
    private static FlappyObstacle BuildObstacle(Transform row)
    {
        var root = new SceneObject("Obstacle", row);

        // The pool waits far down the row, out of sight and out of the demon's way, until each is placed.
        root.Transform.LocalPosition = new Vector3(0f, 0f, 400f);
        var obstacle = root.AddComponent<FlappyObstacle>();
        obstacle.UpperObstacle = Pipe(root.Transform, "Upper", up: true);
        obstacle.LowerObstacle = Pipe(root.Transform, "Lower", up: false);
        // The gap is the upper offset minus the lower: 2.7 − (−2.7) = 5.4 at the tightest and 3.3
        // − (−3.3) = 6.6 at the widest.
        obstacle.minUpperPipeMoveY = 2.7f;
        obstacle.maxUpperPipeMoveY = 3.3f;
        obstacle.minLowerPipeMoveY = -3.3f;
        obstacle.maxLowerPipeMoveY = -2.7f;
        obstacle.coinChance = 30f;

        var gate = new SceneObject("Gate", root.Transform);
        gate.Layer = 24;
        var gateBox = gate.AddComponent<BoxCollider>();
        gateBox.IsTrigger = true;
        // As tall as the tightest gap, so the gate never overlaps a pipe mouth within the offsets
        // above.
        gateBox.Size = new Vector3(3f, 5.4f, 0.4f);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);

        var coin = new SceneObject("Coin", root.Transform);
        coin.Layer = 20;
        var coinBall = coin.AddComponent<SphereCollider>();
        coinBall.IsTrigger = true;
        coinBall.Radius = 0.7f;
        var face = ToyKit.Model(coin.Transform, "Face", WhackAWormWorld.CoinMesh(), Vector3.Zero);
        // The garden's coin has radius 10, so this scale brings it to 0.75, close to the 0.7
        // trigger.
        face.Transform.LocalScale = new Vector3(0.075f);
        // The mesh lies flat with its axis along y; a quarter-turn about z points that axis along
        // x, so the disc is seen face on from the side.
        face.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        obstacle.coin = coin;
        return obstacle;
    }

    /// <summary>A chunky pipe whose mouth sits at the object's origin, running up or down from it.</summary>
    private static SceneObject Pipe(Transform parent, string name, bool up)
    {
        var pipe = new SceneObject(name, parent);
        var sign = up ? 1f : -1f;
        ToyKit.Model(pipe.Transform, "Mesh", PipeMesh(up), Vector3.Zero);
        var hit = new SceneObject("Hit", pipe.Transform);
        hit.Layer = 23;
        var box = hit.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The half-width of 1.3 lies between the shaft's radius of 1.15 and the collar's 1.45.
        box.Size = new Vector3(2.6f, PipeLength, 2.6f);
        box.Center = new Vector3(0f, sign * PipeLength * 0.5f, 0f);
        return pipe;
    }

    /// <summary>The pipe meshes, built once per engine (tests run engines side by side).</summary>
    internal static Mesh PipeMesh(bool up)
    {
        // The holder belongs to the current session, so each direction is built at the first
        // request and reused by later pipes of that session.
        var pipes = GameSession.Current.Get<PipeMeshes>();
        return up ? pipes.Up ??= BuildPipe(true) : pipes.Down ??= BuildPipe(false);
    }

    private static Mesh BuildPipe(bool up)
    {
        var sign = up ? 1f : -1f;
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, sign * PipeLength * 0.5f, 0f), 1.15f, PipeLength, PipeGreen, 16);
        b.Cylinder(new Vector3(0f, sign * 0.55f, 0f), 1.45f, 1.1f, ToyKit.Tint(PipeGreen, 0.2f), 16);
        // Spans 0.01 outside the mouth to 0.05 inside it, so the dark opening stands just proud of
        // the collar's end and their faces don't coincide.
        b.Cylinder(new Vector3(0f, sign * 0.02f, 0f), 1.2f, 0.06f, ToyKit.Shade(PipeGreen, 0.55f), 16);
        b.Box(new Vector3(-0.7f, sign * PipeLength * 0.5f, -0.55f), new Vector3(0.25f, PipeLength, 0.25f), ToyKit.Tint(PipeGreen, 0.45f));
        return b.Build(up ? "PipeUp" : "PipeDown");
    }

    /// <summary>
    /// Lays count tiles end to end from the holder along local +z. The length must equal the z
    /// extent of the tile mesh, 12 for grass and 40 for hills, or gaps or overlaps appear; count
    /// must be at least 1 because the last tile is looked up below.
    /// </summary>
    private static Parallax Backdrop(Transform root, string name, Vector3 at, float length, int count, float speed, Func<int, Mesh> tile)
    {
        var holder = new SceneObject(name, root);
        holder.Transform.LocalPosition = at;
        holder.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var parallax = holder.AddComponent<Parallax>();
        parallax.tileLength = length;
        parallax.scrollSpeed = speed;
        parallax.tilesInParallax = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            parallax.tilesInParallax[i] = ToyKit.Model(holder.Transform, name + i, tile(i), new Vector3(0f, 0f, i * length), shadows: false).Transform;
        }

        // Tiles were placed in rising z, so the last one in the array is also the far end of the
        // row.
        parallax.endTile = parallax.tilesInParallax[count - 1];
        return parallax;
    }

    /// <summary>A grass strip with a soil face, a few flowers and tufts; all its tiles alike so they join seamlessly.</summary>
    private static Mesh GrassTile(int index)
    {
        var b = new MeshBuilder();
        // Turf and soil fill z −6 to 6 whatever the index, which is what lets neighbouring tiles
        // meet; only the flowers and stones depend on it.
        b.Block(new Vector3(-6f, Ground - 0.6f, -6f), new Vector3(40f, Ground, 6f), Grass);
        b.Block(new Vector3(-6.05f, Ground - 6f, -6f), new Vector3(6.05f, Ground - 0.6f, 6f), Soil);
        for (var i = 0; i < 4; i++)
        {
            // Shifts the flowers by less than 1.5 from tile to tile: 0 for index 0, 1.3 for index
            // 1, 1.1 for index 2.
            var z = -4.5f + (i * 3f) + ((index * 1.3f) % 1.5f);
            var color = ((i + index) % 3) switch { 0 => new Color(1f, 0.85f, 0.2f, 1f), 1 => new Color(1f, 0.5f, 0.7f, 1f), _ => Color.White };
            b.Cylinder(new Vector3(-2.2f + (i % 2 * 1.4f), Ground + 0.3f, z), 0.06f, 0.6f, new Color(0.25f, 0.6f, 0.2f, 1f), 5);
            b.Sphere(new Vector3(-2.2f + (i % 2 * 1.4f), Ground + 0.65f, z), 0.22f, color, 6, 5);
            b.Block(new Vector3(-3.5f + i, Ground - 2.2f - (i % 2), z - 0.3f), new Vector3(-3.1f + i, Ground - 1.8f - (i % 2), z + 0.3f), ToyKit.Shade(Soil, 0.2f));
        }

        return b.Build("GrassTile" + index);
    }

    /// <summary>Round hills with a tree or two, and clouds above them.</summary>
    private static Mesh HillsTile(int index)
    {
        var b = new MeshBuilder();
        var hill = index % 2 == 0 ? new Color(0.5f, 0.8f, 0.4f, 1f) : new Color(0.42f, 0.72f, 0.38f, 1f);
        b.Sphere(new Vector3(0f, -6f, -8f), 14f, hill, 18, 10);
        b.Sphere(new Vector3(4f, -7f, 12f), 11f, ToyKit.Tint(hill, 0.15f), 18, 10);
        // Fills the tile's full 40 units of z up to y −3, closing the view between the round
        // hills.
        b.Block(new Vector3(-30f, -30f, -20f), new Vector3(10f, -3f, 20f), ToyKit.Shade(hill, 0.1f));
        // The remainder scatters the trees without random numbers: indices 0 to 4 give z −6, 1,
        // −3, 4 and 0.
        b.Place(new Vector3(-3f, 5.5f, -6f + (index * 7 % 11)));
        b.Append(ToyModels.Tree(new Color(0.3f, 0.66f, 0.3f, 1f)));
        // The cloud's spheres are relative to this point, so its main puff is centred at y 14.5,
        // 15.5 or 16.5 depending on the index.
        b.Place(new Vector3(-4f, 6.5f + (index % 3), 2f + (index * 5 % 9)));
        b.Sphere(new Vector3(0f, 8f, 0f), 2.4f, Color.White, 10, 8);
        b.Sphere(new Vector3(0f, 7.5f, 2.6f), 1.9f, Color.White, 10, 8);
        b.Sphere(new Vector3(0f, 7.3f, -2.4f), 1.7f, Color.White, 10, 8);
        b.Transform = Matrix4x4.Identity;
        return b.Build("HillsTile" + index);
    }

    /// <summary>A round little demon: red belly, two horns, big eyes, a pointed tail; it faces −z.</summary>
    internal static Mesh DemonMesh()
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, 0.8f, DemonRed, 16, 12);
        b.Sphere(new Vector3(0f, -0.2f, -0.35f), 0.55f, ToyKit.Tint(DemonRed, 0.45f), 12, 10);
        b.Cone(new Vector3(-0.35f, 0.6f, -0.1f), 0.16f, 0.5f, new Color(1f, 0.95f, 0.8f, 1f), 8);
        b.Cone(new Vector3(0.35f, 0.6f, -0.1f), 0.16f, 0.5f, new Color(1f, 0.95f, 0.8f, 1f), 8);
        b.Sphere(new Vector3(-0.28f, 0.18f, -0.68f), 0.2f, Color.White, 10, 8);
        b.Sphere(new Vector3(0.28f, 0.18f, -0.68f), 0.2f, Color.White, 10, 8);
        // The pupils reach z −0.94 and the whites only −0.88, so the pupils show in front.
        b.Sphere(new Vector3(-0.28f, 0.18f, -0.84f), 0.1f, new Color(0.1f, 0.08f, 0.15f, 1f), 8, 6);
        b.Sphere(new Vector3(0.28f, 0.18f, -0.84f), 0.1f, new Color(0.1f, 0.08f, 0.15f, 1f), 8, 6);
        b.Box(new Vector3(0f, -0.15f, -0.78f), new Vector3(0.3f, 0.06f, 0.06f), new Color(0.35f, 0.05f, 0.1f, 1f));
        b.Box(new Vector3(0f, -0.1f, 0.95f), new Vector3(0.1f, 0.1f, 0.5f), DemonRed);
        b.Cone(new Vector3(0f, -0.1f, 1.2f), 0.18f, 0.3f, ToyKit.Shade(DemonRed, 0.3f), 4);
        return b.Build("Demon");
    }

    /// <summary>A bat wing fanning out to the left of its hinge.</summary>
    private static Mesh WingMesh()
    {
        var b = new MeshBuilder();
        var wing = new Color(0.45f, 0.16f, 0.42f, 1f);
        // The inner edge lies at x = 0, the mesh origin, so rotating the object swings the wing
        // about its root.
        b.Box(new Vector3(-0.55f, 0.15f, 0.1f), new Vector3(1.1f, 0.08f, 0.55f), wing);
        b.Box(new Vector3(-1.05f, 0.3f, 0.2f), new Vector3(0.4f, 0.08f, 0.4f), ToyKit.Shade(wing, 0.2f));
        return b.Build("Wing");
    }

    /// <summary>
    /// Both fields stay null until PipeMesh first needs them.
    /// </summary>
    private sealed class PipeMeshes
    {
        public Mesh? Up;

        public Mesh? Down;
    }
}
