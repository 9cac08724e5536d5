using System.Runtime.InteropServices;

namespace Kelvaro.Desktop.Platform;

/// <summary>
/// ALSA prints some forty lines to stderr while the sound device is looked for on a machine that has none.
/// The game says it runs silent in one line of its own, so ALSA's error printer is replaced by one that
/// prints nothing. The sound code opens the same library later and shares its handler.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
            return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            return;
        // ALSA calls its handler with C varargs after these; a handler that reads none of them may ignore them.
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
