using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Services.Ads;

/// <summary>
/// Starts the ad service, picks the game id and the one rewarded ad unit for the platform, loads the first
/// advert, keeps track of the next advert for every button, and owns the window shown when an advert cannot
/// be shown and the note shown while a button waits for its advert.
/// </summary>
public sealed class AdsInitializer : Script, IAdInitializationListener, IAdLoadListener
{
    public string _androidGameId = "";
    public string _iOsGameId = "";
    public bool _testMode = true;
    public bool _enablePerPlacementMode = true;
    public string gameID = "";
    public string _androidAdUnitId = "Rewarded_Android";
    public string _iOsAdUnitId = "Rewarded_iOS";
    public string adUnitID = "";

    /// <summary>Tells the player that an advert could not be shown; set in the scene.</summary>
    public SceneObject showFailedWindow = null!;

    /// <summary>Tells the player that a pressed advert button waits for its advert to load; set in the scene.</summary>
    public SceneObject waitingNote = null!;

    public readonly NextAdvert nextAdvert = new();

    public static AdsInitializer Instance { get; private set; } = null!;

    public string _gameId
    {
        get => gameID;
        set => gameID = value;
    }

    public string _adUnitId
    {
        get => adUnitID;
        set => adUnitID = value;
    }

    private bool IsIos => Scene.Device.Platform == "iOS";

    public override void OnCreate()
    {
        Instance = this;
        adUnitID = IsIos ? _iOsAdUnitId : _androidAdUnitId;
        InitializeAds();
    }

    public override void OnFirstFrame()
    {
        showFailedWindow.SetActive(false);
        waitingNote.SetActive(false);
    }

    public void InitializeAds()
    {
        gameID = IsIos ? _iOsGameId : _androidGameId;
        Scene.Ads.Initialize(gameID, _testMode, this);
    }

    /// <summary>Called on the main thread.</summary>
    public void ShowShowFailedWindow() => showFailedWindow.SetActive(true);

    /// <summary>Called on the main thread.</summary>
    public void ShowWaiting(bool waits) => waitingNote.SetActive(waits);

    /// <summary>
    /// The load of the next advert has answered, on any thread. A button that waited for it shows it now, or
    /// meets the failure; unless its window was closed meanwhile.
    /// </summary>
    public void OnNextAdvertAnswered(bool loaded)
    {
        if (nextAdvert.Answered(loaded) is not { } waited)
            return;
        MainThread.wkr.AddJob(() =>
        {
            ShowWaiting(false);
            if (waited.Owner.ActiveInHierarchy)
                waited.ShowAd();
        });
    }

    public void OnInitializationComplete()
    {
        nextAdvert.Asked();
        Scene.Ads.Load(Instance.adUnitID, this);
        Scene.Log.Write("Ads initialization complete.");
    }

    public void OnInitializationFailed(AdInitializationError error, string message)
    {
        Scene.Log.Write($"Ads initialization failed: {error} - {message}");
        OnNextAdvertAnswered(false);
    }

    public void OnAdLoaded(string adUnitId)
    {
        Scene.Log.Write("Ads Loaded!");
        OnNextAdvertAnswered(true);
    }

    public void OnAdFailedToLoad(string adUnitId, AdLoadError error, string message)
    {
        Scene.Log.Write($"Error loading Ad Unit {adUnitId}: {error} - {message}");
        OnNextAdvertAnswered(false);
    }
}
