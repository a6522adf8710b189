using System.Diagnostics;

namespace PlonkyTown.Bench.Rendering;

/// <summary>
/// Frames per second over wall time after a warm-up, with the median frame and its allocation. Variants compared
/// with one another run in interleaved rounds and keep their median round, so that a machine whose load changes
/// during the run tilts no variant against the others.
/// </summary>
internal static class RenderTiming
{
    private const int Warmup = 30;

    public static Result Measure(int frames, Action frame)
    {
        for (var i = 0; i < Warmup; i++)
        {
            frame();
        }

        var stopwatch = Stopwatch.StartNew();
        var stats = FrameStats.Measure(frames, frame);
        return new Result(frames / stopwatch.Elapsed.TotalSeconds, stats.Median, stats.BytesPerFrame);
    }

    /// <summary>Each variant (set-up, then frame) measured once per round, rounds interleaved; the median round each.</summary>
    public static Result[] Interleaved(int frames, int rounds, params (Action Setup, Action Frame)[] variants)
    {
        var all = new Result[variants.Length][];
        for (var v = 0; v < variants.Length; v++)
        {
            all[v] = new Result[rounds];
        }

        for (var r = 0; r < rounds; r++)
        {
            for (var v = 0; v < variants.Length; v++)
            {
                variants[v].Setup();
                all[v][r] = Measure(frames, variants[v].Frame);
            }
        }

        var medians = new Result[variants.Length];
        for (var v = 0; v < variants.Length; v++)
        {
            Array.Sort(all[v], static (a, b) => a.Fps.CompareTo(b.Fps));
            medians[v] = all[v][rounds / 2];
        }

        return medians;
    }

    public static void Report(string prefix, string what, Result result, string detail) =>
        Console.WriteLine($"{prefix}: {what,-42} {result.Fps,7:F1} fps, median {result.MedianMs,6:F2} ms/frame, {result.BytesPerFrame:F0} B/frame, {detail}");

    public readonly record struct Result(double Fps, double MedianMs, double BytesPerFrame);
}
