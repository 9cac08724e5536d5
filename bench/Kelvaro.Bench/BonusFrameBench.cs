using BenchmarkDotNet.Attributes;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Bench;

/// <summary>
/// One headless frame of the main scene in a game some way along with the panels closed: idle, and with a
/// fever draining, the golden gift in view and ten floating texts alive. The texts last a second and the fever
/// ten, so every iteration starts from a freshly prepared scene and measures half a second of frames.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(30)]
public class BonusFrameBench
{
    private const double FrameSeconds = 1 / 60.0;

    private ManualClock clock = null!;
    private Scene scene = null!;

    [Params(false, true)]
    public bool Bonuses { get; set; }

    [IterationSetup]
    public void Setup()
    {
        clock = new ManualClock(HeadlessGame.Start);
        scene = HeadlessGame.Load(clock);
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 120;
        idle.levels[2][0] = 25;
        idle.totalPoint = 1e18;
        // The gift a quarter of the way into its crossing, well in view.
        Run(8);
        var tap = Find<TapEvents>();
        if (Bonuses)
        {
            for (int i = 0; i < 300; i++)
                tap.InvokeEvent();
        }
        // The texts of those taps are gone after a second; nine fresh ones join the text of this second.
        Run(1.1);
        if (Bonuses)
        {
            for (int i = 0; i < 9; i++)
                tap.InvokeEvent();
            scene.Step(FrameSeconds);
            if (!Find<RainbowBonus>().isFever)
                throw new InvalidOperationException("No fever is running.");
        }
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(FrameSeconds);
        scene.Step(FrameSeconds);
    }

    private void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += FrameSeconds)
        {
            clock.Advance(FrameSeconds);
            scene.Step(FrameSeconds);
        }
    }

    private T Find<T>() where T : class =>
        scene.Roots.SelectMany(root => root.SelfAndDescendants()).Select(item => item.Get<T>()).First(found => found is not null)!;
}
