using BenchmarkDotNet.Attributes;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// One frame of the main scene, headless, in a game some way along: factories, skills and points. With every
/// panel open, all upgrade rows, both quest lists and every shop item refresh in the frame.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBench
{
    private HeadlessHost game = null!;

    [Params(false, true)]
    public bool EveryPanelOpen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(MainScene.Build, new HostOptions { FrameSeconds = 1 / 60.0 });
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 120;
        idle.levels[1][0] = 3;
        idle.levels[1][2] = 2;
        for (int y = 0; y < 12; y++)
            idle.levels[2][y] = 25 - y;
        idle.totalPoint = 1e18;
        game.RunFrames(1);
        if (EveryPanelOpen)
            OpenEveryPanel();
        game.RunFrames(1);
    }

    private void OpenEveryPanel()
    {
        var footer = game.AllObjects.Select(item => item.Get<InitFooter>()).First(found => found is not null)!;
        foreach (var panel in footer.scrollViews)
        {
            foreach (var item in panel.SelfAndDescendants())
                item.SetActive(true);
        }
    }

    [Benchmark]
    public void Frame() => game.RunFrames(1);
}
