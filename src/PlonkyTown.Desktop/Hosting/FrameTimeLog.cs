using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Desktop.Hosting;

/// <summary>
/// With the frame cap off: every five seconds of frames, one log line with their median, 95th percentile and
/// longest frame time, so a busy moment of play can be read off afterwards.
/// </summary>
internal sealed class FrameTimeLog
{
    private const double Window = 5.0;

    private readonly double[] times = new double[8192];
    private int count;
    private double elapsed;

    public void Add(float seconds, Logger log)
    {
        if (count < times.Length)
        {
            times[count++] = seconds * 1000.0;
        }

        elapsed += seconds;
        if (elapsed < Window)
        {
            return;
        }

        Array.Sort(times, 0, count);
        log.Info($"FrameTimeLog:: {count} frames in {elapsed:F1} s ({count / elapsed:F1} fps): median {times[count / 2]:F2} ms, "
            + $"p95 {times[(int)(count * 0.95)]:F2} ms, longest {times[count - 1]:F2} ms");
        count = 0;
        elapsed = 0;
    }
}
