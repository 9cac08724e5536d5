using System.Numerics;

namespace Kelvaro.Engine.Ui;

/// <summary>An axis-aligned rectangle in canvas space (y up), used to clip what scroll views show.</summary>
public readonly record struct CanvasRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    /// <summary>True when nothing of the rectangle is left, as when two clips do not overlap.</summary>
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public bool Contains(Vector2 point) =>
        !IsEmpty && point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The overlap of two rectangles; an empty overlap has zero size and contains nothing.</summary>
    public CanvasRect Intersect(CanvasRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return new CanvasRect(min, max);
    }

    /// <summary>The bounds of a rectangle as drawn on the canvas, turned or scaled as its transforms say.</summary>
    public static CanvasRect Of(UiRect rect)
    {
        var (min, max) = rect.LocalBounds;
        var world = rect.Transform.WorldMatrix;
        var a = Corner(min.X, min.Y, world);
        var b = Corner(min.X, max.Y, world);
        var c = Corner(max.X, max.Y, world);
        var d = Corner(max.X, min.Y, world);
        return new CanvasRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Vector2 Corner(float x, float y, Matrix4x4 world)
    {
        var v = Vector3.Transform(new Vector3(x, y, 0), world);
        return new Vector2(v.X, v.Y);
    }
}
