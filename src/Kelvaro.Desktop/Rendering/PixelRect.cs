using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>Whole pixels of a framebuffer, counted from its bottom-left corner as GL counts them.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Right => X + Width;

    public int Top => Y + Height;

    public bool Contains(PixelRect other) =>
        !IsEmpty && other.X >= X && other.Y >= Y && other.Right <= Right && other.Top <= Top;

    public PixelRect Intersect(PixelRect other)
    {
        int left = Math.Max(X, other.X);
        int bottom = Math.Max(Y, other.Y);
        int right = Math.Min(Right, other.Right);
        int top = Math.Min(Top, other.Top);
        return right > left && top > bottom ? new PixelRect(left, bottom, right - left, top - bottom) : default;
    }

    /// <summary>
    /// The whole pixels inside <paramref name="screen"/> (window points, top-left origin) on a framebuffer of
    /// <paramref name="targetWidth"/> x <paramref name="targetHeight"/> pixels for a window of <paramref name="screenSize"/> points.
    /// </summary>
    public static PixelRect Inside(Rectangle screen, System.Numerics.Vector2 screenSize, int targetWidth, int targetHeight)
    {
        float scaleX = targetWidth / screenSize.X;
        float scaleY = targetHeight / screenSize.Y;
        int left = (int)MathF.Ceiling(screen.X * scaleX);
        int right = (int)MathF.Floor((screen.X + screen.Width) * scaleX);
        int top = (int)MathF.Ceiling(screen.Y * scaleY);
        int bottom = (int)MathF.Floor((screen.Y + screen.Height) * scaleY);
        return right > left && bottom > top ? new PixelRect(left, targetHeight - bottom, right - left, bottom - top) : default;
    }
}
