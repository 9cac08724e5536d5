/*
 * Checks that the main scene places no banner, and follows a banner placed by hand through
 * loading, failure, showing and hiding. The second test uses an empty scene on recording fakes and
 * answers each load from a worker thread.
 */
using Kelvaro.Engine.Services;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Tests.Services.Ads;

public class BannerAdExampleTests
{
    [Fact]
    public void The_main_scene_places_no_banner()
    {
        var game = new TestGame();
        game.RunFrames(2);

        Assert.Empty(game.Ads.BannerLoads);
        Assert.Empty(game.Ads.BannerCalls);
        Assert.DoesNotContain(game.AllObjects, o => o.Get<BannerAdExample>() is not null || o.Get<AttPermissionRequest>() is not null);
    }

    [Fact]
    public void A_placed_banner_loads_at_its_first_frame_shows_when_loaded_and_loads_again_after_an_error()
    {
        var log = new MemoryLog();
        var ads = new RecordingAds();
        var scene = AdTestSupport.EmptyScene(log, ads);
        var banner = scene.Create("Banner").Add<BannerAdExample>();
        // The id has to be set before the first step, because the banner asks for its advert with
        // it in that frame.
        banner._adUnitId = "Banner_Android";
        scene.Step(0.016);

        Assert.Equal(["position BottomCenter"], ads.BannerCalls);
        Assert.Equal("Banner_Android", Assert.Single(ads.BannerLoads).AdUnitId);

        // No frame runs after this answer, so the failure callback itself must ask for the second
        // load.
        AdTestSupport.OnWorkerThread(() => ads.BannerLoads[0].Failed("No fill"));
        Assert.Equal("Banner Error: No fill", log.Lines[^1]);
        Assert.Equal(2, ads.BannerLoads.Count);

        // This answers the second request, as the first has already failed.
        AdTestSupport.OnWorkerThread(() => ads.BannerLoads[1].Loaded());
        Assert.Equal("Banner loaded", log.Lines[^1]);
        Assert.Equal("show Banner_Android", ads.BannerCalls[^1]);

        banner.HideBannerAd();
        Assert.Equal("hide", ads.BannerCalls[^1]);
    }
}
