/*
 * Prints the managed bytes and microseconds that a steady frame costs, first for every stage and
 * panel pair, then for two benchmark classes driven by hand. Each case hands its frame to Measure
 * as a delegate.
 */
using System.Diagnostics;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// A quick look, without the benchmark harness, at the bytes and time of a steady frame in every stage and
/// panel: `-- --frame-bytes`.
/// </summary>
public static class FrameBytes
{
    private const int Frames = 2000;

    public static void Run()
    {
        foreach (var stage in Enum.GetValues<Stage>())
        {
            foreach (var panel in Enum.GetValues<Panel>())
            {
                var game = GameStage.Start(stage, panel);
                Measure($"{stage,-6} {panel,-12}", () => game.RunFrames(1, GameStage.InstantFrame));
            }
        }
        foreach (bool bonuses in new[] { false, true })
        {
            // No harness runs here, so the property is set by hand before Setup, which reads it.
            var bench = new BonusFrameBench { Bonuses = bonuses };
            bench.Setup();
            Measure(bonuses ? "Fever with floating texts" : "Bonus bench, idle", bench.Frame);
        }
        foreach (var panel in new[] { Panel.None, Panel.Factories })
        {
            var bench = new TotalChangeFrameBench { Panel = panel };
            bench.Setup();
            Measure($"Total changes, {panel}", bench.Frame);
        }
    }

    private static void Measure(string name, Action frame)
    {
        // An unmeasured round keeps most one-time costs, such as JIT compilation, out of the
        // figures.
        for (int i = 0; i < Frames; i++)
            frame();
        // Counts this thread's allocations alone. The Stopwatch created next is included, but
        // spread over 2000 frames it is too small to show at one decimal.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
            frame();
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{name,-25} {bytes / (double)Frames,10:F1} B/frame {watch.Elapsed.TotalMicroseconds / Frames,9:F1} us/frame");
    }
}
