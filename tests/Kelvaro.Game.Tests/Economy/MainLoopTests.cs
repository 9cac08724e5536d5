/*
 * Runs the whole game on a test clock and checks what IdleManager does over time: the starting
 * values, every way of earning, factory income once a second, the quest counters measured in each
 * frame, and saving. Tests write levels, skill times and the advert time directly into the
 * manager, then let frames pass or call an earning method. Several begin with a single frame,
 * because the one-second and sixty-second intervals are counted from there. The helpers at the end
 * find the poop and read the store.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Economy;

public class MainLoopTests
{
    /// <summary>
    /// Advancing by an interval minus this length stops one frame short of it, so a test can see
    /// that nothing has happened yet and that the very next frame brings it.
    /// </summary>
    private const double Frame = TestGame.FrameSeconds;

    [Theory]
    [InlineData(true, "うんち")]
    [InlineData(false, "Poop")]
    public void A_first_start_begins_at_tap_level_one_with_nothing_used_or_earned(bool japanese, string name)
    {
        var game = new TestGame(japanese: japanese);
        var idle = IdleManager.Instance;

        Assert.Equal(0, idle.totalPoint);
        Assert.Equal(0, idle.grandTotalPoint);
        Assert.Equal(0, idle.diamondCount);
        // One tap level, four skills, 21 factories and 20 entries in the last group; only the tap
        // level starts at 1.
        Assert.Equal([[1], new int[4], new int[21], new int[20]], idle.levels);
        Assert.Same(idle.levels, idle.Levels);
        Assert.Equal([new int[7], new int[10]], idle.questLevels);
        Assert.Equal([[1.0, 0, 0, 0, 0, 0, 0], [1.0, 0, 0, 0, 0, 0, 0, 0, 0, 0]], idle.questPoints);
        // DateTime.MinValue stands for never used, which is so long ago that no skill or advert
        // bonus counts as running in the frame below.
        Assert.Equal([DateTime.MinValue, DateTime.MinValue, DateTime.MinValue, DateTime.MinValue], idle.skillDateTimes);
        Assert.Equal(DateTime.MinValue, idle.beforeLogin);
        Assert.Equal(DateTime.MinValue, idle.adSideDatetime);
        Assert.Equal([900.0, 1800, 3599, 900], idle.recastTimes);
        Assert.False(idle.isBonusMode);
        Assert.Equal(japanese, idle.IsJapanese);
        Assert.Equal(name, idle.UnitName);

        game.RunFrames(1);
        Assert.False(idle.IsAdSideBonusOn);
        Assert.Equal([false, false, false, false], idle.IsUsingSkill);
        Assert.Equal(1, idle.PointPerClick);
    }

    /// <summary>
    /// Picks the IdleManager method that the test below calls.
    /// </summary>
    public enum Earning { Tap, Gift, Skill1, Add }

    // Fresh shop multipliers are 1, so a tap brings exactly the tap level's points (times 3 in fever).
    [Theory]
    [InlineData(Earning.Tap, 1, false, 0, 1)]
    [InlineData(Earning.Tap, 21, false, 0, 32.25)]
    [InlineData(Earning.Tap, 21, true, 0, 96.75)]
    [InlineData(Earning.Gift, 1, false, 0, 100)]
    [InlineData(Earning.Gift, 21, true, 0, 9675)]
    [InlineData(Earning.Skill1, 1, false, 0, 1000)]
    [InlineData(Earning.Skill1, 5, false, 3, 10000)]
    [InlineData(Earning.Skill1, 21, true, 1, 96750)]
    [InlineData(Earning.Add, 1, false, 0, 12.5)]
    [InlineData(Earning.Add, 1, true, 0, -40)]
    public void Each_way_of_earning_adds_its_amount_to_both_totals_and_nothing_else(Earning earning, int tapLevel, bool fever, int skill1Level, double amount)
    {
        // The amounts multiply up: a gift at tap level 21 in fever is 32.25 x 3 x 100 = 9675, and
        // skill 1 at level 3 with tap level 5 is 5 x 2000 = 10000. AddPoint takes its amount as it
        // is: -40 stays -40 in fever and lowers both totals.
        var game = new TestGame();
        var idle = IdleManager.Instance;
        game.RunFrames(1);
        idle.levels[0][0] = tapLevel;
        idle.levels[1][1] = skill1Level;
        // Fever is switched on first even where the case wants it off, so those cases also show
        // that switching it off takes the factor away again.
        idle.SwitchBonusMode(true);
        idle.SwitchBonusMode(fever);
        // The rows are copied, because questPoints is the live array and would otherwise be
        // compared with itself.
        double[][] questsBefore = [[.. idle.questPoints[0]], [.. idle.questPoints[1]]];
        int soundsBefore = game.Audio.Played.Count;

        switch (earning)
        {
            case Earning.Tap:
                idle.OnClick();
                break;
            case Earning.Gift:
                idle.TapGift();
                break;
            case Earning.Skill1:
                idle.AddSkill1Point();
                break;
            default:
                idle.AddPoint(amount);
                break;
        }

        Assert.Equal(amount, idle.totalPoint);
        Assert.Equal(amount, idle.grandTotalPoint);
        Assert.Equal(questsBefore, idle.questPoints);
        Assert.Equal(soundsBefore, game.Audio.Played.Count);
        // Earning alone writes nothing to the store; that is left to the saves tested further
        // down.
        Assert.False(game.Store.HasKey("totalPoint"));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(21, 2, 64.5)]
    [InlineData(99, 4, 3951)]
    public void Each_tap_on_the_poop_adds_the_points_of_one_tap(int tapLevel, int taps, double points)
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        idle.levels[0][0] = tapLevel;
        game.RunFrames(1);
        var poop = Poop(game);

        for (int i = 0; i < taps; i++)
            game.Tap(poop);

        Assert.Equal(points, idle.totalPoint);
        Assert.Equal(points, idle.grandTotalPoint);
    }

    [Fact]
    public void A_golden_gift_pays_exactly_a_hundred_taps_of_the_moment()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        game.RunFrames(1);
        idle.levels[0][0] = 150;
        idle.levels[1][2] = 2;
        idle.skillDateTimes[2] = game.Clock.Now;
        idle.adSideDatetime = game.Clock.Now;
        idle.SwitchBonusMode(true);

        // The tap is measured with fever, skill 2 and the side advert all active, then the total
        // is cleared so that the gift stands alone. Comparing the two keeps the test independent
        // of the size of the bonuses.
        idle.OnClick();
        double tap = idle.totalPoint;
        idle.totalPoint = 0;
        idle.TapGift();

        Assert.Equal(tap * 100, idle.totalPoint);
    }

    // Factories as (kind, level) pairs; kind y earns 26.827^y per level and second.
    [Theory]
    [InlineData(new int[0], false, false, 0)]
    [InlineData(new[] { 0, 1 }, false, false, 1)]
    [InlineData(new[] { 0, 3 }, false, false, 3)]
    [InlineData(new[] { 1, 2 }, false, false, 53.654)]
    [InlineData(new[] { 0, 1, 1, 1 }, true, false, 83.481)]
    [InlineData(new[] { 0, 2 }, false, true, 6)]
    [InlineData(new[] { 0, 1 }, true, true, 9)]
    public void Factories_pay_once_a_second_from_one_second_after_the_first_frame(int[] factories, bool boost, bool sideAd, double perSecond)
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        for (int i = 0; i < factories.Length; i += 2)
            idle.levels[2][factories[i]] = factories[i + 1];
        // Skill 2 at level 1 and the side advert each triple factory income, and together they
        // multiply: 3 x (1 + 26.827) = 83.481 with the skill alone, 1 x 3 x 3 = 9 with both.
        if (boost)
        {
            idle.levels[1][2] = 1;
            idle.skillDateTimes[2] = game.Clock.Now;
        }
        if (sideAd)
            idle.adSideDatetime = game.Clock.Now;
        // Fever multiplies taps only.
        idle.SwitchBonusMode(true);

        // The second is counted from the first frame, so one frame less than a second later
        // nothing has been paid.
        game.RunFrames(1);
        game.Advance(1 - Frame);
        Assert.Equal(0, idle.totalPoint);

        game.RunFrames(1);
        Assert.Equal(perSecond, idle.totalPoint, 1e-9);

        // Nine more seconds make ten payments in all. The tolerance absorbs the rounding of
        // repeated addition.
        game.Advance(9);
        Assert.Equal(10 * perSecond, idle.totalPoint, 1e-9);
        Assert.Equal(idle.totalPoint, idle.grandTotalPoint);
    }

    [Fact]
    public void Income_follows_the_factories_owned_at_each_second()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        game.RunFrames(1);
        game.Advance(3);
        Assert.Equal(0, idle.totalPoint);

        // The three empty seconds are not made up for later: two seconds at 4 give 8, and one
        // second at 1 gives 9.
        idle.levels[2][0] = 4;
        game.Advance(2);
        Assert.Equal(8, idle.totalPoint);

        idle.levels[2][0] = 1;
        game.Advance(1);
        Assert.Equal(9, idle.totalPoint);
    }

    // Factories as (kind, level) pairs, started from a save whose measured counters hold stale values.
    [Theory]
    [InlineData(1, new int[0], 0)]
    [InlineData(1, new[] { 0, 1, 3, 5, 20, 2 }, 3)]
    [InlineData(7, new[] { 4, 1000 }, 1)]
    [InlineData(250, new[] { 0, 1, 1, 1, 2, 1, 3, 1, 4, 1, 5, 1, 6, 1, 7, 1, 8, 1, 9, 1, 10, 1, 11, 1, 12, 1, 13, 1, 14, 1, 15, 1, 16, 1, 17, 1, 18, 1, 19, 1, 20, 1 }, 21)]
    public void Every_frame_measures_the_tap_level_and_the_factory_kinds_owned(int tapLevel, int[] factories, int kinds)
    {
        var store = new MemorySaveStore(new MemoryLog());
        var levels = new[] { new[] { tapLevel }, new int[4], new int[21], new int[20] };
        for (int i = 0; i < factories.Length; i += 2)
            levels[2][factories[i]] = factories[i + 1];
        store.Save("levels", levels);
        store.Save("questPoints", new[] { new double[7], new double[] { 99, 50, 3, 0, 0, 0, 0, 0, 0, 0 } });
        var game = new TestGame(store);
        var idle = IdleManager.Instance;
        // Loading keeps the stale 99 and 50; it is the first frame that replaces them. The 3 in
        // the third counter is not measured from the levels and has to stay.
        Assert.Equal([99.0, 50, 3], idle.questPoints[1][..3]);

        game.RunFrames(1);
        // Kinds are counted, not levels: factory 4 at level 1000 counts as 1, and factories 0, 3
        // and 20 at levels 1, 5 and 2 count as 3.
        Assert.Equal([tapLevel, kinds, 3.0], idle.questPoints[1][..3]);

        idle.levels[0][0] = tapLevel + 6;
        // The counters follow the present state and can fall again: with every factory gone the
        // kinds go back to 0.
        Array.Clear(idle.levels[2]);
        game.RunFrames(1);
        Assert.Equal([tapLevel + 6, 0, 3.0], idle.questPoints[1][..3]);
    }

    [Fact]
    public void The_game_saves_itself_every_sixty_seconds_of_play()
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        game.RunFrames(1);
        idle.AddPoint(250);
        game.Advance(60 - Frame);
        Assert.False(game.Store.HasKey("totalPoint"));

        game.RunFrames(1);
        AssertSavedNow(game, 250);

        idle.AddPoint(30);
        game.Advance(60 - Frame);
        // The store still holds the 250 of the first save, so the 30 earned since then are written
        // only when the next sixty seconds are full.
        AssertSaved(game, 250);
        game.RunFrames(1);
        AssertSavedNow(game, 280);
    }

    public enum Ending { Background, Back, Quit }

    [Theory]
    [InlineData(Ending.Background)]
    [InlineData(Ending.Back)]
    [InlineData(Ending.Quit)]
    public void Going_to_the_background_coming_back_and_quitting_each_save(Ending ending)
    {
        var game = new TestGame();
        var idle = IdleManager.Instance;
        game.RunFrames(1);
        idle.AddPoint(77);
        // Moves only the clock and runs no frame, so the autosave cannot be what writes here, and
        // the saved time has to be read from the clock at the moment of saving.
        game.Clock.Advance(5);

        switch (ending)
        {
            case Ending.Background:
                game.Scene.Suspend(true);
                break;
            case Ending.Back:
                game.Scene.Suspend(false);
                break;
            default:
                game.Scene.Quit();
                break;
        }

        AssertSavedNow(game, 77);
    }

    [Fact]
    public void Earnings_since_the_start_count_every_gain_and_no_spending_and_start_again_at_zero()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var game = new TestGame(store);
        var idle = IdleManager.Instance;
        idle.levels[2][0] = 2;
        game.RunFrames(1);
        game.Advance(3);
        idle.OnClick();
        idle.TapGift();
        idle.AddSkill1Point();
        idle.AddPoint(500);
        // The level is paid from totalPoint alone, which is why that falls behind grandTotalPoint.
        // The gains are 2 x 3 from the factories, 1 for the tap, 100 for the gift, 1000 for skill
        // 1 and 500 added, 1607 in all.
        idle.LevelUp(0, 0, 1);

        Assert.Equal(6 + 1 + 100 + 1000 + 500, idle.grandTotalPoint);
        Assert.True(idle.totalPoint < idle.grandTotalPoint - 50, $"{idle.totalPoint} left after buying");
        double points = idle.totalPoint;
        game.Scene.Quit();

        // A second game on the same store acts as a restart and puts a new manager in
        // IdleManager.Instance, so it is fetched again. The balance comes back from the save,
        // while the earnings count starts at zero.
        _ = new TestGame(store);
        var again = IdleManager.Instance;
        Assert.Equal(points, again.totalPoint);
        Assert.Equal(0, again.grandTotalPoint);
    }

    // The poop is the world object that takes taps and runs the tap event.
    private static SceneObject Poop(TestGame game) =>
        game.AllObjects.Single(o => o.Get<BoxCollider2D>() is not null && o.Get<TapEvents>() is not null);

    /// <summary>
    /// Each save stamps beforeLogin with the clock, so this holds only if the clock has not moved
    /// since the save. AssertSaved leaves the time out and can be used later on.
    /// </summary>
    private static void AssertSavedNow(TestGame game, double points)
    {
        AssertSaved(game, points);
        Assert.True(game.Store.TryLoad("beforeLogin", out DateTime savedAt));
        Assert.Equal(game.Clock.Now, savedAt);
    }

    private static void AssertSaved(TestGame game, double points)
    {
        Assert.True(game.Store.TryLoad("totalPoint", out double saved));
        Assert.Equal(points, saved);
    }
}
