/*
 * Checks which analytics event each advert button sends, first by calling OnAdClick with an id and
 * then by tapping the real side buttons.
 */
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Tests.Services.Ads;

public class AnalyticsTests
{
    [Theory]
    [InlineData(0, "SkillAd")]
    [InlineData(1, "Side1")]
    [InlineData(2, "Side2")]
    [InlineData(3, "Side3")]
    [InlineData(4, "IdleReward")]
    [InlineData(5, null)]
    [InlineData(-1, null)]
    [InlineData(int.MaxValue, null)]
    public void Each_advert_button_has_its_event_and_other_ids_send_nothing(int id, string? name)
    {
        var game = new TestGame();

        game.Find<AnalyticsCustom>().OnAdClick(id);

        // An id outside 0 to 4 must leave the list empty and must not throw, even at int.MaxValue.
        Assert.Equal(name is null ? [] : [name], game.Analytics.Events);
    }

    /// <summary>
    /// Event id 0 belongs to the skill advert, so side button 0 sends the event that OnAdClick
    /// gives for id 1.
    /// </summary>
    [Theory]
    [InlineData(0, "Side1")]
    [InlineData(1, "Side2")]
    [InlineData(2, "Side3")]
    public void A_press_of_a_side_button_sends_its_event_and_shows_an_advert(int id, string name)
    {
        var game = new TestGame();
        game.AdsReady();
        game.SideButtonsIn();

        game.Tap(game.SideButton(id));

        Assert.Equal([name], game.Analytics.Events);
        Assert.Equal(AdTestSupport.AdUnit, Assert.Single(game.Ads.Shows).AdUnitId);
    }
}
