/*
 * Measures the physics world under a city-like load, both as whole frames and split into parts.
 * Run builds the city, plays the warm-up frames, then sets measured to 0 and lets FrameStats time
 * the same Frame method. Frame moves the vehicles, syncs the world, runs the queries and steps the
 * host, in that order, and stores the time of each part in its own array. Those arrays are filled
 * only once measured has left -1, and the medians are printed from them at the end.
 */
using System.Diagnostics;
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Hosting;
using PlonkyTown.Engine.Physics;

namespace PlonkyTown.Bench.Physics;

/// <summary>
/// A city-sized world: 2,500 static boxes on layers 8, 15 and 22 over 400 x 400 units, 60 kinematic boxes moving
/// every frame and 40 dynamic debris bodies kept tumbling. Each frame: 3 first-hit rays of length 12, sphere
/// overlaps of radius 5 and 40, 20 short rays from the kinematic boxes and one physics step.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmarkCase
{
    private const int WarmupFrames = 3000;
    private const int MeasuredFrames = 3000;
    private const int Buildings = 1 << 8;
    private const int Props = 1 << 15;
    private const int Collidable = 1 << 22;
    /// <summary>
    /// Leaves out the ground (layer 9), the vehicles (12) and the debris (16), so queries with this
    /// mask can only find blocks.
    /// </summary>
    private const int CityMask = Buildings | Props | Collidable;

    /// <summary>
    /// Reused by every overlap query, so the benchmark adds no array of its own per frame. The
    /// 40-unit sphere spans about 80 grid cells of 8 x 8 units (3.14 x 1600 / 64), far fewer than
    /// 512.
    /// </summary>
    private readonly Collider[] overlapBuffer = new Collider[512];
    private readonly List<Transform> movers = [];
    private readonly List<Rigidbody> debris = [];
    private readonly double[] syncTimes = new double[MeasuredFrames];
    private readonly double[] rayTimes = new double[MeasuredFrames];
    private readonly double[] sphereTimes = new double[MeasuredFrames];
    private readonly double[] shortRayTimes = new double[MeasuredFrames];
    private readonly double[] stepTimes = new double[MeasuredFrames];
    private HeadlessHost host = null!;
    private PhysicsWorld world = null!;
    private int frame;
    /// <summary>
    /// Index of the next slot in the timing arrays; -1 means warm-up, when nothing is stored.
    /// </summary>
    private int measured = -1;
    /// <summary>
    /// Counts through the warm-up as well, so the printed total covers all 6,000 frames. Using the
    /// query results also shows that the rays and spheres really meet something.
    /// </summary>
    private int hitsSeen;
    private int stepsThatAllocated;

    public string Name => "physics";

    public string Description => "city physics: 2,500 static boxes, 60 kinematic, 40 debris, rays and overlaps per frame";

    public int Run(string[] args)
    {
        using (host = new HeadlessHost())
        {
            var scene = host.Runtime.Scenes.CreateScene("City");
            world = PhysicsWorld.For(scene);
            BuildCity();
            // One delegate for both loops, so the warm-up runs exactly the path that is measured.
            Action step = Frame;
            for (var i = 0; i < WarmupFrames; i++)
            {
                step();
            }

            measured = 0;
            var stats = FrameStats.Measure(MeasuredFrames, step);
            Console.WriteLine($"physics: {world.ColliderCount} colliders, {hitsSeen} hits seen");
            Console.WriteLine($"  frame (queries + moves + step): {stats.Describe()}");
            Console.WriteLine($"  sync of 60 moved kinematic:     median {Median(syncTimes):F4} ms");
            Console.WriteLine($"  3 first-hit rays (12 m):        median {Median(rayTimes):F4} ms");
            Console.WriteLine($"  2 sphere overlaps (5 m, 40 m):  median {Median(sphereTimes):F4} ms");
            Console.WriteLine($"  20 short rays from movers:      median {Median(shortRayTimes):F4} ms");
            Console.WriteLine($"  physics step (engine frame):    median {Median(stepTimes):F4} ms");
            Console.WriteLine($"  managed bytes per frame:        {stats.BytesPerFrame:F1} ({stepsThatAllocated} of {MeasuredFrames} engine frames allocated)");
            return 0;
        }
    }

    /// <summary>
    /// Takes the upper middle value of an even count: index 1,500 of 3,000.
    /// </summary>
    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static double Since(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private void BuildCity()
    {
        // The fixed seed gives the same city on every run. The draws are taken in order, so an
        // extra one inside the loop changes all the blocks after it.
        var random = new Random(20260302);
        var ground = new SceneObject("ground") { Layer = 9 };
        // Centred half a unit down with a height of 1, so its top lies at y = 0, where the blocks
        // stand.
        ground.Transform.Position = new Vector3(200, -0.5f, 200);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        int[] layers = [8, 15, 22];
        for (var i = 0; i < 2500; i++)
        {
            var block = new SceneObject("block " + i) { Layer = layers[i % 3] };
            var size = new Vector3(2 + (random.NextSingle() * 4), 3 + (random.NextSingle() * 17), 2 + (random.NextSingle() * 4));
            // A 50 x 50 grid with a pitch of 8: block 0 is centred at (4, 4), block 2,499 at (396,
            // 396). Sides are under 6 units, so at least 2 units stay free between neighbours.
            // Half the height as y puts the base on the ground.
            block.Transform.Position = new Vector3(((i % 50) * 8) + 4, size.Y / 2, ((i / 50) * 8) + 4);
            // Quarter turns only, which keeps the boxes in line with the grid and the streets
            // open.
            block.Transform.EulerAngles = new Vector3(0, random.Next(4) * 90, 0);
            block.AddComponent<BoxCollider>().Size = size;
        }

        for (var i = 0; i < 60; i++)
        {
            var mover = new SceneObject("vehicle " + i) { Layer = 12 };
            mover.Transform.Position = MoverPosition(i, 0);
            mover.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
            mover.AddComponent<Rigidbody>().IsKinematic = true;
            movers.Add(mover.Transform);
        }

        for (var i = 0; i < 40; i++)
        {
            var piece = new SceneObject("debris " + i) { Layer = 16 };
            // The columns repeat every 8 pieces and the rows every 5, so no two of the 40 pieces
            // share both x and z.
            piece.Transform.Position = new Vector3(180 + (i % 8 * 3), 2 + (i / 8), 200 + (i % 5 * 3));
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.6f, 0.8f);
            debris.Add(piece.AddComponent<Rigidbody>());
        }
    }

    /// <summary>Vehicles drive circuits through the streets between the blocks.</summary>
    private static Vector3 MoverPosition(int index, int frame)
    {
        // Streets lie at multiples of 8, midway between block centres at 4, 12, 20 and so on. The
        // first 30 vehicles drive along z, the rest along x, 0.2 units a frame, starting over at
        // 400. Vehicle 31 at frame 10: street 1 x 8 + 40 = 48, along (2 + 403) % 400 = 5, so it is
        // at (5, 0.75, 48).
        var street = (index % 30 * 8) + 40f;
        var along = ((frame * 0.2f) + (index * 13f)) % 400f;
        return index < 30 ? new Vector3(street, 0.75f, along) : new Vector3(along, 0.75f, street);
    }

    private void Frame()
    {
        frame++;
        for (var i = 0; i < movers.Count; i++)
        {
            movers[i].Position = MoverPosition(i, frame);
        }

        // Keep the debris tumbling, as a smashing monster would.
        if (frame % 90 == 0)
        {
            // The blast sits below the ground near the middle of the debris, and its lift and
            // impulse throw the pieces up again before they can stay at rest for long.
            for (var i = 0; i < debris.Count; i++)
            {
                debris[i].AddExplosionForce(8f, new Vector3(192, -1, 206), 30f, 2f, ForceMode.Impulse);
            }
        }

        // The first query of a frame brings the moved vehicles into the tree; timed on its own.
        var start = Stopwatch.GetTimestamp();
        // Without this call the cost of taking in the moved vehicles would land in the first ray's
        // time.
        world.Sync();
        var sync = Since(start);
        start = Stopwatch.GetTimestamp();
        // Turns the rays by 0.05 radians a frame, a full circle in about 126 frames, so they don't
        // keep testing the same blocks.
        var angle = frame * 0.05f;
        for (var i = 0; i < 3; i++)
        {
            var direction = new Vector3(MathF.Cos(angle + i), -0.1f, MathF.Sin(angle + i));
            if (world.Raycast(new Vector3(150 + (i * 30), 6, 200), direction, out _, 12f, CityMask))
            {
                hitsSeen++;
            }
        }

        var rays = Since(start);
        start = Stopwatch.GetTimestamp();
        hitsSeen += world.OverlapSphere(new Vector3(200, 3, 200), 5f, overlapBuffer, CityMask);
        hitsSeen += world.OverlapSphere(new Vector3(200, 3, 200), 40f, overlapBuffer, CityMask);
        var spheres = Since(start);
        start = Stopwatch.GetTimestamp();
        for (var i = 0; i < 20; i++)
        {
            // Every third vehicle, 0 to 57: ten from each driving direction. It needs at least 58
            // movers in the list.
            var mover = movers[i * 3];
            if (world.Raycast(mover.Position, mover.Forward, out _, 3f, CityMask | (1 << 12)))
            {
                hitsSeen++;
            }
        }

        var shortRays = Since(start);
        start = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrame();
        var step = Since(start);
        // Compares around the engine frame alone, so allocations by the queries above don't count
        // here, though they do show in the bytes per frame.
        if (measured >= 0 && GC.GetAllocatedBytesForCurrentThread() != bytes)
        {
            stepsThatAllocated++;
        }
        // The upper bound keeps the index inside the arrays, which hold MeasuredFrames entries.
        if (measured >= 0 && measured < MeasuredFrames)
        {
            syncTimes[measured] = sync;
            rayTimes[measured] = rays;
            sphereTimes[measured] = spheres;
            shortRayTimes[measured] = shortRays;
            stepTimes[measured] = step;
            measured++;
        }
    }
}
