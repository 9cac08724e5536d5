/*
 * Times three reads on the shared IdleManager once Setup has given it levels and points.
 */
using BenchmarkDotNet.Attributes;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Scenes;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>What every upgrade row asks of the grid in each frame.</summary>
[MemoryDiagnoser]
public class UpgradeGridBench
{
    private IdleManager idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The host itself is not kept: building the scene comes first because the next line takes
        // the manager from it.
        _ = new HeadlessHost(MainScene.Build);
        idle = IdleManager.Instance;
        idle.levels[0][0] = 120;
        // Levels fall from 25 in row 0 to 14 in row 11.
        for (int y = 0; y < 12; y++)
            idle.levels[2][y] = 25 - y;
        idle.totalPoint = 1e18;
    }

    [Benchmark]
    public bool[][] IsLevelUpable() => idle.IsLevelUpable;

    [Benchmark]
    public double TotalAutoPoint() => idle.TotalAutoPoint;

    [Benchmark]
    public string[] FactoryRowTexts() => idle.LevelText(2, 5);
}
