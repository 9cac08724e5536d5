/*
 * Plays whole headless games and checks the counters that the statistics page shows. Each test
 * starts a game, often from a prepared in-memory save, drives it by taps and frames, then reads
 * the counters directly or as the page's formatted texts. The counters hang on a static instance,
 * as does the idle game's state, so a test must start its game before touching either. A restart
 * on the same store shows what was saved.
 */
using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Tests.Panels;
using Kelvaro.Game.Tests.Shop;
using static Kelvaro.Game.Tests.Services.Ads.AdTestSupport;

namespace Kelvaro.Game.Tests.Economy;

public class StatisticsTests
{
    /// <summary>
    /// Handed to each save store that a test builds itself.
    /// </summary>
    private readonly MemoryLog storeLog = new();

    /// <summary>
    /// Looks the instance up at each use, so after a restart the same expression reads the new
    /// game's counters. It must not be read before a game exists.
    /// </summary>
    private static GameStatistics Statistics => GameStatistics.Instance!;

    [Fact]
    public void The_counters_survive_a_save_and_points_ever_earned_add_up_over_runs()
    {
        var store = new MemorySaveStore(storeLog);
        var first = new TestGame(store, japanese: false);
        first.Advance(1);
        for (int i = 0; i < 3; i++)
            first.Tap(first.Named("Clicker"));
        first.Tap(first.Named("QuestsTab"));
        // Objects without a quest give null, which OfType drops. Single then demands exactly one
        // quest at place (0, 0), and its button clears it.
        first.Tap(first.Scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Get<QuestManager>()).OfType<QuestManager>().Single(q => (q.x, q.y) == (0, 0)).button);
        IdleManager.Instance.AddPoint(1000);
        (Statistics.fevers, Statistics.giftsCaught, Statistics.advertsWatched, Statistics.itemsBought) = (2, 4, 5, 6);
        var firstStart = Statistics.firstStart;
        first.Advance(10);
        // Read before the quit, so the check after the restart can tell saved time from added
        // time.
        double played = Statistics.playSeconds;
        first.Quit();

        var again = first.StartAgain();
        again.RunFrames(1);
        IdleManager.Instance.AddPoint(500);

        Assert.Equal(3, Statistics.taps);
        Assert.Equal(1, Statistics.questsCleared);
        Assert.Equal((2, 4, 5, 6), (Statistics.fevers, Statistics.giftsCaught, Statistics.advertsWatched, Statistics.itemsBought));
        // The 3 is one point for each of the three taps. The 1000 was added before the restart and
        // the 500 after it, so the sum has to span both runs.
        Assert.Equal(3 + 1000 + 500, Statistics.PointsEverEarned);
        Assert.Equal(firstStart, Statistics.firstStart);
        // The second run has lasted a single frame, and the time between the runs adds nothing.
        Assert.Equal(played + TestGame.FrameSeconds, Statistics.playSeconds);
    }

    [Fact]
    public void A_save_from_before_the_counters_starts_them_at_zero_dated_today()
    {
        var store = new MemorySaveStore(storeLog);
        // The save holds points and a last login but no counter keys, so the old total of 12345
        // must not leak into the points ever earned.
        store.Save("totalPoint", 12345.0);
        store.Save("beforeLogin", TestGame.DefaultStart.AddHours(-1));
        var game = new TestGame(store, japanese: false);

        string[] values = StatisticsWindow.Values(Statistics, japanese: false);

        Assert.Equal(["0 s", "0", "0", "0/sec", "0", "0", "0", "0", "0", "2026-12-22"], values);
        Assert.Equal(game.Clock.Now, Statistics.firstStart);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-3.0)]
    [InlineData(double.PositiveInfinity)]
    public void A_counter_edited_to_what_no_count_can_be_starts_from_zero(double edited)
    {
        var store = new MemorySaveStore(storeLog);
        store.Save("statTaps", edited);
        // A sound neighbour beside the edited key: only the bad value falls back to zero, and the
        // 7 still loads.
        store.Save("statFevers", 7.0);
        _ = new TestGame(store);

        Assert.Equal((0, 7), (Statistics.taps, Statistics.fevers));
    }

    [Fact]
    public void Only_the_players_own_taps_count_and_a_fever_counts_when_it_starts()
    {
        var game = new TestGame();
        game.RunFrames(1);
        var clicker = game.Named("Clicker");
        // The auto-tap skill runs the tap event without a press.
        clicker.Require<TapEvents>().InvokeEvent();
        Assert.Equal(0, Statistics.taps);

        // Enough taps to start one fever, and not a second.
        for (int i = 0; i < 300; i++)
            game.Tap(clicker);

        Assert.Equal(300, Statistics.taps);
        Assert.Equal(1, Statistics.fevers);
    }

    [Fact]
    public void A_caught_gift_a_watched_advert_and_a_bought_item_each_count_on_the_page_and_a_skipped_advert_does_not()
    {
        var shop = new ShopGame(japanese: false);
        var game = shop.Game;
        game.AdsReady();
        game.SideButtonsIn();

        game.Tap(game.Find<GiftUnko>().Owner);
        game.Tap(game.SideButton(2));
        game.EndShow(AdCompletion.Completed);
        game.RunFrames(1);
        // The second advert finishes loading on a worker thread before the next side button is
        // tapped.
        OnWorkerThread(game.Ads.CompleteLoad);
        game.Tap(game.SideButton(0));
        game.EndShow(AdCompletion.Skipped);
        game.RunFrames(1);
        // Diamonds to pay for the item bought next.
        IdleManager.Instance.diamondCount = 20;
        shop.Buy(ShopGame.Item(0, 1));

        string[] values = StatisticsWindow.Values(Statistics, japanese: false);
        // The indexes are places in the page's order of values: 5 is gifts, 6 adverts and 8 items.
        // Two adverts were shown, but the skipped one leaves the count at 1.
        Assert.Equal(("1", "1", "1"), (values[5], values[6], values[8]));
    }

    [Fact]
    public void The_best_income_per_second_keeps_its_peak()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        // Level 3 sets the peak and level 1 then lowers the income. A frame runs after each change
        // so that the counters can take it in.
        idle.levels[2][1] = 3;
        game.RunFrames(1);
        double peak = idle.TotalAutoPoint;
        idle.levels[2][1] = 1;
        game.RunFrames(1);

        Assert.Equal(peak, Statistics.bestPointPerSecond);
        Assert.True(peak > idle.TotalAutoPoint);
    }

    [Fact]
    public void The_settings_row_opens_the_page_which_shows_the_counters_and_closes()
    {
        var settings = new PanelGame("Settings", japanese: false);
        Statistics.taps = 42;
        var page = settings.Game.Find<StatisticsWindow>();

        settings.Press(settings.Game.Named("StatisticsRow").Find<Button>()!);
        settings.Game.RunFrames(1);

        Assert.True(page.window.ActiveSelf);
        // Taps are the second value on the page, after the play time.
        Assert.Equal("42", page.valueTexts[1].Text);
        settings.Game.Tap(page.window.Find<Button>()!);
        Assert.False(page.window.ActiveSelf);
    }
}
