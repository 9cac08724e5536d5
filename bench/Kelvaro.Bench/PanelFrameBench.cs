using BenchmarkDotNet.Attributes;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// A steady headless frame, nothing bought and no text changed, with one panel open (or none) at three stages
/// of the game.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 6)]
public class PanelFrameBench
{
    private HeadlessHost game = null!;

    [ParamsAllValues]
    public Stage Stage { get; set; }

    [ParamsAllValues]
    public Panel Panel { get; set; }

    [GlobalSetup]
    public void Setup() => game = GameStage.Start(Stage, Panel);

    [Benchmark]
    public void Frame() => game.RunFrames(1, GameStage.InstantFrame);
}
