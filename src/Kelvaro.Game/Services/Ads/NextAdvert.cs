namespace Kelvaro.Game.Services.Ads;

/// <summary>
/// The next advert of the one ad unit, as its loads answer: on its way, ready, or not to be had; and the advert
/// button that waits for it, if one does. Loads answer on the ad service's thread, so everything is locked.
/// </summary>
public sealed class NextAdvert
{
    private readonly Lock gate = new();

    // The start asks for the first advert as soon as the ad service is ready.
    private bool loading = true;
    private bool ready;
    private RewardedAdsButton? waiting;

    public void Asked()
    {
        lock (gate)
            loading = true;
    }

    /// <returns>The button that waited for this answer, which now shows the advert or meets its failure.</returns>
    public RewardedAdsButton? Answered(bool loaded)
    {
        lock (gate)
        {
            loading = false;
            ready = loaded;
            var waited = waiting;
            waiting = null;
            return waited;
        }
    }

    /// <summary>
    /// A press of <paramref name="button"/>: true when it shows at once, the ready advert or, with none on its way,
    /// the ad service's own answer that there is none; false when it waits for the advert being loaded.
    /// </summary>
    public bool ShowsNow(RewardedAdsButton button)
    {
        lock (gate)
        {
            if (loading && !ready)
            {
                waiting = button;
                return false;
            }
            ready = false;
            waiting = null;
            return true;
        }
    }
}
