using System.Diagnostics;
using System.Globalization;

namespace Kelvaro.Desktop;

/// <summary>Frame times and the process's CPU time over a run, summed up as percentiles at the end.</summary>
internal sealed class FrameStats
{
    private readonly List<double> frameMilliseconds = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
    private long lastTicks;

    public void EndFrame()
    {
        long now = clock.ElapsedTicks;
        frameMilliseconds.Add((now - lastTicks) * 1000.0 / Stopwatch.Frequency);
        lastTicks = now;
    }

    /// <summary>The value below which <paramref name="fraction"/> of the frames fall (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double fraction)
    {
        if (sorted.Count == 0)
            return 0;
        int rank = (int)Math.Ceiling(fraction * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    public string Summary()
    {
        var sorted = frameMilliseconds.OrderBy(t => t).ToArray();
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        double seconds = clock.Elapsed.TotalSeconds;
        int frames = sorted.Length;
        return string.Format(
            CultureInfo.InvariantCulture,
            "frames {0}, {1:F1} fps; frame time p50 {2:F2} ms, p99 {3:F2} ms; CPU {4:F2} ms per frame",
            frames,
            seconds > 0 ? frames / seconds : 0,
            Percentile(sorted, 0.5),
            Percentile(sorted, 0.99),
            frames > 0 ? cpu / frames : 0);
    }
}
