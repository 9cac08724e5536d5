using BenchmarkDotNet.Attributes;
using Kelvaro.Engine.Saving;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// A frame of the main scene in the mid game on the file store, with and without a purchase in it: what the
/// purchase's save of the whole state (its file, its backup, the pruning) adds to the frame.
/// </summary>
[MemoryDiagnoser]
public class PurchaseSaveBench
{
    private readonly TempFolder folder = new();
    private HeadlessHost game = null!;

    [Params(false, true)]
    public bool Purchase { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var store = new JsonFileSaveStore(folder.Root, new ManualClock(HeadlessHost.DefaultStart), new MemoryLog());
        game = new HeadlessHost(MainScene.Build, new HostOptions { Store = store, FrameSeconds = GameStage.InstantFrame });
        IdleManager.Instance.totalPoint = 1e300;
        game.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => folder.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (Purchase)
        {
            var idle = IdleManager.Instance;
            idle.LevelUp(2, 0, 1);
            idle.SaveState();
        }
        game.RunFrames(1);
    }
}
