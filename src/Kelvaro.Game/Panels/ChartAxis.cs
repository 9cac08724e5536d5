using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>The grid lines across a chart and the labels beside them, a pool of <see cref="ChartScale.MostTicks"/> kept in the scene.</summary>
public sealed class ChartAxis
{
    private readonly double[] ticks = new double[ChartScale.MostTicks];

    /// <summary>The lines and labels, one pair a tick; set in the scene.</summary>
    public UiRect[] lines = [];
    public Label[] labels = [];

    /// <summary>Puts a line and a label, written as the game writes amounts, at each tick of <paramref name="scale"/>.</summary>
    public void Show(ChartScale scale, float height)
    {
        int count = scale.Ticks(ticks);
        for (int i = 0; i < lines.Length; i++)
        {
            bool shown = i < count;
            lines[i].Owner.SetActive(shown);
            labels[i].Owner.SetActive(shown);
            if (!shown)
                continue;
            float y = (float)(scale.Place(ticks[i]) * height);
            lines[i].AnchoredPosition = lines[i].AnchoredPosition with { Y = y };
            labels[i].Rect.AnchoredPosition = labels[i].Rect.AnchoredPosition with { Y = y };
            labels[i].Text = Economy.KanjiNumber.Convert(ticks[i]);
        }
    }
}
