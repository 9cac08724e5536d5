using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Tests.Economy;

public class WrongClockTests
{
    private static readonly DateTime RealStart = TestGame.DefaultStart;

    [Theory]
    // A clock that was right.
    [InlineData(0, 1, false, true, 0, false, false, 1)]
    [InlineData(0, 24, false, true, 1, true, false, 1)]
    // Set ahead a little and put back: the game's clock waits that little out, and the time away is what is left.
    [InlineData(2, 1, false, false, 0, false, true, 1)]
    [InlineData(2, 3, false, true, 0, false, false, 1)]
    [InlineData(12, 20, false, true, 1, true, false, 1)]
    // Set ahead by days or years: that start counts no time away, and the days go on from the next 04:00.
    [InlineData(72, 1, true, false, 0, false, false, 1)]
    [InlineData(24 * 365 * 4, 24, true, false, 0, false, false, 1)]
    public void A_saved_moment_far_ahead_of_the_device_clock_is_discarded_rather_than_waited_out(
        double hoursAhead, double hoursAway, bool discarded, bool windowShown, int daysAdded, bool dailyReset, bool skillRunning, int daysAddedADayLater)
    {
        var log = new MemoryLog();
        var store = new MemorySaveStore(log);
        var clock = new ManualClock(RealStart.AddHours(hoursAhead));
        var first = new TestGame(store, clock: clock);
        first.RunFrames(1);
        var played = IdleManager.Instance;
        played.levels[2][0] = 50;
        played.questPoints[0][1] = 500;
        played.UseSkill(2);
        first.Scene.Quit();
        double days = played.questPoints[1][LifelongQuest.DaysPlayed];

        clock.Now = RealStart.AddHours(hoursAway);
        var game = new TestGame(store, clock: clock);
        game.RunFrames(1);
        var idle = IdleManager.Instance;

        Assert.Equal(discarded, game.Log.Lines.Any(line => line.StartsWith("Save key \"latestNow\" reads ", StringComparison.Ordinal) && line.EndsWith("discarded, so this start counts no time away", StringComparison.Ordinal)));
        Assert.Equal(windowShown, game.Find<IdleRewards>().idleRewardWindow.ActiveSelf);
        Assert.Equal(days + daysAdded, idle.questPoints[1][LifelongQuest.DaysPlayed]);
        Assert.Equal(dailyReset, idle.questPoints[0][1] == 0);
        // A skill of five minutes started just before the quit: a wrong clock does not keep it running for years.
        Assert.Equal(skillRunning, idle.IsSkillRunning(2));

        game.Scene.Quit();
        clock.Now = clock.Now.AddDays(1);
        var nextDay = new TestGame(store, clock: clock);
        nextDay.RunFrames(1);
        Assert.Equal(days + daysAdded + daysAddedADayLater, IdleManager.Instance.questPoints[1][LifelongQuest.DaysPlayed]);
    }
}
