namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Whether a window can be tried at all. raylib crashes rather than fail when GLFW finds no display or no OpenGL 3.3,
/// so these are looked at first: on Linux, where the window needs an X server (GLFW is built for X11 only), the
/// display named by DISPLAY; on Windows, the OpenGL its graphics driver gives. macOS always gives OpenGL 3.3 (as
/// 4.1); there the window is simply tried.
/// </summary>
internal static class DisplayCheck
{
    /// <param name="probeX11">Asks the X server named by a DISPLAY value whether it can show the window.</param>
    /// <param name="probeWindows">Asks Windows whether it gives the window OpenGL 3.3.</param>
    /// <returns>The line that says why no window can open, or null when the window is to be tried.</returns>
    public static string? Problem(DesktopPlatform platform, Func<string, string?> environment, Func<string, string?> probeX11, Func<string?> probeWindows)
    {
        if (platform == DesktopPlatform.Windows)
            return probeWindows() is { } windowsProblem ? $"Could not open a window: {windowsProblem}." : null;
        if (platform != DesktopPlatform.Linux)
            return null;
        if (environment("DISPLAY") is { Length: > 0 } display)
            return probeX11(display) is { } problem ? $"Could not open a window: {problem}." : null;
        if (environment("WAYLAND_DISPLAY") is { Length: > 0 })
            return "Could not open a window: the game needs an X11 display, and this Wayland session gives none (DISPLAY is not set; start XWayland, or log in to an X11 session).";
        return "Could not open a window: no display (DISPLAY is not set; try xvfb-run).";
    }

    /// <summary>Why the window cannot open on this machine, or null when it is to be tried.</summary>
    public static string? ForThisMachine() =>
        Problem(DesktopPlatforms.Current, Environment.GetEnvironmentVariable, X11Display.Problem,
            () => OperatingSystem.IsWindows() ? WindowsOpenGl.Problem() : null);
}
