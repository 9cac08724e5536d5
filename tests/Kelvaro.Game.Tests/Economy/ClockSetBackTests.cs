/*
 * Compares restarts at an honest device time with restarts at one set back, and moves the clock
 * under a running game. SavedGame or SaveWithoutKeptClock prepares a store, and Restart starts a
 * game on it, plays it, quits it and returns what the player would notice. Two clocks are in play:
 * game.Clock is the device's and may jump, while game.Scene.Clock is the one the game reckons by
 * and must not fall behind the last save. Restart also writes to its store, so the order of
 * restarts on one store matters.
 */
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Tests.Panels;

namespace Kelvaro.Game.Tests.Economy;

/// <summary>The device clock set back, at start and while running, on the real scene restarted on one store.</summary>
public class ClockSetBackTests
{
    // A daytime save: 04:00 lies well away on both sides.
    private static readonly DateTime savedAt = TestGame.DefaultStart;

    [Fact]
    public void A_start_with_the_clock_a_day_back_gives_the_same_as_a_start_at_the_time_of_the_save()
    {
        // Each start gets a store of its own, because the play and the quit inside Restart would
        // change what the other one finds.
        var honest = Restart(SavedGame(), savedAt);
        var setBack = Restart(SavedGame(), savedAt.AddDays(-1));

        Assert.Equal(TimeSpan.Zero, setBack.TimeAway);
        // The auto-tap run ended before the save. If the game took the earlier device time as its
        // own, the skill could count as running again and tap.
        Assert.Equal(0, setBack.AutoTaps);
        Assert.Equal(honest.AutoTaps, setBack.AutoTaps);
        Assert.Equal(honest.Skills, setBack.Skills);
        Assert.Equal(honest.DailyCleared, setBack.DailyCleared);
        Assert.Equal(honest.DaysPlayed, setBack.DaysPlayed);
        Assert.Equal(1, setBack.DailyCleared[0]);
        Assert.Equal(1, setBack.DaysPlayed);
    }

    [Fact]
    public void Going_a_day_back_and_forward_again_on_one_day_starts_no_quest_day()
    {
        var store = SavedGame();
        // This minute is played and saved with the device a day behind, so the next start finds a
        // save made under the wrong date.
        Restart(store, savedAt.AddDays(-1), playSeconds: 60);

        var back = Restart(store, savedAt.AddMinutes(5));
        Assert.Equal(1, back.DailyCleared[0]);
        Assert.Equal(1, back.DaysPlayed);

        // The next morning the quest day turns as ever.
        var nextDay = Restart(store, savedAt.AddDays(1));
        // A day after a daytime save lies beyond the next 04:00, so the daily quest is open again
        // and a second day is counted.
        Assert.Equal(0, nextDay.DailyCleared[0]);
        Assert.Equal(2, nextDay.DaysPlayed);
    }

    [Fact]
    public void A_save_from_before_the_kept_clock_resumes_from_its_time_of_saving()
    {
        var honest = Restart(SaveWithoutKeptClock(), savedAt);
        var setBack = Restart(SaveWithoutKeptClock(), savedAt.AddDays(-1));

        Assert.Equal(TimeSpan.Zero, setBack.TimeAway);
        Assert.Equal(0, setBack.AutoTaps);
        Assert.Equal(honest.Skills, setBack.Skills);
    }

    /// <summary>
    /// The recast lasts 30 minutes from the save. Set back 20 and away 25, the device reads 5
    /// minutes later, so 25:00 is left. Set back 60 and away 10, it reads 50 minutes before the
    /// save, so the game resumes at the save with 30:00. Set back 60 and away 120, an hour has
    /// visibly passed and the recast is over.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "20:00")]
    [InlineData(60, 10, "30:00")]
    [InlineData(60, 45, "30:00")]
    [InlineData(20, 25, "25:00")]
    [InlineData(60, 120, "")]
    [InlineData(24 * 60, 5, "30:00")]
    public void A_clock_set_back_while_closed_costs_at_most_the_time_it_was_set_back_by(int setBackMinutes, int awayMinutes, string skillText)
    {
        var store = new MemorySaveStore(new MemoryLog());
        var first = new TestGame(store, japanese: false, start: savedAt);
        var idle = IdleManager.Instance;
        idle.levels[1] = [1, 1, 1, 1];
        idle.UseSkill(1);
        first.Scene.Quit();

        DateTime truth = savedAt.AddMinutes(awayMinutes);
        var again = new TestGame(store, japanese: false, start: truth.AddMinutes(-setBackMinutes));

        Assert.Equal(skillText, IdleManager.Instance.SkillRecastString[1]);
        // How far the game's clock is behind the true time: never ahead of it, and never behind by
        // more than the clock was set back.
        TimeSpan lost = truth - again.Scene.Clock.Now;
        Assert.InRange(lost, TimeSpan.Zero, TimeSpan.FromMinutes(setBackMinutes));
    }

    [Fact]
    public void A_clock_set_back_and_forward_while_running_keeps_every_recast_and_ends_the_boost_on_time()
    {
        var game = new TestGame(japanese: false, start: savedAt);
        var idle = IdleManager.Instance;
        idle.levels[1] = [1, 1, 1, 1];
        idle.UseSkill(1);
        idle.UseSkill(2);

        game.Clock.Now = savedAt.AddDays(-1);
        game.Advance(60);
        // The minute played counts in full although the device reads a day earlier.
        Assert.Equal(["", "29:00", "Using", ""], idle.SkillRecastString);

        // Read without a frame in between: the jump forward by itself must not take time off the
        // recasts, as that minute has been counted already.
        game.Clock.Now = savedAt.AddSeconds(60);
        Assert.Equal(["", "29:00", "Using", ""], idle.SkillRecastString);
        // Together five minutes: the boost of skill 2 ends and its recast shows, while skill 1 has
        // 25 of its 30 minutes left.
        game.Advance(240);
        Assert.False(idle.IsUsingSkill[2]);
        Assert.Equal(["", "25:00", "54:59", ""], idle.SkillRecastString);

        game.Clock.Now = savedAt.AddHours(-3);
        // Another 25 minutes, 30 in all, finish skill 1 and take 54:59 down to 29:59, untouched by
        // the three hours the device went back.
        game.Advance(1500);
        Assert.Equal(["", "", "29:59", ""], idle.SkillRecastString);
    }

    [Fact]
    public void A_clock_set_back_while_running_counts_no_quest_day_when_it_comes_forward()
    {
        var store = SavedGame();
        var game = new TestGame(store, japanese: false, start: savedAt);
        var idle = IdleManager.Instance;

        game.Clock.Now = savedAt.AddDays(-1);
        // Each stretch is longer than a minute, so that the running game saves within it, once
        // under the wrong date and once after the clock has come forward.
        game.Advance(61);
        game.Clock.Now = savedAt.AddSeconds(120);
        game.Advance(61);

        Assert.Equal(1, idle.questLevels[0][0]);
        Assert.Equal(1, idle.questPoints[1][7]);
    }

    /// <summary>
    /// A game played until <see cref="savedAt"/>: every skill bought, the auto-tap skill fired five minutes before
    /// (its run over, its recast going), the first quest day begun and its first daily quest cleared.
    /// </summary>
    private static MemorySaveStore SavedGame()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var game = new TestGame(store, japanese: false, start: savedAt.AddMinutes(-5));
        var idle = IdleManager.Instance;
        idle.levels[1] = [1, 1, 1, 1];
        game.RunFrames(1);
        SkillPanel.Of(game).OnClick(0);
        // The day has to begin before the quest is cleared, since a new quest day sets the cleared
        // daily quests back to zero.
        idle.CheckDailyBonus();
        idle.QuestLevelUp(0, 0);
        game.Clock.Now = savedAt;
        game.Scene.Suspend(true);
        return store;
    }

    /// <summary>The keys an earlier build saved: the auto-tap skill fired five minutes before the save, its run over.</summary>
    private static MemorySaveStore SaveWithoutKeptClock()
    {
        var store = new MemorySaveStore(new MemoryLog());
        store.Save("beforeLogin", savedAt);
        store.Save("levels", [[1], [1, 0, 0, 1], new int[21], new int[20]]);
        // The minimum date puts the last use of the other skills so far back that no recast of
        // theirs is left.
        store.Save("skillDateTimes", [savedAt.AddMinutes(-5), DateTime.MinValue, DateTime.MinValue, DateTime.MinValue]);
        return store;
    }

    private static Outcome Restart(ISaveStore store, DateTime deviceNow, double playSeconds = 10)
    {
        // Read before the game starts and saves over it, so that the time away is measured from
        // the save that was really found.
        store.TryLoad("beforeLogin", out DateTime savedLogin);
        var game = new TestGame(store, japanese: false, start: deviceNow);
        var idle = IdleManager.Instance;
        TimeSpan away = game.Scene.Clock.Now - savedLogin;
        int taps = 0;
        // Bound before any time is played, so that taps of the first frames are counted too.
        SkillPanel.Of(game).tapEvent.Bind(() => taps++);
        game.Advance(playSeconds);
        game.Scene.Quit();
        return new Outcome(away, taps, idle.SkillRecastString, [.. idle.questLevels[0]], idle.questPoints[1][7]);
    }

    /// <summary>
    /// The tests compare the members one at a time, because the record's own equality would compare
    /// the arrays by reference.
    /// </summary>
    private sealed record Outcome(TimeSpan TimeAway, int AutoTaps, string[] Skills, int[] DailyCleared, double DaysPlayed);
}
