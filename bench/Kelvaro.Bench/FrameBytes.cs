using System.Diagnostics;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// A quick look, without the benchmark harness, at the bytes and time of a steady frame in every stage and
/// panel: `-- --frame-bytes`. It exits with status 1 when a steady frame allocates, which CI checks.
/// </summary>
public static class FrameBytes
{
    private const int Frames = 2000;
    private const int Windows = 4;

    public static int Run()
    {
        var allocating = new List<string>();
        foreach (var stage in Enum.GetValues<Stage>())
        {
            foreach (var panel in Enum.GetValues<Panel>())
            {
                var game = GameStage.Start(stage, panel);
                Measure($"{stage,-6} {panel,-12}", () => game.RunFrames(1, GameStage.InstantFrame), allocating);
            }
        }
        var charts = GameStage.StartCharts();
        Measure("Late   Charts page", () => charts.RunFrames(1, GameStage.InstantFrame), allocating);
        foreach (bool bonuses in new[] { false, true })
        {
            var bench = new BonusFrameBench { Bonuses = bonuses };
            bench.Setup();
            Measure(bonuses ? "Fever with floating texts" : "Bonus bench, idle", bench.Frame, allocating);
        }
        // A total that changes every frame makes its new text, and only that: not a steady frame.
        foreach (var panel in new[] { Panel.None, Panel.Factories })
        {
            var bench = new TotalChangeFrameBench { Panel = panel };
            bench.Setup();
            Measure($"Total changes, {panel}", bench.Frame, allocating: null);
        }
        foreach (string name in allocating)
            Console.WriteLine($"A steady frame allocates: {name.Trim()}");
        return allocating.Count == 0 ? 0 : 1;
    }

    // The bytes are the fewest of a few runs of frames: the runtime's tiering may allocate in one run now and
    // then, while what a frame itself allocates shows in every run.
    private static void Measure(string name, Action frame, List<string>? allocating)
    {
        for (int i = 0; i < Frames; i++)
            frame();
        long fewest = long.MaxValue;
        var watch = new Stopwatch();
        for (int run = 0; run < Windows; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            for (int i = 0; i < Frames; i++)
                frame();
            watch.Stop();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Console.WriteLine($"{name,-25} {fewest / (double)Frames,10:F1} B/frame {watch.Elapsed.TotalMicroseconds / (Frames * Windows),9:F1} us/frame");
        if (fewest > 0)
            allocating?.Add(name);
    }
}
