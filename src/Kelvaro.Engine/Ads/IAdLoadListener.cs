/*
 * Hears how IAdService.Load ended, perhaps off the main thread, so handlers must pass game changes
 * to it.
 */
namespace Kelvaro.Engine.Ads;

public interface IAdLoadListener
{
    void OnAdLoaded(string adUnitId);

    void OnAdFailedToLoad(string adUnitId, AdLoadError error, string message);
}
