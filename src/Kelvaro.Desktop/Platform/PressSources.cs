using System.Numerics;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>Opens the window system's press source for this desktop, or says in the log why clicks are polled.</summary>
internal static class PressSources
{
    /// <param name="window">The game window's top-left corner and size, in desktop pixels.</param>
    public static IPressSource? Open(Func<(Vector2 Position, Vector2 Size)> window, ILog log)
    {
        var (presses, failure) = OpenForThisDesktop(window);
        if (presses is null)
            log.Write($"Clicks are read once a frame, so a click shorter than a frame can be lost: {failure}.");
        return presses;
    }

    private static (IPressSource?, string?) OpenForThisDesktop(Func<(Vector2 Position, Vector2 Size)> window)
    {
        if (OperatingSystem.IsWindows())
            return WindowsMouseHook.Install();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return (null, "no X display");
        return XInputPresses.Open((x, y) =>
        {
            var (position, size) = window();
            return x >= position.X && y >= position.Y && x < position.X + size.X && y < position.Y + size.Y;
        });
    }
}
