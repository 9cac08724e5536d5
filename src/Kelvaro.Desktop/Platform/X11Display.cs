using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Asks Xlib whether the display named by DISPLAY can be opened. raylib (through GLFW) crashes on a display it
/// cannot reach, so the window asks first and can fail with a sentence instead.
/// </summary>
internal static partial class X11Display
{
    private const string Xlib = "libX11.so.6";

    /// <summary>Why the display (a DISPLAY value such as ":0") cannot be opened, or null when it can.</summary>
    public static string? Problem(string display)
    {
        try
        {
            nint handle = XOpenDisplay(display);
            if (handle == 0)
                return $"cannot open the display \"{display}\" named by DISPLAY (is its X server running?)";
            _ = XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"cannot load {Xlib} to open the display ({e.Message})";
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}
