using System.Globalization;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;

namespace Kelvaro.Game.Panels;

/// <summary>The statistics page: opened from the settings, it shows every counter afresh each frame while open.</summary>
public sealed class StatisticsWindow : Script
{
    /// <summary>
    /// How far before a day ago the sample that income is compared with may lie: an hour's sample is stamped
    /// with its hour's start, and one older than this says nothing of yesterday.
    /// </summary>
    private const double YesterdaySlack = 2 * HistoryLog.Hour;

    /// <summary>
    /// The window, the labels of the values in the order of <see cref="Values"/>, and the two of
    /// <see cref="AtAGlance"/>; set in the scene.
    /// </summary>
    public SceneObject window = null!;
    public Label[] valueTexts = [];
    public Label sinceYesterdayText = null!;
    public Label nextFactoryText = null!;
    public GameStatistics statistics = null!;

    public void Open() => window.SetActive(true);

    public void Close() => window.SetActive(false);

    public override void OnFrame()
    {
        if (!window.ActiveSelf)
            return;
        string[] values = Values(statistics, IdleManager.Instance.IsJapanese);
        for (int i = 0; i < valueTexts.Length; i++)
            valueTexts[i].Text = values[i];
        if (GameHistory.Instance is { } history)
            (sinceYesterdayText.Text, nextFactoryText.Text) = AtAGlance(history.Log, history.Now, IdleManager.Instance);
    }

    /// <summary>
    /// The income now against the income of the sample nearest a day before <paramref name="now"/> ("×2.5"), or a
    /// dash with the reason there is none; and how long the income takes to pay for the next factory: the first
    /// not yet owned, or once all are, the cheapest next level of one.
    /// </summary>
    public static (string SinceYesterday, string NextFactory) AtAGlance(HistoryLog log, double now, IdleManager idle)
    {
        bool japanese = idle.IsJapanese;
        string sinceYesterday;
        if (log.At(now - HistoryLog.Day) is not { } then || then.Time < now - HistoryLog.Day - YesterdaySlack)
            sinceYesterday = Captions.Statistics.NoDayOldRecord.In(japanese);
        else if (!(then.PerSecond > 0))
            sinceYesterday = Captions.Statistics.NoIncomeThen.In(japanese);
        else
        {
            // Two decimals would write a fall to a hundredth or less as a plain zero.
            double ratio = idle.TotalAutoPoint / then.PerSecond;
            sinceYesterday = ratio switch
            {
                0 => "×0",
                < 0.01 => "×<0.01",
                < 1000 => "×" + ratio.ToString("0.##", CultureInfo.InvariantCulture),
                _ => "×" + KanjiNumber.Convert(ratio),
            };
        }
        double needed = NextFactoryCost(idle) - idle.totalPoint;
        string nextFactory = needed <= 0
            ? Captions.Statistics.AffordableNow.In(japanese)
            : DurationText.UntilAffordable(needed, idle.TotalAutoPoint, japanese);
        return (sinceYesterday, nextFactory);
    }

    private static double NextFactoryCost(IdleManager idle)
    {
        int[] factories = idle.Levels[2];
        double cheapest = double.PositiveInfinity;
        for (int y = 0; y < factories.Length; y++)
        {
            if (factories[y] == 0)
                return idle.LevelCost(2, y);
            cheapest = Math.Min(cheapest, idle.LevelCost(2, y));
        }
        return cheapest;
    }

    /// <summary>
    /// Play time, taps, points ever earned, best points per second, fevers, gifts caught, adverts watched,
    /// quests cleared, items bought and the first start's date, as the page writes them.
    /// </summary>
    public static string[] Values(GameStatistics statistics, bool japanese) =>
    [
        DurationText.Format(statistics.playSeconds, japanese),
        Count(statistics.taps),
        KanjiNumber.Convert(statistics.PointsEverEarned),
        KanjiNumber.Convert(statistics.bestPointPerSecond) + "/" + (japanese ? "秒" : "sec"),
        Count(statistics.fevers),
        Count(statistics.giftsCaught),
        Count(statistics.advertsWatched),
        Count(statistics.questsCleared),
        Count(statistics.itemsBought),
        statistics.firstStart.ToString(japanese ? "yyyy年M月d日" : "yyyy-MM-dd", CultureInfo.InvariantCulture),
    ];

    private static string Count(double count) => count.ToString("0", CultureInfo.InvariantCulture);
}
