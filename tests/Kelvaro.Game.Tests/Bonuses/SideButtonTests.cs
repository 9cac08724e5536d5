/*
 * Checks the three advert buttons at the side: button 0 starts an hour of better taps, button 1
 * pays points and button 2 pays diamonds. A reward test makes an advert ready, waits with
 * SideButtonsIn when it needs button 1 or 2, taps, ends the show and runs a frame before it reads
 * the result. Tests of the countdown set the clock or the start of the hour directly instead of
 * waiting. Both are set one frame early, because the frame that refreshes the texts also moves the
 * clock.
 */
using System.Numerics;
using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Services.Ads;
using Kelvaro.Game.Tests.Services.Ads;

namespace Kelvaro.Game.Tests.Bonuses;

public class SideButtonTests
{
    /// <summary>
    /// The worth of button 1 in taps. At 12 points a tap it gives 39999.996, which is shown cut off
    /// as 39.999A and not rounded up to 40.
    /// </summary>
    private const double PointReward = 3333.333;

    // The whole seconds gone are taken from the hour: the whole first second reads 60:00, the last one 00:01.
    [Theory]
    [InlineData(0, "60:00")]
    [InlineData(0.5, "60:00")]
    [InlineData(1, "59:59")]
    [InlineData(61.5, "58:59")]
    [InlineData(3598.5, "00:02")]
    [InlineData(3599.5, "00:01")]
    public void Button_0_counts_the_bonus_hour_down_and_takes_no_press_meanwhile(double secondsLater, string text)
    {
        // The advert is played through for real, so that the hour starts by the game's own doing
        // and its start can be read back.
        var game = new TestGame();
        game.AdsReady();
        var side = game.Side(0);
        game.Tap(game.SideButton(0));
        game.EndShow(AdCompletion.Completed);
        game.RunFrames(1);
        var start = IdleManager.Instance.adSideDatetime;
        Assert.Equal(game.Clock.Now, start);

        // After the next frame exactly the given seconds have gone. For 61.5 the 61 whole seconds
        // leave 3539 of 3600, which reads 58:59.
        game.Clock.Now = start.AddSeconds(secondsLater - TestGame.FrameSeconds);
        game.RunFrames(1);

        Assert.Equal(text, side.timeText.Text);
        Assert.False(side.button.Interactable);
        Assert.False(side.adImage.ActiveSelf);
        game.Tap(game.SideButton(0));
        // Still one show, the one that started the hour: the tap on the counting button opened no
        // other.
        Assert.Single(game.Ads.Shows);
    }

    [Fact]
    public void The_countdown_stands_alone_on_button_0_and_its_picture_is_back_when_the_hour_is_over()
    {
        var game = new TestGame();
        // Single makes the test fail if the button has no object of this name below it or more
        // than one, so renaming the picture has to be followed here.
        var icon = game.SideButton(0).Transform.Children.Select(c => c.Owner).SelectMany(o => o.SelfAndDescendants()).Single(o => o.Name == "Icon");
        // Two frames are left of the hour. The first frame leaves one, with the countdown still
        // up, and the second uses up the last.
        IdleManager.Instance.adSideDatetime = game.Clock.Now.AddSeconds(-3600 + 2 * TestGame.FrameSeconds);
        game.RunFrames(1);

        Assert.NotEqual("", game.Side(0).timeText.Text);
        Assert.False(icon.ActiveInHierarchy);
        game.RunFrames(1);
        Assert.True(icon.ActiveInHierarchy);
    }

    [Fact]
    public void Button_0_is_ready_again_when_the_hour_is_over()
    {
        var game = new TestGame();
        // One frame is left, so the frame below lands on the full 3600 seconds. The bonus is
        // already off at that moment, not only after it.
        IdleManager.Instance.adSideDatetime = game.Clock.Now.AddSeconds(-3600 + TestGame.FrameSeconds);
        game.RunFrames(1);
        var side = game.Side(0);

        Assert.False(IdleManager.Instance.IsAdSideBonusOn);
        Assert.Equal("", side.timeText.Text);
        Assert.True(side.button.Interactable);
        Assert.True(side.adImage.ActiveSelf);
    }

    [Fact]
    public void The_bonus_hour_goes_on_after_a_restart()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var clock = new ManualClock(TestGame.DefaultStart);
        var first = new TestGame(store, clock: clock);
        first.AdsReady();
        first.Tap(first.SideButton(0));
        first.EndShow(AdCompletion.Completed);
        first.RunFrames(1);
        var start = IdleManager.Instance.adSideDatetime;
        first.Scene.Quit();

        // Only the start of the hour has to survive in the store: 20 minutes after it, the new
        // game works out 40:00 from the clock.
        clock.Now = start.AddMinutes(20).AddSeconds(-TestGame.FrameSeconds);
        var again = new TestGame(store, clock: clock);
        again.RunFrames(1);

        Assert.True(IdleManager.Instance.IsAdSideBonusOn);
        Assert.Equal("40:00", again.Side(0).timeText.Text);
        Assert.False(again.Side(0).button.Interactable);
    }

    [Theory]
    [InlineData(true, "今すぐ<size=60>39.999A</size>うんち\nを獲得できます！")]
    [InlineData(false, "Receive <size=60>39.999A</size>Poop!")]
    public void Button_1_offers_three_thousand_taps_at_the_live_points_per_tap(bool japanese, string offer)
    {
        var game = new TestGame(japanese: japanese);
        // The level is set straight in the state, with no purchase to announce it, so the text has
        // to follow the points per tap from frame to frame.
        IdleManager.Instance.levels[0][0] = 12;
        game.RunFrames(1);

        Assert.Equal(12, IdleManager.Instance.PointPerClick);
        Assert.Equal(offer, game.Side(1).rewardText.Text);
    }

    [Fact]
    public void The_offer_includes_the_side_ad_bonus_itself()
    {
        var game = new TestGame(japanese: false);
        IdleManager.Instance.levels[0][0] = 12;
        IdleManager.Instance.adSideDatetime = game.Clock.Now;
        game.RunFrames(1);

        // The running bonus hour triples the 12 points of a tap, so the offer is worked out from
        // 36.
        Assert.Equal($"Receive <size=60>{KanjiNumber.Convert(36 * PointReward)}</size>Poop!", game.Side(1).rewardText.Text);
    }

    [Fact]
    public void Button_1_grants_what_it_offered_at_the_press_even_if_the_points_per_tap_change_meanwhile()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 12;
        game.AdsReady();
        game.SideButtonsIn();
        game.Tap(game.SideButton(1));
        // The level rises between the press and the end of the advert. A reward worked out at the
        // end would pay for 50 points a tap instead of the 12 on offer.
        idle.levels[0][0] = 50;
        double total = idle.totalPoint;
        double grand = idle.grandTotalPoint;

        game.EndShow(AdCompletion.Completed);
        game.RunFrames(1);

        Assert.Equal(12, game.Side(1).tempPointPerClick);
        Assert.Equal(total + 12 * PointReward, idle.totalPoint, 9);
        Assert.Equal(grand + 12 * PointReward, idle.grandTotalPoint, 9);
    }

    [Fact]
    public void Button_1_grants_nothing_when_no_press_kept_the_points_per_tap()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[0][0] = 12;
        game.AdsReady();
        game.SideButtonsIn();
        double total = idle.totalPoint;
        // Shows the advert without going through the press, which is what keeps the points per
        // tap. The completed advert still counts for its quest, but there is no kept value to pay
        // by.
        game.Side(1).Owner.Require<RewardedAdsButton>().ShowAd();

        game.EndShow(AdCompletion.Completed);
        game.RunFrames(1);

        Assert.Equal(total, idle.totalPoint);
        Assert.Equal(1, idle.questPoints[1][6]);
    }

    [Fact]
    public void Button_2_adds_twenty_diamonds_per_completed_advert()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        game.AdsReady();
        game.SideButtonsIn();
        int diamonds = idle.diamondCount;

        // Each round needs its own advert and a button in reach: the next advert is loaded on a
        // worker thread, and 61 seconds bring the button back from its minute out of sight. Two
        // rounds of 20 make 40.
        for (int advert = 0; advert < 2; advert++)
        {
            game.Tap(game.SideButton(2));
            game.EndShow(AdCompletion.Completed);
            AdTestSupport.OnWorkerThread(game.Ads.CompleteLoad);
            game.Advance(61);
        }

        Assert.Equal(diamonds + 40, idle.diamondCount);
    }

    [Fact]
    public void Buttons_1_and_2_slide_in_ten_seconds_after_the_start()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var (zero, one, two) = (game.Side(0), game.Side(1), game.Side(2));
        // Buttons 1 and 2 wait at the offset while button 0 stands in its place from the first
        // frame.
        Assert.Equal(AdSideButton.offset, one.rect.AnchoredPosition.X);
        Assert.Equal(AdSideButton.offset, two.rect.AnchoredPosition.X);
        Assert.Equal(zero.origin, zero.rect.AnchoredPosition);
        Assert.True(one.origin.X < 0);

        game.Advance(9.9);
        Assert.Equal(AdSideButton.offset, one.rect.AnchoredPosition.X);
        game.Advance(0.2);
        // About 10.1 s in, the slide is under way: the button has left the offset by at least one
        // unit and has not gone past its resting place. At about 10.4 s it has arrived.
        Assert.InRange(one.rect.AnchoredPosition.X, one.origin.X, AdSideButton.offset - 1);
        game.Advance(0.3);
        Assert.Equal(one.origin, one.rect.AnchoredPosition);
        Assert.Equal(two.origin, two.rect.AnchoredPosition);
    }

    [Fact]
    public void A_rewarded_button_jumps_away_and_slides_back_a_minute_later_while_the_other_stays()
    {
        var game = new TestGame();
        game.AdsReady();
        game.SideButtonsIn();
        var (one, two) = (game.Side(1), game.Side(2));
        game.Tap(game.SideButton(2));
        game.EndShow(AdCompletion.Completed);

        game.RunFrames(1);
        // The way out takes a single frame and changes only X, unlike the way back, which slides.
        Assert.Equal(new Vector2(AdSideButton.offset, two.origin.Y), two.rect.AnchoredPosition);
        Assert.Equal(one.origin, one.rect.AnchoredPosition);

        game.Advance(59.9);
        Assert.Equal(AdSideButton.offset, two.rect.AnchoredPosition.X);
        // Time for the minute to end and for the slide to finish.
        game.Advance(0.5);
        Assert.Equal(two.origin, two.rect.AnchoredPosition);
    }

    [Fact]
    public void Out_of_sight_means_wholly_past_the_right_edge()
    {
        var game = new TestGame();
        game.RunFrames(1);

        var corners = game.Side(1).rect.CanvasCorners();

        // All corners have to be past the edge; a check of the position alone would miss a button
        // whose left part still shows.
        Assert.All(corners, c => Assert.True(c.X >= Engine.Ui.Canvas.ReferenceSize.X, $"{c} is on the screen."));
        Assert.All(game.Side(0).rect.CanvasCorners(), c => Assert.InRange(c.X, 0, Engine.Ui.Canvas.ReferenceSize.X));
    }
}
