/*
 * Times a repeated action and sums up the results for the frame benchmarks. Measure creates the
 * instance, fills one slot per call and then stores the bytes allocated; the percentiles and
 * Describe read from that. Only allocations of the calling thread are counted.
 */
using System.Diagnostics;

namespace PlonkyTown.Bench;

/// <summary>Per-frame timings and allocations of a measured loop, reported as median and spread.</summary>
public sealed class FrameStats(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];
    private int count;

    public long AllocatedBytes { get; private set; }

    public int Count => count;

    /// <summary>Times each call of the frame action, and counts what the measured frames allocated.</summary>
    public static FrameStats Measure(int frames, Action frame)
    {
        var stats = new FrameStats(frames);
        // Read after the timing array is created, so that array is not charged to the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            stats.milliseconds[stats.count++] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        stats.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return stats;
    }

    public double Median => Percentile(0.5);

    /// <summary>
    /// Sorts a copy, so the timings stay in frame order. The rank is rounded down: with 600 frames,
    /// p = 0.9 gives 0.9 x 599 = 539.1, so index 539. At least one frame must have been recorded.
    /// </summary>
    public double Percentile(double p)
    {
        var sorted = milliseconds[..count];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)(p * (count - 1)), 0, count - 1)];
    }

    public double BytesPerFrame => count == 0 ? 0 : (double)AllocatedBytes / count;

    public string Describe() =>
        $"median {Median:F3} ms, p10 {Percentile(0.1):F3} ms, p90 {Percentile(0.9):F3} ms, {BytesPerFrame:F1} B allocated/frame over {count} frames";
}
