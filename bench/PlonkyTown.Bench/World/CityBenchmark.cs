/*
 * Times a long walk through the streamed world, then a series of restarts, and prints the spread
 * of each. Every frame first calls StreamedWorld.Walk, which moves the monster and steps the
 * world, and then runs the host, so the two costs can be told apart. The first 3,600 frames are
 * walked but not recorded. The restarts come last and use the same world, already filled by the
 * walk.
 */
using System.Diagnostics;
using PlonkyTown.Engine.Hosting;

namespace PlonkyTown.Bench.World;

/// <summary>
/// `city [minutes] [--fantasy]`: a headless walk through the streamed city (ten minutes by default). Reports the
/// world's step (streaming) and the whole headless frame (placement routines, physics) as median, p99 and mean,
/// the managed bytes each frame allocates after a minute of warm-up, gen-2 collections, and a restart's recycling.
/// </summary>
public sealed class CityBenchmark : IBenchmarkCase
{
    public string Name => "city";

    public string Description => "headless 10-minute walk through the streamed city: world step, frame, bytes per frame, restart";

    public int Run(string[] args)
    {
        // Only the first argument is read as minutes; anything else there, such as the flag,
        // leaves the default of 10. The walk must last at least 2 minutes, because the first is
        // all warm-up and Describe needs at least one value.
        var minutes = args.Length > 0 && int.TryParse(args[0], out var m) ? m : 10;
        var fantasy = Array.IndexOf(args, "--fantasy") >= 0;
        using var host = new HeadlessHost();
        var world = new StreamedWorld(host, fantasy);
        var frames = minutes * 3600;
        const int Warmup = 3600;
        var step = new double[frames - Warmup];
        var whole = new double[frames - Warmup];
        var bytes = new long[frames - Warmup];
        // Taken before the warm-up, so the number of pieces reported covers the whole walk, unlike
        // the other figures.
        var pieces = world.World.tileLoader!.PiecesCreated;
        var gen2 = 0;
        for (var f = 0; f < frames; f++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Walk();
            var stepped = Stopwatch.GetTimestamp();
            host.RunFrame();
            var end = Stopwatch.GetTimestamp();
            if (f == Warmup)
            {
                gen2 = GC.CollectionCount(2);
            }

            if (f >= Warmup)
            {
                step[f - Warmup] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
                // Runs from the same start as the step, so it includes it; whole minus step is the
                // host's share.
                whole[f - Warmup] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
                bytes[f - Warmup] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
        }

        Console.WriteLine($"city: {(fantasy ? "fantasy town" : "city")}, {minutes} min walk at {StreamedWorld.Speed} u/s, {frames} frames, figures after a minute of warm-up");
        Console.WriteLine($"city: world step  {Describe(step)}");
        Console.WriteLine($"city: whole frame {Describe(whole)}");
        Array.Sort(bytes);
        Console.WriteLine($"city: allocated per frame: median {bytes[bytes.Length / 2]} B, p99 {bytes[(int)(bytes.Length * 0.99)]} B, mean {bytes.Average():F1} B, max {bytes[^1]} B");
        Console.WriteLine($"city: gen-2 collections after warm-up: {GC.CollectionCount(2) - gen2}; pieces made during the walk: {world.World.tileLoader.PiecesCreated - pieces}");

        var restarts = new double[20];
        var live = world.World.tiles.Count;
        for (var i = 0; i < restarts.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // Only the recycling is timed; setting the world up again and refilling it stay
            // outside the clock.
            world.World.Restart();
            restarts[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            world.World.SetUp(false);

            // Let the eight neighbours fill in completely before the next restart.
            for (var f = 0; f < 240; f++)
            {
                world.Walk();
                host.RunFrame();
            }
        }

        Console.WriteLine($"city: restart (every live tile, {live} of them, recycled at once): {Describe(restarts)}");
        return 0;
    }

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its order. The p99 index is rounded down: for the
    /// 20 restarts 19.8 becomes 19, the last element, so p99 and max are the same there.
    /// </summary>
    private static string Describe(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return $"median {sorted[sorted.Length / 2]:F3} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F3} ms, mean {values.Average():F3} ms, max {sorted[^1]:F3} ms";
    }
}
