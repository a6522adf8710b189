using System.Diagnostics;

namespace PlonkyTown.Bench;

/// <summary>
/// Per-frame timings and allocations of a measured loop, reported as median and spread, with how many frames
/// allocated at all and the collections of each generation the loop caused.
/// </summary>
public sealed class FrameStats(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];
    private readonly long[] bytes = new long[capacity];
    private readonly int[] collections = new int[3];
    private int count;

    public long AllocatedBytes { get; private set; }

    public int Count => count;

    /// <summary>Frames that allocated any managed bytes.</summary>
    public int FramesAllocating { get; private set; }

    /// <summary>Times each call of the frame action, and counts what each measured frame allocated.</summary>
    public static FrameStats Measure(int frames, Action frame)
    {
        var stats = new FrameStats(frames);
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            frame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            stats.milliseconds[stats.count] = elapsed;
            stats.bytes[stats.count++] = allocated;
            stats.AllocatedBytes += allocated;
            stats.FramesAllocating += allocated > 0 ? 1 : 0;
        }

        stats.collections[0] = GC.CollectionCount(0) - gen0;
        stats.collections[1] = GC.CollectionCount(1) - gen1;
        stats.collections[2] = GC.CollectionCount(2) - gen2;
        return stats;
    }

    public double Median => Percentile(0.5);

    public double Percentile(double p) => Pick(milliseconds, p);

    public long BytesPercentile(double p) => Pick(bytes, p);

    public double BytesPerFrame => count == 0 ? 0 : (double)AllocatedBytes / count;

    public double FramesAllocatingPercent => count == 0 ? 0 : FramesAllocating * 100.0 / count;

    /// <summary>Collections of generation 0, 1 or 2 during the measured frames.</summary>
    public int Collections(int generation) => collections[generation];

    public string Describe() =>
        $"median {Median:F3} ms, p10 {Percentile(0.1):F3} ms, p90 {Percentile(0.9):F3} ms, {BytesPerFrame:F1} B allocated/frame over {count} frames; " +
        DescribeAllocations();

    /// <summary>Frames allocating and the collections, the columns that sit beside a mean.</summary>
    public string DescribeAllocations() =>
        $"frames allocating {FramesAllocating} ({FramesAllocatingPercent:F1} %), gen-0/1/2 collections {collections[0]}/{collections[1]}/{collections[2]}";

    private T Pick<T>(T[] values, double p)
    {
        var sorted = values[..count];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)(p * (count - 1)), 0, count - 1)];
    }
}
