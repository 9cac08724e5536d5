using System.Globalization;

namespace Kelvaro.Game.Panels;

/// <summary>
/// Spans of time as players read them: the two largest units that are not zero, "3 m 20 s" or "3分20秒", and
/// how long an income takes to pay an amount.
/// </summary>
public static class DurationText
{
    private const double Minute = 60;
    private const double Hour = 60 * Minute;
    private const double Day = 24 * Hour;
    private const double Year = 365 * Day;

    /// <summary>The longest wait written out; past it the hint only says that it is longer.</summary>
    public const double MostSeconds = 1000 * Year;

    private static readonly (double Seconds, string English, string Japanese)[] Units =
    [
        (Year, "y", "年"),
        (Day, "d", "日"),
        (Hour, "h", "時間"),
        (Minute, "m", "分"),
        (1, "s", "秒"),
    ];

    /// <summary>
    /// How long <paramref name="perSecond"/> takes to earn <paramref name="needed"/> points: "in 3 m 20 s", at
    /// least a second, or that there is no income when nothing is earned per second.
    /// </summary>
    public static string UntilAffordable(double needed, double perSecond, bool japanese)
    {
        if (!(perSecond > 0))
            return japanese ? "収入がありません" : "no income yet";
        double seconds = Math.Max(1, Math.Ceiling(needed / perSecond));
        if (!(seconds <= MostSeconds))
            return japanese ? "あと1000年以上" : "in over 1000 y";
        return (japanese ? "あと" : "in ") + Format(seconds, japanese);
    }

    /// <summary>Whole seconds in the two largest units, the smaller left out when it is zero: "2 h", "1 d 3 h", "0 s".</summary>
    public static string Format(double seconds, bool japanese)
    {
        double left = Math.Floor(Math.Max(0, seconds));
        var parts = new List<string>(2);
        foreach (var (unit, english, kanji) in Units)
        {
            double count = Math.Floor(left / unit);
            left -= count * unit;
            if (parts.Count == 0 && count == 0)
                continue;
            if (count > 0)
                parts.Add(count.ToString("0", CultureInfo.InvariantCulture) + (japanese ? kanji : " " + english));
            if (parts.Count == 2 || (parts.Count == 1 && count == 0))
                break;
        }
        if (parts.Count == 0)
            return japanese ? "0秒" : "0 s";
        return string.Join(japanese ? "" : " ", parts);
    }
}
