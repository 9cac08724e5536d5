using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Puts the open window where its placement says, on the monitors there are now, and reads its placement back.
/// raylib's own high-DPI mode is not used: on X11 it draws at the wrong scale once the window is resized.
/// Fullscreen is borderless over the current monitor, so the desktop keeps its resolution; while it lasts,
/// the placement read back is the window's from before it.
/// </summary>
internal sealed class WindowPlacer
{
    private WindowPlacement? windowed;

    /// <summary>
    /// Puts the window where it was saved; without a saved place, on a high-DPI monitor, grows the window
    /// the monitor's scale and centres it there. The window is drawn in pixels either way, and the game's
    /// canvas scales to it.
    /// </summary>
    public void Restore(WindowPlacement? saved)
    {
        var monitors = Monitors();
        if ((saved ?? ScaledDefault(monitors)) is not { } wanted)
            return;
        var placement = wanted.ClampTo(monitors);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
        {
            // The window takes its new size only when the window system answers, so keep the one asked for.
            windowed = placement with { Fullscreen = false };
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Goes fullscreen, keeping the windowed placement to come back to and to save, or back to it.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
            windowed = Windowed();
        Raylib.ToggleBorderlessWindowed();
    }

    public WindowPlacement Current() =>
        IsFullscreen && windowed is not null ? windowed with { Fullscreen = true } : Windowed();

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static WindowPlacement Windowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private static WindowPlacement? ScaledDefault(List<ScreenRect> monitors)
    {
        float scale = Raylib.GetWindowScaleDPI().X;
        int monitor = Raylib.GetCurrentMonitor();
        if (scale <= 1 || monitor < 0 || monitor >= monitors.Count)
            return null;
        int width = (int)MathF.Round(Raylib.GetScreenWidth() * scale);
        int height = (int)MathF.Round(Raylib.GetScreenHeight() * scale);
        return WindowPlacement.Centred(monitors[monitor], width, height);
    }

    private static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenRect((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
