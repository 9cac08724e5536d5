using System.Diagnostics;
using System.Globalization;

namespace Kelvaro.Desktop;

/// <summary>
/// Frame times, the process's CPU time and the managed bytes allocated over a run, summed up at the end. The
/// bytes are counted from the end of frame <see cref="WarmUpFrames"/> on, once the caches are filled.
/// </summary>
/// <param name="expectedFrames">Frames the run will draw, when known: the times are kept without growing their list mid-run.</param>
internal sealed class FrameStats(int expectedFrames = 0)
{
    public const int WarmUpFrames = 120;

    private readonly List<double> frameMilliseconds = new(expectedFrames);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
    private long lastTicks;
    private long bytesAfterWarmUp;

    public void EndFrame()
    {
        long now = clock.ElapsedTicks;
        frameMilliseconds.Add((now - lastTicks) * 1000.0 / Stopwatch.Frequency);
        lastTicks = now;
        if (frameMilliseconds.Count == WarmUpFrames)
            bytesAfterWarmUp = GC.GetTotalAllocatedBytes(precise: true);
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
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesAfterWarmUp;
        var sorted = frameMilliseconds.OrderBy(t => t).ToArray();
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        double seconds = clock.Elapsed.TotalSeconds;
        int frames = sorted.Length;
        int measured = frames - WarmUpFrames;
        return string.Format(
            CultureInfo.InvariantCulture,
            "frames {0}, {1:F1} fps; frame time p50 {2:F2} ms, p99 {3:F2} ms; CPU {4:F2} ms per frame; {5}",
            frames,
            seconds > 0 ? frames / seconds : 0,
            Percentile(sorted, 0.5),
            Percentile(sorted, 0.99),
            frames > 0 ? cpu / frames : 0,
            measured > 0
                ? string.Format(CultureInfo.InvariantCulture, "managed heap {0:F0} bytes allocated per frame after the first {1}", bytes / (double)measured, WarmUpFrames)
                : $"managed heap not measured: no frames after the first {WarmUpFrames}");
    }
}
