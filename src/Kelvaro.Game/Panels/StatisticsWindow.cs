using System.Globalization;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>The statistics page: opened from the settings, it shows every counter afresh each frame while open.</summary>
public sealed class StatisticsWindow : Script
{
    /// <summary>The window, and the labels of the values in the order of <see cref="Values"/>; set in the scene.</summary>
    public SceneObject window = null!;
    public Label[] valueTexts = [];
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
