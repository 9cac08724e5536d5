using Kelvaro.Engine.Services;
using Raylib_cs;

namespace Kelvaro.Desktop.Platform;

/// <summary>The poop as the window's icon, in the title bar and the task switcher (macOS takes it from the app instead).</summary>
internal static class WindowIcon
{
    public const string FileName = "kelvaro-icon.png";

    public static void Set(string assetsFolder, ILog log)
    {
        // A macOS window has no icon of its own; the window system would only complain.
        if (OperatingSystem.IsMacOS())
            return;
        string path = Path.Combine(assetsFolder, FileName);
        if (!File.Exists(path))
        {
            log.Write($"Missing window icon \"{path}\"; the window keeps the desktop's default.");
            return;
        }
        var image = Raylib.LoadImage(path);
        // The window system takes the icon as 8-bit RGBA only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
