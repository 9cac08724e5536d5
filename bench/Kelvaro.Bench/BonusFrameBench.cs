using BenchmarkDotNet.Attributes;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

/// <summary>
/// One headless frame of the main scene in a game some way along with the panels closed: idle, and with a
/// fever draining, the golden gift in view and ten floating texts alive. The texts last a second and the fever
/// ten, so the measured frames are a tenth of a microsecond long: the scene stays as it was set up over all of
/// them, and each still does a whole frame's work.
/// </summary>
[MemoryDiagnoser]
public class BonusFrameBench
{
    private const double InstantFrame = 1e-7;

    private HeadlessHost game = null!;

    [Params(false, true)]
    public bool Bonuses { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessHost(MainScene.Build, new HostOptions { FrameSeconds = 1 / 60.0 });
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 120;
        idle.levels[2][0] = 25;
        idle.totalPoint = 1e18;
        // The gift a quarter of the way into its crossing, well in view.
        game.Advance(8);
        var tap = Find<TapEvents>();
        if (Bonuses)
        {
            for (int i = 0; i < 300; i++)
                tap.InvokeEvent();
        }
        // The texts of those taps are gone after a second; nine fresh ones join the text of this second.
        game.Advance(1.1);
        if (!Bonuses)
            return;
        for (int i = 0; i < 9; i++)
            tap.InvokeEvent();
        game.RunFrames(1);
        int texts = game.AllObjects.Count(item => item.Get<RandomPointText>() is not null);
        if (!Find<RainbowBonus>().isFever || texts != 10)
            throw new InvalidOperationException($"Fever {Find<RainbowBonus>().isFever}, {texts} texts.");
    }

    [Benchmark]
    public void Frame() => game.RunFrames(1, InstantFrame);

    private T Find<T>() where T : class => game.AllObjects.Select(item => item.Get<T>()).First(found => found is not null)!;
}
