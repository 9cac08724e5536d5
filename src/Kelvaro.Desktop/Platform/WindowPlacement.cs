using System.Text.Json.Serialization;

namespace Kelvaro.Desktop.Platform;

/// <summary>A rectangle on the desktop in screen coordinates, the origin at the primary monitor's top-left.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public long OverlapArea(ScreenRect other)
    {
        long width = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        long height = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}

/// <summary>Where the window was, how large, and whether it filled its monitor: kept between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    [JsonIgnore]
    public ScreenRect Bounds => new(X, Y, Width, Height);

    /// <summary>A window of the given size in the middle of the monitor.</summary>
    public static WindowPlacement Centred(ScreenRect monitor, int width, int height) =>
        new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, false);

    /// <summary>
    /// The placement moved wholly onto the monitor it overlaps most, or onto the first monitor when it
    /// overlaps none (its monitor is gone, or the desktop shrank), and shrunk to fit that monitor.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<ScreenRect> monitors)
    {
        if (monitors.Count == 0)
            return this;
        var monitor = monitors[0];
        long best = 0;
        foreach (var candidate in monitors)
        {
            long overlap = Bounds.OverlapArea(candidate);
            if (overlap > best)
                (monitor, best) = (candidate, overlap);
        }
        int width = Math.Min(Width, monitor.Width);
        int height = Math.Min(Height, monitor.Height);
        int x = Math.Clamp(X, monitor.X, monitor.X + monitor.Width - width);
        int y = Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - height);
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
