using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Core;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Services.Ads;

/// <summary>
/// One advert button: shows an advert of the shared ad unit and, when it was watched to the end, counts the
/// advert quest and runs the reward bound in the scene; watched or skipped, it then loads the next advert.
/// Pressed while the next advert is still loading, it waits for it. The ad service may answer on any thread,
/// so whatever changes the game is handed to <see cref="MainThread"/>.
/// </summary>
public sealed class RewardedAdsButton : Script, IAdLoadListener, IAdShowListener
{
    /// <summary>The reward: run on the main thread after a completed advert.</summary>
    public SceneEvent sceneEvent = new();

    private static string AdUnitId => AdsInitializer.Instance.adUnitID;

    public void LoadAd()
    {
        Scene.Log.Write("Loading Ad: " + AdUnitId);
        AdsInitializer.Instance.nextAdvert.Asked();
        Scene.Ads.Load(AdUnitId, this);
    }

    public void ShowAd()
    {
        if (AdsInitializer.Instance.nextAdvert.ShowsNow(this))
            Scene.Ads.Show(AdUnitId, this);
        else
            AdsInitializer.Instance.ShowWaiting(true);
    }

    public void OnAdLoaded(string adUnitId)
    {
        Scene.Log.Write("Ad Loaded: " + adUnitId);
        AdsInitializer.Instance.OnNextAdvertAnswered(true);
    }

    public void OnAdFailedToLoad(string adUnitId, AdLoadError error, string message)
    {
        Scene.Log.Write($"Error loading Ad Unit {adUnitId}: {error} - {message}");
        AdsInitializer.Instance.OnNextAdvertAnswered(false);
    }

    public void OnShowFailed(string adUnitId, AdShowError error, string message)
    {
        MainThread.wkr.AddJob(AdsInitializer.Instance.ShowShowFailedWindow);
        Scene.Log.Write($"Error showing Ad Unit {adUnitId}: {error} - {message}");
    }

    public void OnShowStarted(string adUnitId)
    {
    }

    public void OnShowClicked(string adUnitId)
    {
    }

    public void OnShowComplete(string adUnitId, AdCompletion state)
    {
        if (adUnitId != AdUnitId)
            return;
        if (state == AdCompletion.Completed)
        {
            MainThread.wkr.AddJob(() => IdleManager.Instance.AddTotalQuestPoint(6));
            MainThread.wkr.AddJob(() => GameStatistics.Instance?.CountAdvert());
            MainThread.wkr.AddJob(sceneEvent.Invoke);
            Scene.Log.Write("Rewarded ad completed.");
        }
        AdsInitializer.Instance.nextAdvert.Asked();
        Scene.Ads.Load(AdUnitId, this);
    }
}
