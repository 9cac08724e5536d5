using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// Ten minutes of play at 60 frames a second with the Factory panel open, headless, sampling the runtime's
/// collection counts once a second of play: `-- --gc-run`. What counts is that no gen-2 collection comes after
/// the first minute.
/// </summary>
public static class GcRun
{
    private const int Seconds = 600;
    private const int FramesPerSecond = 60;

    public static void Run()
    {
        var game = GameStage.Start(Stage.Mid, Panel.Factories);
        long start = GC.GetTotalAllocatedBytes(precise: true);
        int gen2AtStart = GC.CollectionCount(2);
        int gen2AfterMinute = 0;
        for (int second = 1; second <= Seconds; second++)
        {
            game.RunFrames(FramesPerSecond, 1.0 / FramesPerSecond);
            if (second == 60)
                gen2AfterMinute = GC.CollectionCount(2);
        }
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - start;
        Console.WriteLine($"{Seconds} s of play, {Seconds * FramesPerSecond} frames: {bytes / 1024.0:F1} KB allocated, {bytes / (double)(Seconds * FramesPerSecond):F1} B/frame");
        Console.WriteLine($"gen-0 {GC.CollectionCount(0)}, gen-1 {GC.CollectionCount(1)}, gen-2 {GC.CollectionCount(2)} collections in all");
        Console.WriteLine($"gen-2 collections: {gen2AfterMinute - gen2AtStart} in the first minute, {GC.CollectionCount(2) - gen2AfterMinute} after it");
    }
}
