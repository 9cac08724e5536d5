using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Services.Ads;

/// <summary>A banner advert at the foot of the screen. This game shows no banner, so the scene does not place it.</summary>
public sealed class BannerAdExample : Script
{
    public BannerPosition _bannerPosition = BannerPosition.BottomCenter;
    public string _adUnitId = "";

    public override void OnFirstFrame()
    {
        Scene.Ads.SetBannerPosition(_bannerPosition);
        LoadBanner();
    }

    public void LoadBanner() => Scene.Ads.LoadBanner(_adUnitId, OnBannerLoaded, OnBannerError);

    public void HideBannerAd() => Scene.Ads.HideBanner();

    private void OnBannerLoaded()
    {
        Scene.Log.Write("Banner loaded");
        Scene.Ads.ShowBanner(_adUnitId, Nothing, Nothing, Nothing);
    }

    private void OnBannerError(string message)
    {
        Scene.Log.Write("Banner Error: " + message);
        LoadBanner();
    }

    private static void Nothing()
    {
    }
}
