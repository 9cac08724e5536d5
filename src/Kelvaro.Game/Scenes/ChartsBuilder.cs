/*
 * Builds a hidden charts window of 1000 by 1780, with range buttons, a line plot, a strip of event
 * marks, a bar plot and a Back button, plus a button on the statistics panel that opens it.
 * Widgets are created empty and handed to a ChartWindow script through its fields, so this code
 * settles place, colour and pool size but supplies no data. Plot and PlotRect share one horizontal
 * frame, which keeps a moment in time at the same x in both plots and the strip. The statistics
 * window must be built first, with its panel as first child.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.History;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>The charts page over the whole screen, and the button on the statistics page that opens it.</summary>
internal static class ChartsBuilder
{
    /// <summary>
    /// The two widths add up to 960 of the panel's 1000, leaving 40 free on the right.
    /// </summary>
    private const float AxisWidth = 200;
    private const float PlotWidth = 760;

    /// <summary>The colour of each kind of event's marks, in the order of <see cref="HistoryEvent"/>.</summary>
    private static readonly Color[] MarkColors =
    [
        Theme.AccentDark, Color.FromBytes(140, 80, 200), Theme.Diamond, Theme.Badge, Color.FromBytes(230, 180, 0),
        Color.FromBytes(60, 160, 80), Theme.Ink,
    ];

    /// <summary>
    /// Build casts an index here to ChartRange, so the order must follow that enum's values.
    /// </summary>
    private static readonly Caption[] RangeCaptions = [Captions.Charts.LastHour, Captions.Charts.LastDay, Captions.Charts.LastQuarter];

    public static ChartWindow Build(Scene scene, Transform canvas, StatisticsWindow statistics)
    {
        // The script sits on an object of its own, so deactivating the window at the end of Build
        // leaves the script's object active.
        var page = scene.Create("Charts", canvas).Add<ChartWindow>();
        page.statistics = statistics;
        var (root, panel) = Widgets.DimmedWindow(scene, "ChartWindow", canvas, new Vector2(1000, 1780));
        var title = Widgets.Rect(scene, "Title", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(-60, 80));
        Widgets.Localise(Widgets.Label(title, "", 56, Theme.Ink), Captions.Charts.Title);

        page.rangeFaces = new Image[RangeCaptions.Length];
        for (int i = 0; i < RangeCaptions.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own range;
            // capturing i instead would give all the handlers its final value.
            var range = (ChartRange)i;
            // Taking 1 from the index centres three buttons: their middles fall at -300, 0 and
            // 300, and a width of 280 leaves gaps of 20. A fourth range would need another offset.
            var rect = Widgets.Rect(scene, range.ToString(), panel.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1),
                new Vector2((i - 1) * 300, -140), new Vector2(280, 100));
            var (button, caption) = Widgets.Button(rect, "", Theme.Accent);
            Widgets.Localise(caption, RangeCaptions[i]);
            button.OnClick.Bind(() => page.Show(range));
            page.rangeFaces[i] = rect.Owner.Require<Image>();
        }

        // Tops are measured down from the panel's top edge, so a changed height moves nothing
        // below it. The first plot runs from -330 to -1010, the strip from -1030 to -1086, its
        // time labels down to -1138, and the next heading starts at -1160.
        Heading(scene, panel, -250, Captions.Charts.PerSecond);
        var perSecond = Plot(scene, panel, "PerSecond", -330, 680, page.perSecondAxis);
        page.perSecondLine = Series(scene, perSecond, ChartStyle.Line, Theme.Ink, 6);
        var empty = Widgets.Fill(scene, "Empty", perSecond.Transform, 60);
        var emptyText = Widgets.Label(empty, "", Theme.BodySize, Theme.InkSoft);
        emptyText.WordWrap = true;
        Widgets.Localise(emptyText, Captions.Charts.Empty);
        page.emptyNote = empty.Owner;

        var strip = PlotRect(scene, panel, "Marks", -1030, 56);
        Widgets.Image(strip, Theme.ProgressBack, cornerRadius: 0);
        // One series per event kind, all on the strip's own object; the array index is the kind,
        // so the colours' order matters.
        page.markTicks = [.. MarkColors.Select(color => Add(strip, ChartStyle.Bars, color, 5))];
        // The most spots that fit the strip at this spacing, both ends counted: a spacing of 100
        // would give 7 + 1 = 8.
        page.markSpots = new UiRect[(int)(PlotWidth / ChartWindow.SpotSpacing) + 1];
        for (int i = 0; i < page.markSpots.Length; i++)
            page.markSpots[i] = MarkSpot(scene, strip);
        var name = Widgets.Rect(scene, "Name", strip.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(AxisWidth - 40, 56));
        Widgets.Localise(Widgets.Label(name, "", Theme.SmallSize, Theme.InkSoft, TextAlign.Right), Captions.Charts.Events);
        page.timeLabels =
        [
            TimeLabel(scene, strip, 0, TextAlign.Left),
            TimeLabel(scene, strip, 0.5f, TextAlign.Center),
            TimeLabel(scene, strip, 1, TextAlign.Right),
        ];

        Heading(scene, panel, -1160, Captions.Charts.TapsPerMinute);
        var taps = Plot(scene, panel, "TapsPerMinute", -1220, 290, page.tapsAxis);
        page.tapBars = Series(scene, taps, ChartStyle.Bars, Theme.ProgressFill, 4);

        var captionRect = Widgets.Rect(scene, "Caption", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -1530), new Vector2(-60, 60));
        page.caption = Widgets.Label(captionRect, "", Theme.BodySize, Theme.Ink);

        var backRect = Widgets.Rect(scene, "Back", panel.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(360, 120));
        var (back, backCaption) = Widgets.Button(backRect, "", Theme.Accent);
        Widgets.Localise(backCaption, Captions.Charts.Back);
        back.OnClick.Bind(page.Close);

        // Beside the statistics page's own Close.
        var statisticsPanel = statistics.window.Transform.Children[0];
        var openRect = Widgets.Rect(scene, "Charts", statisticsPanel, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(200, 50), new Vector2(360, 120));
        var (open, openCaption) = Widgets.Button(openRect, "", Theme.Accent);
        Widgets.Localise(openCaption, Captions.Statistics.Charts);
        open.OnClick.Bind(page.Open);

        root.Owner.SetActive(false);
        page.window = root.Owner;
        // Comes last, once the axes, series, labels and window have all been assigned to the page.
        page.Show(ChartRange.Hour);
        return page;
    }

    private static void Heading(Scene scene, UiRect panel, float top, Caption caption)
    {
        var rect = Widgets.Rect(scene, "Heading", panel.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(-80, 60));
        Widgets.Localise(Widgets.Label(rect, "", Theme.BodySize, Theme.Ink, TextAlign.Left), caption);
    }

    /// <summary>
    /// The left edge is fixed at AxisWidth, leaving the column beside it for tick labels and the
    /// strip's name.
    /// </summary>
    private static UiRect PlotRect(Scene scene, UiRect panel, string name, float top, float height) =>
        Widgets.Rect(scene, name, panel.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(AxisWidth, top), new Vector2(PlotWidth, height));

    // A white plot with the pool of its axis's grid lines and labels.
    private static UiRect Plot(Scene scene, UiRect panel, string name, float top, float height, ChartAxis axis)
    {
        var plot = PlotRect(scene, panel, name, top, height);
        Widgets.Image(plot, Theme.Row, cornerRadius: 0);
        // The pools go into the axis object the page already holds. Their size is fixed, so an
        // axis has no widgets for more than MostTicks ticks.
        axis.lines = new UiRect[ChartScale.MostTicks];
        axis.labels = new Label[ChartScale.MostTicks];
        for (int i = 0; i < ChartScale.MostTicks; i++)
        {
            // Stretched between the plot's bottom corners, so the width of 0 means the full plot
            // width; only the height has to be set to place a line.
            axis.lines[i] = Widgets.Rect(scene, "Grid", plot.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 3));
            Widgets.Image(axis.lines[i], Theme.ProgressBack, cornerRadius: 0).IsPointerTarget = false;
            // Pivoted on its right edge, the label ends 14 left of the plot and spans 16 to 186 of
            // the 200 wide column.
            var label = Widgets.Rect(scene, "Tick", plot.Transform, Vector2.Zero, Vector2.Zero, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(AxisWidth - 30, 44));
            axis.labels[i] = Widgets.Label(label, "", Theme.BodySize, Theme.Ink, TextAlign.Right);
        }
        return plot;
    }

    /// <summary>
    /// The series gets a child that fills the plot, apart from the plot's own background image.
    /// </summary>
    private static ChartSeries Series(Scene scene, UiRect plot, ChartStyle style, Color color, float thickness) =>
        Add(Widgets.Fill(scene, "Series", plot.Transform), style, color, thickness);

    private static ChartSeries Add(UiRect rect, ChartStyle style, Color color, float thickness)
    {
        var series = rect.Owner.Add<ChartSeries>();
        series.Style = style;
        series.Color = color;
        series.Thickness = thickness;
        return series;
    }

    // Seen only through the focus ring; its place is set with the marks.
    private static UiRect MarkSpot(Scene scene, UiRect strip)
    {
        // The anchors span the strip's height, so a height of 0 means all of it, and the middle
        // pivot makes x the mark's centre.
        var spot = Widgets.Rect(scene, "Mark", strip.Transform, Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ChartWindow.SpotWidth, 0));
        Widgets.Image(spot, Color.Clear, cornerRadius: 0);
        spot.Owner.Add<PointerTrigger>();
        spot.Owner.SetActive(false);
        return spot;
    }

    private static Label TimeLabel(Scene scene, UiRect strip, float across, TextAlign align)
    {
        // The same fraction is anchor and pivot, so the outer labels end flush with the strip. At
        // 320 wide on 760 the boxes cover 0 to 320, 220 to 540 and 440 to 760; neighbours overlap
        // by 100, so long texts could collide.
        var anchor = new Vector2(across, 0);
        var rect = Widgets.Rect(scene, "Time", strip.Transform, anchor, anchor, new Vector2(across, 1), new Vector2(0, -8), new Vector2(320, 44));
        return Widgets.Label(rect, "", Theme.BodySize, Theme.InkSoft, align);
    }
}
