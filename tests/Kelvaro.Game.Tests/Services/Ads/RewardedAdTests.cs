/*
 * Follows rewarded adverts from the start of the ad service to the reward, with a recording fake
 * in place of the service. A test taps a button, then answers for the service on a worker thread
 * through OnWorkerThread or EndShow. Log lines and requests for the next advert are made inside
 * that callback, while rewards, quest counts and windows wait for the next frame on the main
 * thread, so tests check once before RunFrames and once after. AdsReady has to come before a tap
 * that should show an advert.
 */
using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services.Ads;
using static Kelvaro.Game.Tests.Services.Ads.AdTestSupport;

namespace Kelvaro.Game.Tests.Services.Ads;

public class RewardedAdTests
{
    /// <summary>
    /// Index of the advert quest in the lifelong list, questPoints[1].
    /// </summary>
    private const int AdvertQuest = 6;

    [Fact]
    public void The_start_initialises_the_ad_service_and_loads_the_first_advert_once_it_is_ready()
    {
        var game = new TestGame();
        var initializer = AdsInitializer.Instance;

        var (gameId, testMode, listener) = Assert.Single(game.Ads.Initializations);
        Assert.Equal(("kelvaro", true), (gameId, testMode));
        Assert.Same(initializer, listener);
        Assert.Equal(AdUnit, initializer.adUnitID);
        // Nothing may be loaded until the service reports that it is ready; the answer below is
        // what sets off the first load.
        Assert.Empty(game.Ads.Loads);

        OnWorkerThread(game.Ads.CompleteInitialization);
        var load = Assert.Single(game.Ads.Loads);
        Assert.Equal((AdUnit, (IAdLoadListener)initializer), load);
        Assert.Equal("Ads initialization complete.", game.Log.Lines[^1]);

        OnWorkerThread(game.Ads.CompleteLoad);
        Assert.Equal("Ads Loaded!", game.Log.Lines[^1]);
    }

    [Theory]
    [InlineData("iOS", "ios-game", "Rewarded_iOS")]
    [InlineData("Android", "android-game", "Rewarded_Android")]
    [InlineData("Linux", "android-game", "Rewarded_Android")]
    public void The_game_id_and_the_ad_unit_follow_the_platform(string platform, string gameId, string adUnit)
    {
        var ads = new RecordingAds();
        var scene = EmptyScene(new MemoryLog(), ads, platform);
        var initializer = scene.Create("Ads").Add<AdsInitializer>();
        // The ids must be set before Load, which starts the script and makes it pick one of them
        // by platform; any platform other than iOS in these cases gets the Android pair.
        initializer._androidGameId = "android-game";
        initializer._iOsGameId = "ios-game";

        scene.Load();

        Assert.Equal(gameId, Assert.Single(ads.Initializations).GameId);
        Assert.Equal(adUnit, initializer._adUnitId);
        Assert.Equal(gameId, initializer._gameId);
    }

    [Fact]
    public void Failed_initialisation_and_loads_only_write_to_the_log()
    {
        var game = new TestGame();
        game.RunFrames(1);

        OnWorkerThread(() => AdsInitializer.Instance.OnInitializationFailed(AdInitializationError.InvalidArgument, "The game id is empty."));
        OnWorkerThread(() => AdsInitializer.Instance.OnAdFailedToLoad(AdUnit, AdLoadError.NoFill, "No advert is available."));
        game.RunFrames(1);

        Assert.Equal(
            ["Ads initialization failed: InvalidArgument - The game id is empty.", "Error loading Ad Unit Rewarded_Android: NoFill - No advert is available."],
            game.Log.Lines.TakeLast(2));
        // A failed start requests no advert, and a failed load is not tried again by itself.
        Assert.Empty(game.Ads.Loads);
        Assert.False(game.FailedWindow().Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, "広告を表示できませんでした", "閉じる")]
    [InlineData(false, "The advert could not be shown", "Close")]
    public void A_failed_show_opens_the_window_on_the_main_thread_and_grants_nothing(bool japanese, string title, string close)
    {
        var game = new TestGame(japanese: japanese);
        game.AdsReady();
        game.SideButtonsIn();
        var idle = IdleManager.Instance;
        int diamonds = idle.diamondCount;
        Assert.False(game.FailedWindow().Owner.ActiveInHierarchy);

        game.Tap(game.SideButton(2));
        Assert.Single(game.Ads.Shows);
        OnWorkerThread(() => game.Ads.FailShow(AdShowError.NotReady, "No advert is loaded."));

        // The callback has only written to the log so far; the window belongs to the main thread
        // and opens in the next frame.
        Assert.False(game.FailedWindow().Owner.ActiveInHierarchy);
        Assert.Equal("Error showing Ad Unit Rewarded_Android: NotReady - No advert is loaded.", game.Log.Lines[^1]);
        game.RunFrames(1);
        var window = game.FailedWindow();
        Assert.True(window.Owner.ActiveInHierarchy);
        Assert.Equal(title, window.title.Text);
        Assert.Equal(close, window.closeCaption.Text);
        Assert.Equal(diamonds, idle.diamondCount);
        Assert.Equal(0, idle.questPoints[1][AdvertQuest]);
        // Still just the load from the start: a failed show does not ask for another advert,
        // closing the window does.
        Assert.Single(game.Ads.Loads);
    }

    [Fact]
    public void Closing_the_failure_window_hides_it_and_asks_for_the_next_advert()
    {
        var game = new TestGame();
        game.AdsReady();
        game.Tap(game.SideButton(0));
        OnWorkerThread(() => game.Ads.FailShow(AdShowError.NotReady, "No advert is loaded."));
        game.RunFrames(1);

        // The caption is only the label, so the tap goes to its parent, the button itself.
        game.Tap(game.FailedWindow().closeCaption.Owner.Transform.Parent!.Owner);

        Assert.False(game.FailedWindow().Owner.ActiveInHierarchy);
        // One load from the start and one from closing the window.
        Assert.Equal(2, game.Ads.Loads.Count);
        Assert.Equal(AdUnit, game.Ads.Loads[^1].AdUnitId);
        Assert.Equal("Loading Ad: Rewarded_Android", game.Log.Lines[^1]);
    }

    /// <summary>
    /// The first two cases end the right advert without completing it, so the next is loaded and
    /// the count goes from 1 to 2. The third completes an advert of another unit, which the button
    /// must ignore entirely, so the count stays at 1.
    /// </summary>
    [Theory]
    [InlineData(AdCompletion.Skipped, AdUnit, 2)]
    [InlineData(AdCompletion.Unknown, AdUnit, 2)]
    [InlineData(AdCompletion.Completed, "Rewarded_iOS", 1)]
    public void An_advert_not_watched_to_the_end_grants_nothing_and_counts_nothing_but_the_next_advert_is_asked_for(AdCompletion state, string adUnit, int loads)
    {
        var game = new TestGame();
        game.AdsReady();
        game.SideButtonsIn();
        var idle = IdleManager.Instance;
        var side = game.Side(2);
        var inPlace = side.rect.AnchoredPosition;
        int diamonds = idle.diamondCount;
        game.Tap(game.SideButton(2));
        // The listener is called directly because EndShow has no way to name another ad unit.
        var (_, listener) = game.Ads.Shows[^1];

        OnWorkerThread(() => listener.OnShowComplete(adUnit, state));
        // Frames are run so that a reward wrongly queued by the callback would have shown up by
        // now.
        game.RunFrames(2);

        Assert.Equal(diamonds, idle.diamondCount);
        Assert.Equal(0, idle.questPoints[1][AdvertQuest]);
        Assert.Equal(loads, game.Ads.Loads.Count);
        // A button that paid nothing must stay where it was, ready for another try.
        Assert.Equal(inPlace, side.rect.AnchoredPosition);
    }

    [Fact]
    public void A_completed_advert_answered_on_another_thread_rewards_in_the_next_frame_and_loads_the_next()
    {
        var game = new TestGame();
        game.AdsReady();
        game.SideButtonsIn();
        var idle = IdleManager.Instance;
        int diamonds = idle.diamondCount;
        game.Tap(game.SideButton(2));
        var button = game.Side(2).Owner.Require<RewardedAdsButton>();

        game.EndShow(AdCompletion.Completed);

        // Nothing of the game changed inside the callback.
        Assert.Equal(diamonds, idle.diamondCount);
        Assert.Equal(0, idle.questPoints[1][AdvertQuest]);
        // The next load is requested within the callback, with the button as listener in place of
        // the initializer, so its answer is logged with the button's own text.
        Assert.Equal((AdUnit, (IAdLoadListener)button), game.Ads.Loads[^1]);
        Assert.Equal("Rewarded ad completed.", game.Log.Lines[^1]);

        game.RunFrames(1);
        // The reward of side button 2 is 20 diamonds, paid once.
        Assert.Equal(diamonds + 20, idle.diamondCount);
        Assert.Equal(1, idle.questPoints[1][AdvertQuest]);
        OnWorkerThread(game.Ads.CompleteLoad);
        Assert.Equal("Ad Loaded: Rewarded_Android", game.Log.Lines[^1]);
    }

    [Fact]
    public void Two_buttons_share_one_ad_unit_and_every_completed_advert_counts_the_advert_quest()
    {
        var game = new TestGame();
        game.AdsReady();
        game.SideButtonsIn();
        var idle = IdleManager.Instance;

        game.Tap(game.SideButton(2));
        game.EndShow(AdCompletion.Completed);
        // The load the first button asked for has to be answered before the second button can show
        // an advert of the same unit.
        OnWorkerThread(game.Ads.CompleteLoad);
        game.Tap(game.SideButton(0));
        game.EndShow(AdCompletion.Completed);
        game.RunFrames(1);

        Assert.Equal([AdUnit, AdUnit], game.Ads.Shows.Select(s => s.AdUnitId));
        Assert.True(idle.IsAdSideBonusOn);
        Assert.Equal(2, idle.questPoints[1][AdvertQuest]);
        // One load from the start and one after each of the two completed adverts.
        Assert.Equal(3, game.Ads.Loads.Count);
    }

    [Fact]
    public void Skill_3_shows_an_advert_and_resets_the_recasts_only_when_it_was_watched_to_the_end()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        // Level 1 unlocks all four skills; at level 0 a press on skill 3 shows nothing.
        idle.levels[1] = [1, 1, 1, 1];
        game.AdsReady();
        // Skill 2 is put in use so that a reset has something visible to end.
        idle.UseSkill(2);
        game.Advance(1.1);
        var skill3 = game.Find<SkillManager>().buttons[3];

        game.Tap(skill3);
        // The event is recorded at the press, before it is known whether the advert will be
        // watched.
        Assert.Equal(["SkillAd"], game.Analytics.Events);
        game.EndShow(AdCompletion.Skipped);
        game.RunFrames(1);
        Assert.True(idle.IsUsingSkill[2]);
        // A skipped advert must not start the recast of skill 3 either, so it can be pressed again
        // at once.
        Assert.Equal("", idle.SkillRecastString[3]);

        game.Tap(skill3);
        game.EndShow(AdCompletion.Completed);
        // The advert is complete, but the reset waits for the main thread, so skill 2 is still in
        // use until the frame runs.
        Assert.True(idle.IsUsingSkill[2]);
        game.RunFrames(1);

        Assert.False(idle.IsUsingSkill[2]);
        // Skill 3 is itself left out of the reset: its own recast of 15 minutes begins with the
        // reward.
        Assert.Equal("15:00", idle.SkillRecastString[3]);
        Assert.Equal(1, idle.questPoints[1][AdvertQuest]);
        Assert.Equal(0, idle.questPoints[0][3]);
        // One event for each press, the skipped advert included.
        Assert.Equal(["SkillAd", "SkillAd"], game.Analytics.Events);
    }

    [Fact]
    public void A_locked_skill_3_shows_no_advert()
    {
        var game = new TestGame();
        game.AdsReady();
        var skill3 = game.Find<SkillManager>().buttons[3];

        game.Tap(skill3);
        // Press calls the button without the pointer, so the lock must hold in the skill's own
        // handling and not only in what can be tapped.
        skill3.Press();
        game.RunFrames(1);

        Assert.Empty(game.Ads.Shows);
        Assert.Empty(game.Analytics.Events);
    }
}
