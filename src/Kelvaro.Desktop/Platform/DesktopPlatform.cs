namespace Kelvaro.Desktop.Platform;

/// <summary>The desktops the game is built for; each keeps its own conventions for displays, folders and signals.</summary>
internal enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}

internal static class DesktopPlatforms
{
    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
