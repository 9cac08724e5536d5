using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// When the X server goes away (it crashed, or a logout ended it before the game), Xlib calls its I/O error
/// handler and then ends the process with status 1. The game's handler saves first. Xlib calls it on the thread
/// that made the failing call, which is the window's, between two steps of the scene.
/// </summary>
internal static unsafe class X11ConnectionLoss
{
    private static Action? onLoss;

    /// <summary>Runs <paramref name="saveAndLog"/> when the connection to the X server is lost; does nothing without Xlib.</summary>
    public static void OnLoss(Action saveAndLog)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out nint xlib))
            return;
        if (!NativeLibrary.TryGetExport(xlib, "XSetIOErrorHandler", out nint setHandler))
            return;
        onLoss = saveAndLog;
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHandler;
        _ = set(&Lost);
    }

    [UnmanagedCallersOnly]
    private static int Lost(nint display)
    {
        // Only once: saving must not start again should a later X call fail on the way out.
        var action = Interlocked.Exchange(ref onLoss, null);
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Kelvaro: could not save after losing the X display ({e.Message}).");
        }
        return 0;
    }
}
