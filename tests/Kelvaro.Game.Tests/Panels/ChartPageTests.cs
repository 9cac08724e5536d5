using System.Numerics;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Game.Tests.Panels;

public sealed class ChartPageTests
{
    private static (HeadlessHost Game, ChartWindow Page) OpenCharts(bool japanese, double[][]? rows)
    {
        var history = new MemoryHistoryStore { Rows = rows };
        var game = new HeadlessHost(MainScene.Build, new HostOptions { Japanese = japanese, Services = services => services with { History = history } });
        game.RunFrames(2);
        var page = game.Find<ChartWindow>();
        page.statistics.Open();
        game.RunFrames(1);
        game.Tap(page.statistics.window.SelfAndDescendants().First(item => item.Name == "Charts"));
        game.RunFrames(1);
        return (game, page);
    }

    private static double Start => GameHistory.ToTime(HeadlessHost.DefaultStart);

    [Theory]
    [InlineData(false, "1 h ago|30 m ago|now", "Fever · 25 m ago", "Factory: Cat Poop · 15 m ago")]
    [InlineData(true, "1時間前|30分前|今", "フィーバー・25分前", "工場: 猫のうんち・15分前")]
    public void The_charts_follow_the_history_on_a_log_scale_with_marks_that_name_their_events(
        bool japanese, string timeAxis, string fever, string factory)
    {
        var (game, page) = OpenCharts(japanese, PreparedHistory.Rows(Start));

        Assert.True(page.window.ActiveSelf);
        Assert.False(page.statistics.window.ActiveSelf);
        var size = page.perSecondLine.Rect.Size;
        var points = page.perSecondLine.Points.ToArray();
        Assert.Equal(PreparedHistory.Ages.Length, points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            // An hour across; from 10 to 1e9 by two powers of ten a step, so each sample one step higher.
            Assert.Equal((3600 - PreparedHistory.Ages[i]) / 3600 * size.X, points[i].X, 0.5);
            Assert.Equal(i / 4.0 * size.Y, points[i].Y, 0.5);
        }
        var ticks = page.perSecondAxis.labels.Where(label => label.Owner.ActiveSelf).ToArray();
        Assert.Equal(["10", "1.000A", "100.000A", "10.000B", "1.000C"], ticks.Select(label => label.Text));
        Assert.Equal(points.Select(point => point.Y), ticks.Select(label => label.Rect.AnchoredPosition.Y));
        // Taps per minute on an even scale up to 150.
        var taps = page.tapBars.Points.ToArray();
        Assert.Equal(PreparedHistory.Taps.Select(t => t / 150 * page.tapBars.Rect.Size.Y), taps.Select(point => (double)point.Y), new Tolerance(0.5));
        Assert.Equal(timeAxis.Split('|'), page.timeLabels.Select(label => label.Text));
        // The player's notation, chosen while the page is open, relabels the axis.
        try
        {
            KanjiNumber.Notation = KanjiNumber.NumberNotation.Scientific;
            game.RunFrames(1);
            Assert.Equal(["10", "1.00e3", "1.00e5", "1.00e7", "1.00e9"], ticks.Select(label => label.Text));
        }
        finally
        {
            KanjiNumber.Notation = KanjiNumber.NumberNotation.Short;
        }

        Assert.Equal(fever, Hover(game, page, PreparedHistory.FeverAge));
        Assert.Equal(factory, Hover(game, page, PreparedHistory.FactoryAge));
    }

    // Tab walks the range buttons, then the marks from the oldest, then Back; a mark's caption shows while it has
    // the focus. The pointer stays where the tap on the statistics page left it, away from the marks.
    [Theory]
    [InlineData(false, "Fever · 25 m ago", "Factory: Cat Poop · 15 m ago", "Point at a mark to see what happened")]
    [InlineData(true, "フィーバー・25分前", "工場: 猫のうんち・15分前", "印にカーソルを合わせると、何があったかが出ます")]
    public void A_mark_the_keys_focus_shows_its_caption_until_the_focus_leaves(bool japanese, string fever, string factory, string hint)
    {
        var (game, page) = OpenCharts(japanese, PreparedHistory.Rows(Start));

        string[] seen = new string[7];
        for (int i = 0; i < seen.Length; i++)
        {
            game.PressKey(Key.Tab);
            game.RunFrames(1);
            seen[i] = $"{game.Scene.Focus.Focused?.Name}={page.caption.Text}";
        }

        Assert.Equal([$"Hour={hint}", $"Day={hint}", $"Quarter={hint}", $"Mark={fever}", $"Mark={factory}", $"Back={hint}", $"Hour={hint}"], seen);
        // Down from the range buttons comes to the nearest mark below them.
        game.PressKey(Key.Down);
        game.RunFrames(1);
        Assert.Equal(fever, page.caption.Text);
    }

    // A fever every 10 seconds of the hour lies 2.1 units from the next: from the latest back, every fourth keeps a
    // spot of its own, and none of those lies under its neighbour, where the keys could not reach it.
    [Fact]
    public void Marks_too_close_to_tell_apart_share_the_focus_of_the_latest_and_every_spot_is_reachable()
    {
        var rows = PreparedHistory.Rows(Start).Where(row => row[0] == 0).ToList();
        for (int age = 3590; age >= 10; age -= 10)
            rows.Add([3, Start - age, 3, 0]);
        var (game, page) = OpenCharts(japanese: false, [.. rows]);

        var reached = new List<string>();
        for (int i = 0; i < 200 && game.Scene.Focus.Focused?.Name != "Back"; i++)
        {
            game.PressKey(Key.Tab);
            game.RunFrames(1);
            if (game.Scene.Focus.Focused?.Name == "Mark")
                reached.Add(page.caption.Text);
        }

        Assert.Equal(90, reached.Count);
        Assert.Equal("Fever · 59 m 30 s ago", reached[0]);
        Assert.Equal("Fever · now", reached[^1]);
    }

    [Fact]
    public void The_day_and_the_90_days_spread_the_same_samples_over_their_span_and_an_empty_span_says_so()
    {
        var (game, page) = OpenCharts(japanese: false, PreparedHistory.Rows(Start));
        float width = page.perSecondLine.Rect.Size.X;

        foreach (var (name, span) in new[] { ("Day", 86400.0), ("Quarter", 90 * 86400.0) })
        {
            game.Tap(page.window.SelfAndDescendants().First(item => item.Name == name));
            game.RunFrames(1);
            Assert.Equal((span - PreparedHistory.Ages[0]) / span * width, page.perSecondLine.Points[0].X, 0.5);
        }

        var (_, empty) = OpenCharts(japanese: false, rows: null);
        Assert.True(empty.emptyNote.ActiveSelf);
        Assert.Equal(0, empty.perSecondLine.Count);
    }

    // Samples 31 minutes apart on the hour's chart: the game was not running between them.
    [Fact]
    public void The_line_breaks_where_the_game_was_not_running_and_the_bars_do_not()
    {
        double[][] rows = [[0, Start - 3000, 1, 0, 4, 1, 10, 0, 0], [0, Start - 2940, 1, 0, 5, 1, 10, 0, 0], [0, Start - 1080, 1, 0, 6, 1, 10, 0, 0]];
        var (_, page) = OpenCharts(japanese: false, rows);

        Assert.Equal([false, false, true, false], page.perSecondLine.Points.ToArray().Select(point => float.IsNaN(point.X)));
        Assert.Equal(3, page.tapBars.Count);
    }

    [Fact]
    public void Back_and_Esc_return_to_the_statistics_page()
    {
        var (game, page) = OpenCharts(japanese: false, rows: null);

        game.Tap(page.window.SelfAndDescendants().First(item => item.Name == "Back"));
        Assert.True(page.statistics.window.ActiveSelf);
        Assert.False(page.window.ActiveSelf);

        page.Open();
        game.PressKey(Key.Escape);
        Assert.True(page.statistics.window.ActiveSelf);
        Assert.False(page.window.ActiveSelf);
    }

    // Rests the pointer on the marks' strip where a mark of that age lies; the caption it shows.
    private static string Hover(HeadlessHost game, ChartWindow page, double age)
    {
        var strip = page.markTicks[0].Rect;
        var (bottomLeft, _, topRight, _) = strip.CanvasCornerPoints();
        float x = bottomLeft.X + (float)((3600 - age) / 3600) * (topRight.X - bottomLeft.X);
        game.Drag(new Vector2(x, (bottomLeft.Y + topRight.Y) / 2));
        game.RunFrames(1);
        return page.caption.Text;
    }

    private sealed class Tolerance(double within) : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => Math.Abs(a - b) <= within;

        public int GetHashCode(double value) => 0;
    }
}
