namespace Kelvaro.Engine.Ads;

/// <summary>
/// Rewarded adverts and banners. Answers come through the listeners, on whatever thread the service chooses:
/// a listener must hand anything that changes the game to the main thread itself. Calls may come from any thread.
/// </summary>
public interface IAdService
{
    void Initialize(string gameId, bool testMode, IAdInitializationListener listener);

    void Load(string adUnitId, IAdLoadListener listener);

    /// <summary>Shows a loaded advert of the ad unit; without one the listener hears that the show failed.</summary>
    void Show(string adUnitId, IAdShowListener listener);

    void SetBannerPosition(BannerPosition position);

    void LoadBanner(string adUnitId, Action loaded, Action<string> failed);

    void ShowBanner(string adUnitId, Action clicked, Action shown, Action hidden);

    /// <summary>Hides the banner and keeps it, to be shown again.</summary>
    void HideBanner();
}
