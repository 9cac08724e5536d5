/*
 * Build creates a scripts object holding the GameStatistics and the StatisticsWindow that reads
 * it, then adds a settings row whose button calls the page's Open. BuildWindow lays out the page
 * and hands the script its value labels and its window object, and ChartsBuilder then receives the
 * same script. The scripts sit apart from the window, so deactivating the window leaves their
 * object active. The caller gets only the GameStatistics back.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>The counters, the settings row that opens their page, and the page itself over the whole screen.</summary>
internal static class StatisticsBuilder
{
    public const int SettingsRow = 7;
    private const float LineHeight = 104;

    /// <summary>
    /// The order is shared with the page script: the label for entry i lands in valueTexts[i], so
    /// play time is 0 and first start is 9. Moving an entry here moves its value's slot too.
    /// </summary>
    private static readonly Caption[] Lines =
    [
        Captions.Statistics.PlayTime, Captions.Statistics.Taps, Captions.Statistics.PointsEarned, Captions.Statistics.BestPerSecond,
        Captions.Statistics.Fevers, Captions.Statistics.Gifts, Captions.Statistics.Adverts, Captions.Statistics.Quests,
        Captions.Statistics.Items, Captions.Statistics.FirstStart,
    ];

    /// <summary>
    /// Throws InvalidOperationException through ContentOf when the settings view has no content to
    /// lay the row in.
    /// </summary>
    public static GameStatistics Build(Scene scene, Transform canvas, ScrollView settings)
    {
        var scripts = scene.Create("Statistics", canvas);
        var statistics = scripts.Add<GameStatistics>();
        var page = scripts.Add<StatisticsWindow>();
        page.statistics = statistics;

        var row = SettingsPanelBuilder.Row(scene, Widgets.ContentOf(settings).Transform, SettingsRow, "Statistics", "trophy", Captions.Statistics.Row);
        var openRect = Widgets.Rect(scene, "Open", row.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(220, 110));
        var (open, openCaption) = Widgets.Button(openRect, "", Theme.Accent);
        Widgets.Localise(openCaption, Captions.Statistics.Open);
        open.OnClick.Bind(page.Open);

        BuildWindow(scene, canvas, page);
        ChartsBuilder.Build(scene, canvas, page);
        return statistics;
    }

    private static void BuildWindow(Scene scene, Transform canvas, StatisticsWindow page)
    {
        // The two extra rows, since yesterday and next factory, follow the captioned list and have
        // fields of their own instead of slots in valueTexts.
        int lines = Lines.Length + 2;
        // Ten captions give 12 rows, so 150 + 12 * 104 + 190 = 1588. The 150 must match the offset
        // of the first row in Line, and the 190 leaves room for the close button, which reaches
        // 170 up from the bottom.
        float height = 150 + lines * LineHeight + 190;
        var (root, panel) = Widgets.DimmedWindow(scene, "StatisticsWindow", canvas, new Vector2(960, height));
        var title = Widgets.Rect(scene, "Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(-60, 80));
        Widgets.Localise(Widgets.Label(title, "", 56, Theme.Ink), Captions.Statistics.Title);

        page.valueTexts = new Label[Lines.Length];
        for (int i = 0; i < Lines.Length; i++)
            page.valueTexts[i] = Line(scene, panel, i, Lines[i]);
        page.sinceYesterdayText = Line(scene, panel, Lines.Length, Captions.Statistics.SinceYesterday);
        page.nextFactoryText = Line(scene, panel, Lines.Length + 1, Captions.Statistics.NextFactory);

        var closeRect = Widgets.Rect(scene, "Close", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-200, 50), new Vector2(360, 120));
        var (close, closeCaption) = Widgets.Button(closeRect, "", Theme.Accent);
        Widgets.Localise(closeCaption, Captions.Statistics.Close);
        close.OnClick.Bind(page.Close);
        root.Owner.SetActive(false);
        page.window = root.Owner;
    }

    // A row of the page: its name on the left, its value on the right, which the page writes.
    private static Label Line(Scene scene, UiRect panel, int index, Caption caption)
    {
        // Rows hang from the panel's top: index 2 starts at -150 - 2 * 104 = -358 and is 92 tall,
        // leaving a gap of 12 before the next.
        var line = Widgets.Rect(scene, "Line", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1),
            new Vector2(0, -150 - index * LineHeight), new Vector2(-60, LineHeight - 12));
        Widgets.Image(line, Theme.Row);
        // Name and value meet at 60% of the row: 900 wide, it gives the name 30 to 540 and the
        // value 540 to 870.
        var name = Widgets.Rect(scene, "Name", line.Transform, Vector2.Zero, new Vector2(0.6f, 1), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(-30, 0));
        Widgets.Localise(Widgets.Label(name, "", Theme.BodySize, Theme.InkSoft, TextAlign.Left), caption);
        var value = Widgets.Rect(scene, "Value", line.Transform, new Vector2(0.6f, 0), Vector2.One, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(-30, 0));
        return Widgets.Label(value, "", Theme.TitleSize, Theme.Ink, TextAlign.Right);
    }
}
