using BenchmarkDotNet.Attributes;
using Kelvaro.Game.Economy;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// A frame in which the points change by enough to change the total's short form, and nothing else changes,
/// in the mid game with the Factory panel open or all panels closed.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 6)]
public class TotalChangeFrameBench
{
    private HeadlessHost game = null!;
    private IdleManager idle = null!;
    private bool odd;

    [Params(Panel.None, Panel.Factories)]
    public Panel Panel { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = GameStage.Start(Stage.Mid, Panel);
        idle = IdleManager.Instance;
    }

    [Benchmark]
    public void Frame()
    {
        // The short form's last digit moves on every frame (1.001F, 1.002F), and no price comes into or out of reach.
        odd = !odd;
        idle.totalPoint = odd ? 1.001e18 : 1.002e18;
        game.RunFrames(1, GameStage.InstantFrame);
    }
}
