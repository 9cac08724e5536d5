using BenchmarkDotNet.Attributes;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Bench;

/// <summary>
/// One frame of the main scene, headless, in a game some way along: factories, skills and points. With every
/// panel open, all upgrade rows, both quest lists and every shop item refresh in the frame.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBench
{
    private const double FrameSeconds = 1 / 60.0;

    private ManualClock clock = null!;
    private Scene scene = null!;

    [Params(false, true)]
    public bool EveryPanelOpen { get; set; }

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
        if (EveryPanelOpen)
            OpenEveryPanel();
        scene.Step(FrameSeconds);
    }

    private void OpenEveryPanel()
    {
        var footer = scene.Roots.SelectMany(root => root.SelfAndDescendants()).Select(item => item.Get<InitFooter>()).First(found => found is not null)!;
        foreach (var panel in footer.scrollViews)
        {
            foreach (var item in panel.SelfAndDescendants())
                item.SetActive(true);
        }
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(FrameSeconds);
        scene.Step(FrameSeconds);
    }
}
