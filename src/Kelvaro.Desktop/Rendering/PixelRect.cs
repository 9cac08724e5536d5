using Raylib_cs;

namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// Whole pixels of a framebuffer, counted from its bottom-left corner as GL counts them, or whole points of the
/// window counted from its top-left corner as raylib's 2D drawing does.
/// </summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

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
    /// Puts into <paramref name="pieces"/> the parts of this rectangle outside every one of <paramref name="holes"/>,
    /// none overlapping another.
    /// </summary>
    public void Subtract(IReadOnlyList<PixelRect> holes, List<PixelRect> pieces)
    {
        pieces.Clear();
        if (IsEmpty)
            return;
        pieces.Add(this);
        for (int h = 0; h < holes.Count; h++)
        {
            var hole = holes[h];
            // Backwards, so a piece put in a removed one's place has been looked at; the new ones miss this hole.
            for (int p = pieces.Count - 1; p >= 0; p--)
            {
                var piece = pieces[p];
                var cut = piece.Intersect(hole);
                if (cut.IsEmpty)
                    continue;
                pieces[p] = pieces[^1];
                pieces.RemoveAt(pieces.Count - 1);
                AddIfAny(pieces, new PixelRect(piece.X, piece.Y, piece.Width, cut.Y - piece.Y));
                AddIfAny(pieces, new PixelRect(piece.X, cut.Top, piece.Width, piece.Top - cut.Top));
                AddIfAny(pieces, new PixelRect(piece.X, cut.Y, cut.X - piece.X, cut.Height));
                AddIfAny(pieces, new PixelRect(cut.Right, cut.Y, piece.Right - cut.Right, cut.Height));
            }
        }
    }

    /// <summary>Adds <paramref name="piece"/> to <paramref name="pieces"/> unless it is empty.</summary>
    public static void AddIfAny(List<PixelRect> pieces, PixelRect piece)
    {
        if (!piece.IsEmpty)
            pieces.Add(piece);
    }

    /// <summary>The part of this rectangle made of whole squares of a grid with <paramref name="step"/> between its lines.</summary>
    public PixelRect OnGrid(int step)
    {
        int left = (int)Math.Ceiling(X / (double)step) * step;
        int bottom = (int)Math.Ceiling(Y / (double)step) * step;
        int right = (int)Math.Floor(Right / (double)step) * step;
        int top = (int)Math.Floor(Top / (double)step) * step;
        return right > left && top > bottom ? new PixelRect(left, bottom, right - left, top - bottom) : default;
    }

    /// <summary>The whole points inside <paramref name="r"/>, with raylib's top-left origin.</summary>
    public static PixelRect InsideOf(Rectangle r)
    {
        int left = (int)MathF.Ceiling(r.X);
        int top = (int)MathF.Ceiling(r.Y);
        int right = (int)MathF.Floor(r.X + r.Width);
        int bottom = (int)MathF.Floor(r.Y + r.Height);
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : default;
    }

    /// <summary>The whole points that <paramref name="r"/> touches, with raylib's top-left origin.</summary>
    public static PixelRect Around(Rectangle r)
    {
        int left = (int)MathF.Floor(r.X);
        int top = (int)MathF.Floor(r.Y);
        return new PixelRect(left, top, (int)MathF.Ceiling(r.X + r.Width) - left, (int)MathF.Ceiling(r.Y + r.Height) - top);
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
