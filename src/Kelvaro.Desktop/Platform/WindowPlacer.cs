using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Puts the open window where its placement says, on the monitors there are now, and reads its placement back.
/// Fullscreen is borderless over the current monitor, so the desktop keeps its resolution; while it lasts,
/// the placement read back is the window's from before it.
/// </summary>
internal sealed class WindowPlacer
{
    private WindowPlacement? windowed;

    public void Restore(WindowPlacement? saved)
    {
        if (saved is null)
            return;
        var placement = saved.ClampTo(Monitors());
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
        {
            // The window takes its new size only when the window system answers, so keep the one asked for.
            windowed = placement with { Fullscreen = false };
            Raylib.ToggleBorderlessWindowed();
        }
    }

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
        // Screen coordinates are pixels, as the framebuffer is, except on macOS, where they are points.
        bool points = OperatingSystem.IsMacOS();
        int width = points ? Raylib.GetScreenWidth() : Raylib.GetRenderWidth();
        int height = points ? Raylib.GetScreenHeight() : Raylib.GetRenderHeight();
        return new WindowPlacement((int)position.X, (int)position.Y, width, height, false);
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
