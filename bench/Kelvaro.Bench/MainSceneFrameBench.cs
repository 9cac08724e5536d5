using BenchmarkDotNet.Attributes;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;

namespace Kelvaro.Bench;

/// <summary>One frame of the main scene, headless, in a game some way along: factories, skills and points.</summary>
[MemoryDiagnoser]
public class MainSceneFrameBench
{
    private const double FrameSeconds = 1 / 60.0;

    private ManualClock clock = null!;
    private Scene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock(HeadlessGame.Start);
        scene = HeadlessGame.Load(clock);
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 120;
        idle.levels[1][0] = 3;
        idle.levels[1][2] = 2;
        for (int y = 0; y < 12; y++)
            idle.levels[2][y] = 25 - y;
        idle.totalPoint = 1e18;
        scene.Step(FrameSeconds);
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(FrameSeconds);
        scene.Step(FrameSeconds);
    }
}
