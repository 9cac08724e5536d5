using System.Numerics;
using Kelvaro.Engine.Ui;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>Draws a chart's points inside its rectangle as it lands on the screen: a line with round joints, or bars.</summary>
internal static class ChartRenderer
{
    public static void Draw(ChartSeries series, ScreenQuad placed)
    {
        var size = series.Rect.Size;
        if (series.Color.A <= 0 || series.Count == 0 || size.X <= 0 || size.Y <= 0)
            return;
        var tint = series.Color.ToRaylib();
        float thickness = Math.Max(1, series.Thickness * placed.Unit);
        var points = series.Points;
        if (series.Style == ChartStyle.Bars)
        {
            for (int i = 0; i < points.Length; i++)
                Raylib.DrawLineEx(ToScreen(placed, size, points[i] with { Y = 0 }), ToScreen(placed, size, points[i]), thickness, tint);
            return;
        }
        var last = ToScreen(placed, size, points[0]);
        Raylib.DrawCircleV(last, thickness / 2, tint);
        for (int i = 1; i < points.Length; i++)
        {
            var next = ToScreen(placed, size, points[i]);
            // Points closer than a pixel add nothing to the line but its cost.
            if (i < points.Length - 1 && Vector2.DistanceSquared(last, next) < 1)
                continue;
            Raylib.DrawLineEx(last, next, thickness, tint);
            Raylib.DrawCircleV(next, thickness / 2, tint);
            last = next;
        }
    }

    private static Vector2 ToScreen(ScreenQuad placed, Vector2 size, Vector2 point) =>
        placed.At(point.X / size.X, 1 - point.Y / size.Y);
}
