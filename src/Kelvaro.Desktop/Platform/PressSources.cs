using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Platform;

/// <summary>Opens the window system's press source for this desktop, or says in the log why clicks are polled.</summary>
internal static class PressSources
{
    public static IPressSource? Open(ILog log)
    {
        var (presses, failure) = OpenForThisDesktop();
        if (presses is null)
            log.Write($"Clicks are read once a frame, so a click shorter than a frame can be lost: {failure}.");
        return presses;
    }

    private static (IPressSource?, string?) OpenForThisDesktop()
    {
        if (OperatingSystem.IsWindows())
            return WindowsMouseHook.Install();
        if (OperatingSystem.IsMacOS())
            return (null, "on macOS the game reads no presses from the window system");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return (null, "no X display");
        return XInputPresses.Open();
    }
}
