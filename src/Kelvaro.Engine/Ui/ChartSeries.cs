using System.Numerics;

namespace Kelvaro.Engine.Ui;

/// <summary>How a <see cref="ChartSeries"/> draws its points.</summary>
public enum ChartStyle
{
    /// <summary>A line through the points in their order.</summary>
    Line,

    /// <summary>A bar from the bottom edge up to each point.</summary>
    Bars,
}

/// <summary>
/// Points of a chart in canvas units from its rectangle's bottom-left corner, drawn as a line or as bars of
/// <see cref="Thickness"/>; a line is broken where <see cref="Break"/> was called. Its list is kept between
/// fillings, so a chart drawn again allocates nothing.
/// </summary>
public sealed class ChartSeries : Graphic
{
    private Vector2[] points = new Vector2[64];

    public ChartSeries() => IsPointerTarget = false;

    public ChartStyle Style { get; set; } = ChartStyle.Line;

    /// <summary>The width of the line or of each bar, in canvas units.</summary>
    public float Thickness { get; set; } = 6;

    public int Count { get; private set; }

    /// <summary>The points in order; a break is a point whose coordinates are not numbers.</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(Vector2 point)
    {
        if (Count == points.Length)
            Array.Resize(ref points, points.Length * 2);
        points[Count++] = point;
    }

    /// <summary>Ends the line here: the next point starts it anew.</summary>
    public void Break() => Add(new Vector2(float.NaN));
}
