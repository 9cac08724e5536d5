/*
 * Checks the reward offered for time spent away: when its window opens, how much it offers and how
 * it pays out. Most tests call Return, which plays a game, quits it, moves a manual clock and
 * starts a second game on the same store. They then read the window through IdleRewards and the
 * balances through IdleManager.Instance, which has to be fetched after the game in question is
 * created. With factory 0 at level 50, an hour away is worth 3600 × 50 = 180000 points, the figure
 * most payouts are checked against.
 */
using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Tests.Services.Ads;

namespace Kelvaro.Game.Tests.Bonuses;

public class IdleRewardTests
{
    private const double Hour = 3600;

    private readonly MemoryLog storeLog = new();

    /// <summary>
    /// The reward is seconds away times the factory level: 3600 × 1 = 3600 and 30 × 1 = 30. Where
    /// the window stays shut the reward is 0.
    /// </summary>
    [Theory]
    // Never saved: nothing to measure from, however much the factories earn.
    [InlineData(null, 50, false, 0)]
    [InlineData(Hour, 0, false, 0)]
    [InlineData(Hour, 1, true, 3600)]
    // A start moments after the last save still offers those moments' income.
    [InlineData(30.0, 1, true, 30)]
    // The clock was set back an hour before the last save.
    [InlineData(-Hour, 50, false, 0)]
    public void The_window_offers_the_time_away_only_when_there_was_a_save_and_income(double? awaySeconds, int factoryLevel, bool shown, double reward)
    {
        // A null time away selects a first start that has factories but no earlier session.
        var (game, savedPoints) = awaySeconds is { } away ? Return(away, factoryLevel) : FirstStartWithFactories(factoryLevel);
        var rewards = game.Find<IdleRewards>();
        var idle = IdleManager.Instance;

        Assert.Equal(shown, rewards.idleRewardWindow.ActiveSelf);
        Assert.Equal(reward, rewards.rewardPoint);
        // Offering a reward must not pay it: the total is still the one saved.
        Assert.Equal(savedPoints, idle.totalPoint);
        // The start's daily check ran, shown or not, by the game's clock, which a device clock set back does not take back.
        Assert.Equal(game.Scene.Clock.Now, idle.beforeLogin);
    }

    [Fact]
    public void A_first_start_counts_its_first_quest_day_at_once()
    {
        var game = new TestGame(new MemorySaveStore(storeLog));
        game.RunFrames(1);
        var idle = IdleManager.Instance;

        Assert.False(game.Find<IdleRewards>().idleRewardWindow.ActiveSelf);
        // Entry 7 of row 1 counts the days played, and the first frame already brings it to 1.
        Assert.Equal(1, idle.questPoints[1][7]);
        Assert.True(idle.IsQuestClearable[0][0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_hour_away_at_fifty_a_second_offers_the_plain_amount_and_taking_it_closes_the_window(bool japanese)
    {
        var (game, savedPoints) = Return(Hour, 50, japanese);
        var rewards = game.Find<IdleRewards>();
        var idle = IdleManager.Instance;

        // The meter is full at twelve hours, so one hour fills a twelfth.
        Assert.Equal(1f / 12, rewards.unkoMater.FillAmount);
        Assert.Equal(KanjiNumber.Convert(180000) + "<size=50>" + (japanese ? "うんち" : "Poop") + "</size>", rewards.rewardText.Text);

        game.Tap(game.Named("Collect"));

        Assert.Equal(savedPoints + 180000, idle.totalPoint);
        // The grand total holds the reward alone, without the 777 points added before the quit.
        Assert.Equal(180000, idle.grandTotalPoint);
        Assert.False(rewards.idleRewardWindow.ActiveSelf);
    }

    /// <summary>
    /// Completed pays 3 × 180000 = 540000 and closes the window; skipped pays nothing and leaves it
    /// open, so the plain amount can still be taken.
    /// </summary>
    [Theory]
    [InlineData(AdCompletion.Completed, 540000, false)]
    [InlineData(AdCompletion.Skipped, 0, true)]
    public void The_tripled_amount_comes_only_with_an_advert_watched_to_the_end(AdCompletion ending, double granted, bool stillOpen)
    {
        var (game, savedPoints) = Return(Hour, 50);
        game.AdsReady();
        var rewards = game.Find<IdleRewards>();
        var idle = IdleManager.Instance;

        game.Tap(game.Named("CollectTriple"));
        // Tapping the triple button pays nothing yet, though the analytics event is already
        // recorded.
        Assert.Equal(savedPoints, idle.totalPoint);
        Assert.Equal(["IdleReward"], game.Analytics.Events);

        game.EndShow(ending);
        // The grant runs in a frame after the advert ends, so the balance is checked after one
        // more.
        game.RunFrames(1);

        Assert.Equal(savedPoints + granted, idle.totalPoint);
        Assert.Equal(granted, idle.grandTotalPoint);
        Assert.Equal(stillOpen, rewards.idleRewardWindow.ActiveSelf);
    }

    /// <summary>
    /// The number is the multiple of 180000 paid in total. A result of 4 would mean that both the
    /// plain and the tripled amounts were granted.
    /// </summary>
    [Theory]
    [InlineData("Collect, then the advert completes", 1)]
    [InlineData("the advert completes, then Collect is tapped", 3)]
    [InlineData("the advert completes, then Esc in the frame its grant runs", 3)]
    [InlineData("the advert completes, then Esc Esc in one frame", 3)]
    [InlineData("the advert is skipped, then Collect", 1)]
    public void The_window_pays_once_plain_or_tripled_whatever_the_order_of_the_choices(string order, int times)
    {
        var (game, savedPoints) = Return(Hour, 50);
        game.AdsReady();
        var idle = IdleManager.Instance;
        var collect = game.Named("Collect");

        game.Tap(game.Named("CollectTriple"));
        // Where the advert completes first, no frame is run before the next input, so that input
        // competes with the pending grant. The skipped case does run a frame, which lets the skip
        // be handled before Collect is tapped.
        switch (order)
        {
            case "Collect, then the advert completes":
                game.Tap(collect);
                game.EndShow(AdCompletion.Completed);
                break;
            case "the advert completes, then Collect is tapped":
                game.EndShow(AdCompletion.Completed);
                game.Tap(collect);
                break;
            case "the advert completes, then Esc in the frame its grant runs":
                game.EndShow(AdCompletion.Completed);
                game.PressKey(Engine.Input.Key.Escape);
                break;
            case "the advert completes, then Esc Esc in one frame":
                game.EndShow(AdCompletion.Completed);
                game.PressKeys(new(Engine.Input.Key.Escape), new(Engine.Input.Key.Escape));
                break;
            case "the advert is skipped, then Collect":
                game.EndShow(AdCompletion.Skipped);
                game.RunFrames(1);
                game.Tap(collect);
                break;
        }
        // Extra frames give a late second grant the chance to show up in the total.
        game.RunFrames(2);

        Assert.Equal(savedPoints + times * 180000, idle.totalPoint, 1e-6);
        Assert.False(game.Find<IdleRewards>().idleRewardWindow.ActiveSelf);
    }

    [Fact]
    public void Thirty_hours_away_count_as_twelve_and_fill_the_meter()
    {
        // Thirty hours are 108000 seconds, but the reward is capped at 43200 seconds, giving 43200
        // × 50 = 2160000 points.
        var (game, _) = Return(30 * Hour, 50);
        var rewards = game.Find<IdleRewards>();

        Assert.Equal(1f, rewards.unkoMater.FillAmount);
        Assert.Equal(43200 * 50, rewards.rewardPoint);
        Assert.StartsWith(KanjiNumber.Convert(43200 * 50) + "<size=50>", rewards.rewardText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_return_after_four_starts_the_new_quest_day_on_the_first_frame_and_its_taps_count_towards_it()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 22, 22, 0, 0, DateTimeKind.Local));
        var store = new MemorySaveStore(storeLog);
        var first = new TestGame(store, clock: clock);
        first.RunFrames(1);
        var before = IdleManager.Instance;
        // Income makes the reward window open on return. The tap count and raised quest level
        // below give the daily reset something to clear.
        before.levels[2][0] = 50;
        before.questPoints[0][1] = 500;
        before.QuestLevelUp(0, 0);
        first.Scene.Quit();
        double days = before.questPoints[1][7];

        // Six and a half hours later the date has changed and four o'clock has passed, so a new
        // quest day is due.
        clock.Now = new DateTime(2026, 12, 23, 4, 30, 0, DateTimeKind.Local);
        var game = new TestGame(store, clock: clock);
        game.RunFrames(1);
        var idle = IdleManager.Instance;

        Assert.Equal(new int[7], idle.questLevels[0]);
        // The new day counts the login and already the first second of play.
        Assert.Equal([1.0, 0, 0, 0, 1, 0, 0], idle.questPoints[0]);
        // The count of days in row 1 survives the daily reset and grows by exactly one.
        Assert.Equal(days + 1, idle.questPoints[1][7]);
        Assert.True(idle.IsQuestClearable[0][0]);

        // The open window covers the poop.
        game.Tap(game.Named("Clicker"));
        Assert.Equal(0, idle.questPoints[0][1]);

        // Collect closes the window, so the next tap reaches the clicker and is counted.
        game.Tap(game.Named("Collect"));
        game.Tap(game.Named("Clicker"));
        Assert.Equal(1, idle.questPoints[0][1]);

        // The first save finds the day already started: it neither counts it again nor wipes the tap.
        game.Advance(60);
        Assert.Equal(days + 1, idle.questPoints[1][7]);
        Assert.Equal(1, idle.questPoints[0][1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_text_of_the_window_is_in_the_player_s_language(bool japanese)
    {
        var (game, _) = Return(Hour, 50, japanese);
        game.RunFrames(1);

        var texts = game.Find<IdleRewards>().idleRewardWindow.SelfAndDescendants()
            .Select(o => o.Get<Label>()).OfType<Label>().Select(l => l.Text).ToList();

        // The two checks below would pass on an empty list, and an empty text would pass as
        // English, so both are ruled out first.
        Assert.NotEmpty(texts);
        Assert.DoesNotContain("", texts);
        // In Japanese each text needs at least one Japanese character; in English a single one
        // fails the test.
        Assert.All(texts, text => Assert.Equal(japanese, text.Any(IsJapanese)));
    }

    /// <summary>
    /// Hiragana and katakana, then the common CJK ideographs.
    /// </summary>
    private static bool IsJapanese(char c) => c is >= '\u3040' and <= '\u30ff' or >= '\u4e00' and <= '\u9fff';

    /// <summary>
    /// A game played with factory 0 at <paramref name="factoryLevel"/> (that many points a second), quit, and
    /// started again <paramref name="awaySeconds"/> after its last save, up to and including its first frame.
    /// </summary>
    private (TestGame Game, double SavedPoints) Return(double awaySeconds, int factoryLevel, bool japanese = true)
    {
        var clock = new ManualClock(TestGame.DefaultStart);
        var store = new MemorySaveStore(storeLog);
        var first = new TestGame(store, japanese, clock: clock);
        first.RunFrames(1);
        var idle = IdleManager.Instance;
        idle.levels[2][0] = factoryLevel;
        // A non-zero balance lets the tests notice a saved total that is lost or replaced by the
        // reward.
        idle.AddPoint(777);
        first.Scene.Quit();

        // The first frame moves the clock by one frame.
        clock.Now = idle.beforeLogin.AddSeconds(awaySeconds - TestGame.FrameSeconds);
        var game = new TestGame(store, japanese, clock: clock);
        game.RunFrames(1);
        // The total comes from the manager fetched during the first game, so it is the balance
        // before any reward.
        return (game, idle.totalPoint);
    }

    private (TestGame Game, double SavedPoints) FirstStartWithFactories(int factoryLevel)
    {
        var store = new MemorySaveStore(storeLog);
        // Only the levels are stored, with no time of a last save. Row 2 starts with factory 0 at
        // the given level, followed by twenty factories at zero.
        store.Save("levels", new[] { new[] { 1 }, new int[4], [factoryLevel, .. new int[20]], new int[20] });
        var game = new TestGame(store);
        game.RunFrames(1);
        return (game, 0);
    }
}
