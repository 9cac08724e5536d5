namespace Kelvaro.Engine.Ads;

/// <summary>
/// A place in the game where an ad service without adverts of its own plays them: the game draws each advert
/// with its own widgets and says when the player closed it.
/// </summary>
public interface IAdStage
{
    /// <summary>
    /// Starts an advert of the ad unit. Called on the main thread (the thread that asked for the show);
    /// <paramref name="closed"/> is called once, on the main thread, with true when it was watched to the end.
    /// </summary>
    void Play(string adUnitId, Action<bool> closed);
}
