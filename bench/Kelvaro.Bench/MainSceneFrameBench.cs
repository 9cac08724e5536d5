using BenchmarkDotNet.Attributes;
using Kelvaro.Game.Panels;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// One frame of the main scene, headless, in the mid game: factories, skills and points. With every panel
/// open, all upgrade rows, both quest lists and every shop item refresh in the frame.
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
        game = GameStage.Start(Stage.Mid, Panel.None);
        if (EveryPanelOpen)
            OpenEveryPanel();
        game.RunFrames(1);
    }

    private void OpenEveryPanel()
    {
        foreach (var panel in GameStage.Find<InitFooter>(game).scrollViews)
        {
            foreach (var item in panel.SelfAndDescendants())
                item.SetActive(true);
        }
    }

    [Benchmark]
    public void Frame() => game.RunFrames(1);
}
