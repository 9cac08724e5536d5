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
            DrawBars(points, placed, size, thickness, tint);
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
            float lengthSquared = Vector2.DistanceSquared(from, next);
            if (!ends && lengthSquared < 1)
                continue;
            Raylib.DrawLineEx(from, next, thickness, tint);
            // A round joint shows only where segments are long beside the line's width; a dense line's
            // thousands of circles would cost more than all the rest of it.
            if (lengthSquared > 4 * thickness * thickness)
                Raylib.DrawCircleV(next, thickness / 2, tint);
            last = next;
        }
    }

    // Bars closer together than their width would paint over each other: of each such run only the tallest is
    // drawn, which looks the same and spares software GL the overdraw of thousands of samples.
    private static void DrawBars(ReadOnlySpan<Vector2> points, ScreenQuad placed, Vector2 size, float thickness, Raylib_cs.Color tint)
    {
        int i = 0;
        while (i < points.Length)
        {
            var bar = points[i++];
            if (float.IsNaN(bar.X))
                continue;
            for (; i < points.Length && (points[i].X - bar.X) * placed.Unit < thickness; i++)
                bar.Y = Math.Max(bar.Y, points[i].Y);
            Raylib.DrawLineEx(ToScreen(placed, size, bar with { Y = 0 }), ToScreen(placed, size, bar), thickness, tint);
        }
    }

    private static Vector2 ToScreen(ScreenQuad placed, Vector2 size, Vector2 point) =>
        placed.At(point.X / size.X, 1 - point.Y / size.Y);
}
