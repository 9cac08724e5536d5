/*
 * Checks two texts of the statistics window's summary, the income compared with a day ago and the
 * wait for the next factory. The tests set the levels and points on IdleManager.Instance after a
 * first frame, then call StatisticsWindow.AtAGlance with a log and a time of their own.
 */
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public sealed class AtAGlanceTests
{
    private const double Now = 400 * HistoryLog.Day;

    // Income now: 5 a second from five mouse factories.
    [Theory]
    [InlineData(false, null, 0, "— no record from a day ago")]
    [InlineData(false, 26 * HistoryLog.Hour + 1, 2, "— no record from a day ago")]
    [InlineData(false, 25 * HistoryLog.Hour, 0, "— no income a day ago")]
    [InlineData(false, 24 * HistoryLog.Hour, 2, "×2.5")]
    [InlineData(true, 25 * HistoryLog.Hour, 0.004, "×1.250A")]
    [InlineData(false, 24 * HistoryLog.Hour, 1e6, "×<0.01")]
    [InlineData(true, 23 * HistoryLog.Hour, 5, "— 1日前の記録なし")]
    public void Income_since_yesterday_compares_with_the_sample_of_a_day_ago(bool japanese, double? age, double perSecondThen, string expected)
    {
        var game = new TestGame(japanese: japanese);
        game.RunFrames(1);
        IdleManager.Instance.levels[2][0] = 5;
        var log = new HistoryLog();
        if (age is { } a)
            log.Add(new HistorySample(Now - a, 1, 0, perSecondThen, 1, 0, 0, 0));

        // Samples 24 and 25 hours old are used, those of 23 hours or of 26 hours and a second are
        // not. The factor is income now over income then: 5 / 2 = 2.5, 5 / 0.004 = 1250 or
        // "1.250A", and 5 / 1e6 falls below 0.01.
        Assert.Equal(expected, StatisticsWindow.AtAGlance(log, Now, IdleManager.Instance).SinceYesterday);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 4)]
    public void The_next_factory_is_the_first_not_owned_or_else_the_cheapest_next_level(int ownedUpTo, int next)
    {
        var game = new TestGame(japanese: false);
        game.RunFrames(1);
        var idle = IdleManager.Instance;
        // This is the live array, so writing to it changes the game's levels.
        int[] factories = idle.levels[2];
        // Every factory owned when ownedUpTo is -1, the one at next far cheaper than the rest.
        for (int y = 0; y < factories.Length; y++)
            factories[y] = ownedUpTo < 0 ? (y == next ? 1 : 60) : y <= ownedUpTo ? 5 : 0;
        idle.totalPoint = 0;

        string text = StatisticsWindow.AtAGlance(new HistoryLog(), Now, idle).NextFactory;

        Assert.Equal(DurationText.UntilAffordable(idle.LevelCost(2, next), idle.TotalAutoPoint, japanese: false), text);
        // Points equal to the price already count as enough.
        idle.totalPoint = idle.LevelCost(2, next);
        Assert.Equal("affordable now", StatisticsWindow.AtAGlance(new HistoryLog(), Now, idle).NextFactory);
    }
}
