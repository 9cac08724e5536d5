using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Ads;

/// <summary>
/// The desktop's ad service. There is no ad network on the desktop, so it plays the game's own adverts on the
/// stage the game lends it, and answers as a network would: a load is ready after a delay, a loaded advert
/// serves one show, and every answer comes from its own callback thread. With <c>noFill</c> no load ever
/// finds an advert. There are no banners on the desktop: a banner load fails.
/// </summary>
internal sealed class LocalAdService(TimeSpan loadDelay, bool noFill, ILog log) : IAdService, IAdStageHost, IDisposable
{
    private readonly CallbackThread callbacks = new("Ad callbacks", log);
    private readonly Lock gate = new();
    private readonly HashSet<string> loaded = [];
    private bool initialized;
    private IAdStage? stage;

    public void SetStage(IAdStage stage)
    {
        lock (gate)
            this.stage = stage;
    }

    public void Initialize(string gameId, bool testMode, IAdInitializationListener listener)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            callbacks.Post(() => listener.OnInitializationFailed(AdInitializationError.InvalidArgument, "The game id is empty."));
            return;
        }
        callbacks.Post(() =>
        {
            lock (gate)
                initialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string adUnitId, IAdLoadListener listener)
    {
        if (!IsInitialized)
        {
            callbacks.Post(() => listener.OnAdFailedToLoad(adUnitId, AdLoadError.NotInitialized, "The ad service is not initialised."));
            return;
        }
        callbacks.PostAfter(loadDelay, () =>
        {
            if (noFill)
            {
                listener.OnAdFailedToLoad(adUnitId, AdLoadError.NoFill, "No advert is available.");
                return;
            }
            lock (gate)
                loaded.Add(adUnitId);
            listener.OnAdLoaded(adUnitId);
        });
    }

    public void Show(string adUnitId, IAdShowListener listener)
    {
        IAdStage? playOn;
        (AdShowError Error, string Message)? failure = null;
        lock (gate)
        {
            playOn = stage;
            if (!initialized)
                failure = (AdShowError.NotInitialized, "The ad service is not initialised.");
            else if (playOn is null)
                failure = (AdShowError.Internal, "The game has no place to play adverts.");
            else if (!loaded.Remove(adUnitId))
                failure = (AdShowError.NotReady, "No advert is loaded.");
        }
        if (failure is { } failed)
        {
            callbacks.Post(() => listener.OnShowFailed(adUnitId, failed.Error, failed.Message));
            return;
        }
        callbacks.Post(() => listener.OnShowStarted(adUnitId));
        playOn!.Play(adUnitId, completed =>
            callbacks.Post(() => listener.OnShowComplete(adUnitId, completed ? AdCompletion.Completed : AdCompletion.Skipped)));
    }

    public void SetBannerPosition(BannerPosition position)
    {
    }

    public void LoadBanner(string adUnitId, Action loaded, Action<string> failed) =>
        callbacks.Post(() => failed("Banners are not shown on the desktop."));

    public void ShowBanner(string adUnitId, Action clicked, Action shown, Action hidden)
    {
    }

    public void HideBanner()
    {
    }

    /// <summary>Waits until every answer due so far has been delivered; for tests.</summary>
    internal void WaitUntilIdle() => callbacks.WaitUntilIdle();

    public void Dispose() => callbacks.Dispose();

    private bool IsInitialized
    {
        get
        {
            lock (gate)
                return initialized;
        }
    }
}
