namespace Kelvaro.Engine.Ads;

public interface IAdShowListener
{
    void OnShowFailed(string adUnitId, AdShowError error, string message);

    void OnShowStarted(string adUnitId);

    void OnShowClicked(string adUnitId);

    /// <summary>The advert has closed; <paramref name="state"/> tells whether it was watched to the end.</summary>
    void OnShowComplete(string adUnitId, AdCompletion state);
}
