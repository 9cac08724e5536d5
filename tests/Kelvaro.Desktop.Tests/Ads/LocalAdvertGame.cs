using System.Runtime.ExceptionServices;
using Kelvaro.Desktop.Ads;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Desktop.Tests.Ads;

/// <summary>The real main scene, headless, on the desktop's local ad service: its answers come from its own thread.</summary>
internal sealed class LocalAdvertGame : IDisposable
{
    public const double FrameSeconds = HeadlessHost.DefaultFrameSeconds;

    private readonly HeadlessHost host;

    /// <param name="store">The save to start from, with <paramref name="clock"/>; a fresh one when null.</param>
    /// <param name="loadDelay">The real time a load takes; none when null.</param>
    public LocalAdvertGame(bool japanese = true, bool noFill = false, ISaveStore? store = null, ManualClock? clock = null, TimeSpan? loadDelay = null)
    {
        Ads = new LocalAdService(loadDelay ?? TimeSpan.Zero, noFill, Log);
        host = new HeadlessHost(MainScene.Build, new HostOptions { Japanese = japanese, Store = store, Clock = clock, Services = services => services with { Log = Log, Ads = Ads } });
        Ads.WaitUntilIdle();
    }

    public MemoryLog Log { get; } = new();
    public ManualClock Clock => host.Clock;
    public LocalAdService Ads { get; }
    public Scene Scene => host.Scene;

    public AdvertCard Card => Find<AdvertCard>();

    /// <summary>
    /// Searches the roots in order and returns the first hit; it throws if there is none.
    /// </summary>
    public T Find<T>() where T : class => Scene.Roots.Select(r => r.Find<T>()).First(found => found is not null)!;

    public SceneObject Named(string name) => Scene.Roots.SelectMany(r => r.SelfAndDescendants()).First(o => o.Name == name);

    public Button SideButton(int id) =>
        Scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Get<AdSideButton>()).First(s => s?.id == id)!.Owner.Require<Button>();

    public void Advance(double seconds) => host.Advance(seconds);

    /// <summary>The keys go down in one frame, in this order; one frame runs.</summary>
    public void PressKeys(params KeyPress[] keys) => host.PressKeys(keys);

    /// <summary>Lets the ad service deliver what it owes, then runs the frame that picks it up.</summary>
    public void Answered()
    {
        // Waiting comes first: a frame run before the answer is there would find nothing to pick
        // up.
        Ads.WaitUntilIdle();
        Advance(FrameSeconds);
    }

    /// <summary>Runs frames while the ad service's delayed loads come in, until the advert card plays; false if it never does.</summary>
    public bool CardPlaysWithinSeconds(double realSeconds)
    {
        for (int i = 0; i < realSeconds * 20; i++)
        {
            Answered();
            if (Card.view.ActiveSelf)
                return true;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose() => Ads.Dispose();
}
