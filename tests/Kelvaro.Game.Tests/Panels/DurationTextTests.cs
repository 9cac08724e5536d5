using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Tests.Panels;

public class DurationTextTests
{
    private const double Year = 365 * 86400;

    [Theory]
    // No income: no time can be told, and the hint says why.
    [InlineData(1000, 0, "no income yet", "収入がありません")]
    [InlineData(1000, -5, "no income yet", "収入がありません")]
    [InlineData(1000, double.NaN, "no income yet", "収入がありません")]
    // One tick short: the next second's income pays.
    [InlineData(50, 50, "in 1 s", "あと1秒")]
    [InlineData(1e-9, 1, "in 1 s", "あと1秒")]
    // A part of a second still waits for the whole one.
    [InlineData(101, 50, "in 3 s", "あと3秒")]
    [InlineData(200, 1, "in 3 m 20 s", "あと3分20秒")]
    [InlineData(7200, 1, "in 2 h", "あと2時間")]
    [InlineData(90061, 1, "in 1 d 1 h", "あと1日1時間")]
    [InlineData(3 * Year + 86400 * 5, 1, "in 3 y 5 d", "あと3年5日")]
    [InlineData(999 * Year, 1, "in 999 y", "あと999年")]
    // Huge amounts: past a thousand years the hint only says that it is longer.
    [InlineData(1e300, 1, "in over 1000 y", "あと1000年以上")]
    [InlineData(1e308, 1e-300, "in over 1000 y", "あと1000年以上")]
    [InlineData(double.PositiveInfinity, 1e6, "in over 1000 y", "あと1000年以上")]
    public void The_wait_until_affordable_reads_in_the_largest_two_units(double needed, double perSecond, string english, string japanese)
    {
        Assert.Equal(english, DurationText.UntilAffordable(needed, perSecond, japanese: false));
        Assert.Equal(japanese, DurationText.UntilAffordable(needed, perSecond, japanese: true));
    }

    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59.9, "59 s")]
    [InlineData(3600, "1 h")]
    [InlineData(3661, "1 h 1 m")]
    public void A_play_time_drops_what_is_below_a_second(double seconds, string text) =>
        Assert.Equal(text, DurationText.Format(seconds, japanese: false));
}
