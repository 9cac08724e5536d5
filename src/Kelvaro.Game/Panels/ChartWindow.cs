using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;

namespace Kelvaro.Game.Panels;

/// <summary>The span of time a chart shows, up to now.</summary>
public enum ChartRange
{
    Hour,
    Day,
    Quarter,
}

/// <summary>
/// The charts page, opened from the statistics page: points per second and taps per minute over the chosen
/// span, the events as marks on the time axis, and what a mark stands for while the pointer rests on it or the
/// keys focus it.
/// The charts are laid out again only when the history, the span, the language or the notation changes, so
/// a frame with the page open costs a hover test and nothing more.
/// </summary>
public sealed class ChartWindow : Script
{
    /// <summary>
    /// How many times further apart than samples are taken two samples must lie for the line to break between
    /// them: the game was not running, and a straight line would claim an income nobody saw.
    /// </summary>
    private const double GapFactor = 30;

    /// <summary>How near a mark, across, the pointer must come for its caption.</summary>
    private const float HoverReach = 14;

    /// <summary>
    /// How far apart, across, the marks the keys can reach lie at the least: a mark nearer than this to a later
    /// one is named by that one, as one under the pointer would be. Narrower than two spots, so that no spot
    /// covers the middle of the next, where the focus looks for it.
    /// </summary>
    public const float SpotSpacing = 8;

    /// <summary>How wide a spot is, across: wide enough for the focus ring to stand clear of the tick in it.</summary>
    public const float SpotWidth = 2 * SpotSpacing - 2;

    /// <summary>The window and the statistics page it stands in for while open; set in the scene.</summary>
    public SceneObject window = null!;
    public StatisticsWindow statistics = null!;

    /// <summary>The charts, their axes, the strip of marks with one series a kind of event, and the texts; set in the scene.</summary>
    public ChartSeries perSecondLine = null!;
    public ChartSeries tapBars = null!;
    public ChartSeries[] markTicks = [];
    public ChartAxis perSecondAxis = new();
    public ChartAxis tapsAxis = new();
    public Label[] timeLabels = [];
    public Label caption = null!;
    public SceneObject emptyNote = null!;
    public Image[] rangeFaces = [];

    /// <summary>Unseen controls on the marks' strip for the focus to rest on, enough for one every <see cref="SpotSpacing"/>; set in the scene.</summary>
    public UiRect[] markSpots = [];

    private readonly List<HistorySample> shown = [];
    private readonly List<HistoryMark> shownMarks = [];
    private readonly List<float> markPlaces = [];

    /// <summary>Which of the shown marks each spot in use stands for.</summary>
    private readonly List<int> spotMarks = [];
    private double[] values = new double[64];
    private (ChartRange Range, bool Japanese, KanjiNumber.NumberNotation Notation, string Unit, int Samples, double Newest, int Marks, double NewestMark)? laidOutFor;
    private int named = -1;

    public ChartRange Range { get; private set; } = ChartRange.Hour;

    /// <summary>The history's time at the right edge of the charts, as last laid out.</summary>
    private double end;

    private static double SecondsOf(ChartRange range) => range switch
    {
        ChartRange.Hour => HistoryLog.Hour,
        ChartRange.Day => HistoryLog.Day,
        _ => 90 * HistoryLog.Day,
    };

    public void Open()
    {
        statistics.Close();
        window.SetActive(true);
    }

    /// <summary>Back to the statistics page.</summary>
    public void Close()
    {
        window.SetActive(false);
        statistics.Open();
    }

    public void Show(ChartRange range)
    {
        Range = range;
        for (int i = 0; i < rangeFaces.Length; i++)
            rangeFaces[i].Color = i == (int)range ? Theme.AccentDark : Theme.Accent;
    }

    public override void OnFrame()
    {
        if (!window.ActiveSelf || GameHistory.Instance is not { } history)
            return;
        var log = history.Log;
        var idle = IdleManager.Instance;
        var minutes = log.Minutes;
        var marks = log.Marks;
        var state = (Range, idle.IsJapanese, KanjiNumber.Notation, idle.UnitName, minutes.Count, minutes.Count > 0 ? minutes[^1].Time : 0,
            marks.Count, marks.Count > 0 ? marks[^1].Time : 0);
        if (laidOutFor != state)
        {
            laidOutFor = state;
            LayOut(log, history.Now, idle.IsJapanese);
        }
        Name(idle);
    }

    private void LayOut(HistoryLog log, double now, bool japanese)
    {
        double span = SecondsOf(Range);
        end = now;
        double start = now - span;
        shown.Clear();
        AddFrom(log.Days, start);
        AddFrom(log.Hours, start);
        AddFrom(log.Minutes, start);
        emptyNote.SetActive(shown.Count == 0);

        if (values.Length < shown.Count)
            values = new double[Math.Max(shown.Count, values.Length * 2)];
        for (int i = 0; i < shown.Count; i++)
            values[i] = shown[i].PerSecond;
        double apart = Range == ChartRange.Quarter ? HistoryLog.Hour : HistoryLog.Minute;
        Plot(perSecondLine, perSecondAxis, ChartScale.For(values.AsSpan(0, shown.Count)), start, span, GapFactor * apart);
        for (int i = 0; i < shown.Count; i++)
            values[i] = shown[i].TapsPerMinute;
        Plot(tapBars, tapsAxis, ChartScale.For(values.AsSpan(0, shown.Count), mayBeLog: false), start, span, double.PositiveInfinity);
        // A bar a sample, as wide as the samples lie apart, less a gap; never thinner than a hairline.
        tapBars.Thickness = Math.Max(2, (float)(0.7 * tapBars.Rect.Width * apart / span));

        PlaceMarks(log.Marks, start, span);
        timeLabels[0].Text = Ago(span, japanese);
        timeLabels[1].Text = Ago(span / 2, japanese);
        timeLabels[2].Text = Captions.Charts.Now.In(japanese);
        named = -2;
    }

    private void AddFrom(IReadOnlyList<HistorySample> samples, double start)
    {
        for (int i = 0; i < samples.Count; i++)
        {
            if (samples[i].Time >= start)
                shown.Add(samples[i]);
        }
    }

    private void Plot(ChartSeries series, ChartAxis axis, ChartScale scale, double start, double span, double gap)
    {
        var size = series.Rect.Size;
        series.Clear();
        for (int i = 0; i < shown.Count; i++)
        {
            if (i > 0 && shown[i].Time - shown[i - 1].Time > gap)
                series.Break();
            series.Add(new Vector2((float)((shown[i].Time - start) / span * size.X), (float)(scale.Place(values[i]) * size.Y)));
        }
        axis.Show(scale, size.Y);
    }

    private void PlaceMarks(IReadOnlyList<HistoryMark> marks, double start, double span)
    {
        foreach (var ticks in markTicks)
            ticks.Clear();
        shownMarks.Clear();
        markPlaces.Clear();
        var size = markTicks[0].Rect.Size;
        for (int i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            if (mark.Time < start || (int)mark.Kind >= markTicks.Length)
                continue;
            float x = (float)((mark.Time - start) / span * size.X);
            markTicks[(int)mark.Kind].Add(new Vector2(x, size.Y));
            shownMarks.Add(mark);
            markPlaces.Add(x);
        }
        PlaceSpots();
    }

    // From the latest mark back, a spot on each that lies far enough before the last one given a spot.
    private void PlaceSpots()
    {
        spotMarks.Clear();
        float last = float.PositiveInfinity;
        for (int i = shownMarks.Count - 1; i >= 0 && spotMarks.Count < markSpots.Length; i--)
        {
            if (markPlaces[i] > last - SpotSpacing)
                continue;
            last = markPlaces[i];
            var spot = markSpots[spotMarks.Count];
            spot.AnchoredPosition = new Vector2(last, 0);
            spot.Owner.SetActive(true);
            spotMarks.Add(i);
        }
        for (int i = spotMarks.Count; i < markSpots.Length; i++)
            markSpots[i].Owner.SetActive(false);
    }

    // The caption changes only when the focus or the pointer comes to another mark or leaves them.
    private void Name(IdleManager idle)
    {
        int found = FocusedMark();
        if (found < 0)
            found = MarkUnderPointer();
        if (found == named)
            return;
        named = found;
        caption.Text = found < 0 ? Captions.Charts.Hint.In(idle.IsJapanese) : Describe(shownMarks[found], end, idle);
    }

    private int FocusedMark()
    {
        if (Scene.Focus is not { ShowsRing: true, Focused: { } focused })
            return -1;
        for (int i = 0; i < spotMarks.Count; i++)
        {
            if (markSpots[i].Owner == focused)
                return spotMarks[i];
        }
        return -1;
    }

    private int MarkUnderPointer()
    {
        var input = Scene.Input;
        var point = Canvas.ScreenToCanvas(input.PointerPosition, input.ScreenSize);
        var (bottomLeft, _, topRight, _) = markTicks[0].Rect.CanvasCornerPoints();
        if (point.Y < bottomLeft.Y - HoverReach || point.Y > topRight.Y + HoverReach
            || point.X < bottomLeft.X - HoverReach || point.X > topRight.X + HoverReach)
            return -1;
        int nearest = -1;
        float best = HoverReach;
        for (int i = 0; i < markPlaces.Count; i++)
        {
            float distance = MathF.Abs(bottomLeft.X + markPlaces[i] - point.X);
            // Of marks at one place the latest is named.
            if (distance <= best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }

    /// <summary>What a mark stands for and how long before <paramref name="end"/> it was, as its caption reads.</summary>
    private static string Describe(HistoryMark mark, double end, IdleManager idle)
    {
        bool japanese = idle.IsJapanese;
        string what = mark.Kind switch
        {
            HistoryEvent.FactoryLevel => Captions.Charts.FactoryLevel.In(japanese).Replace("{0}", FactoryName(mark.Detail, japanese, idle.UnitName), StringComparison.Ordinal),
            HistoryEvent.SkillLevel => Captions.Charts.SkillLevel.In(japanese).Replace("{0}", (mark.Detail + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            HistoryEvent.Item => Captions.Charts.Item.In(japanese),
            HistoryEvent.Fever => Captions.Charts.Fever.In(japanese),
            HistoryEvent.Gift => Captions.Charts.Gift.In(japanese),
            HistoryEvent.Advert => Captions.Charts.Advert.In(japanese),
            _ => Captions.Charts.Quest.In(japanese),
        };
        return what + (japanese ? "・" : " · ") + Ago(end - mark.Time, japanese);
    }

    private static string FactoryName(int index, bool japanese, string unit)
    {
        var names = japanese ? FactoryNames.Japanese : FactoryNames.English;
        return (index >= 0 && index < names.Length ? names[index] : "") + unit;
    }

    private static string Ago(double seconds, bool japanese) =>
        seconds < HistoryLog.Minute
            ? Captions.Charts.Now.In(japanese)
            : Captions.Charts.Ago.In(japanese).Replace("{0}", DurationText.Format(seconds, japanese), StringComparison.Ordinal);
}
