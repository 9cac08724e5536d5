using System.Runtime.ExceptionServices;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Tests.Services.Ads;

/// <summary>The advert objects of a test game, and answers of the ad service from another thread, as a real one gives them.</summary>
internal static class AdTestSupport
{
    public const string AdUnit = "Rewarded_Android";

    /// <summary>Runs <paramref name="answer"/> on a new thread and waits for it; what it throws is thrown here.</summary>
    public static void OnWorkerThread(Action answer)
    {
        ExceptionDispatchInfo? thrown = null;
        var worker = new Thread(() =>
        {
            try
            {
                answer();
            }
            catch (Exception e)
            {
                thrown = ExceptionDispatchInfo.Capture(e);
            }
        });
        worker.Start();
        worker.Join();
        thrown?.Throw();
    }

    /// <summary>An empty headless scene on fakes, for a script tried on its own.</summary>
    public static Scene EmptyScene(MemoryLog log, RecordingAds ads, string platform = "Test") =>
        new HeadlessHost(new HostOptions { Platform = platform, Services = services => services with { Log = log, Ads = ads } }).Scene;

    /// <summary>The ad service initialised and the first advert loaded, as it answers a moment after the start.</summary>
    public static void AdsReady(this TestGame game)
    {
        game.RunFrames(1);
        OnWorkerThread(game.Ads.CompleteInitialization);
        OnWorkerThread(game.Ads.CompleteLoad);
    }

    public static AdSideButton Side(this TestGame game, int id) =>
        game.AllObjects.Select(o => o.Get<AdSideButton>()).First(side => side?.id == id)!;

    public static Button SideButton(this TestGame game, int id) => game.Side(id).Owner.Require<Button>();

    public static ShowFailedWindow FailedWindow(this TestGame game) => game.Named("ShowFailedWindow").Require<ShowFailedWindow>();

    /// <summary>Waits out the slide-in of buttons 1 and 2 at the start.</summary>
    public static void SideButtonsIn(this TestGame game) => game.Advance(10.5);

    /// <summary>Ends the last advert shown, from the ad service's thread.</summary>
    public static void EndShow(this TestGame game, Engine.Ads.AdCompletion state) => OnWorkerThread(() => game.Ads.CompleteShow(state));
}
