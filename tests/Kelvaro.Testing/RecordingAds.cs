using Kelvaro.Engine.Ads;

namespace Kelvaro.Testing;

/// <summary>
/// An ad service that answers nothing by itself: it keeps every request with its listener, and a test answers
/// them, from whichever thread it likes. Requests may arrive from any thread too (a listener that loads again
/// from inside its callback), so every list is guarded.
/// </summary>
public sealed class RecordingAds : IAdService
{
    private readonly Lock gate = new();
    private readonly List<(string GameId, bool TestMode, IAdInitializationListener Listener)> initializations = [];
    private readonly List<(string AdUnitId, IAdLoadListener Listener)> loads = [];
    private readonly List<(string AdUnitId, IAdShowListener Listener)> shows = [];
    private readonly List<(string AdUnitId, Action Loaded, Action<string> Failed)> bannerLoads = [];
    private readonly List<string> bannerCalls = [];

    public IReadOnlyList<(string GameId, bool TestMode, IAdInitializationListener Listener)> Initializations => Snapshot(initializations);

    public IReadOnlyList<(string AdUnitId, IAdLoadListener Listener)> Loads => Snapshot(loads);

    public IReadOnlyList<(string AdUnitId, IAdShowListener Listener)> Shows => Snapshot(shows);

    public IReadOnlyList<(string AdUnitId, Action Loaded, Action<string> Failed)> BannerLoads => Snapshot(bannerLoads);

    /// <summary>The other banner calls, in order: "position BottomCenter", "show Banner_Android", "hide".</summary>
    public IReadOnlyList<string> BannerCalls => Snapshot(bannerCalls);

    public void Initialize(string gameId, bool testMode, IAdInitializationListener listener) => Record(initializations, (gameId, testMode, listener));

    public void Load(string adUnitId, IAdLoadListener listener) => Record(loads, (adUnitId, listener));

    public void Show(string adUnitId, IAdShowListener listener) => Record(shows, (adUnitId, listener));

    public void SetBannerPosition(BannerPosition position) => Record(bannerCalls, $"position {position}");

    public void LoadBanner(string adUnitId, Action loaded, Action<string> failed) => Record(bannerLoads, (adUnitId, loaded, failed));

    public void ShowBanner(string adUnitId, Action clicked, Action shown, Action hidden) => Record(bannerCalls, $"show {adUnitId}");

    public void HideBanner() => Record(bannerCalls, "hide");

    /// <summary>Answers the last initialisation as done.</summary>
    public void CompleteInitialization() => Initializations[^1].Listener.OnInitializationComplete();

    /// <summary>Answers the last load as loaded.</summary>
    public void CompleteLoad()
    {
        var (adUnitId, listener) = Loads[^1];
        listener.OnAdLoaded(adUnitId);
    }

    /// <summary>Ends the last show as <paramref name="state"/>.</summary>
    public void CompleteShow(AdCompletion state)
    {
        var (adUnitId, listener) = Shows[^1];
        listener.OnShowComplete(adUnitId, state);
    }

    /// <summary>Answers the last show as failed.</summary>
    public void FailShow(AdShowError error, string message)
    {
        var (adUnitId, listener) = Shows[^1];
        listener.OnShowFailed(adUnitId, error, message);
    }

    private void Record<T>(List<T> list, T item)
    {
        lock (gate)
            list.Add(item);
    }

    private T[] Snapshot<T>(List<T> list)
    {
        lock (gate)
            return [.. list];
    }
}
