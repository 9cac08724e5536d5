using System.Numerics;
using Kelvaro.Engine.Ui;
using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>Draws a chart's points inside its rectangle as it lands on the screen: a line with round joints, broken where the series says, or bars.</summary>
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
            {
                if (!float.IsNaN(points[i].X))
                    Raylib.DrawLineEx(ToScreen(placed, size, points[i] with { Y = 0 }), ToScreen(placed, size, points[i]), thickness, tint);
            }
            return;
        }
        Vector2? last = null;
        for (int i = 0; i < points.Length; i++)
        {
            if (float.IsNaN(points[i].X))
            {
                last = null;
                continue;
            }
            var next = ToScreen(placed, size, points[i]);
            if (last is not { } from)
            {
                Raylib.DrawCircleV(next, thickness / 2, tint);
                last = next;
                continue;
            }
            // Points closer than a pixel add nothing to the line but its cost; the last of a run is always drawn.
            bool ends = i == points.Length - 1 || float.IsNaN(points[i + 1].X);
            if (!ends && Vector2.DistanceSquared(from, next) < 1)
                continue;
            Raylib.DrawLineEx(from, next, thickness, tint);
            Raylib.DrawCircleV(next, thickness / 2, tint);
            last = next;
        }
    }

    private static Vector2 ToScreen(ScreenQuad placed, Vector2 size, Vector2 point) =>
        placed.At(point.X / size.X, 1 - point.Y / size.Y);
}
