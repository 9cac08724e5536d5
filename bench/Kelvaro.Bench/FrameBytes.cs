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
                game.RunFrames(Frames, GameStage.InstantFrame);
                long before = GC.GetAllocatedBytesForCurrentThread();
                var watch = Stopwatch.StartNew();
                game.RunFrames(Frames, GameStage.InstantFrame);
                watch.Stop();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine($"{stage,-6} {panel,-12} {bytes / (double)Frames,10:F1} B/frame {watch.Elapsed.TotalMicroseconds / Frames,9:F1} us/frame");
            }
        }
    }
}
